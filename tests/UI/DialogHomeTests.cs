/*
 * Tests the question dialog on the home screen: its texts, the back key, a refused key and what
 * follows an accept. EscenaHome resets the statics, registers a small scene built from templates,
 * loads it and runs two frames before a test starts. The tests open the dialog through
 * ControlPanelesUI_Intro and then read its state, the panel stack, the back stack and the log.
 * Disposal removes the scene and resets the same statics again.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

/// <summary>The home screen's panels with a started game-state manager and the interface sounds.</summary>
public sealed class EscenaHome : IDisposable
{
    const string Escena = "prueba-home-dialogos";
    public readonly Harness H;

    public EscenaHome()
    {
        // The statics are reset before the harness exists, so the scene's objects start from fresh
        // state rather than from what an earlier test left.
        Tindrel.Tests.State.JuegoDePrueba.ReiniciarEstaticos();
        JuegoPaneles.Reiniciar();
        GameStatics.Reset();
        H = new Harness();
        Directory.CreateDirectory(H.DataFolder);
        // The scene is registered as a function, so its objects are built when it is loaded. The
        // panels hang under Menu because the properties below look them up by that path.
        SceneManager.Register(Escena, () =>
        {
            var gestor = PlantillasEscenaJuego.GestorPartida();
            var menu = GameObject.CreateDetached("Menu");
            PlantillaPanelesUI.PanelesUI_Intro().Transform.SetParent(menu.Transform, false);
            return new List<GameObject> { gestor, PlantillasEscenaJuego.GestorGameCenter(), menu, PlantillasEscenaJuego.SonidosRaiz() };
        });
        H.LoadScene(Escena);
        H.Step(2);
    }

    public ControlPanelesUI_Intro K => H.Find("/Menu/PanelesUI_Intro")!.GetComponent<ControlPanelesUI_Intro>()!;
    public ControlFocoHome Foco => H.Find("/Menu/PanelesUI_Intro")!.GetComponent<ControlFocoHome>()!;
    public GestorPartida Gestor => H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!;
    /// <summary>
    /// The open count marks the end of the stack; entries of the array past it are left out.
    /// </summary>
    public string[] Pila => Foco.panelesAbiertos.Take(Foco.numPanelesAbiertos).ToArray();

    public void Dispose()
    {
        // Registration outlives a single harness, so it is undone here by name.
        SceneManager.Unregister(Escena);
        H.Dispose();
        Tindrel.Tests.State.JuegoDePrueba.ReiniciarEstaticos();
        JuegoPaneles.Reiniciar();
        GameStatics.Reset();
    }
}

public class DialogHomeTests : IDisposable
{
    readonly EscenaHome e = new();
    public void Dispose() => e.Dispose();

    /// <summary>
    /// Checks three questions that home accepts. Where a number is given, the placeholder
    /// [numPetardos] is replaced by it before comparing, for example by 50 for the interstitial
    /// question.
    /// </summary>
    [Theory]
    [InlineData("ConfirmarPermisoNotificaciones", "PanelPregunta-TextoPregunta-ConfirmarPermisoNotificaciones", false, null)]
    [InlineData("ConfirmarIntersitialAds", "PanelPregunta-TextoPregunta-ConfirmarIntersitialAds", false, "50")]
    [InlineData("ConfirmarVideoObtenerPetardos", "PanelPregunta-TextoPregunta-ConfirmarVideoObtenerPetardos", true, "10")]
    public void Home_keys_show_their_texts_and_back_closes_without_a_follow_up(string clave, string clavePregunta, bool video, string? numero)
    {
        var back = BrankelBackHandler.Instance;
        int pila = back.Count;
        e.K.MostrarPanelPregunta(clave, 2);
        string texto = Idioma.Texto(clavePregunta, false);
        if (numero != null) texto = texto.Replace("[numPetardos]", numero);
        Assert.Equal(texto, e.K.panelPregunta_TextoPregunta!.text);
        Assert.Equal(video, e.K.panelPregunta_VideoAdImage!.ActiveSelf);
        Assert.Equal(pila + 1, back.Count);
        Assert.Equal("PanelPregunta", e.Pila[^1]);
        e.H.Step(30);
        // Peek hands out the top action without removing it. The action itself closes the dialog
        // and takes its entry off, which is why the count falls back to its starting value.
        back.PeekBackStack()!(); // the back key
        Assert.Equal(pila, back.Count);
        Assert.True(e.K.iniciarSalirPanelPregunta);
        e.H.Step(45);
        Assert.False(e.K.panelPregunta!.ActiveSelf);
        Assert.True(back.backEnabled); // nothing else came: the key is on again
        Assert.DoesNotContain(e.H.Log.Lines, l => l.Text.Contains("aun no disponible"));
    }

    /// <summary>
    /// Home does not handle the extra-time question. The refusal still raises the exit flag, so a
    /// routine waiting on the dialog is not stuck, and it adds nothing to the back stack.
    /// </summary>
    [Fact]
    public void Level_only_key_is_refused_at_home_and_ends_a_wait_at_once()
    {
        e.K.MostrarPanelPregunta("TiempoExtraNivelDificil", 2);
        Assert.True(e.K.iniciarSalirPanelPregunta);
        Assert.True(e.H.Log.Contains("*** ERROR *** pregunta='TiempoExtraNivelDificil' no contemplada en MostrarPanelPregunta()"));
        Assert.Equal(0, BrankelBackHandler.Instance.Count);
    }

    [Fact]
    public void Accept_closes_and_starts_the_get_lives_follow_up_a_quarter_second_later()
    {
        e.K.MostrarPanelPregunta("ConfirmarPermisoNotificaciones", 2);
        e.H.Step(30);
        e.K.BotonAceptarPanelPregunta();
        Assert.Equal(1, Prefs.GetInt(GestorNotificaciones.PrefPermiso));
        // A quarter second is 15 frames: after 14 the follow-up must not have run, after 16 it
        // must have. The permission preference, by contrast, is written at once.
        e.H.Step(14);
        Assert.False(e.H.Log.Contains("*** Obener pertardos gratis ***"));
        e.H.Step(2);
        Assert.True(e.H.Log.Contains("*** Obener pertardos gratis ***"));
    }
}
