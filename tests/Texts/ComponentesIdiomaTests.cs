/*
 * Checks the two components that react to the current language: the label that fills in its own
 * text and the language button that brightens when its language is in effect. The helpers build
 * bare objects, the harness steps frames so the components run, and the assertions read the text
 * or the image alpha. The language lives in statics, so they are reset before and after each test,
 * and the device language is pinned to English.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Texts;

public sealed class ComponentesIdiomaTests : IDisposable
{
    readonly Harness h = new();

    public ComponentesIdiomaTests()
    {
        GameStatics.Reset();
        Idioma.IdiomaDispositivo = () => "English";
    }

    public void Dispose() { GameStatics.Reset(); h.Dispose(); }

    static Text Etiqueta(string key)
    {
        var go = new GameObject("Etiqueta");
        var texto = go.AddComponent<Text>();
        // The key is assigned after the component is added, so the component has to read it later,
        // in the first step.
        go.AddComponent<ObtenerUITextSegunIdioma>().keyTextoIdioma = key;
        return texto;
    }

    /// <summary>
    /// The object's name is the language id that the button stands for; the component is given no
    /// other link to a language.
    /// </summary>
    static Image Boton(string idioma, float alphaInicial = 0.157f)
    {
        var go = new GameObject(idioma);
        var img = go.AddComponent<Image>();
        img.Alpha = alphaInicial;
        go.AddComponent<MarcarIdiomaSeleccionado>();
        return img;
    }

    [Fact]
    public void La_etiqueta_toma_su_texto_en_el_primer_frame_y_no_lo_cambia_despues()
    {
        var t = Etiqueta("Home-TextoBotonPlay");
        h.Step();
        Assert.Equal("Press to start", t.text);

        Idioma.ForzarSystemLanguageActual("Spanish");
        h.Step(3);
        Assert.Equal("Press to start", t.text); // until its scene is loaded again

        var nueva = Etiqueta("Home-TextoBotonPlay");
        h.Step();
        Assert.Equal(Idioma.Texto("Home-TextoBotonPlay", true), nueva.text);
    }

    [Fact]
    public void Una_etiqueta_con_clave_que_falta_queda_vacia_y_lo_registra()
    {
        var t = Etiqueta("NoExiste-Clave");
        t.text = "antes";
        h.Step();
        Assert.Equal("", t.text);
        Assert.Contains("*** Idioma *** No existe key='NoExiste-Clave' en el idioma='English'", h.Log.Errors);
    }

    [Fact]
    public void El_boton_del_idioma_actual_se_ilumina_una_vez_y_se_apaga_al_cambiar()
    {
        var en = Boton("English");
        var es = Boton("Spanish", 0.2f);
        h.StepSeconds(0.15f);
        // At 0.15 s the fade is still between its two ends; by 0.45 s it has reached the selected
        // alpha and the tween is gone.
        Assert.InRange(en.Alpha, 0.158f, 0.469f); // on its way
        h.StepSeconds(0.3f);
        Assert.Equal(MarcarIdiomaSeleccionado.AlphaSeleccionado, en.Alpha, 3);
        Assert.Equal(0.2f, es.Alpha, 3); // never current: keeps the scene's look
        Assert.False(Tween.IsTweeningTarget(en));
        h.Step(30);
        Assert.False(Tween.IsTweeningTarget(en)); // no new fade while it stays current

        Idioma.ForzarSystemLanguageActual("Spanish");
        h.Step();
        // One language change starts two fades in the same frame: the old button going down and
        // the new one going up.
        Assert.True(Tween.IsTweeningTarget(en));
        Assert.True(Tween.IsTweeningTarget(es));
        h.StepSeconds(0.4f);
        Assert.Equal(MarcarIdiomaSeleccionado.AlphaNoSeleccionado, en.Alpha, 3);
        Assert.Equal(MarcarIdiomaSeleccionado.AlphaSeleccionado, es.Alpha, 3);
        Assert.True(es.GetComponent<MarcarIdiomaSeleccionado>()!.seleccionado);
        Assert.False(en.GetComponent<MarcarIdiomaSeleccionado>()!.seleccionado);
    }

    [Fact]
    public void Con_un_idioma_sin_boton_ninguno_se_marca()
    {
        Idioma.IdiomaDispositivo = () => "Dutch";
        var en = Boton("English");
        var es = Boton("Spanish");
        h.StepSeconds(0.5f);
        // Dutch is in effect but neither object is named so, which leaves both alphas at the 0.157
        // they were built with.
        Assert.Equal(0.157f, en.Alpha, 3);
        Assert.Equal(0.157f, es.Alpha, 3);
        Assert.False(en.GetComponent<MarcarIdiomaSeleccionado>()!.seleccionado);
    }

    [Fact]
    public void Un_boton_sin_imagen_no_falla()
    {
        new GameObject("Spanish").AddComponent<MarcarIdiomaSeleccionado>();
        h.Step(2);
        Idioma.ForzarSystemLanguageActual("Spanish");
        h.Step(2);
        // The missing image gives a single error over four frames and a language change, so it is
        // not logged again per frame.
        Assert.Single(h.Log.Errors);
    }
}
