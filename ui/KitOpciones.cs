using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>The six switches of the options panel, in their order on the panel.</summary>
public enum OpcionConfiguracion { TipoControl, Musica, MarcadorTiempo, ModoDaltonico, TransicionesRapidas, HapticFeedback }

/// <summary>The options, language and share panels' texts, the same in both controllers.</summary>
public sealed class DatosOpciones
{
    public Text? panelOpcionesConfiguracion_titulo;
    /// <summary>One label per switch, in the order of <see cref="OpcionConfiguracion"/>.</summary>
    public readonly Text?[] panelOpcionesConfiguracion_textoBoton = new Text?[KitOpciones.NumOpciones];
    public GameObject? panelOpcionesConfiguracion_botonHapticFeedback;
    public Text? panelOpcionesConfiguracion_textoBotonIdioma;
    public Text? panelOpcionesConfiguracion_textGDPR;
    public Text? panelIdiomas_titulo;
    public Text? panelCompartirTindrel_titulo;
    // The entries' places as built, so the shown ones close up when one is hidden.
    internal readonly LugaresEntradas entradas = new();

    public Text? Texto(OpcionConfiguracion o) => panelOpcionesConfiguracion_textoBoton[(int)o];
}

/// <summary>
/// The options panel's switches: each flips one preference, which takes effect at once and survives restarts. A
/// press reads the stored value with its default and writes one of two values; any other stored value stays until
/// the next press. Also the language and share panels' texts and the share button's acoustic answer.
/// </summary>
public static class KitOpciones
{
    public const int NumOpciones = 6;
    const string Base = "PanelOpcionesConfiguracion-TextoBoton";
    const string Opciones = "MargenesSeguridad/PanelCentral/PanelOpciones/";

    sealed record Fila(string Clave, string Boton, Func<int> Defecto, Func<int, int> Pulsado, Func<int, string> Sufijo);

    static int HapticaPorDefecto() => HapticController.instance.Alive() ? HapticController.instance!.DefaultIdHapticFeedbackExplosionType : 6;

    static readonly Fila[] filas =
    [
        new("controlDireccionConBotones", "TipoControl", () => 1, v => v == 1 ? 0 : 1, v => v == 1 ? "-Botones" : "-Stick"),
        new(ControlMusicaGeneral.PrefVolumenMusica, "Musica", () => 100, v => v <= 0 ? 100 : 0, v => v <= 0 ? "-Off" : "-On"),
        new(ControlMenuEnergia.PreferenciaMostrarMarcador, "MarcadorTiempo", () => 0, v => v == 1 ? 0 : 1, v => v == 1 ? "-On" : "-Off"),
        new("mostrarModoDaltonico", "ModoDaltonico", () => 0, v => v == 1 ? 0 : 1, v => v == 1 ? "-On" : "-Off"),
        new("mostrarTransicionesRapidas", "TransicionesRapidas", () => 0, v => v == 1 ? 0 : 1, v => v == 1 ? "-On" : "-Off"),
        new(ControlPersonaje.PreferenciaHapticaExplosion, "HapticFeedback", HapticaPorDefecto, v => v < 0 ? HapticaPorDefecto() : -1, v => v < 0 ? "-Off" : "-On"),
    ];

    public static string Clave(OpcionConfiguracion o) => filas[(int)o].Clave;

    /// <summary>The stored value, or the option's default when there is none.</summary>
    public static int Valor(OpcionConfiguracion o) => Prefs.GetInt(filas[(int)o].Clave, filas[(int)o].Defecto());

    /// <summary>Flips the option in the store; returns the new value.</summary>
    public static int Pulsar(OpcionConfiguracion o)
    {
        int nuevo = filas[(int)o].Pulsado(Valor(o));
        Prefs.SetInt(filas[(int)o].Clave, nuevo);
        return nuevo;
    }

    /// <summary>The option's base text followed by the text of its state, e.g. "Music: " + "switched on".</summary>
    public static string Etiqueta(OpcionConfiguracion o)
    {
        string clave = Base + filas[(int)o].Boton;
        return Idioma.Texto(clave, true) + Idioma.Texto(clave + filas[(int)o].Sufijo(Valor(o)), true);
    }

    /// <summary>"Language: " followed by the current language's own name.</summary>
    public static string EtiquetaIdioma() => Idioma.Texto(Base + "Idioma", true) + Idioma.Texto("NombreIdioma", true);

    static Text? TextoDe(Transform t, string ruta) => t.Find(ruta)?.GameObject.GetComponent<Text>();

    static void Poner(Text? t, string s)
    {
        if (t != null) t.text = s;
    }

    /// <summary>Finds the options panel's texts and sets each entry to its base text.</summary>
    public static void ObtenerDatosInicialesOpciones(DatosOpciones d, GameObject? panel)
    {
        if (!panel.Alive()) return;
        var t = panel!.Transform;
        d.panelOpcionesConfiguracion_titulo = TextoDe(t, "MargenesSeguridad/PanelCentral/Titulo");
        for (int i = 0; i < NumOpciones; i++)
        {
            d.panelOpcionesConfiguracion_textoBoton[i] = TextoDe(t, Opciones + "Boton" + filas[i].Boton + "/Text");
            Poner(d.panelOpcionesConfiguracion_textoBoton[i], Idioma.Texto(Base + filas[i].Boton, true));
        }
        d.panelOpcionesConfiguracion_botonHapticFeedback = t.Find(Opciones + "BotonHapticFeedback")?.GameObject;
        d.entradas.Capturar(t.Find(Opciones.TrimEnd('/')));
        d.panelOpcionesConfiguracion_textoBotonIdioma = TextoDe(t, Opciones + "BotonIdioma/Text");
        d.panelOpcionesConfiguracion_textGDPR = TextoDe(t, Opciones + "GDPR/Text");
        Poner(d.panelOpcionesConfiguracion_titulo, Idioma.Texto("PanelOpcionesConfiguracion-Titulo", true));
        // Quietly here: not every language has this text, and the label is made again, with its check, when shown.
        Poner(d.panelOpcionesConfiguracion_textoBotonIdioma, Idioma.Texto(Base + "Idioma", false));
        Poner(d.panelOpcionesConfiguracion_textGDPR, Idioma.Texto("PanelOpcionesConfiguracion-textGDPR", true));
    }

    public static void ObtenerDatosInicialesIdiomas(DatosOpciones d, GameObject? panel)
    {
        if (!panel.Alive()) return;
        d.panelIdiomas_titulo = TextoDe(panel!.Transform, "MargenesSeguridad/PanelCentral/Titulo");
        Poner(d.panelIdiomas_titulo, Idioma.Texto("PanelIdiomas-Titulo", true));
    }

    public static void ObtenerDatosInicialesCompartir(DatosOpciones d, GameObject? panel)
    {
        if (!panel.Alive()) return;
        d.panelCompartirTindrel_titulo = TextoDe(panel!.Transform, "PanelCentral/Titulo");
        Poner(d.panelCompartirTindrel_titulo, Idioma.Texto("PanelCompartirTindrel-Titulo", true));
    }

    public static void ActualizarTextoBoton(DatosOpciones d, OpcionConfiguracion o) => Poner(d.Texto(o), Etiqueta(o));

    /// <summary>
    /// Every label in the order of the switches, then the language. The haptic switch is offered only where there
    /// is a haptic device.
    /// </summary>
    public static void ActualizarDatos(DatosOpciones d)
    {
        for (int i = 0; i < NumOpciones; i++) ActualizarTextoBoton(d, (OpcionConfiguracion)i);
        Poner(d.panelOpcionesConfiguracion_textoBotonIdioma, EtiquetaIdioma());
        if (d.panelOpcionesConfiguracion_botonHapticFeedback.Alive())
            d.panelOpcionesConfiguracion_botonHapticFeedback!.SetActive(HapticController.HapticDevice);
        d.entradas.Cerrar();
    }

    /// <summary>The privacy entry only sets its own text again.</summary>
    public static void GdprPopUp(DatosOpciones d) => Poner(d.panelOpcionesConfiguracion_textGDPR, Idioma.Texto("PanelOpcionesConfiguracion-textGDPR", true));

    /// <summary>A share press: a sound and a log line, at most once every <paramref name="espera"/> seconds of real time.</summary>
    public static void PulsarCompartir(ref float ultimo, float espera)
    {
        float ahora = Time.RealTime;
        if (ahora < ultimo + espera) return;
        Log.Info("BotonCompartirNativoPanelCompartirTindrel ()");
        KitPaneles.Sonar("GUI_In");
        ultimo = ahora;
    }

    /// <summary>The options panel's language entry: the language panel comes in over it.</summary>
    internal static void AbrirIdiomas(IPanelObtenerVidas c, GameObject? opciones, GameObject? idiomas, BrankelBackHandler.BackDelegate cerrar)
    {
        if (!KitObtenerVidas.Disponible(opciones)) return;
        KitPaneles.ApilarAtras(cerrar);
        c.AnimacionPanelSale(opciones, 1);
        c.AnimacionPanelEntra(idiomas, 0.5f, 1);
    }

    /// <summary>The language panel's close and back action: back to the options panel.</summary>
    internal static void CerrarIdiomas(IPanelObtenerVidas c, GameObject? opciones, GameObject? idiomas)
    {
        if (!KitObtenerVidas.Disponible(idiomas)) return;
        KitPaneles.SoltarAtras();
        c.AnimacionPanelSale(idiomas, 1);
        c.AnimacionPanelEntra(opciones, 0.5f, 1);
    }

    /// <summary>
    /// A share-card button: pops the card's way back only when its opener pushed one, logs, and says whether the
    /// card is to close (false when it is not shown).
    /// </summary>
    public static bool PulsarBotonCompartir(GameObject? tarjeta, ref bool enPila, string? log)
    {
        if (!KitObtenerVidas.TomarPulsacion(tarjeta)) return false;
        var back = BrankelBackHandler.Instance;
        if (enPila) back.PopStack();
        enPila = false;
        back.backEnabled = false;
        if (log != null) Log.Info(log);
        return true;
    }

    /// <summary>The colour-blind look is applied by "/GestorColor" where the scene has one, and the filter buttons
    /// follow it at once, so each keeps the colour its layer takes.</summary>
    public static void AplicarModoDaltonico()
    {
        var gestorColor = GameObject.Find("/GestorColor");
        if (gestorColor != null) SceneCalls.Run(gestorColor, "ControlGestorColor.AplicarModoColorSeleccionado", "Opciones");
        GameObject.Find("/Menu/MenuControles")?.GetComponent<ControlAspectoMFi>()?.AplicarAspectoFiltros();
    }
}
