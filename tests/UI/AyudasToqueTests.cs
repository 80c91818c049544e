/*
 * Checks the touch helpers: a button that shrinks while pressed, a component that gives a UI
 * rectangle its touch box, and the plane that fades the screen and blocks touches below it. Both
 * classes build a small scene in code, load it and step frames through the harness. The button
 * tests send pointer events through the input driver, while the fade tests call the control
 * directly and read its material, its collider and whether the plane is active.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.UI;

public class BotonPressReleaseTapTests : IDisposable
{
    readonly EscenaEnCodigo escena;
    Harness h => escena.H;

    public BotonPressReleaseTapTests()
    {
        // The scene is built by a delegate from detached objects, so the components have their
        // sizes and neighbours in place before they first run.
        escena = new EscenaEnCodigo("prueba-boton-gestos", () =>
        {
            var canvas = GameObject.CreateDetached("Canvas");
            canvas.AddComponent<Canvas>();
            var boton = EstiloUI.Widget(canvas, "Boton", new Vector2(200, 80));
            // A scale other than 1 and an off-centre box make the tests notice a restore that goes
            // to default values instead of the starting ones.
            boton.Transform.LocalScale = new Vector3(1.2f);
            var caja = boton.AddComponent<BoxCollider>();
            caja.size = new Vector3(200, 80, 1);
            caja.center = new Vector3(9, -18, 0);
            boton.AddComponent<PressGesture>();
            boton.AddComponent<ReleaseGesture>();
            boton.AddComponent<TapGesture>();
            boton.AddComponent<BotonComportamientoPressReleaseTap>();
            // This widget gets no collider here; the component under test has to add it.
            var conCaja = EstiloUI.Widget(canvas, "ConCaja", new Vector2(240, 60), new Vector2(0, 200));
            conCaja.AddComponent<AddBoxColliderParaUIConGestos>();
            return new List<GameObject> { canvas, EscenaEnCodigo.Sonidos("GUI_In", "GUI_Out") };
        });
    }

    public void Dispose() => escena.Dispose();

    InputDriver Driver => h.World.GetModule<InputSystem>().Driver;
    GameObject Boton => h.Find("/Canvas/Boton")!;
    BoxCollider Caja => Boton.GetComponent<BoxCollider>()!;
    Vector2 Centro => ((RectTransform)Boton.Transform).ScreenRect.Center;
    /// <summary>
    /// Counts how often a sound has been played, so a test can tell one play from two and also see
    /// that the other sound stayed silent.
    /// </summary>
    int Sonidos(string n) => h.Find("/Sonidos/" + n)!.GetComponent<AudioSource>()!.PlayCount;

    /// <summary>
    /// The button's state in its first frame: scale, box size and box centre. The tests come back
    /// to it after each kind of gesture.
    /// </summary>
    void AssertNormal()
    {
        Assert.Equal(1.2f, Boton.Transform.LocalScale.X, 4);
        Assert.Equal(new Vector3(200, 80, 1), Caja.size);
        Assert.Equal(new Vector3(9, -18, 0), Caja.center);
    }

    [Fact]
    public void Press_shrinks_the_button_but_not_its_touch_area_and_release_restores_it()
    {
        Driver.PointerDown(Centro);
        h.Step();
        // The scale drops to 1.2 × 0.9 = 1.08 while the box grows to 200 / 0.9 ≈ 222.2. Their
        // product is still 240, the same as 200 × 1.2, so the touch area keeps its size. The
        // centre is divided in the same way: -18 becomes -20.
        Assert.Equal(1.2f * 0.9f, Boton.Transform.LocalScale.X, 4);
        Assert.Equal(200 / 0.9f, Caja.size.X, 3);
        Assert.Equal(80 / 0.9f, Caja.size.Y, 3);
        Assert.Equal(1 / 0.9f, Caja.size.Z, 3);
        Assert.Equal(-18 / 0.9f, Caja.center.Y, 3);
        Driver.PointerUp(Centro);
        h.Step();
        AssertNormal();
    }

    [Fact]
    public void A_press_after_a_cancelled_touch_does_not_shrink_the_box_twice()
    {
        Driver.PointerDown(Centro);
        h.Step();
        // A cancelled touch sends no release, so the button is still shrunk when the next press
        // comes.
        Driver.PointerCancel(); // no release comes
        h.Step();
        Driver.PointerDown(Centro);
        h.Step();
        // The press has to start from the first-frame values. Working from the current ones would
        // give 200 / 0.81 ≈ 246.9 for the box and 0.972 for the scale.
        Assert.Equal(200 / 0.9f, Caja.size.X, 3);
        Assert.Equal(1.2f * 0.9f, Boton.Transform.LocalScale.X, 4);
        Driver.PointerUp(Centro);
        h.Step();
        AssertNormal();
    }

    [Fact]
    public void Restore_always_puts_back_the_first_frame_state()
    {
        Driver.PointerDown(Centro);
        h.Step();
        // The box and the scale are overwritten with unrelated values, so undoing the 0.9 factor
        // would not be enough; the saved state itself must be put back.
        Caja.size = new Vector3(5, 5, 5);
        Boton.Transform.LocalScale = Vector3.One * 3;
        Boton.GetComponent<BotonComportamientoPressReleaseTap>()!.RestaurarEstadoInicial();
        AssertNormal();
        Driver.PointerUp(Centro);
        h.Step();
        // The release that comes after the manual restore must not enlarge the button a second
        // time.
        AssertNormal();
    }

    /// <summary>
    /// Index 0 plays GUI_In and index 1 plays GUI_Out. An index with no sound, such as 7, plays
    /// neither and does not fail.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(7, 0, 0)]
    public void Tap_plays_the_chosen_gui_sound(int indice, int guiIn, int guiOut)
    {
        Boton.GetComponent<BotonComportamientoPressReleaseTap>()!.indiceSonidoTap = indice;
        Driver.Tap(h, Centro);
        Assert.Equal(guiIn, Sonidos("GUI_In"));
        Assert.Equal(guiOut, Sonidos("GUI_Out"));
        AssertNormal();
    }

    [Fact]
    public void Add_box_collider_sizes_the_box_to_the_rectangle()
    {
        var go = h.Find("/Canvas/ConCaja")!;
        var comp = go.GetComponent<AddBoxColliderParaUIConGestos>()!;
        // The component keeps a reference to the very collider it added, so callers can use it
        // without searching for it.
        Assert.Same(comp.boxCollider, go.GetComponent<BoxCollider>());
        Assert.Equal(new Vector3(240, 60, 1), comp.boxCollider!.size);
        Assert.Equal(Vector3.Zero, comp.boxCollider.center);
        Assert.Equal(240, comp.rect.Width);
        // The rectangle is measured from its middle, so its left edge is at -240 / 2 = -120 and a
        // box centred on zero covers it exactly.
        Assert.Equal(-120, comp.rect.X);
        var hit = h.World.GetModule<UISystem>().HitTest(((RectTransform)go.Transform).ScreenRect.Center);
        Assert.Same(go, hit!.Value.Target); // a touch now lands on it
    }
}

/// <summary>
/// Covers the fade plane from its first frame on: the initial fade-out, fades that overlap, the
/// collider's alpha threshold, a stopped time scale and a missing plane.
/// </summary>
public class ControlFadeInOutTests : IDisposable
{
    const string Escena = "prueba-plano-fundido";
    readonly Harness h;

    public ControlFadeInOutTests() { GameStatics.Reset(); h = new Harness(); }

    public void Dispose()
    {
        // The scene name is the same for the whole class, and each test registers its own builder
        // under it, so the registration is removed before the next test.
        SceneManager.Unregister(Escena);
        h.Dispose();
        GameStatics.Reset();
    }

    /// <summary>
    /// Builds the plane and its control with the given start options, loads the scene and returns
    /// the control. The options are set while the objects are detached, so they are already there
    /// when the control starts.
    /// </summary>
    ControlFadeInOut Cargar(bool fadeOutInicial = true, bool iniciarActivado = false)
    {
        SceneManager.Register(Escena, () =>
        {
            var plano = GameObject.CreateDetached("PlanoFundido");
            plano.Transform.LocalPosition = new Vector3(3, 4, 0);
            var r = plano.AddComponent<MeshRenderer>();
            r.mesh = Mesh.Quad;
            r.sharedMaterial = new Material((Shader?)null, "Fundido") { color = Color.Black };
            plano.AddComponent<BoxCollider>();
            var control = GameObject.CreateDetached("ControlFade");
            var c = control.AddComponent<ControlFadeInOut>();
            c.taparGestosCapasInferiores = plano;
            c.fadeOutInicial = fadeOutInicial;
            c.iniciarActivadoSiNoHayFadeOutInicial = iniciarActivado;
            return new List<GameObject> { plano, control };
        });
        h.LoadScene(Escena);
        return h.Find("/ControlFade")!.GetComponent<ControlFadeInOut>()!;
    }

    [Fact]
    public void Initial_fade_out_places_the_plane_fades_after_its_wait_and_hides_it()
    {
        var c = Cargar();
        var plano = c.taparGestosCapasInferiores!;
        Assert.True(plano.ActiveSelf);
        // Only the depth changes: the plane keeps its x and y of 3 and 4 and moves to z -150.
        Assert.Equal(new Vector3(3, 4, -150), plano.Transform.Position);
        Assert.Equal(1f, c.alphaTaparGestosCapasInferiores);
        Assert.NotSame(plano.GetComponent<Renderer>()!.sharedMaterial, null);
        // The control works on a material owned by this renderer, so changing its alpha does not
        // touch the shared "Fundido" material.
        Assert.Same(plano.GetComponent<Renderer>()!, c.materialTaparGestosCapasInferiores!.Owner);
        h.Step(12);
        // After 12 frames the plane is still opaque because the fade waits first. At 32 it is
        // fading, and by 72 it is hidden with its collider off.
        Assert.Equal(1f, c.materialTaparGestosCapasInferiores.Alpha, 3);
        h.Step(20);
        Assert.True(c.materialTaparGestosCapasInferiores.Alpha < 0.9f);
        h.Step(40);
        Assert.False(plano.ActiveSelf);
        Assert.Equal(0f, c.materialTaparGestosCapasInferiores.Alpha, 3);
        Assert.False(c.boxColliderTaparGestosCapasInferiores!.Enabled);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Without_the_initial_fade_the_plane_starts_as_asked(bool fadeOutInicial, bool iniciarActivado)
    {
        // With no initial fade the second option decides both things together: shown with alpha 1,
        // or hidden with alpha 0.
        var c = Cargar(fadeOutInicial, iniciarActivado);
        Assert.Equal(iniciarActivado, c.taparGestosCapasInferiores!.ActiveSelf);
        Assert.Equal(iniciarActivado ? 1f : 0f, c.alphaTaparGestosCapasInferiores);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.51f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.1f, false)]
    public void Collider_is_on_only_while_alpha_is_strictly_above_one_half(float alpha, bool activo)
    {
        var c = Cargar(fadeOutInicial: false, iniciarActivado: true);
        // The alpha is written straight to the material, so the collider has to be updated by an
        // explicit call. At exactly 0.5 it is off; at 0.51 it is on.
        c.materialTaparGestosCapasInferiores!.Alpha = alpha;
        c.MostrarBoxColliderTaparGestosCapasInferiores();
        Assert.Equal(activo, c.boxColliderTaparGestosCapasInferiores!.Enabled);
    }

    [Fact]
    public void Fade_in_keeps_the_plane_shown_and_a_fade_out_started_during_it_wins_and_hides()
    {
        var c = Cargar(fadeOutInicial: false);
        c.materialTaparGestosCapasInferiores!.Alpha = 0;
        // The plane is shown and placed at z -20 by the call itself, before any frame runs. The
        // last argument is the alpha at which the fade stops, here 0.8, high enough to leave the
        // collider on.
        c.RealizarFadeIn(-20, 0, 1, false, 0.8f);
        Assert.Equal(0.1f, c.alphaTaparGestosCapasInferiores);
        Assert.True(c.taparGestosCapasInferiores!.ActiveSelf);
        Assert.Equal(-20, c.taparGestosCapasInferiores.Transform.Position.Z);
        h.Step(70);
        Assert.True(c.taparGestosCapasInferiores.ActiveSelf);
        Assert.Equal(0.8f, c.materialTaparGestosCapasInferiores.Alpha, 3);
        Assert.True(c.boxColliderTaparGestosCapasInferiores!.Enabled);

        c.RealizarFadeIn(-20, 0, 1, false, 1f);
        h.Step(20);
        // The fade-out begins 20 frames into a fade-in that has not ended. The earlier fade must
        // stop writing the alpha, or the plane would not end hidden at 0.
        c.RealizarFadeOut(0, 0.5f, false);
        h.Step(40);
        Assert.False(c.taparGestosCapasInferiores.ActiveSelf);
        Assert.Equal(0f, c.materialTaparGestosCapasInferiores.Alpha, 3);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Time_scale_independence_is_the_callers_choice(bool independiente, bool sigueVisible)
    {
        var c = Cargar(fadeOutInicial: false, iniciarActivado: true);
        // With time stopped, a fade tied to the time scale never advances and the plane stays
        // visible. One that ignores it runs to its end and hides the plane.
        h.TimeScale = 0;
        c.RealizarFadeOut(0.1f, 0.5f, independiente);
        h.Step(60);
        Assert.Equal(sigueVisible, c.taparGestosCapasInferiores!.ActiveSelf);
    }

    [Fact]
    public void A_missing_plane_is_logged_and_the_operations_do_nothing()
    {
        SceneManager.Register(Escena, () =>
        {
            var control = GameObject.CreateDetached("ControlFade");
            // The control gets no plane, so its reference is null. Each operation has to return
            // without throwing, and the log has to name the missing field.
            control.AddComponent<ControlFadeInOut>();
            return new List<GameObject> { control };
        });
        h.LoadScene(Escena);
        var c = h.Find("/ControlFade")!.GetComponent<ControlFadeInOut>()!;
        c.OcultarFade();
        c.MostrarBoxColliderTaparGestosCapasInferiores();
        c.RealizarFadeIn(0, 0, 1, true, 1);
        h.Step(5);
        Assert.Contains(h.Log.Lines, l => l.Text.Contains("sin taparGestosCapasInferiores"));
    }
}
