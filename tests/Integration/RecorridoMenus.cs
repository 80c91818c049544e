using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Integration;

/// <summary>
/// The real game from its first scene: the start-up, the home screen and the menus of content/scenes, one physics
/// step a frame, driven by keys. Level icons are known as the window's painter knows them.
/// </summary>
public sealed class RecorridoMenus : IDisposable
{
    public const float Dt = 0.02f;
    public readonly Harness H;

    /// <param name="teclaAlEmpezar">a key down in the very first frame: the keyboard is the controller in use from the start</param>
    /// <param name="antesDeCargar">runs on the fresh world just before the first scene loads (a start request, a service)</param>
    public RecorridoMenus(string primeraEscena = "1-inicio", string idioma = "English", KeyCode teclaAlEmpezar = KeyCode.None,
        Action? antesDeCargar = null)
    {
        JuegoDePrueba.ReiniciarEstaticos();
        Idioma.IdiomaDispositivo = () => idioma;
        H = new Harness { FrameTime = Dt };
        RegistrarIconos();
        Directory.CreateDirectory(H.DataFolder);
        antesDeCargar?.Invoke();
        H.LoadScene(primeraEscena);
        if (teclaAlEmpezar != KeyCode.None) Driver.PressKey(teclaAlEmpezar);
        H.Step();
        if (teclaAlEmpezar != KeyCode.None) Driver.ReleaseKey(teclaAlEmpezar);
    }

    public static void RegistrarIconos()
    {
        foreach (var mundo in GestorPartida.nombreEscenaEnMotorDelNivel)
            foreach (var escena in mundo)
                if (!SpriteRegistry.KnownPaths.Contains("Menus/IconosNiveles/" + escena)) SpriteRegistry.Register("Menus/IconosNiveles/" + escena, 64, 64);
    }

    public string Escena => H.World.SceneManager.ActiveSceneName;
    public int Pila => BrankelBackHandler.Instance.Count;
    public GestorPartida Gestor => H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
    InputDriver Driver => H.World.GetModule<InputSystem>().Driver;

    public bool EsperarEscena(string nombre, int maxFrames = 300) => H.StepUntil(() => Escena == nombre, maxFrames);

    public void Tecla(KeyCode k) => Driver.TapKey(H, k);

    public void Mantener(KeyCode k, bool abajo) => Driver.SetKey(k, abajo);

    /// <summary>Records for the first <paramref name="niveles"/> levels of world 0 in the current mode, each won in 20 s.</summary>
    public void JugadosEnMundo0(int niveles, int tipoJuego)
    {
        var g = Gestor;
        for (int n = 0; n < niveles; n++)
        {
            if (tipoJuego == 1) g.puntuacionesEscenariosPinyata[0].puntuacionesNivelesPinyata.Add(new GestorPartida.PuntuacionNivelPinyata(1, 0, 20, 1));
            else g.puntuacionesEscenarios[0].puntuacionesNiveles.Add(new GestorPartida.PuntuacionNivel(1, 0, 20, 1, 10, 15, 25, -1, 1, 1, 1, -1));
        }
    }

    /// <summary>Loads a scene as a menu exit would and steps until it is the active one and past its first frame.</summary>
    public void IrA(string escena)
    {
        Scenes.Load(escena);
        Assert.True(EsperarEscena(escena, 10), escena + " did not load");
        H.Step(2);
    }

    /// <summary>A classic record won in <paramref name="tiempo"/> s against the thresholds (honour, silver, bronze).</summary>
    public static GestorPartida.PuntuacionNivel Registro(float tiempo, float honor = 10, float plata = 15, float bronce = 25,
        int diamante = -1, int unIntento = -1, int intentos = 1, int muertes = 0) =>
        new(intentos, muertes, tiempo, tiempo >= 0 ? 1 : -1, honor, plata, bronce, -1, -1, -1, unIntento, diamante);

    public List<GestorPartida.PuntuacionNivel> Clasicos(int mundo) => Gestor.puntuacionesEscenarios[mundo].puntuacionesNiveles;
    public List<GestorPartida.PuntuacionNivelPinyata> Pinyatas(int mundo) => Gestor.puntuacionesEscenariosPinyata[mundo].puntuacionesNivelesPinyata;

    public void Dispose()
    {
        foreach (var k in new[] { KeyCode.RightArrow, KeyCode.LeftArrow }) Driver.SetKey(k, false);
        H.Dispose();
        JuegoDePrueba.ReiniciarEstaticos();
    }
}
