/*
 * Keeps a player's progress as one record per level, in two separate sets of lists (classic and
 * Pinyata) indexed by world and then by level. The end of an attempt reaches one of the Actualizar
 * methods, which takes the level from the shared selection escenarioSel/nivelSel, so the selection
 * must be set before the call. The method updates the level's record, or fills any gap before it
 * and appends a first one; a win with a time is then saved, logged and passed to the game and
 * analytics services. The queries read the same lists: the existence of a record opens a level,
 * and the time in the last record of a world opens the next world. Lives and their counters live
 * beside the records in datosPartida and change when an attempt is lost.
 */
using Tindrel.Engine;

namespace Tindrel.Game;

public partial class GestorPartida
{
    /// <summary>Classic record of one level; attempt numbers count from 1, -1 means never, 0 comes from older files.</summary>
    public struct PuntuacionNivel
    {
        /// <summary>
        /// Counts won and lost attempts alike, so numIntentos - numMuertes is the number of
        /// attempts not lost. It is 0 only while the record is a gap filler.
        /// </summary>
        public int numIntentos;
        public int numMuertes;
        /// <summary>
        /// In seconds, and -1 until an attempt ends with a time. A lost attempt leaves it
        /// untouched, so a record can exist without the level having been won.
        /// </summary>
        public float mejorTiempo;
        public int numIntentoMejorTiempo;
        /// <summary>
        /// Despite its name this is an upper limit: a time at or below it earns the medal. Each
        /// timed win overwrites it with the limit passed in, and -1 means no limit is known yet.
        /// </summary>
        public float minimoTiempoObtenerMedallaHonor;
        public float minimoTiempoObtenerMedallaPlata;
        public float minimoTiempoObtenerMedallaBronce;
        /// <summary>
        /// Number of the attempt that first earned the medal. Once positive it stays, even if the
        /// limit in the record is later tightened.
        /// </summary>
        public int numIntentoPrimeraMedallaHonor;
        public int numIntentoPrimeraMedallaPlata;
        public int numIntentoPrimeraMedallaBronce;
        public int numIntentoPrimeraVezEnUnIntento;
        public int numIntentoDiamanteExtraRecogido;

        /// <summary>
        /// The arguments are positional and mostly share types, so a swapped pair compiles
        /// silently; ToString prints them in this same order. Start empty records from Vacio, not
        /// from default: a default mejorTiempo of 0 would pass for a time that no later attempt can
        /// beat.
        /// </summary>
        public PuntuacionNivel(int numIntentos, int numMuertes, float mejorTiempo, int numIntentoMejorTiempo,
            float honor, float plata, float bronce, int intentoHonor, int intentoPlata, int intentoBronce,
            int intentoUnIntento, int intentoDiamante)
        {
            this.numIntentos = numIntentos;
            this.numMuertes = numMuertes;
            this.mejorTiempo = mejorTiempo;
            this.numIntentoMejorTiempo = numIntentoMejorTiempo;
            minimoTiempoObtenerMedallaHonor = honor;
            minimoTiempoObtenerMedallaPlata = plata;
            minimoTiempoObtenerMedallaBronce = bronce;
            numIntentoPrimeraMedallaHonor = intentoHonor;
            numIntentoPrimeraMedallaPlata = intentoPlata;
            numIntentoPrimeraMedallaBronce = intentoBronce;
            numIntentoPrimeraVezEnUnIntento = intentoUnIntento;
            numIntentoDiamanteExtraRecogido = intentoDiamante;
        }

        /// <summary>An open level not yet played.</summary>
        public static PuntuacionNivel Vacio => new(0, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1);

        public override string ToString() =>
            $"{{{numIntentos}, {numMuertes}, {N(mejorTiempo)}, {numIntentoMejorTiempo}, {N(minimoTiempoObtenerMedallaHonor)}, " +
            $"{N(minimoTiempoObtenerMedallaPlata)}, {N(minimoTiempoObtenerMedallaBronce)}, {numIntentoPrimeraMedallaHonor}, " +
            $"{numIntentoPrimeraMedallaPlata}, {numIntentoPrimeraMedallaBronce}, {numIntentoPrimeraVezEnUnIntento}, {numIntentoDiamanteExtraRecogido}}}";
    }

    /// <summary>Pinyata record of one level.</summary>
    public struct PuntuacionNivelPinyata
    {
        public int numIntentos;
        public int numMuertes;
        /// <summary>
        /// Follows the classic convention: -1 until a win, then the lowest time in seconds.
        /// </summary>
        public float mejorTiempo;
        public int numIntentoMejorTiempo;

        public PuntuacionNivelPinyata(int numIntentos, int numMuertes, float mejorTiempo, int numIntentoMejorTiempo)
        {
            this.numIntentos = numIntentos;
            this.numMuertes = numMuertes;
            this.mejorTiempo = mejorTiempo;
            this.numIntentoMejorTiempo = numIntentoMejorTiempo;
        }

        /// <summary>
        /// Zero attempts but -1 for the time and its attempt, so the first win is accepted as the
        /// best time.
        /// </summary>
        public static PuntuacionNivelPinyata Vacio => new(0, 0, -1, -1);

        public override string ToString() => $"{{{numIntentos}, {numMuertes}, {N(mejorTiempo)}, {numIntentoMejorTiempo}}}";
    }

    /// <summary>
    /// A class, unlike the level records, so that a list created late with ??= through
    /// puntuacionesEscenarios[w] stays in the stored object instead of landing in a copy.
    /// </summary>
    public class PuntuacionesEscenario
    {
        /// <summary>
        /// Expected to equal this object's index in the outer list. The world is looked up by
        /// index, and this number serves only as a check on the order.
        /// </summary>
        public int escenario;
        public List<PuntuacionNivel> puntuacionesNiveles = new();
    }

    public class PuntuacionesEscenarioPinyata
    {
        public int escenario;
        public List<PuntuacionNivelPinyata> puntuacionesNivelesPinyata = new();
    }

    /// <summary>The saved root record.</summary>
    public struct DatosPartida
    {
        public string? versionDatosPartida;
        public List<PuntuacionesEscenario> puntuacionesEscenarios;
        public List<PuntuacionesEscenarioPinyata> puntuacionesEscenariosPinyata;
        public int vidas;
        /// <summary>
        /// Losses in classic mode, counted even with vidasInfinitas on. Pinyata losses go to
        /// vidasConsumidasPinyata.
        /// </summary>
        public int vidasConsumidas;
        public int vidasConsumidasPinyata;
        public int anunciosVistos;
        public int comprasDeVidas;
        /// <summary>
        /// While true, a lost attempt leaves vidas alone but still raises the consumed counter.
        /// </summary>
        public bool vidasInfinitas;
    }

    const string ErrorOrdenEscenarios = "*** ERROR *** El orden de los escenarios en 'this.puntuacionesEscenarios' no es el esperado";

    // ----- list access; an index outside the lists answers nothing instead of throwing -----

    List<PuntuacionNivel>? ListaClasica(int w) =>
        w >= 0 && w < puntuacionesEscenarios.Count && puntuacionesEscenarios[w] != null
            ? puntuacionesEscenarios[w].puntuacionesNiveles ??= new() : null;

    /// <summary>
    /// Creates the inner list on first use, so null means that the world itself is missing, while
    /// an empty list means a world without records.
    /// </summary>
    List<PuntuacionNivelPinyata>? ListaPinyata(int w) =>
        w >= 0 && w < puntuacionesEscenariosPinyata.Count && puntuacionesEscenariosPinyata[w] != null
            ? puntuacionesEscenariosPinyata[w].puntuacionesNivelesPinyata ??= new() : null;

    static void ErrorSeleccion(string operacion, int w, int l) =>
        Log.Error("*** ERROR *** " + operacion + " con una seleccion fuera del catalogo [escenarioSel=" + w + ", nivelSel=" + l + "]");

    /// <summary>The classic list of the selected world when the selection lies inside the catalogue; else logs and answers null.</summary>
    List<PuntuacionNivel>? ListaClasicaSel(string operacion)
    {
        // EscenarioEnCatalogo has to be tested before numNivelesEscenarios[w] is indexed. A list
        // in the answer does not promise a record: l may still be at or past lista.Count, and
        // callers handle that case by adding one.
        int w = escenarioSel, l = nivelSel;
        var lista = EscenarioEnCatalogo(w) && l >= 0 && l < numNivelesEscenarios[w] ? ListaClasica(w) : null;
        if (lista == null) ErrorSeleccion(operacion, w, l);
        return lista;
    }

    List<PuntuacionNivelPinyata>? ListaPinyataSel(string operacion)
    {
        int w = escenarioSel, l = nivelSel;
        // The level limit is the Pinyata count of the world, which is asked for separately from
        // the classic one.
        var lista = EscenarioEnCatalogo(w) && l >= 0 && l < NumNivelesEscenarioModo(w, true) ? ListaPinyata(w) : null;
        if (lista == null) ErrorSeleccion(operacion, w, l);
        return lista;
    }

    // ----- record access -----

    public List<PuntuacionNivel> PuntuacionesNivelesEscenarioSel()
    {
        if (escenarioSel < 0 || escenarioSel >= puntuacionesEscenarios.Count)
        {
            ErrorSeleccion("PuntuacionesNivelesEscenarioSel", escenarioSel, nivelSel);
            // This list is attached to nothing, so records a caller adds to it are lost. The
            // normal return below is the live list, where changes do reach the stored data.
            return new List<PuntuacionNivel>();
        }
        var e = puntuacionesEscenarios[escenarioSel];
        // A wrong order is only reported; the list found at that index is still returned.
        if (e.escenario != escenarioSel) Log.Error(ErrorOrdenEscenarios);
        return e.puntuacionesNiveles ??= new();
    }

    public List<PuntuacionNivelPinyata> PuntuacionesNivelesPinyataEscenarioSel()
    {
        if (escenarioSel < 0 || escenarioSel >= puntuacionesEscenariosPinyata.Count)
        {
            ErrorSeleccion("PuntuacionesNivelesPinyataEscenarioSel", escenarioSel, nivelSel);
            return new List<PuntuacionNivelPinyata>();
        }
        var e = puntuacionesEscenariosPinyata[escenarioSel];
        if (e.escenario != escenarioSel) Log.Error(ErrorOrdenEscenarios);
        return e.puntuacionesNivelesPinyata ??= new();
    }

    /// <summary>The classic records of one world, whatever the mode and the selection; empty when it has none.</summary>
    public IReadOnlyList<PuntuacionNivel> PuntuacionesNivelesEscenario(int numEscenario) =>
        ListaClasica(numEscenario) ?? (IReadOnlyList<PuntuacionNivel>)Array.Empty<PuntuacionNivel>();

    /// <summary>
    /// Returns a copy, as the record is a struct, so changing it does not change the list. A level
    /// without a record yields Vacio, which looks the same as a gap filler.
    /// </summary>
    public PuntuacionNivel ObtenerPuntuacionNivelSel()
    {
        var lista = ListaClasica(escenarioSel);
        return lista != null && nivelSel >= 0 && nivelSel < lista.Count ? lista[nivelSel] : PuntuacionNivel.Vacio;
    }

    public PuntuacionNivelPinyata ObtenerPuntuacionPinyataNivelSel()
    {
        var lista = ListaPinyata(escenarioSel);
        return lista != null && nivelSel >= 0 && nivelSel < lista.Count ? lista[nivelSel] : PuntuacionNivelPinyata.Vacio;
    }

    // ----- attempt outcomes -----

    static bool Alcanza(float t, float umbral) => umbral >= 0 && t <= umbral;

    /// <summary>
    /// Records a timed win on the classic list, whatever the current mode. Off the catalogue it
    /// returns Vacio before saving or notifying anything. Otherwise it returns the record as
    /// stored.
    /// </summary>
    public PuntuacionNivel ActualizarPuntuacionNivelSel(float segundosTranscurridos, float segundosObtenerMedallaHonor,
        float segundosObtenerMedallaPlata, float segundosObtenerMedallaBronce, bool conseguidoEnUnIntento, bool diamanteExtraRecogido)
    {
        float t = segundosTranscurridos, h = segundosObtenerMedallaHonor, s = segundosObtenerMedallaPlata, b = segundosObtenerMedallaBronce;
        int w = escenarioSel, l = nivelSel;
        Log.Info("ActualizarPuntuacionNivelSel (" + N(t) + "," + N(h) + "," + N(s) + "," + N(b) + "," + conseguidoEnUnIntento + "," +
                 diamanteExtraRecogido + ")  [escenarioSel=" + w + ", nivelSel=" + l + "]");
        var lista = ListaClasicaSel("ActualizarPuntuacionNivelSel");
        if (lista == null) return PuntuacionNivel.Vacio;

        PuntuacionNivel p;
        if (l < lista.Count)
        {
            p = lista[l];
            // Incremented first, because n is the number of this attempt and is what every mark
            // below stores.
            p.numIntentos += 1;
            int n = p.numIntentos;
            // A tie keeps the earlier attempt. With 4 attempts and a best of 12.5, a win in 11
            // gives numIntentos 5, mejorTiempo 11 and numIntentoMejorTiempo 5; a win in 12.5
            // changes only numIntentos.
            if (p.mejorTiempo < 0 || p.mejorTiempo > t) { p.mejorTiempo = t; p.numIntentoMejorTiempo = n; }

            // The limits are brought up to date before the medals are judged, so this attempt is
            // measured against the values just passed in and not against the ones stored by an
            // earlier win.
            if (p.minimoTiempoObtenerMedallaHonor != h)
            {
                Log.Info("..$$.. se actualiza el minimoTiempoObtenerMedallaHonor de " + N(p.minimoTiempoObtenerMedallaHonor) + " a " + N(h));
                p.minimoTiempoObtenerMedallaHonor = h;
            }
            if (p.minimoTiempoObtenerMedallaPlata != s)
            {
                Log.Info("..$$.. se actualiza el minimoTiempoObtenerMedallaPlata de " + N(p.minimoTiempoObtenerMedallaPlata) + " a " + N(s));
                p.minimoTiempoObtenerMedallaPlata = s;
            }
            if (p.minimoTiempoObtenerMedallaBronce != b)
            {
                Log.Info("..$$.. se actualiza el minimoTiempoObtenerMedallaBronce de " + N(p.minimoTiempoObtenerMedallaBronce) + " a " + N(b));
                p.minimoTiempoObtenerMedallaBronce = b;
            }

            // The 0 has to become -1 before the next test, which looks for a negative value; left
            // at 0, the medal could never be recorded.
            if (p.numIntentoPrimeraMedallaHonor == 0)
            {
                p.numIntentoPrimeraMedallaHonor = -1;
                Log.Error("..$$.. se actualiza numIntentoPrimeraMedallaHonor =-1 por ser un registro con 0 (de una partida anterior que no tenia este registro)");
            }
            // Judged on this attempt's t, not on mejorTiempo. Alcanza accepts an equal time and
            // rejects a negative limit: t=20 reaches 20, but no time reaches -1.
            if (p.numIntentoPrimeraMedallaHonor < 0 && Alcanza(t, p.minimoTiempoObtenerMedallaHonor)) p.numIntentoPrimeraMedallaHonor = n;

            // Must follow the honour step, since the repair copies the honour mark. If honour was
            // won just now on attempt 7 and silver is 0, silver becomes 7 as well.
            p.numIntentoPrimeraMedallaPlata = RepararDesdeHonor(p.numIntentoPrimeraMedallaPlata, p.numIntentoPrimeraMedallaHonor, "numIntentoPrimeraMedallaPlata");
            if (p.numIntentoPrimeraMedallaPlata < 0 && Alcanza(t, p.minimoTiempoObtenerMedallaPlata)) p.numIntentoPrimeraMedallaPlata = n;

            // Bronze is repaired from the honour value too, as older files only knew that one.
            p.numIntentoPrimeraMedallaBronce = RepararDesdeHonor(p.numIntentoPrimeraMedallaBronce, p.numIntentoPrimeraMedallaHonor, "numIntentoPrimeraMedallaBronce");
            if (p.numIntentoPrimeraMedallaBronce < 0 && Alcanza(t, p.minimoTiempoObtenerMedallaBronce)) p.numIntentoPrimeraMedallaBronce = n;

            if (p.numIntentoPrimeraVezEnUnIntento == 0)
            {
                p.numIntentoPrimeraVezEnUnIntento = -1;
                Log.Error("..$$.. se actualiza numIntentoPrimeraVezEnUnIntento =-1 por ser un registro con 0 (de una partida anterior que no tenia este registro)");
            }
            // Like the medals, this keeps the first attempt that managed it; later ones do not
            // move the mark.
            if (p.numIntentoPrimeraVezEnUnIntento < 0 && conseguidoEnUnIntento) p.numIntentoPrimeraVezEnUnIntento = n;

            if (p.numIntentoDiamanteExtraRecogido == 0)
            {
                p.numIntentoDiamanteExtraRecogido = -1;
                Log.Error("..$$.. se actualiza numIntentoDiamanteExtraRecogido =-1 por ser un registro con 0 (de una partida anterior que no tenia este registro)");
            }
            if (p.numIntentoDiamanteExtraRecogido < 0 && diamanteExtraRecogido) p.numIntentoDiamanteExtraRecogido = n;

            // p is a copy of the struct, so it has to be written back before GuardarEstado or the
            // update would be missing from the save.
            lista[l] = p;
            GuardarEstado();
        }
        else
        {
            // Add places the record at lista.Count, so the list must first be brought to exactly l
            // entries. With 3 records and l=5, empty ones are added at 3 and 4 and the win lands
            // at 5.
            RellenarHuecoAntesDe(l, lista.Count, false);
            // This is attempt 1, so each mark is either 1 or -1. For t=18 with limits 15, 20 and
            // -1, honour is -1, silver 1 and bronze -1.
            p = new PuntuacionNivel(1, 0, t, 1, h, s, b,
                Alcanza(t, h) ? 1 : -1, Alcanza(t, s) ? 1 : -1, Alcanza(t, b) ? 1 : -1,
                conseguidoEnUnIntento ? 1 : -1, diamanteExtraRecogido ? 1 : -1);
            lista.Add(p);
            // A first win is saved at once too: a crash must not lose it, and a folder that cannot take it says so now.
            GuardarEstado();
            BrankelFlurryHandler.firstCompleteLevel(w, l);
        }

        // Needs the updated record, because it recognises a milestone by comparing the marks with
        // the current attempt number.
        AnalyticsProgresoPartida(p);
        Log.Warning(prefijoAnalytics + "FinNivelOK");
        Log.Info("FinNivelOK [" + NombreEscenaEnMotorDelNivelSel() + "] =>  escenarioSel=" + w + " nivelSel=" + l +
                 " numIntentos=" + p.numIntentos + " numMuertes=" + p.numMuertes + " mejorTiempo=" + N(p.mejorTiempo) +
                 " numIntentoMejorTiempo=" + p.numIntentoMejorTiempo +
                 " minimoTiempoObtenerMedallaHonor=" + N(p.minimoTiempoObtenerMedallaHonor) +
                 " minimoTiempoObtenerMedallaPlata=" + N(p.minimoTiempoObtenerMedallaPlata) +
                 " minimoTiempoObtenerMedallaBronce=" + N(p.minimoTiempoObtenerMedallaBronce) +
                 " numIntentoPrimeraMedallaHonor=" + p.numIntentoPrimeraMedallaHonor +
                 " numIntentoPrimeraMedallaPlata=" + p.numIntentoPrimeraMedallaPlata +
                 " numIntentoPrimeraMedallaBronce=" + p.numIntentoPrimeraMedallaBronce +
                 " numIntentoPrimeraVezEnUnIntento=" + p.numIntentoPrimeraVezEnUnIntento +
                 " numIntentoDiamanteExtraRecogido=" + p.numIntentoDiamanteExtraRecogido);
        // Runs after the record is in the list, since the service receives all the worlds' records
        // and not just this one.
        GestorJuegos()?.FinNivelOk(w, l, puntuacionesEscenarios);
        BrankelFlurryHandler.completeLevel(w, l);
        return p;
    }

    /// <summary>
    /// Gives an old silver or bronze mark of 0 a usable value. Nonzero values pass through, so -1
    /// and 4 stay as they are. A 0 becomes the honour attempt when there is one (honour 3 gives 3),
    /// otherwise -1, which lets the caller's next test award the medal.
    /// </summary>
    static int RepararDesdeHonor(int valor, int honor, string campo)
    {
        if (valor != 0) return valor;
        if (honor >= 1)
        {
            Log.Error("..$$.. se actualiza " + campo + " =" + honor +
                      " por ser un registro con 0 (de una partida anterior que no tenia este registro pero que ya tenia numIntentoPrimeraMedallaHonor=" + honor + ")");
            return honor;
        }
        Log.Error("..$$.. se actualiza " + campo + " =-1 por ser un registro con 0 (de una partida anterior que no tenia este registro)");
        return -1;
    }

    /// <summary>
    /// Keeps using the stored manager while it is alive, and otherwise looks again at the static
    /// instance. It answers null when neither is alive; callers use ?. and then skip the
    /// notification.
    /// </summary>
    GestorGameCenter? GestorJuegos()
    {
        if (gestorGameCenter.Alive()) return gestorGameCenter;
        gestorGameCenter = GestorGameCenter.instance.Alive() ? GestorGameCenter.instance : null;
        return gestorGameCenter;
    }

    /// <summary>
    /// The Pinyata counterpart of the classic win: same gap filling, saving and notification order,
    /// but with no medals, diamond or single-try marks to maintain.
    /// </summary>
    public PuntuacionNivelPinyata ActualizarPuntuacionNivelSelPinyata(float segundosTranscurridos)
    {
        float t = segundosTranscurridos;
        int w = escenarioSel, l = nivelSel;
        Log.Info("ActualizarPuntuacionNivelSelPinyata (" + N(t) + ")  [escenarioSel=" + w + ", nivelSel=" + l + "]");
        var lista = ListaPinyataSel("ActualizarPuntuacionNivelSelPinyata");
        if (lista == null) return PuntuacionNivelPinyata.Vacio;

        PuntuacionNivelPinyata p;
        if (l < lista.Count)
        {
            p = lista[l];
            p.numIntentos += 1;
            // As in classic, an equal time does not replace the earlier attempt.
            if (p.mejorTiempo < 0 || t < p.mejorTiempo) { p.mejorTiempo = t; p.numIntentoMejorTiempo = p.numIntentos; }
            lista[l] = p;
            GuardarEstado();
        }
        else
        {
            // The mode is passed as true rather than read from ModoPinyata, so the gap is filled
            // in the list that receives the record.
            RellenarHuecoAntesDe(l, lista.Count, true);
            p = new PuntuacionNivelPinyata(1, 0, t, 1);
            lista.Add(p);
            GuardarEstado();
            BrankelFlurryHandler.firstCompleteLevelPinyata(w, l);
        }

        AnalyticsProgresoPartidaPinyata(p);
        Log.Warning(prefijoAnalytics + "FinNivelPinyataOK");
        Log.Info("FinNivelPinyataOK [" + NombreEscenaEnMotorDelNivelSel() + "] =>  escenarioSel=" + w + " nivelSel=" + l +
                 " numIntentos=" + p.numIntentos + " numMuertes=" + p.numMuertes + " mejorTiempo=" + N(p.mejorTiempo) +
                 " numIntentoMejorTiempo=" + p.numIntentoMejorTiempo);
        GestorJuegos()?.FinNivelPinyataOk(w, l, puntuacionesEscenariosPinyata);
        BrankelFlurryHandler.completeLevelPinyata(w, l);
        return p;
    }

    /// <summary>
    /// Counts a lost attempt in the list of the current mode, then charges the life. The changes
    /// stay in memory, as this method does not call GuardarEstado.
    /// </summary>
    public void ActualizarIntentoFallidoNivelSel()
    {
        int w = escenarioSel, l = nivelSel;
        if (!ModoPinyata)
        {
            // An existing record gains one attempt and one death and keeps its time and marks. A
            // new one starts at 1 and 1 with the rest at -1: it opens the level without counting
            // it as completed.
            ContarIntentoFallido(ListaClasicaSel("ActualizarIntentoFallidoNivelSel"), l, false, "",
                p => { p.numIntentos += 1; p.numMuertes += 1; return p; },
                new PuntuacionNivel(1, 1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1));
            // The life is spent even when the selection is off the catalogue: an attempt was lost all the same.
            if (!datosPartida.vidasInfinitas) datosPartida.vidas -= 1;
            datosPartida.vidasConsumidas += 1;
            BrankelFlurryHandler.lostLife(w, l);
        }
        else
        {
            ContarIntentoFallido(ListaPinyataSel("ActualizarIntentoFallidoNivelSel"), l, true, " [modo pinyata]",
                p => { p.numIntentos += 1; p.numMuertes += 1; return p; },
                new PuntuacionNivelPinyata(1, 1, -1, -1));
            if (!datosPartida.vidasInfinitas) datosPartida.vidas -= 1;
            datosPartida.vidasConsumidasPinyata += 1;
            BrankelFlurryHandler.lostLifePinyata(w, l);
        }
        GestorNotificaciones.AddLostLife();
    }

    /// <summary>A lost attempt in a mode's list: the level's record counts it, or a first record of one lost attempt is added.</summary>
    void ContarIntentoFallido<T>(List<T>? lista, int l, bool pinyata, string sufijoLog, Func<T, T> contar, T primero) where T : struct
    {
        // A null list means the selection was already reported by the caller's lookup. Only the
        // record is skipped; the caller still charges the life.
        if (lista == null) return;
        // contar works on a copy of the struct, so its result must be assigned back to the list.
        if (l < lista.Count) { lista[l] = contar(lista[l]); return; }
        RellenarHuecoAntesDe(l, lista.Count, pinyata, " ", sufijoLog);
        lista.Add(primero);
    }

    /// <summary>
    /// Counts an attempt that is neither lost nor timed. With no time stored, the level stays
    /// uncompleted in the queries and does not by itself open the next one. It saves nothing
    /// itself.
    /// </summary>
    public void ActualizarFinDeNivelSelOkSinAgua()
    {
        int w = escenarioSel, l = nivelSel;
        Log.Info("ActualizarFinDeNivelSelOkSinAgua ()  [escenarioSel=" + w + ", nivelSel=" + l + "]");
        var lista = ListaClasicaSel("ActualizarFinDeNivelSelOkSinAgua");
        if (lista == null) return;
        PuntuacionNivel p;
        if (l < lista.Count)
        {
            p = lista[l];
            p.numIntentos += 1;
            lista[l] = p;
        }
        else
        {
            RellenarHuecoAntesDe(l, lista.Count, false, " ");
            p = new PuntuacionNivel(1, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1);
            lista.Add(p);
        }
        AnalyticsProgresoPartida(p);
    }

    // ----- gap filling -----

    /// <summary>
    /// A selected level past the end of its list should have been locked: logs it and fills the gap before it,
    /// so the record that follows lands at its index. The log line's spacing differs between the callers.
    /// </summary>
    void RellenarHuecoAntesDe(int l, int cuenta, bool pinyata, string separador = "", string sufijo = "")
    {
        // At l == cuenta the next Add already lands in place. Past that, RellenarHueco works from
        // nivelSel and not from l, so l must be the selected level.
        if (l <= cuenta) return;
        Log.Error("*** ERROR *** El nivelSel " + l + separador + "es mayor del esperado (teoricamente deberia estar bloqueado)" + sufijo);
        RellenarHueco(pinyata);
    }

    /// <summary>Gives every level before the selected one a record in the current mode's list.</summary>
    public void DesbloquearNivelesAnterioresAlNivelSel() => RellenarHueco(ModoPinyata);

    /// <summary>
    /// Gap filling on the list of the given mode. The won-attempt operations pass their own list's mode,
    /// so a classic win never fills the Pinyata list (and so never leaves a hole in its own).
    /// </summary>
    void RellenarHueco(bool pinyata)
    {
        Log.Warning("..$$.. DesbloquearNivelesAnterioresAlNivelSel()");
        int l = nivelSel;
        // Caps the filling at the level count of the given mode, or at 0 for a world outside the
        // catalogue, so no records are made for levels that do not exist. With 20 levels and
        // nivelSel 25, filling stops after index 19.
        int tope = EscenarioEnCatalogo(escenarioSel) ? NumNivelesEscenarioModo(escenarioSel, pinyata) : 0;
        if (l > tope) l = tope;
        // -1 stands for a missing world and keeps it apart from an empty list, whose length 0 is a
        // valid starting point.
        int longitud = pinyata ? ListaPinyata(escenarioSel)?.Count ?? -1 : ListaClasica(escenarioSel)?.Count ?? -1;
        if (longitud < 0) { ErrorSeleccion("DesbloquearNivelesAnterioresAlNivelSel", escenarioSel, nivelSel); return; }
        int recordado = nivelSel;
        // nivelSel itself is the loop variable because the method called reads the level from it.
        // The selection is therefore changed for a while and must be restored afterwards.
        for (nivelSel = longitud; nivelSel < l; nivelSel++) CrearRegistroVacioDesbloquearNivelSel(pinyata);
        nivelSel = recordado;
    }

    void CrearRegistroVacioDesbloquearNivelSel(bool pinyata)
    {
        int l = nivelSel;
        if (pinyata)
        {
            var lista = ListaPinyata(escenarioSel);
            if (lista == null) return;
            if (l < lista.Count) { Log.Error("*** ERROR *** El nivelSel " + l + "ya existe (se intenta crear un nivel vacio)"); return; }
            // Called from the loop, l equals lista.Count here, so this returns at once and the two
            // methods do not recurse into each other.
            RellenarHuecoAntesDe(l, lista.Count, true);
            lista.Add(PuntuacionNivelPinyata.Vacio);
        }
        else
        {
            var lista = ListaClasica(escenarioSel);
            if (lista == null) return;
            if (l < lista.Count) { Log.Error("*** ERROR *** El nivelSel " + l + "ya existe (se intenta crear un nivel vacio)"); return; }
            RellenarHuecoAntesDe(l, lista.Count, false);
            lista.Add(PuntuacionNivel.Vacio);
        }
    }

    // ----- queries -----

    public bool CompletadoNivelEscenario(int numNivelVerificar, int numEscenarioVerificar)
    {
        // Level comes first and world second, both plain ints, so a swapped call compiles.
        if (numEscenarioVerificar < 0 || numEscenarioVerificar >= numEscenarios || numNivelVerificar < 0) return false;
        if (ModoPinyata)
        {
            var lista = ListaPinyata(numEscenarioVerificar);
            // A record alone is not enough: gap fillers and levels only lost hold -1 here and
            // count as not completed.
            return lista != null && numNivelVerificar < lista.Count && lista[numNivelVerificar].numIntentoMejorTiempo > 0;
        }
        var clasica = ListaClasica(numEscenarioVerificar);
        return clasica != null && numNivelVerificar < clasica.Count && clasica[numNivelVerificar].numIntentoMejorTiempo > 0;
    }

    public bool CompletadoNivelSel() => CompletadoNivelEscenario(nivelSel, escenarioSel);

    /// <summary>
    /// Reads the classic record even in Pinyata mode. Both -1 and an unrepaired 0 answer false.
    /// </summary>
    public bool MedallaHonorNivelSel() => ObtenerPuntuacionNivelSel().numIntentoPrimeraMedallaHonor > 0;

    public bool DiamanteExtraRecogidoNivelSel() => ObtenerPuntuacionNivelSel().numIntentoDiamanteExtraRecogido > 0;

    public bool DiamanteExtraRecogidoNivelEscenario(int numNivelVerificar, int numEscenarioVerificar)
    {
        if (numEscenarioVerificar < 0 || numEscenarioVerificar >= numEscenarios || numNivelVerificar < 0) return false;
        var lista = ListaClasica(numEscenarioVerificar);
        return lista != null && numNivelVerificar < lista.Count && lista[numNivelVerificar].numIntentoDiamanteExtraRecogido > 0;
    }

    /// <summary>Every level that carries an extra diamond ("final-3" and "the-end" carry none) has it taken.</summary>
    public bool TodosLosDiamantesExtraRecogidos()
    {
        // Leaves out the last world and, in the one before it, the last level. With 5 worlds it
        // checks 0 to 3 and drops the final level of world 3. With fewer than two worlds nothing
        // is checked and the answer is true.
        for (int w = 0; w <= numEscenarios - 2; w++)
        {
            int n = numNivelesEscenarios[w];
            if (w == numEscenarios - 2) n -= 1;
            for (int l = 0; l < n; l++)
                if (!DiamanteExtraRecogidoNivelEscenario(l, w)) return false;
        }
        return true;
    }

    /// <summary>A world opens once the last level of the world before it is won, or once it has been played at all.</summary>
    public bool EscenarioBloqueado(int numEscenario)
    {
        int v = numEscenario;
        if (v < 0 || v >= numEscenarios)
        {
            Log.Error("*** ERROR *** Valor no esperado en EscenarioBloqueado, numEscenario=" + v);
            return true;
        }
        if (v == 0) return false;
        if (ModoPinyata)
        {
            var propia = ListaPinyata(v);
            // One record of any kind keeps the world open, even one from a lost attempt.
            if (propia != null && propia.Count >= 1) return false;
            int m = NumNivelesEscenarioModo(v - 1, true);
            var previa = ListaPinyata(v - 1);
            // Needs a record for every level of the previous world and a positive time in the
            // last. With 20 levels, 20 records ending in 34.2 open this world; 19 records, or a
            // last time of -1, keep it locked.
            return !(m >= 1 && previa != null && previa.Count == m && previa[m - 1].mejorTiempo > 0);
        }
        var propiaC = ListaClasica(v);
        if (propiaC != null && propiaC.Count >= 1) return false;
        int k = numNivelesEscenarios[v - 1];
        var previaC = ListaClasica(v - 1);
        return !(k >= 1 && previaC != null && previaC.Count == k && previaC[k - 1].mejorTiempo > 0);
    }

    /// <summary>
    /// Level lock as the level list applies it, in the current mode: a level is open when it has a record,
    /// or when it is the first without one and the level before it has a time (or it is the first level).
    /// </summary>
    public bool NivelBloqueado(int numNivel, int numEscenario)
    {
        if (!EscenarioEnCatalogo(numEscenario) || numNivel < 0 || numNivel >= NumNivelesEscenario(numEscenario)) return true;
        if (ModoPinyata)
        {
            var lista = ListaPinyata(numEscenario);
            if (lista == null) return true;
            if (numNivel < lista.Count) return false;
            // With 3 records, level 3 is open if record 2 holds a time, and level 4 is locked in
            // either case. In an empty list only level 0 is open.
            return !(numNivel == lista.Count && (numNivel == 0 || lista[numNivel - 1].mejorTiempo >= 0));
        }
        var clasica = ListaClasica(numEscenario);
        if (clasica == null) return true;
        if (numNivel < clasica.Count) return false;
        return !(numNivel == clasica.Count && (numNivel == 0 || clasica[numNivel - 1].mejorTiempo >= 0));
    }

    /// <summary>
    /// The diamonds of a world open together with the world after it. For the last world the index
    /// passed is out of range, so EscenarioBloqueado logs an error and answers true.
    /// </summary>
    public bool DiamantesExtraBloqueadosEnEscenarioSel()
    {
        if (ModoPinyata) return true;
        bool bloqueado = EscenarioBloqueado(escenarioSel + 1);
        if (modoOcultarDiamantes)
        {
            Log.Error("..$$.. modoOcultarDiamantes activado");
            return true;
        }
        return bloqueado;
    }

    // ----- lives -----

    public int VidasActuales() => datosPartida.vidas;

    /// <summary>
    /// Replaces the number of lives, whereas IncrementarNumVidas adds to it. Neither applies limits
    /// or saves.
    /// </summary>
    public void ActualizarNumVidas(int nuevoValorVidas)
    {
        Log.Info("ActualizarNumVidas(" + nuevoValorVidas + ")");
        datosPartida.vidas = nuevoValorVidas;
        Log.Info("datosPartida.vidas=" + datosPartida.vidas);
    }

    public void IncrementarNumVidas(int nuevoVidasIncrementar) => datosPartida.vidas += nuevoVidasIncrementar;

    public bool HayVidasInfinitas() => datosPartida.vidasInfinitas;

    public void ActualizarOpcionVidasInfinitas(bool nuevoValorVidasInfinitas) => datosPartida.vidasInfinitas = nuevoValorVidasInfinitas;

    // ----- milestone logs -----

    void AnalyticsProgresoPartida(PuntuacionNivel p)
    {
        int w = escenarioSel, l = nivelSel;
        // The difference counts attempts not lost: 4 attempts with 3 deaths give 1, the first
        // success. A later success makes it 2 and the milestone is not logged again.
        if (p.numIntentos - p.numMuertes == 1)
        {
            Log.Warning(prefijoAnalytics + "PrimeraVezCompletadoNivel [" + (w + 1) + "-" + (l + 1) + "]");
            // Selects levels 5, 10 and 15 as numbered from 1 (l = 4, 9, 14); level 20 is kept out
            // by l < 19. Scenes whose name starts with "final-" qualify at any position.
            if (((l + 1) % 5 == 0 && l < 19) || NombreEscenaEnMotorDelNivelSel().StartsWith("final-", StringComparison.Ordinal))
            {
                Log.Warning(prefijoAnalytics + "VidasConsumidasHastaPrimeraVezCompletadoNivel [" + (w + 1) + "-" + (l + 1) + "]");
                Log.Info("     Hasta fin " + (w + 1) + "-" + (l + 1) + "  ==> vidasConsumidas=" + datosPartida.vidasConsumidas);
            }
        }
        // The attempt number has just been raised, so equality means that this very attempt set
        // the mark.
        if (p.numIntentos == p.numIntentoPrimeraMedallaHonor)
            Log.Warning(prefijoAnalytics + "PrimeraMedallaHonor [" + (w + 1) + "-" + (l + 1) + "]");
        if (p.numIntentos == p.numIntentoPrimeraVezEnUnIntento)
            Log.Warning(prefijoAnalytics + "PrimeraVezEnUnIntento [" + (w + 1) + "-" + (l + 1) + "]");
        if (p.numIntentos == p.numIntentoDiamanteExtraRecogido)
            Log.Warning(prefijoAnalytics + "PrimerDiamanteExtra [" + (w + 1) + "-" + (l + 1) + "]");
    }

    void AnalyticsProgresoPartidaPinyata(PuntuacionNivelPinyata p)
    {
        int w = escenarioSel, l = nivelSel;
        // Nothing below concerns later wins, as this mode has no medal or diamond milestones, so
        // the method can leave here.
        if (p.numIntentos - p.numMuertes != 1) return;
        Log.Warning(prefijoAnalytics + "PrimeraVezCompletadoNivel (modo pinyata) [" + (w + 1) + "-" + (l + 1) + "]");
        if (((l + 1) % 5 == 0 && l < 19) || NombreEscenaEnMotorDelNivelSel().StartsWith("final-", StringComparison.Ordinal))
        {
            Log.Warning(prefijoAnalytics + "VidasConsumidasHastaPrimeraVezCompletadoNivel (modo pinyata) [" + (w + 1) + "-" + (l + 1) + "]");
            Log.Info("     Hasta fin " + (w + 1) + "-" + (l + 1) + " (modo pinyata)  ==> vidasConsumidasPinyata=" + datosPartida.vidasConsumidasPinyata);
        }
    }
}
