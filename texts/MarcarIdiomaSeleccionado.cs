using Tindrel.Engine;

namespace Tindrel.Game;

/// <summary>
/// A language button: named after its language id, it brightens its image while that language is in force
/// and dims it when another one is chosen. A fade starts only when the state flips.
/// </summary>
public sealed class MarcarIdiomaSeleccionado : Component
{
    public const float AlphaSeleccionado = 0.47f;
    public const float AlphaNoSeleccionado = 0.157f;
    public const float DuracionFade = 0.3f;

    public string idiomaBoton = "";
    public Image? image;
    public bool seleccionado;

    Tween? fade;

    public override void Awake()
    {
        idiomaBoton = Name;
        image = GetComponent<Image>();
        if (image == null) Log.Error("*** ERROR *** MarcarIdiomaSeleccionado: el botón '" + Transform.Path + "' no tiene imagen");
        RefrescarEstado();
    }

    public override void Update() => RefrescarEstado();

    // The comparison normalises both ids; it is made again only when either string changes.
    string? idiomaComparado, botonComparado;
    bool esIdiomaActual;

    void RefrescarEstado()
    {
        var idioma = Idioma.IdiomaActual();
        if (!ReferenceEquals(idioma, idiomaComparado) || !ReferenceEquals(idiomaBoton, botonComparado))
        {
            idiomaComparado = idioma;
            botonComparado = idiomaBoton;
            esIdiomaActual = Idioma.MismoIdioma(idiomaBoton, idioma);
        }
        bool actual = esIdiomaActual;
        if (actual && !seleccionado)
        {
            Fundir(AlphaSeleccionado);
            seleccionado = true;
        }
        else if (!actual && seleccionado)
        {
            Fundir(AlphaNoSeleccionado);
            seleccionado = false;
        }
    }

    void Fundir(float alpha)
    {
        if (image == null) return;
        var img = image;
        fade?.Kill(); // a quick change back must not leave two fades fighting
        fade = Tween.ToAlpha(() => img.color, c => img.color = c, alpha, DuracionFade).SetTarget(img);
    }

    public override void OnDestroy() => fade?.Kill();
}
