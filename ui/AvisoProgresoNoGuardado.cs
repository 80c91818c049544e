using System.Collections;
using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The short notice that progress cannot be saved, and why: a banner that slides down from the top edge over
/// whatever screen is showing, stays a few seconds and goes. It lives across scene loads while it shows and
/// never catches a tap.
/// </summary>
public class AvisoProgresoNoGuardado : Component
{
    public const string NombreRaiz = "AvisoProgresoNoGuardado";
    public const float TiempoVisible = 6f;
    const float YVisible = -16f, YOculto = 190f, Alto = 170f;

    public string claveMotivo = "AvisoGuardado-Error";

    /// <summary>The text key that says why, from the failure of the write (or of the move aside).</summary>
    public static string ClaveMotivo(Exception e) =>
        e is GestorPartida.CarpetaEnUsoException ? ClaveOtraCopia
        : FileLayer.IsDiskFull(e) ? "AvisoGuardado-SinEspacio" : FileLayer.IsReadOnly(e) ? "AvisoGuardado-SoloLectura" : "AvisoGuardado-Error";

    public const string ClaveOtraCopia = "AvisoGuardado-OtraCopia";

    /// <summary>Shows the notice on the current screen.</summary>
    public static void Mostrar(string claveMotivo)
    {
        var raiz = new GameObject(NombreRaiz);
        GameObject.DontDestroyOnLoad(raiz);
        var canvas = raiz.AddComponent<Canvas>();
        canvas.sortingOrder = 40;
        raiz.AddComponent<RectTransform>().Stretch();

        var banda = EstiloUI.Widget(raiz, "Banda", new Vector2(820, Alto));
        var rt = (RectTransform)banda.Transform;
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.anchoredPosition = new Vector2(0, YOculto);
        var tarjeta = EstiloUI.TarjetaRedondeada(banda, "Tarjeta", new Vector2(820, Alto));
        foreach (var img in tarjeta.GetComponentsInChildren<Image>()) img.raycastTarget = false;
        EstiloUI.Texto(tarjeta, "Titulo", Idioma.Texto("AvisoGuardado-Titulo", true), EstiloUI.TamanoTexto, new Vector2(780, 48), new Vector2(0, 46),
            TextAnchor.MiddleCenter, EstiloUI.Petardo);
        EstiloUI.Texto(tarjeta, "Motivo", Idioma.Texto(claveMotivo, true), EstiloUI.TamanoTexto - 6, new Vector2(780, 40), new Vector2(0, -4));
        EstiloUI.Texto(tarjeta, "SeguirJugando", Idioma.Texto(claveMotivo == ClaveOtraCopia ? "AvisoGuardado-SeguirJugandoSinGuardar" : "AvisoGuardado-SeguirJugando", true), EstiloUI.TamanoTexto - 8, new Vector2(780, 40),
            new Vector2(0, -48));

        var aviso = raiz.AddComponent<AvisoProgresoNoGuardado>();
        aviso.claveMotivo = claveMotivo;
        aviso.StartRoutine(aviso.Rutina(rt));
    }

    IEnumerator Rutina(RectTransform banda)
    {
        banda.TweenAnchorPosY(YVisible, 0.5f).SetEase(Ease.OutQuad).SetUpdate(true);
        yield return CoroutineUtilities.WaitForRealTime(TiempoVisible);
        bool fuera = false;
        banda.TweenAnchorPosY(YOculto, 0.4f).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(() => fuera = true);
        double limite = Time.RealTimeAsDouble + 1;
        while (!fuera && Time.RealTimeAsDouble < limite) yield return null;
        GameObject.Destroy(GameObject);
    }
}
