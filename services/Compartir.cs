using Tindrel.Engine;

namespace Tindrel.Game;

public enum ShareDestination { Twitter, Facebook, Whatsapp, Mail, NativeShare }

/// <summary>What a share button hands to a share service.</summary>
public readonly record struct ShareRequest(ShareDestination Destination, string Texto, string TituloMail, string Cabecera, string Imagen);

/// <summary>A share facility (system share sheet, social apps, mail).</summary>
public interface IShareService
{
    void Share(ShareRequest request);
}

/// <summary>No share facility on the desktop: the buttons only log.</summary>
public sealed class NoShareService : IShareService
{
    public void Share(ShareRequest request) { }
}

/// <summary>Share buttons. Each logs its own name; a connected service gets the texts and the image.</summary>
public class Compartir : Component
{
    /// <summary>Resource path of the image to share.</summary>
    public string imagenCompartir = "";
    public string textoCompartir = "";
    public string tituloMail = "";
    public string cabeceraNativeSharing = "";

    /// <summary>The share facility; the one place a real one plugs in.</summary>
    public static IShareService Service = new NoShareService();

    /// <summary>Whether a share facility is connected; without one no share button is shown.</summary>
    public static bool HayServicio => Service is not NoShareService;

    public void CompartirTwitter() => Share(nameof(CompartirTwitter), ShareDestination.Twitter);
    public void CompartirFacebook() => Share(nameof(CompartirFacebook), ShareDestination.Facebook);
    public void CompartirWhatsapp() => Share(nameof(CompartirWhatsapp), ShareDestination.Whatsapp);
    public void CompartirMail() => Share(nameof(CompartirMail), ShareDestination.Mail);
    public void CompartirNativeShare() => Share(nameof(CompartirNativeShare), ShareDestination.NativeShare);

    void Share(string operation, ShareDestination destination)
    {
        Log.Info(operation + "()");
        Service.Share(new ShareRequest(destination, textoCompartir ?? "", tituloMail ?? "", cabeceraNativeSharing ?? "", imagenCompartir ?? ""));
    }
}
