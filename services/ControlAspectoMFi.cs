using System.Collections;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The look of the in-level control buttons: the colour-blind or normal look of the filter buttons, the
/// steering mode (arrow buttons or drag strip), and the glyphs beside the filter buttons while a
/// keyboard or controller is the last input, checked every second of real time.
/// </summary>
public class ControlAspectoMFi : Component
{
    /// <summary>One filter button's look: the live material its image shows and the four variants it takes from.</summary>
    [Serializable]
    public sealed class MaterialFiltrosConBotones
    {
        public Material? material, materialNormal, materialCB, materialNormal_MFi, materialCB_MFi;
        /// <summary>The button image that shows <see cref="material"/> (its sprite and tint).</summary>
        public Image? imagen;

        internal static MaterialFiltrosConBotones Para(ControlFiltrosColor.TipoFiltrosColor tipo, string sprite, Image imagen)
        {
            Material M(string nombre, string tex) => new(Shader.Find("Unlit/Transparent") ?? Shader.Standard, nombre) { mainTexture = tex };
            // Colour-blind buttons carry the filter's pattern picture on top of its colour.
            return new MaterialFiltrosConBotones
            {
                material = M("boton-filtro-" + tipo, sprite),
                materialNormal = M("boton-filtro-" + tipo + "-normal", sprite),
                materialCB = M("boton-filtro-" + tipo + "-cb", sprite + "CB"),
                materialNormal_MFi = M("boton-filtro-" + tipo + "-normal-mfi", sprite),
                materialCB_MFi = M("boton-filtro-" + tipo + "-cb-mfi", sprite + "CB"),
                imagen = imagen,
            };
        }
    }

    public List<MaterialFiltrosConBotones> materialesFiltrosConBotones = new();
    public GameObject? direccionConBotones;
    public GameObject? direccionConGestos;
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;
    public GameObject? Derecha, Arriba, Abajo;
    public ColorFilterMfiGlyph? DerechaGlyph, ArribaGlyph, AbajoGlyph;

    bool iniciado;

    public override void Start()
    {
        controlVerFocoOpcionSeleccionada ??= ControlVerFocoOpcionSeleccionada.Buscar();
        AplicarAspecto();
        iniciado = true;
        StartRoutine(CheckAspectoMFi());
    }

    // A story puts the controls object away, which ends the poll: it comes back with the controls and checks at once,
    // so the key or face button is on each filter button from the moment it shows again.
    public override void OnEnable()
    {
        if (iniciado) StartRoutine(CheckAspectoMFi());
    }

    public void AplicarAspecto()
    {
        AplicarAspectoFiltros();
        bool botones = Prefs.GetInt("controlDireccionConBotones", 1) == 1;
        direccionConBotones?.SetActive(botones);
        direccionConGestos?.SetActive(!botones);
    }

    /// <summary>The filter buttons in the stored look: colour-blind exactly when the choice is 1.</summary>
    public void AplicarAspectoFiltros()
    {
        if (Prefs.GetInt("mostrarModoDaltonico", 0) == 1) AplicarMaterialCBEnMaterialesFiltrosConBotones();
        else AplicarMaterialNormalEnMaterialesFiltrosConBotones();
    }

    public void AplicarMaterialNormalEnMaterialesFiltrosConBotones() => Aplicar(nameof(AplicarMaterialNormalEnMaterialesFiltrosConBotones), m => m.materialNormal);
    public void AplicarMaterialCBEnMaterialesFiltrosConBotones() => Aplicar(nameof(AplicarMaterialCBEnMaterialesFiltrosConBotones), m => m.materialCB);
    public void AplicarMaterialNormal_MFiEnMaterialesFiltrosConBotones() => Aplicar(nameof(AplicarMaterialNormal_MFiEnMaterialesFiltrosConBotones), m => m.materialNormal_MFi);
    public void AplicarMaterialCB_MFiEnMaterialesFiltrosConBotones() => Aplicar(nameof(AplicarMaterialCB_MFiEnMaterialesFiltrosConBotones), m => m.materialCB_MFi);

    void Aplicar(string operacion, Func<MaterialFiltrosConBotones, Material?> variante)
    {
        Log.Info(operacion + " ()");
        foreach (var e in materialesFiltrosConBotones)
        {
            var v = variante(e);
            if (e.material == null || v == null) continue;
            e.material.shader = v.shader;
            e.material.color = v.color;
            e.material.mainTexture = v.mainTexture;
            if (e.imagen.Alive())
            {
                e.imagen!.sprite = e.material.mainTexture ?? "";
                e.imagen.color = e.material.color;
            }
        }
    }

    IEnumerator CheckAspectoMFi()
    {
        while (true)
        {
            bool conectado = controlVerFocoOpcionSeleccionada.Alive() ? controlVerFocoOpcionSeleccionada!.connected : JugadorEntrada.Actual.UsingController;
            DerechaGlyph?.SetupMfiGlyph(conectado && Derecha.Alive() && Derecha!.ActiveSelf);
            ArribaGlyph?.SetupMfiGlyph(conectado && Arriba.Alive() && Arriba!.ActiveSelf);
            AbajoGlyph?.SetupMfiGlyph(conectado && Abajo.Alive() && Abajo!.ActiveSelf);
            yield return CoroutineUtilities.WaitForRealTime(1f);
        }
    }
}

/// <summary>
/// The glyph beside a filter button: the face button of the controller in use, or for the keyboard the
/// key that toggles the filter. The picture is chosen when the glyph is shown and kept while it shows.
/// </summary>
public class ColorFilterMfiGlyph : Component
{
    public MFiGlyphType MFiGlyphType;
    public Image? SpriteRenderer;
    /// <summary>The key's label, shown on the glyph while the keyboard is the input.</summary>
    public Text? textoTecla;
    bool _showMFiGlyph;
    bool mostrandoTecla;

    public bool Mostrado => _showMFiGlyph;

    public void SetupMfiGlyph(bool showMFiGlyph)
    {
        // A switch between keyboard and controller redraws a shown glyph; a change of pad family does not.
        bool tecla = showMFiGlyph && EsTeclado();
        if (showMFiGlyph == _showMFiGlyph && (!showMFiGlyph || tecla == mostrandoTecla)) return;
        _showMFiGlyph = showMFiGlyph;
        mostrandoTecla = tecla;
        if (!showMFiGlyph)
        {
            if (textoTecla.Alive()) textoTecla!.Enabled = false;
            if (SpriteRenderer.Alive()) SpriteRenderer!.Enabled = false;
            return;
        }
        Pintar(SpriteRenderer, textoTecla, MFiGlyphType, tecla);
    }

    /// <summary>Shows a glyph: the key's label on a key cap for the keyboard, else the controller's face button.</summary>
    public static void Pintar(Image? imagen, Text? texto, MFiGlyphType tipo, bool tecla)
    {
        if (texto.Alive())
        {
            texto!.Enabled = tecla;
            if (tecla) texto.text = EtiquetaTecla(Accion(tipo)) ?? "";
        }
        if (!imagen.Alive()) return;
        imagen!.Enabled = true;
        imagen.sprite = tecla ? "" : GamepadManager.SpriteParaControlActual(tipo) ?? "";
        imagen.color = tecla ? new Color(0.93f, 0.93f, 0.9f, 0.95f) : Color.White;
    }

    public static bool EsTeclado() => JugadorEntrada.Actual.LastActiveController?.Kind == ControllerKind.Keyboard;

    public static string Accion(MFiGlyphType t) => t switch
    {
        MFiGlyphType.Arriba => InputPlayer.YellowFilter,
        MFiGlyphType.Derecha => InputPlayer.RedFilter,
        _ => InputPlayer.GreenFilter,
    };

    /// <summary>The label of the first enabled keyboard key bound to an action ("2"), none when it has no key.</summary>
    public static string? EtiquetaTecla(string accion)
    {
        foreach (var map in JugadorEntrada.Actual.Maps)
        {
            if (!map.Enabled || map.Kind != ControllerKind.Keyboard) continue;
            foreach (var b in map.Bindings)
                if (b.Action == accion && b.Source == BindingSource.Key) return Etiqueta(b.Key);
        }
        return null;
    }

    public static string Etiqueta(KeyCode k) => k switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(k - KeyCode.Alpha0)).ToString(),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Num" + (int)(k - KeyCode.Keypad0),
        >= KeyCode.A and <= KeyCode.Z => k.ToString(),
        KeyCode.UpArrow => "↑", KeyCode.DownArrow => "↓", KeyCode.LeftArrow => "←", KeyCode.RightArrow => "→",
        _ => k.ToString(),
    };
}

/// <summary>A glyph on a panel image, chosen once at its first frame.</summary>
public class ControlAspectoMFiGlyph : Component
{
    public MFiGlyphType MFiGlyphType;
    public Image? MFiGlyphImage;
    /// <summary>The key's label, for the keyboard.</summary>
    public Text? textoTecla;

    public override void Start()
    {
        MFiGlyphImage ??= GetComponent<Image>();
        if (MFiGlyphImage == null) return;
        var foco = ControlVerFocoOpcionSeleccionada.Buscar();
        bool conectado = foco != null ? foco.connected : JugadorEntrada.Actual.UsingController;
        if (conectado) ColorFilterMfiGlyph.Pintar(MFiGlyphImage, textoTecla, MFiGlyphType, ColorFilterMfiGlyph.EsTeclado());
        else
        {
            MFiGlyphImage.Enabled = false;
            if (textoTecla.Alive()) textoTecla!.Enabled = false;
        }
    }
}

/// <summary>An image with a colour-blind picture, chosen once at its first frame.</summary>
public class ControlAspectoMFi_RawImageTextureCB : Component
{
    public string textureNormal = "", textureCB = "", textureNormal_MFi = "", textureCB_MFi = "";
    public ControlVerFocoOpcionSeleccionada? controlVerFocoOpcionSeleccionada;

    public override void Start()
    {
        controlVerFocoOpcionSeleccionada ??= ControlVerFocoOpcionSeleccionada.Buscar();
        AplicarRawImageTexture();
    }

    public void AplicarRawImageTexture()
    {
        var img = GetComponent<RawImage>();
        if (img != null) img.texture = Prefs.GetInt("mostrarModoDaltonico", 0) == 1 ? textureCB : textureNormal;
    }
}
