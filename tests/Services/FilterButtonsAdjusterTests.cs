/*
 * Checks how the filter button group adapts to the screen: on a tablet-sized display it shrinks,
 * shifts, re-spaces its buttons and stretches their colliders, and on the other sizes tried it
 * stays as built. Each test sets the static Screen values first, then calls Build, which wires the
 * component on an inactive root and activates it. The asserts follow with no frame step, so the
 * whole adjustment has to happen during that activation.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Services;

public class FilterButtonsAdjusterTests : ServiceTest
{
    sealed class Rig
    {
        public GameObject root = null!;
        public Transform right = null!, rightGlyph = null!, up = null!, down = null!;
        public BoxCollider rightBox = null!, upBox = null!, downBox = null!;
    }

    static Rig Build()
    {
        var r = new Rig { root = new GameObject("FiltrosColor") };
        // The root stays inactive while the component is added and its fields are filled, so its
        // start-up code runs after the references are set.
        r.root.SetActive(false);
        Transform Child(string n, Vector3 p)
        {
            var g = new GameObject(n);
            g.Transform.SetParent(r.root.Transform, false);
            g.Transform.LocalPosition = p;
            return g.Transform;
        }
        r.right = Child("Derecha", new Vector3(40, -90, 0));
        r.rightGlyph = Child("DerechaGlyph", new Vector3(40, -90, 0));
        r.up = Child("Arriba", new Vector3(0, 60, 0));
        r.down = Child("Abajo", new Vector3(0, -200, 0));
        r.rightBox = r.right.GameObject.AddComponent<BoxCollider>();
        r.upBox = r.up.GameObject.AddComponent<BoxCollider>();
        r.downBox = r.down.GameObject.AddComponent<BoxCollider>();
        var c = r.root.AddComponent<AdaptarFiltrosConBotonesSegunTipoDispositivo>();
        c.tranformDerechaOnOff = r.right;
        c.tranformDerechaOnOffGlyph = r.rightGlyph;
        c.tranformArribaOnOff = r.up;
        c.tranformAbajoOnOff = r.down;
        c.boxColliderDerechaOnOff = r.rightBox;
        c.boxColliderArribaOnOff = r.upBox;
        c.boxColliderAbajoOnOff = r.downBox;
        r.root.SetActive(true);
        return r;
    }

    [Fact]
    public void On_a_large_tablet_the_group_shrinks_and_the_buttons_are_re_laid()
    {
        // The diagonal is 2560 pixels, and 2560 / 264 is about 9.7 inches.
        Screen.Width = 2048; Screen.Height = 1536; Screen.Dpi = 264; // k = 1
        var r = Build();
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), r.root.Transform.LocalScale);
        // 102.4 - 75 gives 27.4 for X, and Y below is -76.8; both are compared to three decimals
        // because of float rounding.
        Assert.Equal(512f * 0.2f - 75f, r.root.Transform.LocalPosition.X, 3);
        Assert.Equal(-384f * 0.2f, r.root.Transform.LocalPosition.Y, 3);
        // The glyph is a sibling of the right button, not its child, so it needs the same 60-unit
        // drop (-90 to -150) of its own.
        Assert.Equal((40f, -150f), (r.right.LocalPosition.X, r.right.LocalPosition.Y));
        Assert.Equal(-150f, r.rightGlyph.LocalPosition.Y);
        Assert.Equal(0f, r.up.LocalPosition.Y);
        Assert.Equal(-200f, r.down.LocalPosition.Y); // the down button stays
        Assert.Equal((1.95f, 0f), (r.rightBox.size.Y, r.rightBox.center.Y));
        // Centred at 0.4, the box spans -0.875 to 1.675, reaching further up than down; the down
        // button's box mirrors it.
        Assert.Equal((2.55f, 0.4f), (r.upBox.size.Y, r.upBox.center.Y));
        Assert.Equal((2.55f, -0.4f), (r.downBox.size.Y, r.downBox.center.Y));
        Assert.Equal(1f, r.upBox.size.X);
    }

    /// <summary>
    /// The first row is about 933 / 240 = 3.9 inches across; the second has a dpi of 0, from which
    /// no physical size can be worked out.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 240)]
    [InlineData(1920, 1080, 0)]
    public void On_normal_screens_nothing_changes(int w, int h, float dpi)
    {
        Screen.Width = w; Screen.Height = h; Screen.Dpi = dpi;
        var r = Build();
        Assert.Equal(Vector3.One, r.root.Transform.LocalScale);
        Assert.Equal(-90f, r.right.LocalPosition.Y);
        Assert.Equal(Vector3.One, r.upBox.size);
    }
}
