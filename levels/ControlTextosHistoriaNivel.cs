/*
 * Tells a level's story on its first load, then hands play back. Start either switches the object
 * off or parks the controls, holds the fuse and snaps the camera to the story's framing; the
 * Esperar routine then glides the camera into place and opens the phrase panel. Update and
 * TextosAvanzar both lead to SiguienteFrase, which starts IrJuego once no phrase is left. IrJuego
 * puts back what Start saved, so each value must be read in Start before it is changed. The
 * subclasses supply only the phrase prefix, offsets, camera floors, target, yaw and gate.
 */
using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A told story of one level scene with its own camera: the standard camera intro is cancelled, the camera frames
/// the scene while the phrases show, and the return to play darkens the screen, snaps the camera behind it and
/// glides back to the level's view before the controls come back. Each level's values are its subclass's defaults.
/// </summary>
public abstract class ControlTextosHistoriaNivel : Component
{
    public Canvas? canvasUI;
    public Text? textoHistoria;
    public GameObject? panelTextoHistoria;
    /// <summary>Framing look-at offset, framing position offset and the correction added for the snap at the start.</summary>
    public Vector3 offsetPosicionTargetRotacionEncuadre, offsetObjetivoEncuadre, correccionOffsetObjetivoEncuadre;
    /// <summary>
    /// Added to the level's own goal offset for the snap in IrJuego; the glide that follows removes
    /// it again.
    /// </summary>
    public Vector3 correccionOffsetObjetivoParaAnimacionPetardo = new(-7, 7, -15);
    /// <summary>
    /// Set by the callback given to AbrirAlTerminarCarga in Esperar; until then Update and
    /// TextosAvanzar ignore the player.
    /// </summary>
    public bool iniciado;
    /// <summary>
    /// Counts from 1 and is handed by ref to PanelHistoria.SiguienteFrase, which can move it on.
    /// </summary>
    public int numFraseActual = 1;
    internal GameObject? menuControles, direccionConBotones, filtrosConBotones, panelIndicadorTiempo;
    /// <summary>
    /// Resting places of the parked controls, kept so that IrJuego can slide each one back to where
    /// it was.
    /// </summary>
    internal float yInicialDireccionConBotones, xInicialFiltrosConBotones, yInicialPanelIndicadorTiempo;
    internal Transform? personaje;
    internal string nombrePetardo = "";
    internal bool generoNombreEsMasculino = true;
    internal ControlPanelesUI? controlPanelesUI;
    internal ControlCamara? controlCamara;
    internal DatosNivel? datosNivel;
    internal Vector3 offsetPosicionTargetRotacionInicial, offsetObjetivoInicial;
    internal float yMinPosicionTargetRotacionControlCamaraInicial, yMinPositionObjetivoControlCamaraInicial;
    internal ControlCargaNiveles? controlCargaNiveles;
    internal GestorPartida? gestorPartida;
    /// <summary>
    /// True from the start of IrJuego to its end, so that a submit during the return does not ask
    /// for another phrase.
    /// </summary>
    public bool IrJuegoEnCurso { get; private set; }

    /// <summary>The phrase keys' prefix, hyphen included.</summary>
    protected abstract string Prefijo { get; }
    /// <summary>
    /// Yaw given to the character while the phrases show; IrJuego turns it to 90 whatever was used
    /// here.
    /// </summary>
    protected virtual float YawMientrasHistoria => 90;
    /// <summary>
    /// False skips only the HistoriaAbierta check in Start; the first-load check still applies.
    /// </summary>
    protected virtual bool AplicaPuertaHistoria => true;
    /// <summary>The camera floors while the phrases show (look-at, goal); null keeps the level's.</summary>
    protected virtual float? SueloMiradaMientrasHistoria => null;
    protected virtual float? SueloObjetivoMientrasHistoria => null;
    /// <summary>What the camera follows while the phrases show.</summary>
    protected virtual Transform? ObjetivoEncuadre => personaje;

    public override void Start()
    {
        if (AplicaPuertaHistoria)
        {
            gestorPartida = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
            if (!PanelHistoria.HistoriaAbierta(gestorPartida)) { Apagar(); return; }
        }
        // These lookups may find nothing. Only the level loader is required to go on; the others
        // are tested for null where they are used.
        controlPanelesUI = GameObject.Find("/Menu/PanelesUI")?.GetComponent<ControlPanelesUI>();
        controlCamara = GameObject.Find("/PackCamara")?.GetComponent<ControlCamara>();
        datosNivel = GameObject.Find("/Nivel")?.GetComponent<DatosNivel>();
        // The return values come from the level's data and not from the camera, whose offsets and
        // floors are overwritten further down.
        if (datosNivel != null)
        {
            (offsetPosicionTargetRotacionInicial, offsetObjetivoInicial) = (datosNivel.offsetPosicionTargetRotacion, datosNivel.offsetObjetivo);
            (yMinPosicionTargetRotacionControlCamaraInicial, yMinPositionObjetivoControlCamaraInicial) =
                (datosNivel.yMinPosicionTargetRotacionControlCamara, datosNivel.yMinPositionObjetivoControlCamara);
        }
        personaje = GameObject.Find("/Personaje")?.Transform;
        controlCargaNiveles = GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>();
        // A count above 1 means the same level was loaded again, so a retry goes straight to play.
        // Both exits come before anything is held or moved, which is why Apagar has nothing to
        // undo.
        if (controlCargaNiveles == null || controlCargaNiveles.numVezCargaMismoNivel > 1) { Apagar(); return; }

        // Held here and released by FinRetardarPermisoEncenderMecha at the end of IrJuego; a path
        // that left the story without that call would leave the hold in place.
        controlCargaNiveles.RetardarPermisoEncenderMecha();
        controlCargaNiveles.AnularAnimacionInicialEstandard();
        (nombrePetardo, generoNombreEsMasculino) = PanelHistoria.Identidad();

        (menuControles, direccionConBotones, yInicialDireccionConBotones, filtrosConBotones, xInicialFiltrosConBotones) =
            PanelHistoria.ApartarControles();
        panelIndicadorTiempo = GameObject.Find(PanelHistoria.RutaPanelIndicadorTiempo);
        if (panelIndicadorTiempo != null)
        {
            // Read the resting y before shifting it: a panel at y 20 is parked at 720 and later
            // returns to 20. In the other order 720 would be taken as its home.
            yInicialPanelIndicadorTiempo = PanelHistoria.LocalY(panelIndicadorTiempo.Transform);
            PanelHistoria.PonerY(panelIndicadorTiempo.Transform, yInicialPanelIndicadorTiempo + 700);
        }

        personaje?.GetComponent<ControlPersonaje>()?.RotacionPersonaje(YawMientrasHistoria, 0);
        if (controlCamara != null)
        {
            // A floor of 0 is still a value and replaces the level's; only null leaves it alone.
            if (SueloMiradaMientrasHistoria is { } m) controlCamara.minPosicionTargetRotacionY = m;
            if (SueloObjetivoMientrasHistoria is { } o) controlCamara.minPositionObjetivoY = o;
            controlCamara.offsetPosicionTargetRotacion = offsetPosicionTargetRotacionEncuadre;
            // The correction is in this snap only. Esperar sets the same offset without it, and
            // the difference is the distance the camera glides.
            controlCamara.offsetObjetivo = offsetObjetivoEncuadre + correccionOffsetObjetivoEncuadre;
            controlCamara.CambiarTipoCamara("nena", ObjetivoEncuadre, true);
        }
        // The first phrase is put in while the panel is about to be closed, so it is ready when
        // Esperar opens it.
        if (textoHistoria != null) textoHistoria.text = PanelHistoria.Frase(Prefijo, numFraseActual, nombrePetardo, generoNombreEsMasculino);
        if (panelTextoHistoria != null) PanelHistoria.CerrarAlInstante(panelTextoHistoria);
        StartRoutine(Esperar());
    }

    /// <summary>
    /// The panel is a separate reference, so it is hidden on its own as well as this object.
    /// </summary>
    void Apagar()
    {
        panelTextoHistoria?.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Polls every 0.1 s until the entry fade has begun, so the glide to the framing is not spent
    /// before the level starts to show.
    /// </summary>
    IEnumerator Esperar()
    {
        while (controlCargaNiveles != null && !controlCargaNiveles.fadeEntradaEnElJuegoIniciado) yield return Wait.Seconds(0.1f);
        if (controlCamara != null)
        {
            controlCamara.offsetPosicionTargetRotacion = offsetPosicionTargetRotacionEncuadre;
            controlCamara.offsetObjetivo = offsetObjetivoEncuadre;
            controlCamara.CambiarTipoCamara("nena", ObjetivoEncuadre, false);
        }
        yield return PanelHistoria.AbrirAlTerminarCarga(controlCargaNiveles, panelTextoHistoria, () => iniciado = true);
    }

    public override void Update()
    {
        // Submit goes straight to the next phrase, while TextosAvanzar closes the panel first and
        // moves on from its callback.
        if (iniciado && !IrJuegoEnCurso && textoHistoria != null && textoHistoria.text != "" && PanelHistoria.SubmitParaLaHistoria())
            SiguienteFrase();
    }

    /// <summary>The advance control of the phrase panel.</summary>
    public void TextosAvanzar()
    {
        // A panel still tweening is left alone, so a second press cannot start another close and
        // skip a phrase.
        if (!iniciado || panelTextoHistoria == null || textoHistoria?.text == "" || panelTextoHistoria.Transform.IsTweening()) return;
        PanelHistoria.Cerrar(panelTextoHistoria, SiguienteFrase);
    }

    void SiguienteFrase()
    {
        // False means there was no further phrase to show, which ends the story.
        if (!PanelHistoria.SiguienteFrase(ref numFraseActual, textoHistoria, panelTextoHistoria, Prefijo, nombrePetardo, generoNombreEsMasculino))
            StartRoutine(IrJuego());
    }

    /// <summary>
    /// Takes about 0.65 s before the player has control: 0.5 s to darken, then 0.15 s for the
    /// controls to slide in.
    /// </summary>
    IEnumerator IrJuego()
    {
        IrJuegoEnCurso = true;
        // The back key would open the pause menu over the darkened screen mid-return.
        var foco = ControlVerFocoOpcionSeleccionada.Buscar();
        foco?.EvitarInteraccionUsuario();
        panelTextoHistoria?.SetActive(false);
        menuControles?.SetActive(true);
        controlPanelesUI?.FadeInPanelFondo(1, 0.5f);
        // Matches the 0.5 given to the fade, so the turn and the camera snap happen behind the
        // dark panel.
        yield return Wait.Seconds(0.5f);
        personaje?.GetComponent<ControlPersonaje>()?.RotacionPersonaje(90, 0);
        if (controlCamara != null)
        {
            // The same null tests as in Start, so only a floor that was replaced is put back: both
            // for 0x70, the goal alone for Final-2 and Final-3, neither for Final-0 and Final-1.
            if (SueloMiradaMientrasHistoria != null) controlCamara.minPosicionTargetRotacionY = yMinPosicionTargetRotacionControlCamaraInicial;
            if (SueloObjetivoMientrasHistoria != null) controlCamara.minPositionObjetivoY = yMinPositionObjetivoControlCamaraInicial;
            // With a level offset of (0, 5, -20) the camera snaps to (-7, 12, -35), then glides to
            // (0, 5, -20). The snap call must come before the offset is set back, or there would
            // be nothing to glide.
            controlCamara.offsetObjetivo = offsetObjetivoInicial + correccionOffsetObjetivoParaAnimacionPetardo;
            controlCamara.offsetPosicionTargetRotacion = offsetPosicionTargetRotacionInicial;
            controlCamara.CambiarTipoCamara("nena", personaje, true);
            controlCamara.offsetObjetivo = offsetObjetivoInicial;
            controlCamara.CambiarTipoCamara("nena", personaje, false);
        }
        controlPanelesUI?.FadeOutPanelFondo(0, 1, false);
        if (panelIndicadorTiempo != null)
            PanelHistoria.IrY(panelIndicadorTiempo.Transform, yInicialPanelIndicadorTiempo, 0.15f).SetEase(Ease.OutQuad);
        if (direccionConBotones != null)
            PanelHistoria.IrY(direccionConBotones.Transform, yInicialDireccionConBotones, 0.15f).SetEase(Ease.OutQuad);
        if (filtrosConBotones != null)
            PanelHistoria.IrX(filtrosConBotones.Transform, xInicialFiltrosConBotones, 0.15f).SetEase(Ease.OutQuad);
        // As long as the three slides, so the fuse hold and the input block are lifted once the
        // controls are back in place.
        yield return Wait.Seconds(0.15f);
        controlCargaNiveles?.FinRetardarPermisoEncenderMecha();
        // Pairs with EvitarInteraccionUsuario above, on the same object kept across the waits.
        foco?.LiberarEvitarInteraccionUsuario();
        IrJuegoEnCurso = false;
    }
}

/// <summary>The sheep's taunts in "0x70": the camera watches a sheep while they show.</summary>
public class Nivel0x70ControlTextosHistoria : ControlTextosHistoriaNivel
{
    public Transform? ovejaEnfocarCamara;
    public float yMinPosicionTargetRotacionControlCamaraConPanelTextoHistoria = 12, yMinPositionObjetivoControlCamaraConPanelTextoHistoria = 2;

    /// <summary>
    /// The offsets are inherited fields, so a constructor sets their defaults. The snap is at
    /// (-0.39, -2.7, -6.26), the sum with the correction, and the glide ends at (-2.39, 2.3,
    /// -14.26).
    /// </summary>
    public Nivel0x70ControlTextosHistoria() =>
        (offsetPosicionTargetRotacionEncuadre, offsetObjetivoEncuadre, correccionOffsetObjetivoEncuadre) =
        (new Vector3(0, -0.42f, -0.21f), new Vector3(-2.39f, 2.3f, -14.26f), new Vector3(2, -5, 8));

    protected override string Prefijo => "Nivel0x70Texto-";
    protected override float YawMientrasHistoria => 0;
    protected override float? SueloMiradaMientrasHistoria => yMinPosicionTargetRotacionControlCamaraConPanelTextoHistoria;
    protected override float? SueloObjetivoMientrasHistoria => yMinPositionObjetivoControlCamaraConPanelTextoHistoria;
    /// <summary>
    /// The sheep is followed only during the story; IrJuego passes the character to the camera
    /// instead.
    /// </summary>
    protected override Transform? ObjetivoEncuadre => ovejaEnfocarCamara;
}

/// <summary>The meeting with the great sheep at the end of world 1.</summary>
public class NivelFinal0ControlTextosHistoria : ControlTextosHistoriaNivel
{
    /// <summary>
    /// Snaps at (-3.75, 6.5, -12), then draws back to (-9.75, 6.5, -16).
    /// </summary>
    public NivelFinal0ControlTextosHistoria() =>
        (offsetPosicionTargetRotacionEncuadre, offsetObjetivoEncuadre, correccionOffsetObjetivoEncuadre) =
        (new Vector3(3.75f, 0.1f, 0), new Vector3(-9.75f, 6.5f, -16), new Vector3(6, 0, 4));

    protected override string Prefijo => "Final-0Texto-";
}

/// <summary>The door at the end of the desert.</summary>
public class NivelFinal1ControlTextosHistoria : ControlTextosHistoriaNivel
{
    public NivelFinal1ControlTextosHistoria() =>
        (offsetPosicionTargetRotacionEncuadre, offsetObjetivoEncuadre, correccionOffsetObjetivoEncuadre) =
        (Vector3.Zero, new Vector3(-13, 3, -8), new Vector3(3.5f, 0, 1));

    protected override string Prefijo => "Final-1Texto-";
}

/// <summary>The doubts deep in the cave.</summary>
public class NivelFinal2ControlTextosHistoria : ControlTextosHistoriaNivel
{
    /// <summary>
    /// Being a plain float, its default 0 counts as a floor and replaces the level's goal floor
    /// during the story.
    /// </summary>
    public float yMinPositionObjetivoControlCamaraConPanelTextoHistoria;

    public NivelFinal2ControlTextosHistoria() =>
        (offsetPosicionTargetRotacionEncuadre, offsetObjetivoEncuadre, correccionOffsetObjetivoEncuadre) =
        (new Vector3(0.1f, 0, 0), new Vector3(-3, 1, -10), new Vector3(1, 0, 5));

    protected override string Prefijo => "Final-2Texto-";
    protected override float? SueloObjetivoMientrasHistoria => yMinPositionObjetivoControlCamaraConPanelTextoHistoria;
}

/// <summary>The frosted door of the north: told on every first load, in either mode.</summary>
public class NivelFinal3ControlTextosHistoria : ControlTextosHistoriaNivel
{
    public float yMinPositionObjetivoControlCamaraConPanelTextoHistoria;

    public NivelFinal3ControlTextosHistoria() =>
        (offsetPosicionTargetRotacionEncuadre, offsetObjetivoEncuadre, correccionOffsetObjetivoEncuadre) =
        (new Vector3(0, 1, 0), new Vector3(-20, 1, -10), new Vector3(7, 0, 3));

    protected override string Prefijo => "Final-3Texto-";
    /// <summary>
    /// With the gate off gestorPartida is not looked up and stays null; the load count alone
    /// decides whether the story is told.
    /// </summary>
    protected override bool AplicaPuertaHistoria => false;
    protected override float? SueloObjetivoMientrasHistoria => yMinPositionObjetivoControlCamaraConPanelTextoHistoria;
}
