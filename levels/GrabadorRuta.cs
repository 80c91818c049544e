using System.Globalization;
using System.Text;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// Writes down a level attempt as a route in the time syntax (<see cref="RutaNivel"/>), to be pasted into the
/// level's routes file. It reads the game's own input, after each frame: the direction the character is
/// steered (the Horizontal action of the keyboard or a pad, plus the on-screen arrows) and the filters switched
/// (the actions 1 yellow, 2 red, 3 green, 0 all off, and the on-screen filter buttons). Times count from the
/// attempt's first input, game time.
/// </summary>
public sealed class GrabadorRuta
{
    readonly StringBuilder pasos = new();
    double? inicio;
    int direccion;
    bool terminado;
    string? escena;
    ControlFiltrosColor? filtros;
    readonly List<char> botones = new();

    static readonly (string accion, char tecla)[] Filtros =
    {
        (InputPlayer.YellowFilter, '1'), (InputPlayer.RedFilter, '2'), (InputPlayer.GreenFilter, '3'), (InputPlayer.NoFilters, '0'),
    };

    /// <summary>Whether a first input has been written for the attempt under way.</summary>
    public bool Empezado => inicio != null;

    /// <summary>
    /// Reads one frame of the game in the current world. Returns the finished line when the attempt ended in
    /// this frame (won, lost, or at its exit); the next attempt is recorded from its own first input.
    /// </summary>
    public string? Observar()
    {
        var personaje = GameObject.Find("/Personaje")?.GetComponent<ControlPersonaje>();
        var energia = GameObject.Find("/Menu/MenuEnergia")?.GetComponent<ControlMenuEnergia>();
        var cargador = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        if (personaje == null || energia == null || cargador == null) return null;
        var f = GameObject.Find("/Menu/FiltrosColor")?.GetComponent<ControlFiltrosColor>();
        if (f != filtros)
        {
            if (filtros != null) filtros.BotonPulsado -= AlPulsarBoton;
            filtros = f;
            if (f != null) f.BotonPulsado += AlPulsarBoton;
        }
        var pulsados = botones.ToList();
        botones.Clear();
        if (terminado)
        {
            // Until the next attempt's load starts.
            if (!cargador.permisoNuevaCargaNivel) terminado = false;
            return null;
        }
        // The end stops the character: it is read before the wait for play.
        string? fin = inicio == null ? null
            : energia.NivelGanadoConEstaMecha() ? "water"
            : SalidaActivada() ? "exit"
            : personaje.reiniciandoPartida ? "lost" : null;
        if (fin != null)
        {
            terminado = true;
            return Cerrar(fin, energia.ObtenerSegundosTranscurridos());
        }
        if (!cargador.permisoNuevaCargaNivel || !personaje.permisoMover) return null;
        var jugador = JugadorEntrada.Actual;
        float eje = jugador.GetAxisRaw(InputPlayer.Horizontal) + personaje.movimientoHorizontalTouch;
        int d = eje > 0.01f ? 1 : eje < -0.01f ? -1 : 0;
        var teclas = Filtros.Where(a => jugador.GetButtonDown(a.accion)).Select(a => a.tecla).Concat(pulsados).ToList();
        double ahora = Time.GameTimeAsDouble;
        if (inicio == null)
        {
            if (d == 0 && teclas.Count == 0) return null;
            inicio = ahora;
            escena = GestorPartida.NombreEscenaEnMotorDelNivelSel();
        }
        float t = (float)(ahora - inicio.Value);
        if (d != direccion)
        {
            Paso(t, d > 0 ? 'R' : d < 0 ? 'L' : '-');
            direccion = d;
        }
        foreach (var c in teclas) Paso(t, c);
        return null;
    }

    void AlPulsarBoton(ControlFiltrosColor.TipoFiltrosColor t)
    {
        char? tecla = t switch
        {
            ControlFiltrosColor.TipoFiltrosColor.Arriba => '1',
            ControlFiltrosColor.TipoFiltrosColor.Derecha => '2',
            ControlFiltrosColor.TipoFiltrosColor.Abajo => '3',
            _ => null,
        };
        if (tecla is char c) botones.Add(c);
    }

    static bool SalidaActivada()
    {
        var nivel = GameObject.Find("/Nivel");
        return nivel?.GetComponentInChildren<ActivarNivelFinal>() is { Activado: true }
            || nivel?.GetComponentInChildren<NivelTheEndIniciarTextosHistoriaFinal>() is { Activado: true };
    }

    void Paso(float t, char orden)
    {
        if (pasos.Length > 0) pasos.Append(' ');
        pasos.Append(RutasNivel.Numero(MathF.Round(t, 2))).Append(':').Append(orden);
    }

    /// <summary>
    /// The attempt under way as a routes-file line ("classic: ..." or "pinyata: ...", with how it ended as a
    /// comment), or null when it had no input; the recorder then waits for a new first input.
    /// </summary>
    public string? Cerrar(string fin = "unfinished", float? segundos = null)
    {
        string? linea = null;
        if (inicio != null)
        {
            string clase = GestorPartida.tipoJuegoSel == 1 ? "pinyata" : "classic";
            string cuando = segundos is float s ? string.Create(CultureInfo.InvariantCulture, $" at {s:0.0} s") : "";
            linea = $"{clase}: {pasos}   # {escena}, {fin}{cuando}";
        }
        pasos.Clear();
        inicio = null;
        direccion = 0;
        return linea;
    }
}
