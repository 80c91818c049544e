/*
 * Drives the on-screen direction controls with simulated fingers and checks the horizontal value,
 * flags and indicator they leave on the character. There are two modes, a pair of buttons and a
 * strip to drag on, chosen by the preference controlDireccionConBotones, which ConFranja sets to 0
 * through the instantiation callback. Tocar turns a short script into pointer calls. Touches
 * outlast a Tocar call, so a test can press in one script and move or lift the same finger in the
 * next.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class ControlesTactilesTests
{
    static Vector2 Centro(GameObject boton) => ((RectTransform)boton.Transform).ScreenRect.Center;

    /// <summary>
    /// Runs a script of touches: "d0" finger 0 down on the right button, "i1" finger 1 down on the left
    /// one, "m0i" / "m0d" finger 0 moved over the left / right button, "u0" finger 0 lifted where it is.
    /// </summary>
    static void Tocar(NivelPersonaje n, string guion)
    {
        // Both centres are read once before the first touch, so a script relies on the buttons
        // staying where they are while it runs.
        var d = Centro(n.C.derecha!);
        var i = Centro(n.C.izquierda!);
        // Last position of each finger, known only within this call; a new script starts with an
        // empty table.
        var donde = new Dictionary<int, Vector2>();
        foreach (var paso in guion.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int dedo = paso[1] - '0';
            switch (paso[0])
            {
                case 'd': donde[dedo] = d; n.Driver.PointerDown(d, dedo); break;
                case 'i': donde[dedo] = i; n.Driver.PointerDown(i, dedo); break;
                case 'm': donde[dedo] = paso[2] == 'i' ? i : d; n.Driver.PointerMove(donde[dedo], dedo); break;
                // A finger pressed in an earlier script has no entry here, so finger 0 is lifted
                // over the right button and another one over the left, where "d0" and "i1" put
                // them down.
                case 'u': n.Driver.PointerUp(donde.TryGetValue(dedo, out var p) ? p : dedo == 0 ? d : i, dedo); break;
            }
            // One step per action lets the controls react to each touch before the next one comes.
            n.H.Step(1);
        }
    }

    /// <summary>
    /// A button stays tied to the finger that pressed it, and sliding that finger over the other
    /// button turns its share round. The shares add up without a limit: "d0 i1" gives 1 - 1 = 0,
    /// and then "m0i" turns the first into -1, so the sum is -2.
    /// </summary>
    [Theory]
    [InlineData("d0", 1, true, false, false, false)]
    [InlineData("d0 m0i", -1, false, true, false, false)]
    [InlineData("d0 m0i m0d", 1, true, false, false, false)]
    [InlineData("d0 u0", 0, false, false, false, false)]
    [InlineData("d0 m0i u0", 0, false, false, false, false)]
    [InlineData("d0 m0i m0d u0", 0, false, false, false, false)]
    [InlineData("i1", -1, false, false, true, false)]
    [InlineData("i1 m1d", 1, false, false, false, true)]
    [InlineData("i1 m1d m1i", -1, false, false, true, false)]
    [InlineData("i1 m1d u1", 0, false, false, false, false)]
    [InlineData("d0 i1", 0, true, false, true, false)]
    [InlineData("d0 i1 u0", -1, false, false, true, false)]
    [InlineData("d0 i1 m0i", -2, false, true, true, false)]
    [InlineData("d0 i1 u1 u0", 0, false, false, false, false)]
    public void The_two_buttons_follow_their_state_table(string guion, float suma, bool derechaActivo, bool derechaGirado, bool izquierdaActivo, bool izquierdaGirado)
    {
        using var n = new NivelPersonaje(controles: true);
        Tocar(n, guion);
        var c = n.C;
        Assert.Equal(suma, c.movimientoHorizontalTouch);
        Assert.Equal((derechaActivo, derechaGirado, izquierdaActivo, izquierdaGirado),
            (c.derechaTouchActivo, c.derechaTouchGiradoActivo, c.izquierdaTouchActivo, c.izquierdaTouchGiradoActivo));
    }

    [Fact]
    public void Both_buttons_held_together_are_no_input()
    {
        using var n = new NivelPersonaje(controles: true);
        n.Driver.PointerDown(Centro(n.C.derecha!), 0);
        n.Driver.PointerDown(Centro(n.C.izquierda!), 1);
        n.H.Step(30);
        Assert.Equal((true, true), (n.C.derechaTouchActivo, n.C.izquierdaTouchActivo));
        // Two buttons that cancel out do not count as user activity either: the loader goes on
        // waiting.
        Assert.True(n.Cargador.EsperandoActividadUsuario());
        Assert.InRange(n.V.X, -0.01f, 0.01f);
        Assert.Equal(3f, n.Sonda.drag);
    }

    [Fact]
    public void A_held_button_walks_the_character_and_the_buttons_work_while_moving_is_not_allowed()
    {
        using var n = new NivelPersonaje(controles: true, permiso: false);
        Tocar(n, "d0");
        // The touch is recorded although the character may not move yet. Granting the permission
        // afterwards is enough to start the walk, with no second press.
        Assert.Equal(1f, n.C.movimientoHorizontalTouch);
        n.C.permisoMover = true;
        n.H.Step(40);
        Assert.True(n.V.X > 3.5f);
        // Continues the finger pressed by "d0" above, which was never lifted.
        Tocar(n, "m0i");
        n.H.Step(40);
        Assert.True(n.V.X < -3.5f);
    }

    [Fact]
    public void The_option_chooses_buttons_or_strip()
    {
        using (var n = new NivelPersonaje(controles: true))
        {
            Assert.True(n.C.derecha!.ActiveInHierarchy);
            Assert.False(n.C.direccion!.ActiveInHierarchy);
        }
        // The preference is written while the level is being set up; the callback is what makes
        // this second level differ from the first.
        using (var n = new NivelPersonaje(controles: true, alInstanciar: _ => Prefs.SetInt("controlDireccionConBotones", 0)))
        {
            Assert.False(n.C.derecha!.ActiveInHierarchy);
            Assert.True(n.C.direccion!.ActiveInHierarchy);
        }
    }

    static NivelPersonaje ConFranja(bool permiso = true) =>
        new(controles: true, permiso: permiso, alInstanciar: _ => Prefs.SetInt("controlDireccionConBotones", 0));

    [Fact]
    public void Dragging_on_the_strip_steers_by_the_displacement_and_shows_the_indicator()
    {
        using var n = ConFranja();
        // Distances on the strip are counted in units of a screen 768 high, so the same finger
        // travel in units gives the same steering at another resolution.
        float porUnidad = Screen.Height / 768f;
        var inicio = new Vector2(Screen.Width / 2f, 100);
        n.Driver.PointerDown(inicio, 3);
        n.H.Step(1);
        // 10 units to start the drag, then 7.5 more: 17.5 / 15, limited to 1.
        n.Driver.PointerMove(inicio + new Vector2(10 * porUnidad, 0), 3);
        n.H.Step(1);
        // Fifteen units are full steering, so 10 give 0.667.
        Assert.Equal(10f / 15f, n.C.movimientoHorizontalTouch, 3);
        var panel = n.C.panelIndicadorMovimiento!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        // The indicator shows the cube of the steering, 0.667³ = 0.296, so small drags barely move
        // it.
        Assert.Equal(MathF.Pow(10f / 15f, 3), n.C.indicadorMovimientoHorizontal!.value, 3);
        n.Driver.PointerMove(inicio + new Vector2(17.5f * porUnidad, 0), 3);
        n.H.Step(1);
        Assert.Equal(1f, n.C.movimientoHorizontalTouch, 3);
        Assert.Equal(1f, n.C.indicadorMovimientoHorizontal!.value, 3);
        // The panel is anchored at the finger's fraction of the screen, raised by 1.15 cm turned
        // into a fraction of the screen's height.
        float x = (inicio.X + 17.5f * porUnidad) / Screen.Width;
        float y = 100f / Screen.Height + 1.15f / AspectoPantalla.CmAltoPantalla();
        Assert.Equal(new Vector2(x, y), panel.anchorMin);
        Assert.Equal(panel.anchorMin, panel.anchorMax);

        // Back the other way: the sum goes down by the same measure.
        n.Driver.PointerMove(inicio + new Vector2(2.5f * porUnidad, 0), 3);
        n.H.Step(1);
        // The finger came back 15 units, from 17.5 to 2.5, which takes a full 1 off the limited
        // value of 1. Measured from the starting point it would still be 2.5 / 15 = 0.167.
        Assert.Equal(0f, n.C.movimientoHorizontalTouch, 3);
        n.Driver.PointerMove(new Vector2(2, 760), 3);
        n.H.Step(1);
        // Near the upper left corner the anchor stops at these limits instead of following the
        // finger.
        Assert.Equal(new Vector2(0.07f, 0.98f), panel.anchorMin);

        n.Driver.PointerUp(new Vector2(2, 760), 3);
        n.H.Step(1);
        Assert.Equal(0f, n.C.movimientoHorizontalTouch);
        Assert.False(panel.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_drag_while_moving_is_not_allowed_resets_the_strip()
    {
        using var n = ConFranja(permiso: false);
        var inicio = new Vector2(Screen.Width / 2f, 100);
        // A value other than zero beforehand shows that the drag itself does the reset.
        n.C.movimientoHorizontalTouch = 0.5f;
        n.Driver.PointerDown(inicio, 3);
        n.H.Step(1);
        n.Driver.PointerMove(inicio + new Vector2(40, 0), 3);
        n.H.Step(1);
        Assert.Equal(0f, n.C.movimientoHorizontalTouch);
        Assert.False(n.C.panelIndicadorMovimiento!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Pausing_clears_the_touch_state_and_resuming_keeps_it()
    {
        using var n = new NivelPersonaje(controles: true);
        Tocar(n, "d0");
        // False means resuming, which must leave the held button as it is; true, below, means
        // pausing.
        n.C.OnApplicationPause(false);
        Assert.Equal(1f, n.C.movimientoHorizontalTouch);
        Assert.True(n.C.derechaTouchActivo);
        n.C.OnApplicationPause(true);
        Assert.Equal(0f, n.C.movimientoHorizontalTouch);
        Assert.False(n.C.derechaTouchActivo);
        Assert.True(n.H.Log.Contains("OnApplicationPause (pauseStatus=True)"));

        // After the reset the lifted finger finds nothing to clear.
        Tocar(n, "u0");
        // If the release still took its share away, the value would be -1 here.
        Assert.Equal(0f, n.C.movimientoHorizontalTouch);
    }

    [Fact]
    public void A_level_load_or_an_advert_clears_the_touch_state()
    {
        using var n = new NivelPersonaje(controles: true);
        // Leaves -2 with one turned and one plain flag set, so the reset has a value and both
        // kinds of flag to clear.
        Tocar(n, "d0 i1 m0i");
        n.C.ResetMovimientoPorCargaNivel();
        Assert.Equal((0f, false, false, false, false), (n.C.movimientoHorizontalTouch, n.C.derechaTouchActivo, n.C.derechaTouchGiradoActivo, n.C.izquierdaTouchActivo, n.C.izquierdaTouchGiradoActivo));
        // Fingers are lifted and one pressed anew, so that the second kind of reset also starts
        // from a value of 1.
        Tocar(n, "u0 u1 d0");
        n.C.ResetMovimientoPorMostrarAnuncio();
        Assert.Equal(0f, n.C.movimientoHorizontalTouch);
    }
}
