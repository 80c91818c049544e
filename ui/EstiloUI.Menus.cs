using System.Numerics;
using Tindrel.Engine;

namespace Tindrel.Game;

// Pieces the menu screens share: anchoring, scene-bound button calls, icons and the screen-entry fade panel.
public static partial class EstiloUI
{
    public static readonly Color Cielo = C(96, 170, 226);
    public static readonly Color Cesped = C(104, 180, 92);
    public static readonly Color Bloqueado = C(150, 146, 160);

    /// <summary>Pins a widget to a point of its parent (fractions), with its own pivot there, offset by <paramref name="posicion"/>.</summary>
    public static GameObject Anclar(GameObject go, Vector2 ancla, Vector2 pivote, Vector2 posicion)
    {
        var rt = (RectTransform)go.Transform;
        rt.anchorMin = rt.anchorMax = ancla;
        rt.pivot = pivote;
        rt.anchoredPosition = posicion;
        return go;
    }

    /// <summary>A click on the button calls <paramref name="metodo"/> ("Component.Method") on <paramref name="destino"/>.</summary>
    public static Button Enlazar(Button boton, GameObject destino, string metodo)
    {
        boton.clickTargets = new[] { destino };
        boton.clickMethods = new[] { metodo };
        return boton;
    }

    public static Image Icono(GameObject padre, string nombre, string sprite, Vector2 tamano, Vector2 posicion = default, Color? color = null)
    {
        var img = Widget(padre, nombre, tamano, posicion).AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.White;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A round icon button; focusable with the controller.</summary>
    public static Button BotonIcono(GameObject padre, string nombre, string icono, Vector2 tamano, Vector2 posicion = default, Color? color = null)
    {
        var (boton, _) = BotonRedondeado(padre, nombre, tamano, posicion, color);
        Icono(boton.GameObject, "Icono", icono, tamano * 0.62f);
        return boton;
    }

    /// <summary>The whole-screen fade panel "PanelFadeInOut" of a menu canvas: opaque at entry, it fades out by itself.</summary>
    public static GameObject PanelFadeInOut(GameObject lienzo)
    {
        var panel = Widget(lienzo, ControlPanelFadeInOut.NombrePanel);
        panel.AddComponent<CanvasGroup>();
        var img = panel.AddComponent<Image>();
        img.color = Noche;
        panel.AddComponent<ControlPanelFadeInOut>();
        return panel;
    }

    /// <summary>A screen canvas (a root "Canvas" of a menu scene or a child of one) stretched over the window.</summary>
    public static GameObject Lienzo(GameObject? padre, string nombre, int orden)
    {
        var go = GameObject.CreateDetached(nombre);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = orden;
        go.AddComponent<RectTransform>().Stretch();
        if (padre != null) go.Transform.SetParent(padre.Transform, false);
        return go;
    }
}
