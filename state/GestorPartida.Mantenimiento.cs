/*
 * Works on the progress records held in memory: it blanks one level, fills in the levels that have
 * no record, starts both record lists again, and writes the classic records out as text. The
 * maintenance methods share escenarioSel, nivelSel and the two record lists with the rest of
 * GestorPartida. None of them calls GuardarEstado directly; that method, which also runs on pause
 * and quit, takes the lists as they stand by then. The two reports change nothing: they walk the
 * level catalogue, not the lists, and look up each record through RegistroClasico, so levels
 * without a record still get a heading or a row.
 */
using System.Globalization;
using System.Text;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>Maintenance of the records for the developer menu and the demo reset, and the two reports.</summary>
public partial class GestorPartida
{
    /// <summary>The selected level's record in the current mode becomes the empty record (nothing is saved).</summary>
    public void BorrarDatosNivelSel()
    {
        int w = escenarioSel, l = nivelSel;
        Log.Info("BorrarDatosNivelSel ()  [escenarioSel=" + w + ", nivelSel=" + l + "]");
        if (ModoPinyata)
        {
            // Without a list for the selected world there is nothing to blank, and the method ends
            // with the records unchanged.
            var lista = ListaPinyataSel("BorrarDatosNivelSel");
            if (lista == null) return;
            if (l < lista.Count) { lista[l] = PuntuacionNivelPinyata.Vacio; return; }
            // Add puts the record at the end of the list, so it lands on index l only once every
            // earlier position is taken. With 2 records and l = 4, positions 2 and 3 have to be
            // filled first.
            RellenarHuecoAntesDe(l, lista.Count, true);
            lista.Add(PuntuacionNivelPinyata.Vacio);
        }
        else
        {
            var lista = ListaClasicaSel("BorrarDatosNivelSel");
            if (lista == null) return;
            if (l < lista.Count) { lista[l] = PuntuacionNivel.Vacio; return; }
            RellenarHuecoAntesDe(l, lista.Count, false);
            lista.Add(PuntuacionNivel.Vacio);
        }
    }

    /// <summary>
    /// Every level of the current mode gets at least the empty record. The walk uses the selection
    /// state; the selection is put back afterwards so that nothing reads a level past the catalogue.
    /// </summary>
    public void DesbloquearTodosLosNiveles()
    {
        bool pinyata = ModoPinyata;
        Log.Warning(pinyata ? "..$$.. DESBLOQUEAR NIVELES TEMPORAL (modo pinyata)" : "..$$.. DESBLOQUEAR NIVELES TEMPORAL (modo historia)");
        int escenarioAntes = escenarioSel, nivelAntes = nivelSel;
        for (escenarioSel = 0; escenarioSel < numEscenarios; escenarioSel++)
        {
            // The number of levels depends on the mode as well as the world, so the limit is
            // worked out again for each world.
            int tope = NumNivelesEscenarioModo(escenarioSel, pinyata);
            int? longitud = pinyata ? ListaPinyata(escenarioSel)?.Count : ListaClasica(escenarioSel)?.Count;
            // A missing list is not the same as an empty one: the world is skipped when there is
            // no list, while an empty list is filled from level 0.
            if (longitud == null) continue;
            // Starting at the list's length leaves existing records untouched: with 3 records and
            // a limit of 10, the helper runs for levels 3 to 9. It is given only the mode, so the
            // loop has to move the selection fields themselves.
            for (nivelSel = longitud.Value; nivelSel < tope; nivelSel++) CrearRegistroVacioDesbloquearNivelSel(pinyata);
        }
        // The world is checked first, so the level count is only asked for a world in the
        // catalogue. A level of -1 is accepted and put back as it was; any other selection outside
        // the catalogue falls back to the first level of the first world.
        if (EscenarioEnCatalogo(escenarioAntes) && nivelAntes >= -1 && nivelAntes < NumNivelesEscenarioModo(escenarioAntes, pinyata))
        {
            escenarioSel = escenarioAntes;
            nivelSel = nivelAntes;
        }
        else
        {
            escenarioSel = 0;
            nivelSel = 0;
        }
    }

    /// <summary>Both record lists start again with 5 empty worlds; lives and counters stay.</summary>
    public void ResetPartida()
    {
        Log.Warning("..$$.. RESET TEMPORAL");
        // CrearDatosPartidaVacia appends one entry per world to the lists, so both must be emptied
        // first or the new worlds would land behind the old ones.
        puntuacionesEscenarios.Clear();
        puntuacionesEscenariosPinyata.Clear();
        CrearDatosPartidaVacia();
    }

    /// <summary>
    /// One decimal, with a point whatever the system language: 12.34 gives "12.3".
    /// </summary>
    static string T1(float f) => f.ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Answers null both when the world has no list and when the list ends before level l, so the
    /// reports can walk the whole catalogue over shorter lists.
    /// </summary>
    PuntuacionNivel? RegistroClasico(int w, int l)
    {
        var lista = ListaClasica(w);
        return lista != null && l < lista.Count ? lista[l] : null;
    }

    /// <summary>
    /// Readable report of the classic records; pinyata records are not included. The share of
    /// deaths drops its decimals, so 2 deaths in 3 attempts show as 66%, and the product is
    /// computed as long so that a large count cannot overflow.
    /// </summary>
    public string PuntuacionesEscenariosToString()
    {
        var sb = new StringBuilder();
        for (int w = 0; w < numEscenarios; w++)
        {
            sb.Append('\n').Append('=', 86).Append("\n\n");
            // The scene name table needs an entry for each level counted here; only the records
            // may fall short.
            for (int l = 0; l < numNivelesEscenarios[w]; l++)
            {
                sb.Append("Nivel ").Append(w + 1).Append('-').Append(l + 1).Append(" (").Append(nombreEscenaEnMotorDelNivel[w][l]).Append(") :")
                  .Append('\n').Append('-', 47).Append("\n\n");
                if (RegistroClasico(w, l) is not { } p) continue;
                // A value of zero counts as not set and its line is left out. The attempt number
                // of the best time depends on the time itself, not on its own value.
                if (p.mejorTiempo > 0) sb.Append("HighScore: ").Append(T1(p.mejorTiempo)).Append("\n\n");
                if (p.minimoTiempoObtenerMedallaHonor > 0) sb.Append("MedallaHonor: ").Append(N(p.minimoTiempoObtenerMedallaHonor)).Append('\n');
                if (p.minimoTiempoObtenerMedallaPlata > 0) sb.Append("MedallaPlata: ").Append(N(p.minimoTiempoObtenerMedallaPlata)).Append('\n');
                if (p.minimoTiempoObtenerMedallaBronce > 0) sb.Append("MedallaBronce: ").Append(N(p.minimoTiempoObtenerMedallaBronce)).Append("\n\n");
                if (p.mejorTiempo > 0) sb.Append("numIntentoMejorTiempo=").Append(p.numIntentoMejorTiempo).Append("\n\n");
                if (p.numIntentoPrimeraMedallaHonor > 0) sb.Append("numIntentoPrimeraMedallaHonor= ").Append(p.numIntentoPrimeraMedallaHonor).Append('\n');
                if (p.numIntentoPrimeraMedallaPlata > 0) sb.Append("numIntentoPrimeraMedallaPlata= ").Append(p.numIntentoPrimeraMedallaPlata).Append('\n');
                if (p.numIntentoPrimeraMedallaBronce > 0) sb.Append("numIntentoPrimeraMedallaBronce= ").Append(p.numIntentoPrimeraMedallaBronce).Append('\n');
                if (p.numIntentoDiamanteExtraRecogido > 0) sb.Append("numIntentoDiamanteExtraRecogido= ").Append(p.numIntentoDiamanteExtraRecogido).Append('\n');
                sb.Append('\n').Append("Intentos: ").Append(p.numIntentos).Append('\n').Append("Muertes: ").Append(p.numMuertes);
                // Records from older files can carry deaths without attempts; no share is shown then.
                if (p.numMuertes > 0 && p.numIntentos > 0) sb.Append("   (").Append((int)((long)p.numMuertes * 100 / p.numIntentos)).Append("%)");
                sb.Append("\n\n\n");
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// The same classic records as semicolon-separated rows, one per level, with a blank line
    /// before each world.
    /// </summary>
    public string PuntuacionesEscenariosToStringHojaCalculo()
    {
        var sb = new StringBuilder();
        // Writes a label and a value as two cells. An absent value becomes a single space instead
        // of being dropped, so later columns stay in place: a level with a record has 2 leading
        // cells and 11 pairs, 24 cells in all.
        void Celda(string etiqueta, bool hay, string valor)
        {
            sb.Append(etiqueta).Append(';');
            sb.Append(hay ? valor : " ").Append(';');
        }
        for (int w = 0; w < numEscenarios; w++)
        {
            sb.Append('\n');
            for (int l = 0; l < numNivelesEscenarios[w]; l++)
            {
                sb.Append("Nivel ").Append(w + 1).Append('-').Append(l + 1).Append(';').Append(nombreEscenaEnMotorDelNivel[w][l]).Append(';');
                // A level without a record keeps only its two leading cells.
                if (RegistroClasico(w, l) is { } p)
                {
                    Celda("HighScore", p.mejorTiempo > 0, T1(p.mejorTiempo));
                    Celda("MedallaHonor", p.minimoTiempoObtenerMedallaHonor > 0, N(p.minimoTiempoObtenerMedallaHonor));
                    Celda("MedallaPlata", p.minimoTiempoObtenerMedallaPlata > 0, N(p.minimoTiempoObtenerMedallaPlata));
                    Celda("MedallaBronce", p.minimoTiempoObtenerMedallaBronce > 0, N(p.minimoTiempoObtenerMedallaBronce));
                    Celda("numIntentoMejorTiempo", p.mejorTiempo > 0, p.numIntentoMejorTiempo.ToString(CultureInfo.InvariantCulture));
                    Celda("numIntentoPrimeraMedallaHonor", p.numIntentoPrimeraMedallaHonor > 0, p.numIntentoPrimeraMedallaHonor.ToString(CultureInfo.InvariantCulture));
                    Celda("numIntentoPrimeraMedallaPlata", p.numIntentoPrimeraMedallaPlata > 0, p.numIntentoPrimeraMedallaPlata.ToString(CultureInfo.InvariantCulture));
                    Celda("numIntentoPrimeraMedallaBronce", p.numIntentoPrimeraMedallaBronce > 0, p.numIntentoPrimeraMedallaBronce.ToString(CultureInfo.InvariantCulture));
                    Celda("numIntentoDiamanteExtraRecogido", p.numIntentoDiamanteExtraRecogido > 0, p.numIntentoDiamanteExtraRecogido.ToString(CultureInfo.InvariantCulture));
                    Celda("Intentos", true, p.numIntentos.ToString(CultureInfo.InvariantCulture));
                    Celda("Muertes", true, p.numMuertes.ToString(CultureInfo.InvariantCulture));
                }
                sb.Append('\n');
            }
        }
        return sb.ToString();
    }
}
