using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A filter pickup, on a child of the pickup object: touching it gives the filter. A level never won takes
/// the filter back at its start, so it must be taken again (not a level that ends without water, which is
/// never won); while it is untaken the fuse gets extra time.
/// </summary>
public class RecogerFiltro : Component
{
    public ControlFiltrosColor? controlFiltrosColor;
    public ControlFiltrosColor.TipoFiltrosColor tipoFiltroRecoger = ControlFiltrosColor.TipoFiltrosColor.Derecha;
    public int tiempoExtraDelNivelParaCogerElFiltro;
    public GameObject? canvasTutorial, canvasTutorialTexto, controlTutorialTexto;

    public const string PathPanelTutorial = "MargenesSeguridad/PanelScalePanelTutorialFiltroColor/PanelTutorialFiltroColor";

    public override void Start()
    {
        var filtros = GameObject.Find("/Menu")?.Transform.Find("FiltrosColor");
        if (filtros == null)
        {
            Log.Error("*** ERROR *** no se ha encontrado '/Menu/FiltrosColor' en el escenario actual");
            return;
        }
        controlFiltrosColor = filtros.GameObject.GetComponent<ControlFiltrosColor>();
        if (controlFiltrosColor == null) return;

        var gestor = GameObject.Find("/GestorPartida")?.GetComponent<GestorPartida>();
        // A level that ends without water is never won: taking the filter back there would take it, at every
        // start, from a player who earned it elsewhere, and leave it gone if they quit before the pickup.
        if (gestor != null && !NivelSinAgua())
        {
            float mejor = GestorPartida.tipoJuegoSel == 1 ? gestor.ObtenerPuntuacionPinyataNivelSel().mejorTiempo : gestor.ObtenerPuntuacionNivelSel().mejorTiempo;
            if (mejor < 0) controlFiltrosColor.EliminarFiltroDelInventario(tipoFiltroRecoger);
        }

        if (controlFiltrosColor.ComprobarFiltroEnElInventario(tipoFiltroRecoger))
        {
            canvasTutorial?.SetActive(false);
            canvasTutorialTexto?.SetActive(false);
            controlTutorialTexto?.SetActive(false);
            Transform.Parent?.GameObject.SetActive(false);
        }
        else GameObject.Find("/ControlCargaNiveles")?.GetComponent<ControlCargaNiveles>()?.sumaEnegiaExtraAlNivel(tiempoExtraDelNivelParaCogerElFiltro);
    }

    static bool NivelSinAgua() => GameObject.Find("/Nivel")?.GetComponentInChildren<ActivarNivelFinal>(true) != null;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != "Personaje" || controlFiltrosColor == null) return;
        Log.Debug("[RecogerFiltro] " + other.GameObject.Name + " => " + tipoFiltroRecoger);
        SonidosUI.Reproducir("RecogerFiltro");
        controlFiltrosColor.RecogerNuevoFiltro(tipoFiltroRecoger);
        if (canvasTutorial.Alive()) canvasTutorial!.Transform.Find(PathPanelTutorial)?.GameObject.SetActive(true);
        var pickup = Transform.Parent?.GameObject ?? GameObject;
        GameObject.Destroy(pickup);
    }
}

/// <summary>The pickup's look: a disc of the filter's colour that turns and bobs.</summary>
public class AspectoRecogerFiltro : Component
{
    public MeshRenderer? disco;
    float t0;
    Vector3 base_;

    public override void Start()
    {
        var r = GetComponent<RecogerFiltro>();
        if (r != null && disco != null)
        {
            var c = PlantillaFiltrosColor.ColorFiltro(r.tipoFiltroRecoger);
            disco.sharedMaterials = new[] { PiezasNivel.Mat("recoger-filtro-" + r.tipoFiltroRecoger, c) };
        }
        if (disco != null) base_ = disco.Transform.LocalPosition;
        t0 = Time.GameTime;
    }

    public override void Update()
    {
        if (disco == null) return;
        float t = Time.GameTime - t0;
        disco.Transform.LocalEulerAngles = new Vector3(90, t * 120f, 0);
        disco.Transform.LocalPosition = base_ + new Vector3(0, 0.15f * MathF.Sin(t * 2.5f), 0);
    }
}
