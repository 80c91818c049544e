using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A level of content/levels played headless on its own world: the game scene "5-juego" started straight into
/// the level as the command line does, a fixed step a frame, steered by a <see cref="RutaNivel"/> through the
/// keyboard. The route tests, the replayer and the level search play through it, so they see the same runs.
/// </summary>
public sealed class PartidaRuta : IDisposable
{
    public const float Dt = 0.02f;

    /// <summary>How a run ended: at the water, at the exit of a level without water, lost, or not yet.</summary>
    public enum Final { Agua, Salida, Perdido, SinTerminar }

    /// <summary>What a run came to.</summary>
    public readonly record struct Resultado(Final final, float segundos, int bolas, int bolasNivel, bool bolasEnOrden, bool diamante, int energia);

    public readonly Harness H;
    public readonly string escena;
    public readonly int tipoJuego;
    /// <summary>The diamond was offered at the start (only asked for with <c>conDiamante</c>).</summary>
    public readonly bool diamanteOfrecido;
    /// <summary>The last frame of the route played, counted from 0.</summary>
    public int pasosRuta;
    /// <summary>The fuse of the level's start without the diamond, in tenths.</summary>
    public readonly int mechaSinDiamante;

    /// <param name="conDiamante">the level's record holds the honour medal and the next world is open, so the
    /// classic mode offers the extra diamond</param>
    public PartidaRuta(string escena, int tipoJuego = 0, bool conDiamante = false, bool rethrow = true)
    {
        this.escena = escena;
        this.tipoJuego = tipoJuego;
        GameStatics.Reset();
        Idioma.IdiomaDispositivo = () => "English";
        H = new Harness(rethrow) { FrameTime = Dt };
        var (w, l) = Posicion(escena);
        if (w < 0) throw new ArgumentException(escena + " is not in the catalogue");
        foreach (var filtro in FiltrosAlEmpezar(escena))
            Prefs.SetInt("filtro" + filtro + (tipoJuego == 1 ? "PinyataEnInventario" : "EnInventario"), 1);
        InicioDirecto.Pedir(w, l, tipoJuego);
        H.LoadScene("5-juego");
        H.Step();
        // A player who reached this level has a record for every level before it.
        Gestor.DesbloquearNivelesAnterioresAlNivelSel();
        if (!EsperarInicio()) throw new InvalidOperationException("the start of " + escena + " did not finish");
        mechaSinDiamante = Energia.nivelEnergia;
        if (conDiamante)
        {
            OfrecerDiamante(w, l);
            diamanteOfrecido = Diamante != null;
        }
        PasarHistoria();
    }

    public static (int w, int l) Posicion(string escena) => GestorPartida.PosicionEnCatalogo(escena);

    /// <summary>The filters a player coming from the level before holds: red past 1-2, green past 1-10,
    /// yellow past 2-2. A tutorial's own pickup takes its filter back at the start of a level never won.</summary>
    public static IEnumerable<ControlFiltrosColor.TipoFiltrosColor> FiltrosAlEmpezar(string escena) =>
        BusquedaNivel.FiltrosPropios(escena).Select(f => f switch
        {
            '1' => ControlFiltrosColor.TipoFiltrosColor.Arriba,
            '2' => ControlFiltrosColor.TipoFiltrosColor.Derecha,
            _ => ControlFiltrosColor.TipoFiltrosColor.Abajo,
        });

    public ControlCargaNiveles Cargador => H.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
    public GestorPartida Gestor => H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
    public ControlPersonaje Personaje => H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
    public ControlMenuEnergia Energia => H.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
    public DatosNivel Datos => H.Find("/Nivel")!.GetComponent<DatosNivel>()!;
    public RecogerDiamanteExtra? Diamante => H.Find("/Nivel/DiamanteExtra")?.GetComponent<RecogerDiamanteExtra>();
    InputDriver Driver => H.World.GetModule<InputSystem>().Driver;

    bool EsperarInicio() => H.StepUntil(() => Iniciado(H.World), 600);

    /// <summary>The level's start has finished: the character may move, or a told story holds it.</summary>
    public static bool Iniciado(World w) =>
        w.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!.permisoNuevaCargaNivel
        && (w.Find("/Personaje")!.GetComponent<ControlPersonaje>()!.permisoMover || HistoriaEnCurso(w));

    /// <summary>A told story holds the start of the level running in <paramref name="h"/> and shows a phrase.</summary>
    public static bool HistoriaEnCurso(Harness h) => HistoriaEnCurso(h.World);

    /// <summary>A told story holds the start of the level running in <paramref name="h"/> and shows a phrase.</summary>
    public static bool HistoriaEnCurso(World h)
    {
        var n = h.Find("/Nivel/Nivel0x0ControlTutorial")?.GetComponent<Nivel0x0ControlTutorial>();
        if (n is { iniciado: true } && n.GameObject.ActiveInHierarchy && n.textoHistoria!.text != "") return true;
        var t = h.Find("/Nivel/TextosHistoria");
        if (t == null || !t.ActiveInHierarchy) return false;
        if (t.GetComponent<ControlTextosHistoria>() is { iniciado: true } c && c.textoHistoria!.text != "") return true;
        return t.GetComponent<ControlTextosHistoriaNivel>() is { iniciado: true } s && s.textoHistoria!.text != "";
    }

    /// <summary>Reads a told story through with Enter, a phrase every 0.2 s, until play may begin.</summary>
    void PasarHistoria(float maxSegundos = 10)
    {
        for (float t = 0; t < maxSegundos && !Personaje.permisoMover; t += 0.2f)
        {
            if (HistoriaEnCurso(H))
            {
                Driver.SetKey(KeyCode.Enter, true);
                H.Step();
                Driver.SetKey(KeyCode.Enter, false);
                H.Step();
            }
            H.StepSeconds(0.16f);
        }
    }

    /// <summary>The record of a level won with the honour medal, the next world open; the level loaded again to read it.</summary>
    void OfrecerDiamante(int w, int l)
    {
        RegistroConHonor(H.World, w, l);
        Cargador.CargarNivelActual();
        H.Step();
        if (!EsperarInicio())
            throw new InvalidOperationException("the start of " + escena + " did not finish again");
    }

    /// <summary>Writes the record of level <paramref name="l"/> of world <paramref name="w"/> won with the honour medal, and opens the next world.</summary>
    public static void RegistroConHonor(World mundo, int w, int l)
    {
        var d = mundo.Find("/Nivel")!.GetComponent<DatosNivel>()!;
        var g = mundo.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
        var lista = g.puntuacionesEscenarios[w].puntuacionesNiveles;
        var registro = new GestorPartida.PuntuacionNivel(1, 0, d.segundosObtenerMedallaHonor, 1, d.segundosObtenerMedallaHonor,
            d.segundosObtenerMedallaPlata, d.segundosObtenerMedallaBronce, 1, 1, 1, -1, -1);
        while (lista.Count < l) lista.Add(GestorPartida.PuntuacionNivel.Vacio);
        if (lista.Count == l) lista.Add(registro); else lista[l] = registro;
        if (w + 1 < g.puntuacionesEscenarios.Count && g.puntuacionesEscenarios[w + 1].puntuacionesNiveles.Count == 0)
            g.puntuacionesEscenarios[w + 1].puntuacionesNiveles.Add(GestorPartida.PuntuacionNivel.Vacio);
    }

    /// <summary>Plays the route from the level's start until the run ends or <paramref name="maxSegundos"/> pass.</summary>
    public Resultado Jugar(RutaNivel ruta, float maxSegundos, Action<int>? cadaPaso = null)
    {
        var final = Seguir(H, Personaje, Energia, ruta, maxSegundos, i => { pasosRuta = i; cadaPaso?.Invoke(i); }, finTexto: true);
        ruta.Soltar(Driver);
        return ResultadoDe(final);
    }

    /// <summary>
    /// The one loop of a scripted run: the route's steps, then a frame, until the water, the exit (a level's
    /// <see cref="ActivarNivelFinal"/>, or the ending's text trigger when <paramref name="finTexto"/>), a loss, or the time is up.
    /// </summary>
    public static Final Seguir(Harness h, ControlPersonaje personaje, ControlMenuEnergia energia, RutaNivel ruta, float maxSegundos,
        Action<int>? cadaPaso = null, bool finTexto = false)
    {
        var final = Final.SinTerminar;
        foreach (int i in Pasos(h.World, personaje, energia, ruta, h.FrameTime, maxSegundos, finTexto, f => final = f))
        {
            h.Step();
            cadaPaso?.Invoke(i);
        }
        return final;
    }

    /// <summary>
    /// The loop of <see cref="Seguir"/> for a caller that steps the frames itself (the window): each item is step i,
    /// its keys set, to be stepped before the next is asked for; <paramref name="fin"/> hears how the run ended.
    /// </summary>
    public static IEnumerable<int> Pasos(World w, ControlPersonaje personaje, ControlMenuEnergia energia, RutaNivel ruta, float dt,
        float maxSegundos, bool finTexto, Action<Final> fin)
    {
        var nivel = w.Find("/Nivel");
        var salida = nivel?.GetComponentInChildren<ActivarNivelFinal>();
        var texto = finTexto ? nivel?.GetComponentInChildren<NivelTheEndIniciarTextosHistoriaFinal>() : null;
        var driver = w.GetModule<InputSystem>().Driver;
        for (int i = 0; i * dt < maxSegundos; i++)
        {
            ruta.Aplicar(driver, i * dt, personaje.Transform.Position.X);
            yield return i;
            if (FinTrasPaso(personaje, energia, salida, texto) is { } f)
            {
                fin(f);
                yield break;
            }
        }
        fin(Final.SinTerminar);
    }

    /// <summary>How a run stands after a frame: at the water, at the exit, lost, or null while it goes on.</summary>
    public static Final? FinTrasPaso(ControlPersonaje personaje, ControlMenuEnergia energia, ActivarNivelFinal? salida,
        NivelTheEndIniciarTextosHistoriaFinal? texto)
    {
        if (energia.NivelGanadoConEstaMecha()) return Final.Agua;
        if (salida is { Activado: true } || texto is { Activado: true }) return Final.Salida;
        if (personaje.reiniciandoPartida) return Final.Perdido;
        return null;
    }

    public Resultado ResultadoDe(Final final) => ResultadoDe(H.World, final);

    /// <summary>What the run in <paramref name="w"/> came to, ended as <paramref name="final"/>.</summary>
    public static Resultado ResultadoDe(World w, Final final)
    {
        var cargador = w.Find("/ControlCargaNiveles")!;
        var energia = w.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
        var llama = cargador.GetComponent<ControlLlamaDiamante>();
        int bolasNivel = llama is { hayLlamaDiamante: true } ? llama.controlesBolaSecuenciaColor.Count : 0;
        int bolas = llama is { hayLlamaDiamante: true } ? llama.controlesBolaSecuenciaColor.Count(b => !b.bolaActiva) : 0;
        // Taken out of turn a ball stays and the sequence is left as it was: all taken means in order.
        bool enOrden = llama is not { hayLlamaDiamante: true } || llama.secuenciaColor is { Count: 0 };
        var diamante = cargador.GetComponent<ControlDiamanteExtra>();
        return new Resultado(final, energia.ObtenerSegundosTranscurridos(), bolas, bolasNivel, enOrden,
            diamante is { diamanteRecogido: true }, energia.ObtenerNivelEnergia());
    }

    public void Dispose()
    {
        Driver.SetKey(KeyCode.RightArrow, false);
        Driver.SetKey(KeyCode.LeftArrow, false);
        H.Dispose();
        GameStatics.Reset();
        Idioma.IdiomaDispositivo = () => "English";
    }
}
