/*
 * Checks the mechanism gym as a whole: it loads and runs without logged errors, and repeating the
 * attempt puts its mechanisms back as the scene defines them. The second test first disturbs
 * several mechanisms through their callbacks, then reloads the level and compares positions and
 * flags with the scene's values. Objects are looked up again by path after the reload, so the
 * checks read the new scene's objects.
 */
using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play.Mecanismos;

public class GimnasioTests
{
    [Fact]
    public void The_gym_loads_without_complaints_and_holds_every_mechanism()
    {
        using var g = new Gimnasio();
        Assert.Empty(g.H.Log.Errors);
        // The gym's data shows the action helpers: the zones' tints are on.
        Assert.True(g.Objeto("Frenada").GetComponent<MeshRenderer>()!.Enabled);
        g.PrimeraEntrada();
        g.Segundos(3);
        Assert.Empty(g.H.Log.Errors);
    }

    [Fact]
    public void Repeating_the_attempt_brings_every_mechanism_back_to_its_scene_state()
    {
        using var g = new Gimnasio();
        g.PrimeraEntrada();
        var col = g.Control.GetComponent<Collider>()!;
        g.Componente<CaerAlPisar>("Baldosa").OnCollisionEnter(new Collision { Collider = col });
        g.Componente<RecogerControladorVueloTipo1>("Helice/RecogerHelice").OnTriggerEnter(g.Componente<Collider>("Explotar"));
        g.Componente<MoverPlataformaControlRemoto>("PlataformaRemota").IrPos(1);
        g.Componente<HincharBloqueColor>("BotonBloque/Boton").OnTriggerEnter(col);
        // Long enough for the tile to drop and the platform to leave x = 68, which proves there is
        // something to restore.
        g.Segundos(1.5f);
        Assert.False(g.Componente<Rigidbody>("Baldosa").isKinematic);
        Assert.NotEqual(68f, g.Objeto("PlataformaMovil").Transform.Position.X);

        g.Cargador.CargarNivelActual();
        // The controller can be missing while the scene reloads, so it is matched against null
        // first and the later lookups are skipped until it exists.
        Assert.True(g.H.StepUntil(() => g.H.Find("/ControlCargaNiveles") is { } c && c.GetComponent<ControlCargaNiveles>()!.permisoNuevaCargaNivel
                                         && g.Control.permisoMover && g.Objeto("Baldosa").GetComponent<CaerAlPisar>() is { temblar: false }, 2000));
        g.Segundos(0.5f);
        Assert.True(g.Componente<Rigidbody>("Baldosa").isKinematic);
        Assert.Equal(new Vector3(5, 5.5f, 0), g.Objeto("Baldosa").Transform.Position);
        Assert.True(g.Objeto("Helice/RecogerHelice").ActiveSelf);
        Assert.True(g.Componente<RecogerControladorVueloTipo1>("Helice/RecogerHelice").controlAparecerDesaparecer!.activo);
        Assert.Equal(-1, g.Componente<MoverPlataformaControlRemoto>("PlataformaRemota").posActual);
        Assert.Equal(99f, g.Objeto("PlataformaRemota/Plataforma").Transform.Position.X, 3);
        Assert.True(g.Objeto("BotonBloque/Boton").GetComponent<BoxCollider>()!.Enabled);
        // Waiting for the first input again: the movers stand still.
        Assert.Equal(68f, g.Objeto("PlataformaMovil").Transform.Position.X, 3);
        // The shooter builds its movement only after the first input, which the reloaded attempt
        // has not had.
        Assert.Null(g.Componente<MoverDisparo>("Disparador").sequenceTotalMovimiento);
    }
}
