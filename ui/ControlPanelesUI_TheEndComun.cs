using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// What the two closing screens share: the thanks lines, the home button, the whole-screen fade, the ending music
/// and the one-way leave. The classic screen adds the not-yet ending; the Pinyata screen is just this.
/// </summary>
public abstract class ControlPanelesUI_TheEndComun : Component
{
    public const float DuracionSalida = 1.5f;

    public GameObject? thisIsTheEnd;
    public GameObject? panelFade;
    public Text? thisIsTheEnd_Thanks;
    public Text? thisIsTheEnd_AndRemember;
    public Text? thisIsTheEnd_Run;
    public Button? thisIsTheEnd_Boton;
    public ControlMusicaGeneral? controlMusicaGeneral;
    /// <summary>A leave has started; later presses (touch or Submit) do nothing.</summary>
    public bool seHaPulsadoBotonSalir;

    public override void Awake()
    {
        OcultarPantallas();
        FadeOutPanelFade(0, 0);
        controlMusicaGeneral = GameObject.Find("/Sonidos/MusicaGeneral")?.GetComponent<ControlMusicaGeneral>();
        controlMusicaGeneral?.PlayMusicaTheEnd();
    }

    protected virtual void OcultarPantallas() => Activar(thisIsTheEnd, false);

    public override void Update()
    {
        if (JugadorEntrada.Actual.GetButtonDown(InputPlayer.Submit)) PulsarSubmit();
    }

    protected virtual void PulsarSubmit()
    {
        if (Visible(thisIsTheEnd_Boton)) AccionesIrHome();
    }

    protected static bool Visible(Button? b) => b.Alive() && b!.GameObject.ActiveInHierarchy && b.IsActiveAndEnabled;

    protected static void Activar(GameObject? go, bool activo)
    {
        if (go.Alive()) go!.SetActive(activo);
    }

    protected static void Poner(Text? t, string texto)
    {
        if (t.Alive()) t!.text = texto;
    }

    public virtual void ObtenerLiteralesThisIsTheEnd()
    {
        Poner(thisIsTheEnd_Thanks, Idioma.Texto("ThisIsTheEnd-Thanks", true));
        Poner(thisIsTheEnd_AndRemember, Idioma.Texto("ThisIsTheEnd-AndRemember", true));
        Poner(thisIsTheEnd_Run, Idioma.Texto("ThisIsTheEnd-Run", true));
    }

    public void AccionesIrHome()
    {
        if (!EmpezarSalida()) return;
        SonidosGUI_Out();
        StartRoutine(ProgramarIrEscena(FadeIrEscena.Home, DuracionSalida));
    }

    /// <summary>True for the first leave only; it puts the selection back to world 0, level 0 for the next screen.</summary>
    protected bool EmpezarSalida()
    {
        if (seHaPulsadoBotonSalir) return false;
        seHaPulsadoBotonSalir = true;
        GestorPartida.escenarioSel = 0;
        GestorPartida.nivelSel = 0;
        return true;
    }

    public IEnumerator ProgramarIrEscena(string nombreEscena, float duracionFade)
    {
        FadeInPanelFade(1, duracionFade);
        var musica = controlMusicaGeneral.Alive() ? controlMusicaGeneral : null;
        musica?.FadeOut(duracionFade);
        yield return Wait.Seconds(duracionFade);
        AntesDeCargar(nombreEscena, musica);
        Scenes.Load(nombreEscena);
    }

    protected virtual void AntesDeCargar(string nombreEscena, ControlMusicaGeneral? musica) { }

    public void FadeInPanelFade(float alphaPanel, float duracionFade) => KitPaneles.FadeInFondo(panelFade, alphaPanel, duracionFade);

    public void FadeOutPanelFade(float alphaPanel, float duracionFade)
    {
        // At creation the panel must be gone before the first picture, not a frame later when a tween ends.
        if (duracionFade <= 0 && panelFade.Alive())
        {
            var grupo = KitPaneles.Grupo(panelFade!);
            grupo.KillTweens();
            grupo.alpha = alphaPanel;
            panelFade!.SetActive(false);
            return;
        }
        KitPaneles.FadeOutFondo(panelFade, alphaPanel, duracionFade, false);
    }

    public void SonidosGUI_In() => KitPaneles.Sonar("GUI_In");

    public void SonidosGUI_Out() => KitPaneles.Sonar("GUI_Out");
}
