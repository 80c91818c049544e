/*
 * Plays one attempt in the loaded game scene, on a tiny level built by NivelCorto: the character
 * waits, a key press lights the fuse, the walk along +X reaches the water trigger, and the win is
 * counted once. The level has to be supplied before the scene loads, and input is sent only once
 * loading has finished.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Play;

/// <summary>The character in the real game scene, through the loader's start sequence, on a small level.</summary>
public class JuegoPersonajeTests
{
    static void NivelCorto(JuegoDePrueba j, string nombre) => j.Nivel(nombre, energia: 300, extra: raiz =>
    {
        var d = raiz.GetComponent<DatosNivel>()!;
        d.posicionInicialPersonaje = new Vector3(0, 0.6f, 0);
        d.avanceX = 1;
        d.avanceZ = 0;
        var suelo = GameObject.CreateDetached("Suelo");
        suelo.Transform.SetParent(raiz.Transform, false);
        // The box is 1 high and centred at y = -0.5, so its top lies at y = 0. It spans x = -10 to
        // 30, under both the start and the water.
        suelo.Transform.LocalPosition = new Vector3(10, -0.5f, 0);
        var b = suelo.AddComponent<BoxCollider>();
        b.size = new Vector3(40, 1, 6);
        b.friction = 0;
        var agua = GameObject.CreateDetached("agua");
        agua.Transform.SetParent(raiz.Transform, false);
        agua.Transform.LocalPosition = new Vector3(8, 0.5f, 0);
        var t = agua.AddComponent<BoxCollider>();
        // A trigger reports the character's entry without blocking it, so the walk can run into
        // the water at x = 7.5.
        t.isTrigger = true;
        t.size = new Vector3(1, 1, 2);
    });

    [Fact]
    public void In_the_game_scene_the_first_step_lights_the_fuse_and_the_water_ends_the_level_once()
    {
        using var j = new JuegoDePrueba();
        NivelCorto(j, "0x0");
        j.H.LoadScene("5-juego");
        Assert.True(j.HastaFinCarga());

        var p = j.Personaje;
        Assert.True(p.permisoMover);
        Assert.NotNull(p.Transform.Find("personaje"));
        Assert.NotNull(p.animator);
        Assert.NotNull(j.H.Find("/Menu/MenuControles")!.Transform.Find("Direccion"));
        Assert.NotNull(p.derecha);
        Assert.False(string.IsNullOrEmpty(p.GetComponent<IdentidadPetardo>()!.NombrePetardo()));
        // With no input the character must stay put and the loader must keep waiting; only the key
        // press below may start the attempt.
        j.H.Step(30);
        Assert.True(j.Cargador.EsperandoActividadUsuario());
        Assert.True(MathF.Abs(p.Transform.Position.X) < 0.05f, p.Transform.Position + " " + string.Join(" / ", j.H.Log.Errors));

        var driver = j.H.World.GetModule<InputSystem>().Driver;
        driver.SetKey(KeyCode.RightArrow, true);
        j.H.Step(5);
        Assert.False(j.Cargador.EsperandoActividadUsuario());
        Assert.True(j.Energia.menuEnergiaActivo);
        // The game scene starts on 1-2, whose red wall goes while red is on: switched every 45 frames.
        int n = 0;
        Assert.True(j.H.StepUntil(() => { driver.SetKey(KeyCode.Alpha2, ++n % 45 == 0); return p.vecesFinNivelOk > 0; }, 600));
        driver.SetKey(KeyCode.Alpha2, false);
        Assert.False(p.permisoMover);
        Assert.True(j.Energia.NivelGanadoConEstaMecha());
        // Two further seconds or so beside the water would expose a win counted on every contact
        // frame.
        j.H.Step(120);
        Assert.Equal(1, p.vecesFinNivelOk);
        Assert.DoesNotContain(j.H.Log.Errors, e => e.Contains("ControlPersonaje") || e.Contains("IdentidadPetardo") || e.Contains("Animator"));
    }
}
