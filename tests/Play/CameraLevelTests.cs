/*
 * Runs the camera inside the game scene, with levels registered by name and brought in by the
 * loader. One test carries glide rates from a GirarCamara trigger through a level change into a
 * CambioEjeXZ corner; the other checks the rig as the scene load leaves it. Levels have to be
 * registered before the game starts, and HastaFinCarga has to succeed before the rig or the
 * level's objects are read.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;

namespace Tindrel.Tests.Play;

/// <summary>The camera inside the game scene with the real level loader.</summary>
public class CameraLevelTests
{
    /// <summary>
    /// Builds a trigger object under the level and lets ajustar fill in the component's values. It
    /// sits 100 units along x and needs no physical contact, because the test calls OnTriggerEnter
    /// itself.
    /// </summary>
    static GameObject Hijo<T>(GameObject nivel, string nombre, Action<T> ajustar) where T : Component, new()
    {
        var go = GameObject.CreateDetached(nombre);
        go.Transform.SetParent(nivel.Transform, false);
        go.Transform.LocalPosition = new Vector3(100, 0, 0);
        var caja = go.AddComponent<BoxCollider>();
        caja.isTrigger = true;
        ajustar(go.AddComponent<T>());
        return go;
    }

    /// <summary>
    /// Angle in radians. The clamp keeps a rounded dot product just above 1 from turning Acos into
    /// NaN; neither vector may be zero, since it has no direction.
    /// </summary>
    static float Angulo(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));

    [Fact]
    public void Glide_rates_left_by_girar_camara_drive_later_corner_glides_also_after_a_level_load()
    {
        using var j = new JuegoDePrueba();
        j.H.FrameTime = 0.02f; // one physics step a frame
        j.Nivel("0x1", extra: n => Hijo<GirarCamara>(n, "Giro", g =>
        {
            g.aplicarCorrecionesOffsetDeDatosNivel = false;
            g.avanceX = 0; g.avanceZ = -1;
            g.suavizadoNuevoOffsetPosicionTargetRotacion = 1f;
            g.suavizadoNuevoOffsetOffsetObjetivo = 0.5f;
        }));
        j.Nivel("0x2", extra: n => Hijo<CambioEjeXZ>(n, "Esquina", e =>
        {
            e.avanceX = 1; e.avanceZ = -1;
            e.offsetObjetivoAvanceX = new Vector3(-12, 4, -10);
            e.offsetPosicionTargetRotacionAvanceX = new Vector3(0, 1, 1.6f);
        }));
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        var c = j.Camara;
        // These starting rates differ from the trigger's 1 and 0.5, so the later checks can tell
        // that the trigger's values took hold and survived the load.
        Assert.Equal((4f, 2f), (c.suavizadoNuevoOffsetPosicionTargetRotacion, c.suavizadoNuevoOffsetOffsetObjetivo));
        var personaje = j.Personaje.GameObject.AddComponent<SphereCollider>();

        j.H.Find("/Nivel/Giro")!.GetComponent<GirarCamara>()!.OnTriggerEnter(personaje);
        Assert.Equal((1f, 0.5f), (c.suavizadoNuevoOffsetPosicionTargetRotacion, c.suavizadoNuevoOffsetOffsetObjetivo));
        j.H.Step(30);

        Assert.True(j.Cargador.CargarSiguienteNivel());
        Assert.True(j.HastaFinCarga());
        Assert.NotNull(j.H.Find("/Nivel/Esquina"));
        Assert.Equal("nena", c.tipoCamara);
        Assert.Equal((1f, 0.5f), (c.suavizadoNuevoOffsetPosicionTargetRotacion, c.suavizadoNuevoOffsetOffsetObjetivo));

        // The level puts the character on Z; the corner turns it to X and the glide runs at 1 and 0.5.
        Assert.Equal((0f, -1f), (j.Personaje.avanceX, j.Personaje.avanceZ));
        // Read before the corner fires, because the first step of the glide is measured from these
        // offsets.
        var (mirar, posicion) = (c.offsetPosicionTargetRotacion, c.offsetObjetivo);
        var esquina = j.H.Find("/Nivel/Esquina")!.GetComponent<CambioEjeXZ>()!;
        esquina.OnTriggerEnter(personaje);
        Assert.Equal((1f, 0f), (j.Personaje.avanceX, j.Personaje.avanceZ));
        j.H.Step();

        var hacia = esquina.offsetObjetivoAvanceX;
        // Rate 0.5 * 0.02 s = 0.01 of the arc; the starting rate of 2 would give 0.04.
        Assert.Equal(0.01f * Angulo(posicion, hacia), Angulo(posicion, c.offsetObjetivo), 4);
        var mirarHacia = esquina.offsetPosicionTargetRotacionAvanceX;
        // Rate 1 * 0.02 s = 0.02 of the line, against 0.08 at the starting rate of 4.
        Assert.True(Vector3.Distance(Vector3.Lerp(mirar, mirarHacia, 0.02f), c.offsetPosicionTargetRotacion) < 1e-4f);
    }

    [Fact]
    public void The_game_scene_holds_the_rig_and_the_loader_sets_it_following()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x0");
        j.H.LoadScene("5-juego");
        Assert.True(j.HastaFinCarga());
        var rig = j.H.Find("/PackCamara")!;
        Assert.Equal("MainCamera", rig.Tag);
        Assert.Same(rig.GetComponent<Camera>(), Camera.main);
        Assert.NotNull(rig.Transform.Find("FondoSkyBox"));
        var c = rig.GetComponent<ControlCamara>()!;
        // The test has not called CambiarTipoCamara, so the mode comes from the scene load.
        Assert.Equal("nena", c.TipoCamaraActiva());
        Assert.Equal(new Vector3(-4.5f, 6.5f, -18f), c.offsetObjetivo);
        Assert.True(j.H.Log.Contains("Cambiado tipoCamara a: nena"));
    }
}
