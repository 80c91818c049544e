/*
 * Flies a level character on propellers and reads back vertical speed, flight factor and pickup
 * state. Each test builds its own NivelPersonaje, gives AsignarControladorVueloTipo1 a propeller
 * and the head anchor, and then steps the harness to let the flight run. In those calls 0.6 is the
 * upward speed expected after the first step, and the last argument is the speed cap.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class VueloPersonajeTests
{
    /// <summary>A propeller pickup: its parent object holds the vanishing-object controller.</summary>
    static GameObject Helice(string nombre)
    {
        // The controller sits on the parent because replacing a propeller switches off the
        // parent's controller, not one on the propeller itself; without this parent the lookup
        // through Transform.Parent in the tests would find null.
        var recogida = new GameObject("Recogida" + nombre);
        recogida.AddComponent<ControlAparecerDesaparecer>();
        var helice = new GameObject(nombre);
        helice.Transform.SetParent(recogida.Transform, false);
        return helice;
    }

    static Transform Anclaje(NivelPersonaje n) => n.Personaje.Transform.Find("personaje/" + ModelosPetardo.RutaCabeza)!;

    [Fact]
    public void A_propeller_lifts_up_to_its_speed_cap_and_a_lost_propeller_lets_it_down_softly()
    {
        using var n = new NivelPersonaje();
        var helice = Helice("Helice1");
        n.C.AsignarControladorVueloTipo1(helice, Anclaje(n), 0.6f, 0.1f, 650, 2);
        n.H.Step(1);
        Assert.Equal(0.6f, n.Sonda.v.Y, 3);
        Assert.Equal(1f, n.C.movimientoVerticalPorVueloTipo1);
        Assert.True(n.C.animator!.GetBool("Saltar"));

        // Sixty steps are enough to reach the cap of 2, and the largest speed is kept so that an
        // overshoot in a middle step fails too.
        float maxVy = 0, y0 = n.Personaje.Transform.Position.Y;
        for (int i = 0; i < 60; i++) { n.H.Step(1); maxVy = MathF.Max(maxVy, n.Sonda.v.Y); }
        Assert.InRange(maxVy, 1.9f, 2.0001f);
        Assert.True(n.Personaje.Transform.Position.Y > y0 + 1f);
        // The propeller rides 0.4 above the head.
        Assert.InRange(helice.Transform.Position.Y - Anclaje(n).Position.Y, 0.34f, 0.41f); // placed before the step moves the body

        // Lost: the flight factor glides to 0 in 0.1 s and the character falls.
        helice.SetActive(false);
        n.H.Step(2);
        Assert.InRange(n.C.movimientoVerticalPorVueloTipo1, 0.01f, 0.99f);
        n.H.Step(10);
        Assert.Equal(0f, n.C.movimientoVerticalPorVueloTipo1);
        n.H.Step(20);
        Assert.True(n.V.Y < -0.5f);
    }

    [Fact]
    public void A_second_propeller_switches_the_first_off_for_good_and_flies_on()
    {
        using var n = new NivelPersonaje();
        var primera = Helice("Helice1");
        n.C.AsignarControladorVueloTipo1(primera, Anclaje(n), 0.6f, 0.1f, 650, 2);
        n.H.Step(40);
        float vy = n.V.Y;
        // The second cap is 3, so a final speed above 2.5 can only come from the new propeller's
        // settings, not from the first one's cap of 2.
        var segunda = Helice("Helice2");
        n.C.AsignarControladorVueloTipo1(segunda, Anclaje(n), 0.6f, 0.1f, 650, 3);
        Assert.False(primera.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(primera.Transform.Parent!.GameObject.GetComponent<ControlAparecerDesaparecer>()!.activo);
        n.H.Step(1);
        // Still flying: the vertical speed goes on from where it was, not from the start value.
        Assert.True(n.Sonda.v.Y > 1.5f, "vy " + n.Sonda.v.Y + " antes " + vy);
        n.H.Step(60);
        Assert.InRange(n.Sonda.v.Y, 2.5f, 3.0001f);
    }

    [Fact]
    public void The_replaced_pickup_s_own_vanishing_controller_is_the_one_switched_off()
    {
        using var n = new NivelPersonaje();
        // capa stands apart from the pickup's parent. The field on RecogerControladorVueloTipo1
        // names it, and it wins over the parent's controller, which stays active.
        var capa = new GameObject("CapaFiltro").AddComponent<ControlAparecerDesaparecer>();
        var primera = Helice("Helice1");
        primera.AddComponent<RecogerControladorVueloTipo1>().controlAparecerDesaparecer = capa;
        n.C.AsignarControladorVueloTipo1(primera, Anclaje(n), 0.6f, 0.1f, 650, 2);
        n.H.Step(5);
        n.C.AsignarControladorVueloTipo1(Helice("Helice2"), Anclaje(n), 0.6f, 0.1f, 650, 2);
        Assert.False(capa.activo);
        Assert.True(primera.Transform.Parent!.GameObject.GetComponent<ControlAparecerDesaparecer>()!.activo);
    }

    [Fact]
    public void The_reset_drops_the_propeller()
    {
        using var n = new NivelPersonaje();
        n.C.AsignarControladorVueloTipo1(Helice("Helice1"), Anclaje(n), 0.6f, 0.1f, 650, 2);
        n.H.Step(20);
        // No step follows the reset, so the factor must be 0 at once and not glide down as it does
        // for a lost propeller.
        n.C.ReiniciarPersonaje();
        Assert.Null(n.C.controladorVueloTipo1);
        Assert.Equal(0f, n.C.movimientoVerticalPorVueloTipo1);
    }
}
