/*
 * Checks the trigger volumes that turn the character onto another axis and hand the camera new
 * offsets, plus a component that copies the camera rig's yaw. Cargar builds a small scene and runs
 * its first frame, so components are started before a test touches them. Most tests then set the
 * character's axis and speed by hand and call a volume's trigger method directly, while two let
 * physics carry a body through. Results are read from the character's axis, the body's velocity,
 * the camera's pending offsets, the corner's memory of its last turn and the log.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class CameraCornerTests : CameraTest
{
    // Far from the character, so only the calls a test makes reach the corner.
    static readonly Vector3 Lejos = new(100, 0, 0);

    /// <summary>
    /// The lookup needs the corner to be a root object named "Esquina" and T to be the component it
    /// was loaded with, so it serves only after Cargar.
    /// </summary>
    T Esquina<T>() where T : Component => h.Find("/Esquina")!.GetComponent<T>()!;

    /// <summary>
    /// The adjustment runs inside the scene builder, right after the component is added, so its
    /// values are in place before the first frame.
    /// </summary>
    void CargarConEsquina<T>(Action<T>? ajustar = null) where T : Component, new() =>
        Cargar(extra: () => new[] { Volumen("Esquina", Lejos, new Vector3(2, 2, 2), ajustar) });

    /// <summary>
    /// The memory columns hold the axis given by the last turn. For a corner (1, 1) remembering X,
    /// vx 0.002 turns to Z; remembering Z, it takes vz -0.002 to turn to X, so the sign that counts
    /// depends on the remembered axis as well as on the corner. Thresholds come in pairs, 0.002
    /// turning and 0.001 not.
    /// </summary>
    public static TheoryData<bool, float, float, float, float, float, float, string> Estancias => new()
    {
        // v2, memory x, memory z, corner avanceX, corner avanceZ, vx, vz, turn
        { false, 0, 0, 1, 1, 5, -5, "" },           // no turn since entry: nothing to undo
        { false, 1, 0, 1, 1, 0.002f, 0, "Z" },
        { false, 1, 0, 1, 1, 0.001f, 0, "" },       // strictly above 0.001
        { false, 1, 0, 1, 1, -3, 0, "" },
        { false, -1, 0, 1, -1, -0.002f, 0, "Z" },
        { false, -1, 0, 1, -1, -0.001f, 0, "" },
        { false, 1, 0, 1, -1, 3, 0, "" },
        { false, 0, 1, 1, 1, 0, -0.002f, "X" },
        { false, 0, 1, 1, 1, 0, -0.001f, "" },
        { false, 0, 1, 1, 1, 0, 3, "" },
        { false, 0, -1, -1, -1, 0, 0.002f, "X" },
        { false, 0, -1, -1, -1, 0, -3, "" },
        { false, 1, 0, 1, 1, 0.002f, -0.002f, "Z" }, // on X only the x speed counts
        { false, 1, 0, 0.5f, 1, 3, 0, "" },           // a direction other than +-1 switches the test off
        { false, 0, 1, 1, 0, 0, -3, "" },
        { true, 1, 0, 1, -1, -0.002f, 0, "Z" },
        { true, 0, 1, -1, 1, 0, 0.002f, "X" },
    };

    [Theory, MemberData(nameof(Estancias))]
    public void While_the_character_stays_a_turn_back_over_the_corner_gives_the_other_axis(
        bool v2, float memX, float memZ, float esqX, float esqZ, float vx, float vz, string giro)
    {
        // The component type is a compile-time argument, so the bool picks the generic call. Both
        // types share the base EsquinaCambioEje, through which the rest of the test sets and reads
        // the fields.
        if (v2) CargarConEsquina<CambioEjeXZv2>(); else CargarConEsquina<CambioEjeXZ>();
        var esquina = v2 ? (EsquinaCambioEje)Esquina<CambioEjeXZv2>() : Esquina<CambioEjeXZ>();
        esquina.avanceX = esqX;
        esquina.avanceZ = esqZ;
        // The memory is planted directly rather than earned by an entry, so a row can pair it with
        // corner directions that an entry would not have produced, such as memory -1 with avanceX
        // 1.
        esquina.ultimoAvanceX = memX;
        esquina.ultimoAvanceZ = memZ;
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (memX, memZ);
        // The vertical 0.5 is there to show that a turn leaves the y speed alone.
        Cuerpo.Velocity = new Vector3(vx, 0.5f, vz);
        var c = Camara;

        esquina.OnTriggerStay(ColliderPersonaje);

        var v = Cuerpo.Velocity;
        switch (giro)
        {
            case "Z":
                Assert.Equal((0f, esqZ), (p.avanceX, p.avanceZ));
                // A turn divides the speed along the axis being left by three and keeps the rest:
                // (0.002, 0.5, -0.002) becomes (0.002 / 3, 0.5, -0.002). The comparison is exact,
                // so the test repeats the same division.
                Assert.Equal(new Vector3(vx / 3, 0.5f, vz), v);
                Assert.Equal(esquina.offsetObjetivoAvanceZ, c.nuevoOffsetObjetivo);
                Assert.Equal(esquina.offsetPosicionTargetRotacionAvanceZ, c.nuevoOffsetPosicionTargetRotacion);
                break;
            case "X":
                Assert.Equal((esqX, 0f), (p.avanceX, p.avanceZ));
                Assert.Equal(new Vector3(vx, 0.5f, vz / 3), v);
                Assert.Equal(esquina.offsetObjetivoAvanceX, c.nuevoOffsetObjetivo);
                Assert.Equal(esquina.offsetPosicionTargetRotacionAvanceX, c.nuevoOffsetPosicionTargetRotacion);
                break;
            default:
                Assert.Equal((memX, memZ), (p.avanceX, p.avanceZ));
                Assert.Equal(new Vector3(vx, 0.5f, vz), v);
                // No turn must also mean no view change, so the camera may not have been handed
                // offsets.
                Assert.False(c.aplicarNuevoOffset);
                break;
        }
        if (giro != "")
        {
            Assert.True(c.aplicarNuevoOffset);
            // Both versions hand over offsets, but only the v2 corner also forces the camera's
            // rotation to follow the character.
            Assert.Equal(v2, c.forzarRotacionSeguirPersonaje);
            // The corner must remember the new axis, or the next stay call would judge a turn back
            // against the old one.
            Assert.Equal((p.avanceX, p.avanceZ), (esquina.ultimoAvanceX, esquina.ultimoAvanceZ));
        }
    }

    [Fact]
    public void A_character_that_turns_back_again_and_again_gets_the_other_axis_each_time()
    {
        // With a corner (1, 1), entering on Z gives X. Then vx 2 gives Z and vz -2 gives X again,
        // so each pass of the loop ends where it began and depends on the memory being updated at
        // every turn.
        CargarConEsquina<CambioEjeXZ>(e => { e.avanceX = 1; e.avanceZ = 1; });
        var e = Esquina<CambioEjeXZ>();
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (0f, 1f);
        e.OnTriggerEnter(ColliderPersonaje);
        Assert.Equal((1f, 0f), (p.avanceX, p.avanceZ));
        for (int i = 0; i < 3; i++)
        {
            // The velocity is set afresh before each call because the previous turn cut it to a
            // third and the next test looks at the other axis.
            Cuerpo.Velocity = new Vector3(2, 0, 0);
            e.OnTriggerStay(ColliderPersonaje);
            Assert.Equal((0f, 1f), (p.avanceX, p.avanceZ));
            Cuerpo.Velocity = new Vector3(0, 0, -2);
            e.OnTriggerStay(ColliderPersonaje);
            Assert.Equal((1f, 0f), (p.avanceX, p.avanceZ));
        }
        e.OnTriggerExit(ColliderPersonaje);
        Assert.Equal((0f, 0f), (e.ultimoAvanceX, e.ultimoAvanceZ));
        // This is the speed that turned the character inside the loop; with the memory cleared by
        // the exit it must do nothing.
        Cuerpo.Velocity = new Vector3(2, 0, 0);
        e.OnTriggerStay(ColliderPersonaje);
        Assert.Equal((1f, 0f), (p.avanceX, p.avanceZ));
    }

    /// <summary>
    /// The x axis is looked at first: a character at (0, -1) entering a corner (1, -1) leaves with
    /// (1, 0), while one at (1, 0) leaves with (0, -1). The axis not chosen is set to zero.
    /// </summary>
    public static TheoryData<string, float, float, float, float, string> Entradas => new()
    {
        // collider name, character avanceX, avanceZ, corner avanceX, avanceZ, turn
        { "Personaje", 0, -1, 1, -1, "X" },
        { "Personaje", 0, 1, -1, -1, "X" },
        { "Personaje", 1, 0, 1, -1, "Z" },
        { "Personaje", -1, 0, 1, 1, "Z" },
        { "Personaje", 1, -1, 1, -1, "" },  // both axes set: nothing
        { "Personaje", -1, 1, 1, 1, "" },
        { "Personaje", 0, 1, 0.5f, 1, "X" }, // odd directions still turn on entry
        { "Petardo", 0, 1, 1, 1, "" },      // only the character
    };

    [Theory, MemberData(nameof(Entradas))]
    public void On_entry_a_character_without_an_x_axis_turns_to_x_else_one_without_z_to_z(
        string nombre, float pX, float pZ, float esqX, float esqZ, string giro)
    {
        CargarConEsquina<CambioEjeXZ>(e => { e.avanceX = esqX; e.avanceZ = esqZ; });
        var e = Esquina<CambioEjeXZ>();
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (pX, pZ);
        Cuerpo.Velocity = new Vector3(3, 1, 3);
        var otro = ColliderPersonaje;
        // Taken before the rename below, because the Cuerpo property searches for "/Personaje" and
        // would no longer find the body once it is called "Petardo".
        var cuerpo = Cuerpo;
        otro.GameObject.Name = nombre;

        e.OnTriggerEnter(otro);

        var esperado = giro switch { "X" => (esqX, 0f), "Z" => (0f, esqZ), _ => (pX, pZ) };
        Assert.Equal(esperado, (p.avanceX, p.avanceZ));
        // Equal x and z speeds show which one was cut: turning to X takes z from 3 to 1, turning
        // to Z takes x from 3 to 1.
        var v = giro switch { "X" => new Vector3(3, 1, 1), "Z" => new Vector3(1, 1, 3), _ => new Vector3(3, 1, 3) };
        Assert.Equal(v, cuerpo.Velocity);
        Assert.Equal(giro != "", Camara.aplicarNuevoOffset);
        // An entry that does not turn must leave the memory at (0, 0), so that later stay calls
        // have nothing to undo.
        Assert.Equal(giro == "" ? (0f, 0f) : esperado, (e.ultimoAvanceX, e.ultimoAvanceZ));
    }

    [Fact]
    public void A_corner_turn_that_would_leave_no_axis_is_logged_and_the_axis_kept()
    {
        // The character lacks an x axis, so the corner would give it (0, 0) and leave it without a
        // direction. Axis, speed and view must all stay as they were, with one error naming the
        // corner.
        CargarConEsquina<CambioEjeXZ>(e => { e.avanceX = 0; e.avanceZ = 1; });
        var e = Esquina<CambioEjeXZ>();
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (0f, -1f);
        Cuerpo.Velocity = new Vector3(1, 0, -3);

        e.OnTriggerEnter(ColliderPersonaje);

        Assert.Equal((0f, -1f), (p.avanceX, p.avanceZ));
        Assert.Equal(new Vector3(1, 0, -3), Cuerpo.Velocity);
        Assert.False(Camara.aplicarNuevoOffset);
        Assert.Single(h.Log.Errors, l => l.StartsWith("*** ERROR *** CambioEjeXZ '/Esquina'"));
    }

    [Fact]
    public void A_corner_without_its_partners_says_so_once_and_does_nothing()
    {
        Cargar(conPersonaje: false, conCamara: false, extra: () => new[]
        {
            Volumen<CambioEjeXZ>("Esquina", Vector3.Zero, new Vector3(4, 4, 4)),
            Volumen<GirarCamara>("Giro", new Vector3(0, 0, 10), new Vector3(4, 4, 4), g => g.aplicarCorrecionesOffsetDeDatosNivel = false),
            NuevoPersonajeSinControl(),
        });
        // Each of the two volumes reports each missing partner once, which makes the four errors
        // counted at the end.
        Assert.Equal(2, h.Log.Count("*** error *** No se encuentra el componente 'ControlCamara'"));
        Assert.Equal(2, h.Log.Count("*** error *** No se encuentra el componente 'ControlPersonaje'"));

        // The character's body runs through both volumes: no failure, nothing logged again.
        var cuerpo = h.Find("/Personaje")!.GetComponent<Rigidbody>()!;
        cuerpo.Velocity = new Vector3(0, 0, 10);
        h.StepSeconds(2f);
        // From z -5 at 10 units a second the body ends near 15. The boxes span -2 to 2 and 8 to
        // 12, so a position beyond 12 proves it crossed both.
        Assert.True(cuerpo.Transform.Position.Z > 12);
        Assert.Equal(4, h.Log.Errors.Count());
    }

    /// <summary>
    /// It bears the character's name, so a name check accepts it, but has no ControlPersonaje.
    /// Without gravity it stays at height 0 and flies straight through the boxes.
    /// </summary>
    static GameObject NuevoPersonajeSinControl()
    {
        var p = GameObject.CreateDetached("Personaje");
        p.Transform.LocalPosition = new Vector3(0, 0, -5);
        p.AddComponent<Rigidbody>().useGravity = false;
        p.AddComponent<SphereCollider>().radius = 0.4f;
        return p;
    }

    [Fact]
    public void A_body_running_through_a_corner_turns_on_entry_and_clears_the_memory_on_leaving()
    {
        Cargar(posicionPersonaje: new Vector3(-4, 0, 0), extra: () => new[]
        {
            Volumen<CambioEjeXZ>("Esquina", Vector3.Zero, new Vector3(2, 2, 2), e => { e.avanceX = 1; e.avanceZ = -1; }),
        });
        var e = Esquina<CambioEjeXZ>();
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (1f, 0f);
        Cuerpo.Velocity = new Vector3(6, 0, 0);

        // The sphere of radius 0.4 meets the box face at x -1 when its centre is near -1.4, about
        // 0.43 s from the start at speed 6. The x axis dropping to 0 marks the turn.
        Assert.True(h.StepUntil(() => p.avanceX == 0f, 100));
        Assert.Equal(-1f, p.avanceZ);
        // The turn leaves the x axis, so 6 becomes 2; the body still drifts on along x and
        // therefore comes out on the far side.
        Assert.Equal(2f, Cuerpo.Velocity.X, 4);
        Assert.Equal((0f, -1f), (e.ultimoAvanceX, e.ultimoAvanceZ));
        Assert.True(Camara.aplicarNuevoOffset);
        Assert.Equal(e.offsetObjetivoAvanceZ, Camara.nuevoOffsetObjetivo);

        // No z motion inside: the stay test finds no turn back; leaving forgets the turn.
        Assert.True(h.StepUntil(() => Cuerpo.Transform.Position.X > 2f, 200));
        // With its centre past 2 the sphere's rear edge is beyond 1.6, clear of the face at 1, so
        // the exit must have been reported after these frames.
        h.Step(2);
        Assert.Equal((0f, -1f), (p.avanceX, p.avanceZ));
        Assert.Equal((0f, 0f), (e.ultimoAvanceX, e.ultimoAvanceZ));
    }

    /// <summary>
    /// Unlike the corners, this volume ignores the current axis and writes both values. Speed is
    /// cut to a third on an axis set to zero: (1, 0) turns (3, 1, 3) into (3, 1, 1).
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 3f, 1f, 1f)]     // onto X: the z speed is cut
    [InlineData(0f, -1f, 1f, 1f, 3f)]    // onto Z: the x speed is cut
    [InlineData(1f, 1f, 3f, 1f, 3f)]     // both set by the level: no cut
    public void GirarCamara_sets_the_axis_outright_and_hands_its_offsets_and_rates(float ax, float az, float vx, float vy, float vz)
    {
        Cargar(extra: () => new[]
        {
            Volumen<GirarCamara>("Giro", Lejos, new Vector3(2, 2, 2), g =>
            {
                g.avanceX = ax; g.avanceZ = az;
                // The scene has no DatosNivel, so no screen correction is added and the camera
                // must receive exactly these offsets. The two rates below differ so that swapping
                // them would show.
                g.offsetObjetivo = new Vector3(-7, 2, -9);
                g.offsetPosicionTargetRotacion = new Vector3(0, -0.5f, 0.5f);
                g.suavizadoNuevoOffsetPosicionTargetRotacion = 1;
                g.suavizadoNuevoOffsetOffsetObjetivo = 0.5f;
            }),
        });
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (1f, 0f); // whatever the current axis
        Cuerpo.Velocity = new Vector3(3, 1, 3);

        h.Find("/Giro")!.GetComponent<GirarCamara>()!.OnTriggerEnter(ColliderPersonaje);

        Assert.Equal((ax, az), (p.avanceX, p.avanceZ));
        Assert.Equal(new Vector3(vx, vy, vz), Cuerpo.Velocity);
        var c = Camara;
        Assert.True(c.aplicarNuevoOffset);
        Assert.Equal(new Vector3(-7, 2, -9), c.nuevoOffsetObjetivo);
        Assert.Equal(new Vector3(0, -0.5f, 0.5f), c.nuevoOffsetPosicionTargetRotacion);
        Assert.Equal((1f, 0.5f), (c.suavizadoNuevoOffsetPosicionTargetRotacion, c.suavizadoNuevoOffsetOffsetObjetivo));
    }

    /// <summary>
    /// A volume set to (0, 0) may not strip the character of its direction, so axis and speed are
    /// kept and an error is logged. Its offsets are still handed to the camera, which a refused
    /// CambioEjeXZ turn does not do.
    /// </summary>
    [Fact]
    public void Girar_camara_with_no_axis_at_all_is_logged_and_the_character_keeps_its_axis()
    {
        Cargar(extra: () => new[]
        {
            Volumen<GirarCamara>("Giro", Lejos, new Vector3(2, 2, 2), g => { g.avanceX = 0; g.avanceZ = 0; }),
        });
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (0f, 1f);
        Cuerpo.Velocity = new Vector3(3, 1, 3);

        h.Find("/Giro")!.GetComponent<GirarCamara>()!.OnTriggerEnter(ColliderPersonaje);

        Assert.Equal((0f, 1f), (p.avanceX, p.avanceZ));
        Assert.Equal(new Vector3(3, 1, 3), Cuerpo.Velocity);
        Assert.Single(h.Log.Errors, l => l.StartsWith("*** ERROR *** GirarCamara '/Giro'"));
        Assert.True(Camara.aplicarNuevoOffset); // the view still turns
    }

    /// <summary>
    /// The size is the pixel diagonal over the dpi: 1600 by 1200 gives 2000 / 250 = 8 inches and (8
    /// - 6) / 3.5 = 0.571. In the last row 2577.2 / 400 = 6.443 inches gives 0.12657 by the same
    /// formula, before the division by F^3.
    /// </summary>
    public static TheoryData<int, int, float, float> Pantallas => new()
    {
        // width, height, dpi, factor
        { 1280, 720, 0, 0f },                        // DPI unknown: Normal
        { 800, 480, 240, 0f },                       // 3.9" phone: Normal
        { 2048, 1536, 264, 1f },                     // 9.7" 4:3 tablet: (9.7 - 6) / 3.5 clamped to 1
        { 1600, 1200, 250, 2f / 3.5f },              // 8" 4:3 tablet
        { 2340, 1080, 400, 0.12657f / (1.625f * 1.625f * 1.625f) }, // 6.44" wide: k / F^3
    };

    [Theory, MemberData(nameof(Pantallas))]
    public void Girar_camara_corrects_its_offsets_once_on_large_screens(int w, int hgt, float dpi, float f)
    {
        // The screen is set before loading because the factor is worked out while the scene
        // starts.
        Screen.Set(w, hgt, dpi);
        Cargar(extra: () =>
        {
            var nivel = GameObject.CreateDetached("Nivel");
            nivel.AddComponent<DatosNivel>();
            var giro = Volumen<GirarCamara>("Giro", Lejos, new Vector3(2, 2, 2));
            // The volume hangs under the object with DatosNivel, where it finds the level data
            // that the correction needs.
            giro.Transform.SetParent(nivel.Transform, false);
            return new[] { nivel };
        });
        var g = h.Find("/Nivel/Giro")!.GetComponent<GirarCamara>()!;
        Assert.Equal(f, g.factorCorreccion, 4);
        Cerca(new Vector3(0, -1, 0) + f * new Vector3(0.4f, -0.1f, 0), g.offsetPosicionTargetRotacion);
        // The volume's own defaults plus the factor times a fixed shift. At 0.571 the offset (-6,
        // 1, -8) becomes about (-6, 2.714, -13.714); a correction applied twice would miss the
        // tolerance wherever the factor is not zero.
        Cerca(new Vector3(-6, 1, -8) + f * new Vector3(0, 3, -10), g.offsetObjetivo);
        Assert.NotNull(g.datosNivel);
        Assert.Equal(2, h.Log.Count("tipoDispositivo=")); // the level data logs it too
    }

    [Fact]
    public void Girar_camara_without_level_data_or_with_the_correction_off_keeps_its_offsets()
    {
        // On this screen the correction would have factor 1, so a factor of 0 shows that it was
        // skipped and not merely too small to see.
        Screen.Set(2048, 1536, 264);
        Cargar(extra: () => new[]
        {
            Volumen<GirarCamara>("SinNivel", Lejos, new Vector3(2, 2, 2)),
            Volumen<GirarCamara>("SinCorreccion", Lejos, new Vector3(2, 2, 2), g => g.aplicarCorrecionesOffsetDeDatosNivel = false),
        });
        foreach (var n in new[] { "/SinNivel", "/SinCorreccion" })
        {
            var g = h.Find(n)!.GetComponent<GirarCamara>()!;
            Assert.Equal(0f, g.factorCorreccion);
            Assert.Equal(new Vector3(-6, 1, -8), g.offsetObjetivo);
        }
        // Missing level data is a warning, not an error, and names the volume that lacks it.
        Assert.Single(h.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("GirarCamara '/SinNivel'"));
    }

    [Fact]
    public void The_yaw_follower_turns_with_the_rig_keeping_its_difference()
    {
        var cartel = GameObject.CreateDetached("Cartel");
        cartel.Transform.LocalEulerAngles = new Vector3(10, 30, 0);
        cartel.AddComponent<IgualarAnguloYSegunPackCamara>();
        Cargar(extra: () => new[] { cartel });
        var seguidor = h.Find("/Cartel")!.GetComponent<IgualarAnguloYSegunPackCamara>()!;
        // The difference in yaw is stored at start: the sign stands at 30, and that is what it
        // must keep from the rig.
        Assert.Equal(30f, seguidor.offsetY, 3);

        Camara.Transform.EulerAngles = new Vector3(5, 50, 0);
        h.Step();
        // The rig's yaw 50 plus the stored 30 gives 80. The sign's own pitch of 10 stays, although
        // the rig now has a pitch of 5.
        var e = h.Find("/Cartel")!.Transform.EulerAngles;
        Assert.Equal(80f, e.Y, 2);
        Assert.Equal(10f, e.X, 2);
    }

    [Fact]
    public void Level_files_set_up_corners_by_name_and_field()
    {
        // Component and field names in the text must match the classes, and a vector is written as
        // three numbers. The text is built inside the scene builder, so the camera and the
        // character are in the same scene.
        Cargar(extra: () => SceneFile.Build("""
            object Nivel
              component DatosNivel
              object Esquina
                position 100 0 0
                component BoxCollider
                  isTrigger true
                component CambioEjeXZv2
                  avanceX -1
                  avanceZ 1
                  offsetObjetivoAvanceZ -16 5 -3
              object Giro
                position 200 0 0
                component BoxCollider
                  isTrigger true
                component GirarCamara
                  aplicarCorrecionesOffsetDeDatosNivel false
                  avanceX 0
                  avanceZ 1
                  suavizadoNuevoOffsetOffsetObjetivo 0.25
            """, "esquinas.scene", h.World));
        var esquina = h.Find("/Nivel/Esquina")!.GetComponent<CambioEjeXZv2>()!;
        Assert.Equal((-1f, 1f), (esquina.avanceX, esquina.avanceZ));
        // The text names neither partner, so the corner must have found both by itself during
        // loading.
        Assert.Same(Camara, esquina.controlCamara);
        Assert.Same(Personaje, esquina.controlPersonaje);
        var p = Personaje;
        (p.avanceX, p.avanceZ) = (1f, 0f);
        // The character has an x axis and no z, so it takes the corner's avanceZ of 1 from the
        // text, and the camera gets the z offset written there.
        esquina.OnTriggerEnter(ColliderPersonaje);
        Assert.Equal((0f, 1f), (p.avanceX, p.avanceZ));
        Assert.Equal(new Vector3(-16, 5, -3), Camara.nuevoOffsetObjetivo);
        Assert.True(Camara.forzarRotacionSeguirPersonaje);
        Assert.Equal(0.25f, h.Find("/Nivel/Giro")!.GetComponent<GirarCamara>()!.suavizadoNuevoOffsetOffsetObjetivo);
    }
}
