/*
 * Switches the colour-blind mode in a running level and checks what follows it: background colour,
 * sky, shared materials, button sprites and four kinds of applier. Cambiar flips the stored choice
 * and applies it through KitOpciones, while some tests call the manager's
 * AplicarModoColorSeleccionado directly. Poner adds one applier of each kind, and Esperar compares
 * their targets with the normal or the colour-blind values. Materials are shared and change in
 * place, so a test that expects a look to come back reads its colours and shaders before the first
 * switch.
 */
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;
using F = Tindrel.Game.ControlFiltrosColor.TipoFiltrosColor;

namespace Tindrel.Tests.Play;

/// <summary>The colour-blind look on a running level: background, sky, shared materials, hidden objects and every kind of applier.</summary>
public sealed class ColourBlindTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// running level.
    /// </summary>
    readonly JuegoReal p = new("0x1");

    public void Dispose()
    {
        p.Dispose();
        // The shared materials outlive the level; the next test starts from fresh ones.
        Presentation.ResetStaticsForTests();
    }

    static Gradient G(string texto) => Gradient.FromSceneText(texto);
    /// <summary>
    /// Kept as single instances because Esperar compares gradients by reference; parsing the same
    /// text again would give an equal gradient that fails Assert.Same.
    /// </summary>
    static readonly Gradient Normal1 = G("#FF0000 0, #FFFF00 1"), Normal2 = G("#00FF00 0, #FFFFFF 1");
    static readonly Gradient CB1 = G("#0000FF 0, #000000 1"), CB2 = G("#FF00FF 0, #00FFFF 1");

    /// <summary>
    /// Holds the components that the appliers write to, not the appliers, so the checks look at the
    /// result.
    /// </summary>
    sealed record Aplicadores(ParticleSystem Vida, ParticleSystem Inicio, RawImage Imagen, ParticleSystem Aleatorio);

    /// <summary>One object per kind of applier under <paramref name="padre"/>, in the normal look.</summary>
    Aplicadores Poner(GameObject padre)
    {
        // Built switched off and then shown, as a level's objects come in with their values already set.
        GameObject Hijo(string n) { var g = new GameObject(n); g.SetActive(false); g.Transform.SetParent(padre.Transform, false); return g; }
        var vida = Hijo("Vida");
        var ps1 = vida.AddComponent<ParticleSystem>();
        // The particle system needs two gradients beforehand: this applier swaps what the current
        // gradient mode holds and refuses a constant colour.
        ps1.colorOverLifetime.color = new MinMaxGradient(Normal1, Normal2);
        var a1 = vida.AddComponent<ColorOverLifeTimeCB>();
        (a1.gradientNormal, a1.gradientNormal2, a1.gradientCB, a1.gradientCB2) = (Normal1, Normal2, CB1, CB2);
        var inicio = Hijo("Inicio");
        var ps2 = inicio.AddComponent<ParticleSystem>();
        // Neither this particle system nor the image and the random one below are given a look of
        // their own, so the values Esperar finds there were written by the appliers.
        var a2 = inicio.AddComponent<StartColorCB>();
        (a2.colorNormal, a2.colorCB) = (Color.Red, Color.Blue);
        var imagen = Hijo("Imagen");
        imagen.AddComponent<RectTransform>();
        var img = imagen.AddComponent<RawImage>();
        var a3 = imagen.AddComponent<RawImageTextureCB>();
        (a3.textureNormal, a3.textureCB) = ("Filtros/Rojo", "Filtros/RojoCB");
        var aleatorio = Hijo("Aleatorio");
        var ps4 = aleatorio.AddComponent<ParticleSystem>();
        var a4 = aleatorio.AddComponent<StartRandomColorCB>();
        (a4.randomColorNormal, a4.randomColorCB) = (Normal1, CB1);
        // Activation comes last because an applier acts when its object turns active, and by then
        // its values have to be set.
        foreach (var g in new[] { vida, inicio, imagen, aleatorio }) g.SetActive(true);
        return new Aplicadores(ps1, ps2, img, ps4);
    }

    /// <summary>
    /// Checks the four targets against one look. For the lifetime colour the applier's first
    /// gradient ends up as gradientMax and its second as gradientMin; the modes are checked too, so
    /// a swap must not turn two gradients into one or a random colour into a plain one.
    /// </summary>
    static void Esperar(Aplicadores a, bool cb)
    {
        Assert.Same(cb ? CB1 : Normal1, a.Vida.colorOverLifetime.color.gradientMax);
        Assert.Same(cb ? CB2 : Normal2, a.Vida.colorOverLifetime.color.gradientMin);
        Assert.Equal(ParticleSystemGradientMode.TwoGradients, a.Vida.colorOverLifetime.color.mode);
        // The expected colour passes through the same wrapper type as the actual one, so both
        // sides have had the same conversion.
        Assert.Equal(new MinMaxGradient(cb ? Color.Blue : Color.Red).color, a.Inicio.main.startColor.color);
        Assert.Equal(ParticleSystemGradientMode.Color, a.Inicio.main.startColor.mode);
        Assert.Equal(cb ? "Filtros/RojoCB" : "Filtros/Rojo", a.Imagen.texture);
        Assert.Same(cb ? CB1 : Normal1, a.Aleatorio.main.startColor.gradientMax);
        Assert.Equal(ParticleSystemGradientMode.RandomColor, a.Aleatorio.main.startColor.mode);
    }

    /// <summary>The in-level options' switch: flips the stored choice and applies it at once.</summary>
    void Cambiar()
    {
        // An unset preference reads as 0, and whatever is not 1 counts as off. A stored 2
        // therefore becomes 1, not 0.
        Prefs.SetInt(ControlGestorColor.PrefModo, Prefs.GetInt(ControlGestorColor.PrefModo, 0) == 1 ? 0 : 1);
        KitOpciones.AplicarModoDaltonico();
    }

    /// <summary>
    /// Looked up afresh on each use, so a test does not hold on to an object found earlier.
    /// </summary>
    Camera Fondo => p.H.Find(ControlGestorColor.RutaFondoCamera)!.GetComponent<Camera>()!;
    ControlGestorColor Gestor => p.H.Find("/GestorColor")!.GetComponent<ControlGestorColor>()!;

    [Fact]
    public void The_filter_buttons_follow_the_switch_in_a_running_level_so_they_keep_matching_their_layers()
    {
        var aspecto = p.H.Find("/Menu/MenuControles")!.GetComponent<ControlAspectoMFi>()!;
        // A local function rather than a stored list, because the sprites have to be read again
        // after each switch.
        string[] Sprites() => aspecto.materialesFiltrosConBotones.Select(m => m.imagen!.sprite).ToArray();
        var normales = Sprites();
        Assert.Equal(4, normales.Length);
        Assert.All(normales, s => Assert.False(s.EndsWith("CB", StringComparison.Ordinal), s));
        Cambiar();
        // Compares whole sequences, so each button must keep its place and gain just the suffix,
        // as in Filtros/Rojo and Filtros/RojoCB.
        Assert.Equal(normales.Select(s => s + "CB"), Sprites());
        Cambiar();
        Assert.Equal(normales, Sprites());
    }

    [Fact]
    public void The_mode_on_and_off_changes_a_running_level_at_once_and_brings_back_exactly_the_normal_look()
    {
        var nivel = p.H.Find("/Nivel")!;
        var visibles = Poner(nivel);
        var oculto = new GameObject("Oculto");
        oculto.Transform.SetParent(nivel.Transform, false);
        // Placed while the parent is still active, so these appliers have already written the
        // normal look before the parent is hidden.
        var ocultos = Poner(oculto);
        oculto.SetActive(false);
        p.H.Step();
        Esperar(visibles, false);
        Assert.Equal(ControlGestorColor.FondoNormal, Fondo.backgroundColor);

        var g = Gestor;
        var rojo = Material.Find("filtro-rojo")!;
        // Colour and shader are saved now because the switch changes these same material objects;
        // read later, they would already hold the new look.
        var colorRojo = rojo.color;
        var colinas = g.materialesConCambioDeShader[0];
        var shaderColinas = colinas.shader;
        var cielo = g.materialesParaAutoBN[0];

        Cambiar();
        Assert.Equal(1, Prefs.GetInt(ControlGestorColor.PrefModo));
        Assert.Equal(ControlGestorColor.FondoCB, Fondo.backgroundColor);
        Esperar(visibles, true);
        Assert.Equal(PlantillaGestorColor.ColorFiltroCB(F.Derecha), rojo.color);
        Assert.Equal("Unlit/Texture CB", colinas.shader.Name);
        Assert.Equal(ControlGestorColor.Gris(cielo.colorNormal), cielo.material!.color);
        // A layer hidden by a filter takes the new look as soon as it shows again.
        Esperar(ocultos, false);
        oculto.SetActive(true);
        Esperar(ocultos, true);
        // Hidden again before switching back, so that the return to the normal look is also tested
        // on objects that were inactive during the switch.
        oculto.SetActive(false);

        Cambiar();
        Esperar(visibles, false);
        Assert.Equal(ControlGestorColor.FondoNormal, Fondo.backgroundColor);
        Assert.Equal(colorRojo, rojo.color);
        // Its own shader comes back, not the field's default.
        Assert.Same(shaderColinas, colinas.shader);
        Assert.NotEqual("Unlit/Texture", colinas.shader.Name);
        Assert.Equal(cielo.colorNormal, cielo.material!.color);
        oculto.SetActive(true);
        Esperar(ocultos, false);
    }

    [Fact]
    public void A_level_started_in_the_mode_comes_in_with_its_appliers_and_materials_in_it()
    {
        // The mode is applied before the appliers exist, so they can only pick it up from their
        // own activation, as no further switch follows.
        Prefs.SetInt(ControlGestorColor.PrefModo, 1);
        Gestor.AplicarModoColorSeleccionado();
        var nuevos = Poner(p.H.Find("/Nivel")!);
        p.H.Step();
        Esperar(nuevos, true);
        Assert.Equal(PlantillaGestorColor.ColorFiltroCB(F.Abajo), Material.Find("filtro-verde")!.color);
        // The mode also turns the sky object off.
        Assert.False(p.H.Find("/PackCamara")!.Transform.Find("FondoSkyBox")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stored_value_other_than_1_is_the_normal_look_and_the_switch_then_stores_1()
    {
        var a = Poner(p.H.Find("/Nivel")!);
        Prefs.SetInt(ControlGestorColor.PrefModo, 2);
        Gestor.AplicarModoColorSeleccionado();
        Esperar(a, false);
        // The switch treats 2 as off, so one flip must land on 1 and bring the colour-blind look.
        Cambiar();
        Assert.Equal(1, Prefs.GetInt(ControlGestorColor.PrefModo));
        Esperar(a, true);
    }

    [Fact]
    public void Without_a_level_the_background_materials_and_objects_still_switch()
    {
        var nivel = p.H.Find("/Nivel")!;
        // Immediate destruction is needed so that the level is already gone when the switch runs
        // in the same frame.
        GameObject.DestroyImmediate(nivel);
        Assert.Null(p.H.Find("/Nivel"));
        var solo = new GameObject("SoloNormal");
        // The manager turns the objects in this list off with the mode and on again without it,
        // even when there is no level to search.
        Gestor.objetosDesactivarSiCB = new[] { solo };
        Cambiar();
        Assert.Equal(ControlGestorColor.FondoCB, Fondo.backgroundColor);
        Assert.False(solo.ActiveSelf);
        Assert.Equal(PlantillaGestorColor.ColorFiltroCB(F.Arriba), Material.Find("filtro-amarillo")!.color);
        Cambiar();
        Assert.True(solo.ActiveSelf);
    }

    [Fact]
    public void A_constant_colour_over_lifetime_is_left_alone_and_each_pass_logs_the_error()
    {
        var go = new GameObject("Constante");
        go.Transform.SetParent(p.H.Find("/Nivel")!.Transform, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.colorOverLifetime.color = new MinMaxGradient(Color.Green);
        // The object is already active, so adding the applier makes its first pass at once. That
        // pass and the two switches below give the 3 logged errors.
        var a = go.AddComponent<ColorOverLifeTimeCB>();
        (a.gradientNormal, a.gradientCB) = (Normal1, CB1);
        Cambiar();
        Cambiar();
        Assert.Equal(Color.Green, ps.colorOverLifetime.color.color);
        Assert.Null(ps.colorOverLifetime.color.gradient);
        Assert.Equal(3, p.H.Log.Count("*** ERROR caso no contemplado *** Color"));
        // One gradient: the single gradient is swapped.
        ps.colorOverLifetime.color = new MinMaxGradient(Normal1);
        // Two switches have brought the mode back to normal, so this third one turns it on and CB1
        // is expected.
        Cambiar();
        Assert.Same(CB1, ps.colorOverLifetime.color.gradient);
    }

    //                 world  level  sky before  sky after
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, true)]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 0, false, false)]
    [InlineData(2, 20, false, true)]
    [InlineData(3, 0, false, true)]
    [InlineData(4, 0, false, true)]
    public void The_normal_look_turns_the_sky_on_only_in_its_worlds(int mundo, int nivel, bool antes, bool despues)
    {
        // In the rows for world 1 the sky stays as it was, on or off. Worlds 3 and 4 turn it on,
        // and so does world 2 at level 20 but not at level 0; world 0 leaves it off.
        var cielo = p.H.Find("/PackCamara")!.Transform.Find("FondoSkyBox")!.GameObject;
        GestorPartida.escenarioSel = mundo;
        GestorPartida.nivelSel = nivel;
        // Pins down what the level 20 row relies on: of the rows tested, it alone selects the
        // scene final-2.
        Assert.Equal(nivel == 20, GestorPartida.NombreEscenaEnMotorDelNivelSel() == "final-2");
        cielo.SetActive(antes);
        Gestor.AplicarModoColorSeleccionado();
        Assert.Equal(despues, cielo.ActiveSelf);
    }

    [Fact]
    public void The_automatic_grey_weighs_red_green_and_blue_by_their_brightness()
    {
        // Pure red leaves only its own weight, 0.299, in all three channels, and alpha passes
        // through unchanged.
        var rojo = ControlGestorColor.Gris(new Color(1, 0, 0, 1));
        Assert.Equal((0.299f, 0.299f, 0.299f, 1f), (rojo.R, rojo.G, rojo.B, rojo.A));
        var blanco = ControlGestorColor.Gris(new Color(1, 1, 1, 0.5f));
        // White must stay white, so the three weights add up to 1; five decimals allow for
        // rounding in the sum.
        Assert.Equal(1f, blanco.R, 5);
        Assert.Equal(0.5f, blanco.A);
    }
}
