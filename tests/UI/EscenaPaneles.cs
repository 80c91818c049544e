using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

/// <summary>
/// A game scene with what the panel kit talks to: "/GestorPartida" with the focus poll, "/Sonidos" with the
/// card and GUI sounds, and "/Menu/PanelesUI" built from its template. Game statics are reset around it.
/// </summary>
public sealed class EscenaPaneles : IDisposable
{
    public const string Escena = "prueba-paneles";
    readonly EscenaEnCodigo escena;
    public Harness H => escena.H;

    public EscenaPaneles(bool conSonidos = true, bool conVerFoco = true, Action<GameObject>? extra = null)
    {
        escena = new EscenaEnCodigo(Escena, () =>
        {
            var roots = new List<GameObject>();
            var gestor = GameObject.CreateDetached("GestorPartida");
            if (conVerFoco) gestor.AddComponent<ControlVerFocoOpcionSeleccionada>();
            roots.Add(gestor);
            if (conSonidos) roots.Add(EscenaEnCodigo.Sonidos("CartelaEntra", "GUI_In", "GUI_Out"));
            var menu = GameObject.CreateDetached("Menu");
            PlantillaPanelesUI.PanelesUI().Transform.SetParent(menu.Transform, false);
            roots.Add(menu);
            if (extra != null) { var e = GameObject.CreateDetached("Extra"); extra(e); roots.Add(e); }
            return roots;
        });
    }


    public ControlPanelesUI Paneles => H.Find("/Menu/PanelesUI")!.GetComponent<ControlPanelesUI>()!;
    public ControlFocoJuego Foco => H.Find("/Menu/PanelesUI")!.GetComponent<ControlFocoJuego>()!;
    public ControlVerFocoOpcionSeleccionada VerFoco => H.Find("/GestorPartida")!.GetComponent<ControlVerFocoOpcionSeleccionada>()!;
    public AudioSource Sonido(string n) => H.Find("/Sonidos/" + n)!.GetComponent<AudioSource>()!;
    public static CanvasGroup Grupo(GameObject go) => go.GetComponent<CanvasGroup>()!;
    public bool BloqueoArriba => Paneles.panelEvitarInteraccionUsuario!.ActiveSelf;
    public string[] Pila => Foco.panelesAbiertos.Take(Foco.numPanelesAbiertos).ToArray();

    /// <summary>Steps whole frames for that many seconds of real time.</summary>
    public void Segundos(float s) => H.StepSeconds(s);

    public void Dispose() => escena.Dispose();
}
