using System.Globalization;
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Integration;

/// <summary>
/// The real game scene "5-juego" from content/scenes, started straight into a level of content/levels as the
/// command line does, one physics step a frame, steered with the keyboard. The data folder can be seeded with
/// files kept from an earlier run, to see a saved progress read back. The one fixture for tests that play the real game.
/// </summary>
public sealed class JuegoReal : IDisposable
{
    public const float Dt = 0.02f;
    public readonly Harness H;

    /// <param name="archivosPrevios">files (name, bytes) put in the data folder before the scene is loaded</param>
    public JuegoReal(string escena = "0x1", IReadOnlyDictionary<string, byte[]>? archivosPrevios = null, bool esperarInicio = true,
        int tipoJuego = 0, string idioma = "English", (int ancho, int alto, float dpi)? pantalla = null)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        GameStatics.Reset();
        Idioma.IdiomaDispositivo = () => idioma;
        H = new Harness { FrameTime = Dt };
        // The window's shape is known before the level's objects are made: they adapt to it at creation.
        if (pantalla is var (ancho, alto, dpi)) Screen.Set(ancho, alto, dpi);
        Directory.CreateDirectory(H.DataFolder);
        if (archivosPrevios != null)
            foreach (var (nombre, datos) in archivosPrevios)
                File.WriteAllBytes(Path.Combine(H.DataFolder, nombre), datos);
        // An empty scene name starts the game scene as it is, at the level it forces.
        if (escena != "")
        {
            var (w, l) = Posicion(escena);
            Assert.True(w >= 0, escena + " is not in the catalogue");
            // A player coming from the level before holds the filters handed out up to here, as in the routes;
            // a tutorial hands its own filter out again until it is won.
            var propio = BusquedaNivel.Tutoriales.Where(t => t.escena == escena).Select(t => t.filtro).ToList();
            if (archivosPrevios == null)
                foreach (var (tecla, filtro) in BusquedaNivel.FiltrosPropios(escena).Zip(PartidaRuta.FiltrosAlEmpezar(escena)))
                    if (!propio.Contains(tecla))
                        Prefs.SetInt("filtro" + filtro + (tipoJuego == 1 ? "PinyataEnInventario" : "EnInventario"), 1);
            Assert.True(InicioDirecto.Pedir(w, l, tipoJuego));
        }
        H.LoadScene("5-juego");
        H.Step();
        // A player who reached this level has a record for every level before it; a bare direct start has not
        // and would log, at its first record, that the level should have been locked.
        if (archivosPrevios == null) Gestor.DesbloquearNivelesAnterioresAlNivelSel();
        if (esperarInicio) Assert.True(EsperarInicioNivel(), "the level start did not finish");
    }

    public static (int w, int l) Posicion(string escena) => GestorPartida.PosicionEnCatalogo(escena);

    /// <summary>Until the level start is done: play may begin, or a told story holds it and shows its first phrase.</summary>
    public bool EsperarInicioNivel(int maxFrames = 600) =>
        H.StepUntil(() => Cargador.permisoNuevaCargaNivel && (Personaje.permisoMover || HistoriaEnCurso), maxFrames);

    public Nivel0x0ControlTutorial? Tutorial => H.Find("/Nivel/Nivel0x0ControlTutorial")?.GetComponent<Nivel0x0ControlTutorial>();
    public ControlTextosHistoria? Historia => H.Find("/Nivel/TextosHistoria")?.GetComponent<ControlTextosHistoria>();
    /// <summary>The story of a level with its own camera (the sheep level, the final levels).</summary>
    public ControlTextosHistoriaNivel? HistoriaNivel => H.Find("/Nivel/TextosHistoria")?.GetComponent<ControlTextosHistoriaNivel>();

    /// <summary>A told story holds the start and shows a phrase.</summary>
    public bool HistoriaEnCurso => PartidaRuta.HistoriaEnCurso(H);

    /// <summary>A tap of a key: down for one frame.</summary>
    public void Pulsar(KeyCode k)
    {
        Tecla(k, true);
        H.Step();
        Tecla(k, false);
        H.Step();
    }

    /// <summary>Reads a told story through with Enter, a phrase every 0.2 s, until the start is released.</summary>
    public void PasarHistoria(float maxSegundos = 10)
    {
        for (float t = 0; t < maxSegundos && !Personaje.permisoMover; t += 0.2f)
        {
            if (HistoriaEnCurso) Pulsar(KeyCode.Enter);
            H.StepSeconds(0.16f);
        }
    }

    public ControlCargaNiveles Cargador => H.Find("/ControlCargaNiveles")!.GetComponent<ControlCargaNiveles>()!;
    public GestorPartida Gestor => H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
    public ControlPersonaje Personaje => H.Find("/Personaje")!.GetComponent<ControlPersonaje>()!;
    public ControlMenuEnergia Energia => H.Find("/Menu/MenuEnergia")!.GetComponent<ControlMenuEnergia>()!;
    public ControlPanelesUI Paneles => H.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!;
    public ControlCamara Camara => H.Find("/PackCamara")!.GetComponent<ControlCamara>()!;
    public DatosNivel Datos => H.Find("/Nivel")!.GetComponent<DatosNivel>()!;
    public Vector3 Pos => Personaje.Transform.Position;
    InputDriver Driver => H.World.GetModule<InputSystem>().Driver;

    public void Tecla(KeyCode k, bool abajo) => Driver.SetKey(k, abajo);

    public void Soltar()
    {
        foreach (var k in new[] { KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.Space })
            Driver.SetKey(k, false);
    }

    /// <summary>How a run ended: at the water, at the exit of a level without water, lost, or not yet.</summary>
    public enum Final { Agua, Salida, Perdido, SinTerminar }

    /// <summary>The first route of the kind in the level's routes file (content/levels/NAME.routes).</summary>
    public static string Ruta(string escena, RutasNivel.Clase clase)
    {
        var f = RutasNivel.Archivo(Path.Combine(AppPaths.ContentRoot, "levels"), escena);
        Assert.True(f != null, escena + " has no routes file");
        var r = RutasNivel.LeerArchivo(f!).De(clase).FirstOrDefault();
        Assert.True(r.pasos != null, escena + " has no " + RutasNivel.Clave(clase) + " route");
        return r.pasos!.texto;
    }

    /// <summary>The clean route of a level, from its routes file.</summary>
    public static string Ganar(string escena) => Ruta(escena, RutasNivel.Clase.Clasica);

    /// <summary>
    /// Plays a route (<see cref="RutaNivel"/>: "0:R" hold right, "1.2:-" let go, "L" left, "1.6:2" tap the red
    /// filter; or by places, "R:1.2 2>5.5"). Ends at the win, at a loss, or after <paramref name="maxSegundos"/>.
    /// </summary>
    public Final Jugar(string guion, float maxSegundos = 30, Action<int>? cadaPaso = null) =>
        (Final)PartidaRuta.Seguir(H, Personaje, Energia, RutaNivel.Leer(guion), maxSegundos, cadaPaso);

    /// <summary>Plays a route by places and lets go of its keys at the end; ends like <see cref="Jugar"/>.</summary>
    public Final Recorrer(string ruta, float maxSegundos = 30)
    {
        var r = RutaNivel.Leer(ruta);
        var final = (Final)PartidaRuta.Seguir(H, Personaje, Energia, r, maxSegundos);
        r.Soltar(Driver);
        return final;
    }

    /// <summary>Every file of the data folder, to seed a later run (after the window's quit, which saves).</summary>
    public Dictionary<string, byte[]> ArchivosGuardados(bool salir = true)
    {
        if (salir) H.World.SendApplicationQuit();
        return
        Directory.GetFiles(H.DataFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
    }

    public void Dispose()
    {
        Soltar();
        H.Dispose();
        GameStatics.Reset();
        JuegoDePrueba.ReiniciarEstaticos();
    }
}
