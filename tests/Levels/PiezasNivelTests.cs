/*
 * Pins down what level pieces promise to the rest of the game: where a block lies relative to its
 * pose, how triggers and child objects are named, and how pieces behave once they run. The name
 * checks read templates directly, without stepping a world, while the geometry, vanishing and
 * backdrop checks instantiate them in a harness and step it. The springboard and ramp checks put
 * the pieces under a character that walks right. Each test builds its own world, so no state
 * passes between them.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Play;

namespace Tindrel.Tests.Levels;

/// <summary>The level building blocks: their pose convention, the names and child paths the character relies on.</summary>
public class PiezasNivelTests
{
    /// <summary>
    /// Compares the straight-line distance of the two points, under a thousandth of a unit, because
    /// the bounds come out of float arithmetic.
    /// </summary>
    static void Cerca(Vector3 esperado, Vector3 real) =>
        Assert.True(Vector3.Distance(esperado, real) < 1e-3f, $"expected {esperado}, got {real}");

    /// <summary>
    /// Each row gives the pose, then the lowest and the highest corner of the collider. Suelo4 at
    /// (2, 5.5, 0) must fill x 2 to 6, y -2.5 to 5.5 and z -1 to 1: the pose is the left end of the
    /// top face, halfway through the depth.
    /// </summary>
    [Theory]
    [InlineData("Suelo4", 2, 5.5f, 0, 2, 5.5f - 8, -1, 6, 5.5f, 1)]
    [InlineData("Plataforma3", 0, 8, 0, 0, 7.5f, -1, 3, 8, 1)]
    [InlineData("Muro1x3", -1, 9, 0, -1, 6, -1, 0, 9, 1)]
    public void A_block_spans_from_its_pose_to_the_right_and_down_with_a_solid_named_Suelo(string plantilla,
        float px, float py, float pz, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        using var h = new Harness();
        var go = Templates.Instantiate(plantilla)!;
        go.Transform.Position = new Vector3(px, py, pz);
        h.Step(5);
        var suelo = go.Transform.Find("Suelo")!;
        var caja = suelo.GameObject.GetComponent<BoxCollider>()!;
        Assert.False(caja.isTrigger);
        Cerca(new Vector3(x0, y0, z0), caja.Bounds.Min);
        Cerca(new Vector3(x1, y1, z1), caja.Bounds.Max);
        Assert.NotEmpty(suelo.GameObject.GetComponentsInChildren<MeshRenderer>());
    }

    /// <summary>
    /// The size is read while the block is being instantiated: the error and the Suelo child are
    /// expected straight after Instantiate, with no step run.
    /// </summary>
    [Fact]
    public void A_sized_block_takes_its_size_and_look_and_a_broken_size_is_logged_and_mended()
    {
        using var h = new Harness();
        var t = Templates.Get("BloqueMedida")!;
        var go = GameObject.Instantiate(t);
        var bloque = go.GetComponent<BloqueNivel>()!;
        Assert.Equal(new Vector3(1, 1, 2), bloque.tamano);

        // The detached object serves as a template, so its size can be set before the copy builds
        // its pieces from it.
        var roto = GameObject.CreateDetached("Roto");
        var br = roto.AddComponent<BloqueNivel>();
        br.tamano = new Vector3(0, 2, float.NaN);
        var vivo = GameObject.Instantiate(roto);
        Assert.Contains(h.Log.Errors, e => e.Contains("BloqueNivel") && e.Contains("tamano no valido"));
        // One bad component discards the whole size: (0, 2, NaN) becomes the default (1, 1, 2),
        // and the valid height of 2 is not kept.
        Assert.Equal(new Vector3(1, 1, 2), vivo.Transform.Find("Suelo")!.GameObject.GetComponent<BoxCollider>()!.size);
        // Building twice (a copy of a live block) does not double the pieces.
        vivo.GetComponent<BloqueNivel>()!.Construir();
        Assert.Single(vivo.Transform.Children, c => c.GameObject.Name == "Suelo");
    }

    /// <summary>
    /// Pairs a template with the trigger volume expected inside it. The suffix must be the same on
    /// both sides, as in Trampolinx1.5 and Saltox1.5, while the stem changes from Trampolin to
    /// Salto.
    /// </summary>
    public static IEnumerable<object[]> Impulsores() => new[]
    {
        new object[] { "Trampolin", "Salto" }, new object[] { "Trampolinx0.9", "Saltox0.9" }, new object[] { "Trampolinx1.2", "Saltox1.2" },
        new object[] { "Trampolinx1.5", "Saltox1.5" }, new object[] { "Trampolinx1.6", "Saltox1.6" }, new object[] { "Trampolinx2", "Saltox2" },
        new object[] { "Trampolinx2.1", "Saltox2.1" }, new object[] { "Trampolinx2.2", "Saltox2.2" }, new object[] { "Trampolinx2.4", "Saltox2.4" },
        new object[] { "Catapulta", "Catapulta" }, new object[] { "Catapultax4y5", "Catapultax4y5" },
        new object[] { "Catapultax5y6", "Catapultax5y6" }, new object[] { "Catapultax6y8", "Catapultax6y8" },
    };

    [Theory]
    [MemberData(nameof(Impulsores))]
    public void Springboards_and_catapults_name_their_volume_and_keep_the_skin_under_the_volumes_grandparent(string plantilla, string volumen)
    {
        var t = Templates.Get(plantilla)!;
        var v = t.Transform.Find("Disparador/" + volumen)!;
        Assert.True(v.GameObject.GetComponent<BoxCollider>()!.isTrigger);
        // From the volume, two parents up must be the piece's root, from which the skin's path
        // starts. An extra level between them would break that climb even with all names intact.
        Assert.Same(t.Transform, v.Parent!.Parent);
        Assert.NotNull(v.Parent.Parent!.Find("Skin/salto-plataforma"));
    }

    [Theory]
    [InlineData("Agua3", "agua")]
    [InlineData("Niebla", "inicio perdido en la niebla")]
    [InlineData("Pinchos2", "Explotar-pinchos")]
    [InlineData("VolumenExplotar", "Explotar")]
    [InlineData("FrenarAntesDeSalto", "FrenarHorizParaSalto")]
    [InlineData("Rampa3x1", "rampa")]
    public void Goal_and_hazard_pieces_carry_their_exactly_named_trigger(string plantilla, string nombre)
    {
        var t = Templates.Get(plantilla)!;
        // The trigger may sit on the template's root, when the root itself bears the name, or on a
        // child of that name.
        var v = t.Name == nombre ? t.Transform : t.Transform.Find(nombre);
        Assert.NotNull(v);
        Assert.True(v!.GameObject.GetComponent<BoxCollider>()!.isTrigger);
    }

    [Theory]
    [InlineData("BloqueRojo", ControlAparecerDesaparecer.TipoFiltro.FiltroDerecha, "filtro-rojo")]
    [InlineData("BloqueAmarillo", ControlAparecerDesaparecer.TipoFiltro.FiltroArriba, "filtro-amarillo")]
    [InlineData("BloqueVerde", ControlAparecerDesaparecer.TipoFiltro.FiltroAbajo, "filtro-verde")]
    public void Layer_blocks_vanish_through_a_child_that_follows_the_block(string plantilla, ControlAparecerDesaparecer.TipoFiltro filtro, string material)
    {
        using var h = new Harness();
        var go = Templates.Instantiate(plantilla)!;
        go.Transform.Position = new Vector3(4, 6, 0);
        var c = go.Transform.Find("AparecerDesaparecer")!.GameObject.GetComponent<ControlAparecerDesaparecer>()!;
        Assert.Equal(filtro, c.tipoFiltro);
        Assert.Same(go.Transform, c.objetoSeguir);
        Assert.Contains(go.GetComponentsInChildren<MeshRenderer>(), r => r.sharedMaterials[0].name == material);
        // Vanishing is requested with a wait of 0 and checked after one step; reappearing must
        // take effect within the call itself. The component is fetched beforehand, so it can still
        // be called while the block is inactive.
        c.ProgramarActivarEfectoDesaparecer(0);
        h.Step();
        Assert.False(go.ActiveSelf);
        c.ActivarEfectoAparecer();
        Assert.True(go.ActiveSelf);
    }

    // With the real character: the pad bounces up on a jump and the catapult's plank tips on a throw.
    [Theory]
    [InlineData("Trampolinx2", true)]
    [InlineData("Catapultax4y5", false)]
    public void The_character_bounces_the_pad_it_jumps_from(string plantilla, bool salto)
    {
        using var n = new NivelPersonaje();
        var pad = Templates.Instantiate(plantilla)!;
        pad.Transform.Position = new Vector3(2, 0, 0);
        var skin = pad.Transform.Find("Skin/salto-plataforma")!;
        // The rest pose is taken before the key goes down; later movement is judged against it.
        var reposo = (skin.LocalPosition, skin.LocalEulerAngles);
        n.Derecha(true);
        // The skin's movement may be over by the last frame, so any of the 60 frames that passes
        // the threshold is remembered, and the upward speed is kept as a maximum for the same
        // reason.
        bool movido = false;
        float vyMax = 0;
        for (int i = 0; i < 60; i++)
        {
            n.H.Step();
            vyMax = MathF.Max(vyMax, n.V.Y);
            // A pad has to rise more than 0.2 units; a plank has to turn, its Euler angles ending
            // more than 20 degrees from rest.
            if (salto ? skin.LocalPosition.Y > reposo.LocalPosition.Y + 0.2f
                      : Vector3.Distance(skin.LocalEulerAngles, reposo.LocalEulerAngles) > 20f) movido = true;
        }
        Assert.True(movido, $"the skin did not move (vy {vyMax})");
        // x2 jumps with 6.8 up; x4y5 throws 10.4 up.
        Assert.InRange(vyMax, salto ? 6.0f : 9.5f, salto ? 6.9f : 10.5f);
    }
}

/// <summary>
/// Walks the real character from an upper floor down a ramp to the fixture's floor, and checks both
/// the ramp's collider and the character's ramp flag along the way.
/// </summary>
public class RampaTests
{
    /// <summary>
    /// Sets the size on a detached mould first, since a block builds its collider from that size
    /// when instantiated; changing it on the copy afterwards would come too late. The pose is given
    /// last and carries the built children with it.
    /// </summary>
    static GameObject BloqueVivo(Vector3 pose, Vector3 tamano)
    {
        var molde = GameObject.CreateDetached("Alto");
        molde.AddComponent<BloqueNivel>().tamano = tamano;
        var go = GameObject.Instantiate(molde);
        go.Transform.Position = pose;
        return go;
    }

    [Fact]
    public void Walking_down_a_ramp_sets_the_ramp_flag_on_the_slope_only_and_lands_on_the_lower_ground()
    {
        using var n = new NivelPersonaje();
        // An upper floor x -4 … 2 at y 1 on the fixture's floor (y 0), the ramp from (2, 1) down to (5, 0).
        BloqueVivo(new Vector3(-4, 1, 0), new Vector3(6, 1, 2));
        var rampa = Templates.Instantiate("Rampa3x1")!;
        rampa.Transform.Position = new Vector3(2, 1, 0);
        // Starts above the upper floor with no speed and takes ten steps to settle, so the flag is
        // first read at rest and not during a fall.
        n.Personaje.Transform.Position = new Vector3(0, 1.5f, 0);
        n.Rb.Velocity = Vector3.Zero;
        n.H.Step(10);
        // Bounds are axis-aligned, so the ranges allow a little slack around the nominal ends of
        // the slope, x 2 and 5 and a top at y 1.
        var suelo = rampa.Transform.Find("Suelo")!.GameObject.GetComponent<BoxCollider>()!;
        Assert.InRange(suelo.Bounds.Max.Y, 0.99f, 1.15f);
        Assert.InRange(suelo.Bounds.Min.X, 1.8f, 2.05f);
        Assert.InRange(suelo.Bounds.Max.X, 4.95f, 5.2f);
        Assert.False(n.C.bajandoRampa);

        n.Derecha(true);
        bool enRampa = false, fueraDeRampa = false;
        for (int i = 0; i < 100; i++)
        {
            n.H.Step();
            float x = n.Personaje.Transform.Position.X;
            // One flagged frame well inside the slope is enough, but no frame may be flagged well
            // away from it. The stretches between, x 1.2 to 2.6 and 4.4 to 6.2, are left unjudged,
            // because the character overlaps the ends of the ramp there.
            if (x > 2.6f && x < 4.4f) enRampa |= n.C.bajandoRampa;
            if (x < 1.2f || x > 6.2f) fueraDeRampa |= n.C.bajandoRampa;
        }
        Assert.True(enRampa, "no ramp flag on the slope");
        Assert.False(fueraDeRampa, "ramp flag away from the slope");
        var p = n.Personaje.Transform.Position;
        Assert.True(p.X > 7f, "stuck at " + p);
        Assert.InRange(p.Y, 0.4f, 0.6f);
    }
}

/// <summary>Each world's backdrop dresses the level's fog and the land under it in its palette, and the camera's background.</summary>
public class FondoMundoTests
{
    /// <summary>
    /// World numbers that complete the template names, FondoMundo0 to FondoMundo3; both tests run
    /// once for each.
    /// </summary>
    public static TheoryData<int> Mundos => new() { 0, 1, 2, 3 };

    /// <summary>
    /// Carries the MainCamera tag, the usual mark for finding the main camera. Both tests create it
    /// before the backdrop, so it exists by the time the backdrop first runs.
    /// </summary>
    static GameObject CamaraPrincipal()
    {
        var cam = new GameObject("Camara");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        return cam;
    }

    [Theory]
    [MemberData(nameof(Mundos))]
    public void The_backdrop_tints_the_fog_and_the_land_keeping_their_densities_and_the_camera_takes_the_horizon(int mundo)
    {
        using var h = new Harness();
        var camara = CamaraPrincipal().GetComponent<Camera>()!;
        var nivel = new GameObject("Nivel");
        var fondo = GameObject.Instantiate(Templates.Get("FondoMundo" + mundo)!, nivel.Transform);
        var niebla = GameObject.Instantiate(PiezasNivel.TNiebla(), nivel.Transform);
        niebla.Name = "Niebla";
        // Opacities are noted before the first step, to be compared after the tint. Renderers are
        // keyed by object name, so two fog parts sharing a name would make ToDictionary throw.
        var antes = niebla.GetComponentsInChildren<MeshRenderer>(true).ToDictionary(r => r.GameObject.Name, r => r.DrawMaterial().color.A);
        h.Step(2);

        var delMundo = fondo.GetComponent<NieblaDelMundo>()!;
        Assert.Equal(delMundo.fondoCamara, camara.backgroundColor);
        foreach (var r in niebla.GetComponentsInChildren<MeshRenderer>(true))
        {
            var c = r.DrawMaterial().color;
            // The part named Suelo takes the land colour and the others the fog colour. Only red,
            // green and blue are compared with the palette; alpha must equal the value noted
            // earlier.
            var quiere = r.GameObject.Name == "Suelo" ? delMundo.suelo : delMundo.color;
            Assert.Equal((quiere.R, quiere.G, quiere.B), (c.R, c.G, c.B));
            Assert.Equal(antes[r.GameObject.Name], c.A);
            Assert.False(string.IsNullOrEmpty(r.DrawMaterial().mainTexture), r.GameObject.Name + " has no soft picture");
        }
    }
    /// <summary>The layers' pieces never move apart, so each layer costs a draw per material, and the whole layer still drifts with the camera.</summary>
    [Theory]
    [MemberData(nameof(Mundos))]
    public void Each_backdrop_layer_draws_one_mesh_per_material_and_drifts_with_the_camera(int mundo)
    {
        using var h = new Harness();
        var cam = CamaraPrincipal();
        var fondo = GameObject.Instantiate(Templates.Get("FondoMundo" + mundo)!);
        h.Step(2);
        // Each number is checked twice, as the count of renderers, inactive ones included, and as
        // the count of distinct materials. Both being equal means no two meshes in a layer share a
        // material.
        foreach (var (capa, materiales) in new[] { ("Colinas", 1), ("Props", 2), ("Nubes", 1) })
        {
            var rs = fondo.Transform.Find(capa)!.GameObject.GetComponentsInChildren<MeshRenderer>(true);
            Assert.Equal(materiales, rs.Length);
            Assert.Equal(materiales, rs.Select(r => r.sharedMaterials[0]).Distinct().Count());
        }
        var colinas = fondo.Transform.Find("Colinas")!.GameObject.GetComponentInChildren<MeshRenderer>()!;
        float antes = colinas.bounds.Center.X;
        cam.Transform.Position += new Vector3(10, 0, 0);
        h.Step(2);
        // The camera moves 10 units and the hills 8.5, so they follow at 0.85 of its pace and slip
        // back only 1.5 units in view, as something distant would. The last argument compares to
        // three decimals.
        Assert.Equal(8.5f, colinas.bounds.Center.X - antes, 3);
    }
}
