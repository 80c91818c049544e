using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// The look of the game's panels: night-blue dimming, cream rounded cards, fuse-orange buttons and large
/// readable type. Panel builders use these so every card of the game looks the same.
/// </summary>
public static partial class EstiloUI
{
    public static readonly Color Noche = C(18, 24, 48);
    public static readonly Color FondoAtenuado = C(12, 16, 34, 200);
    public static readonly Color Tarjeta = C(255, 246, 228);
    public static readonly Color BordeTarjeta = C(214, 48, 49);
    public static readonly Color Mecha = C(245, 166, 35);
    public static readonly Color Petardo = C(214, 48, 49);
    public static readonly Color Agua = C(64, 170, 230);
    public static readonly Color TextoOscuro = C(40, 34, 52);
    public static readonly Color TextoClaro = Color.White;

    static Color C(byte r, byte g, byte b, byte a = 255) => new Color32(r, g, b, a);

    /// <summary>The rounded-rectangle sprite the desktop paints for any panel-like name.</summary>
    public const string SpriteRedondeado = "Menus/PanelRedondeado";
    public const int TamanoTitulo = 44, TamanoTexto = 30, TamanoBoton = 32;

    /// <summary>A widget child with its rectangle; stretched over the parent unless a size is given. Works both in a
    /// template being built and on live panels.</summary>
    public static GameObject Widget(GameObject padre, string nombre, Vector2? tamano = null, Vector2 posicion = default)
    {
        var go = padre.IsLive ? new GameObject(nombre) : GameObject.CreateDetached(nombre);
        var rt = go.AddComponent<RectTransform>();
        if (tamano is { } t) { rt.sizeDelta = t; rt.anchoredPosition = posicion; }
        else rt.Stretch();
        go.Transform.SetParent(padre.Transform, false);
        return go;
    }

    /// <summary>A whole-screen panel with its group alpha, hidden until the kit shows it. Its content shrinks to fit
    /// small windows and keeps clear of the HUD buttons drawn over it.</summary>
    public static GameObject Panel(GameObject padre, string nombre, bool activo = false)
    {
        var go = Widget(padre, nombre);
        go.AddComponent<CanvasGroup>();
        go.AddComponent<FitInSafeArea>();
        go.SetActive(activo);
        return go;
    }

    /// <summary>A cream rounded card with a red rim, centred in its panel.</summary>
    public static GameObject TarjetaRedondeada(GameObject padre, string nombre, Vector2 tamano, Vector2 posicion = default)
    {
        var borde = Widget(padre, nombre, tamano, posicion);
        var b = borde.AddComponent<Image>();
        b.sprite = SpriteRedondeado;
        b.color = BordeTarjeta;
        var interior = Widget(borde, "Interior");
        ((RectTransform)interior.Transform).sizeDelta = new Vector2(-12, -12);
        var i = interior.AddComponent<Image>();
        i.sprite = SpriteRedondeado;
        i.color = Tarjeta;
        i.raycastTarget = false;
        return borde;
    }

    public static Text Texto(GameObject padre, string nombre, string texto, int tamano, Vector2 caja, Vector2 posicion = default,
        TextAnchor alineacion = TextAnchor.MiddleCenter, Color? color = null)
    {
        var go = Widget(padre, nombre, caja, posicion);
        var t = go.AddComponent<Text>();
        t.text = texto;
        t.fontSize = tamano;
        t.alignment = alineacion;
        t.color = color ?? TextoOscuro;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>An orange rounded button with a label child "Texto"; focusable with the controller.</summary>
    public static Button Boton(GameObject padre, string nombre, string texto, Vector2 tamano, Vector2 posicion = default, Color? color = null)
    {
        var (boton, foco) = BotonRedondeado(padre, nombre, tamano, posicion, color);
        foco.texto = Texto(boton.GameObject, "Texto", texto, TamanoBoton, tamano, default, TextAnchor.MiddleCenter, TextoClaro);
        return boton;
    }

    /// <summary>A rounded button (orange unless told) with its focus mark on the background; the caller adds its face.</summary>
    static (Button boton, ControlFocoBoton foco) BotonRedondeado(GameObject padre, string nombre, Vector2 tamano, Vector2 posicion, Color? color)
    {
        var go = Widget(padre, nombre, tamano, posicion);
        var img = go.AddComponent<Image>();
        img.sprite = SpriteRedondeado;
        img.color = color ?? Mecha;
        var boton = go.AddComponent<Button>();
        boton.targetGraphic = img;
        var foco = go.AddComponent<ControlFocoBoton>();
        foco.image = img;
        return (boton, foco);
    }
}
