/*
 * Checks the firecracker models that the game instantiates by name: the body renderer, the fuse,
 * the animator states and the material counts. The theory runs once per name in
 * ModelosPetardo.Nombres, so a model added there is tested with no change here.
 */
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Play;

public class ModelosPetardoTests
{
    public static TheoryData<string> Modelos => new(ModelosPetardo.Nombres);

    [Theory]
    [MemberData(nameof(Modelos))]
    public void Every_model_has_its_body_its_fuse_and_the_states_the_game_plays(string nombre)
    {
        using var h = new Harness();
        var modelo = Templates.Instantiate(nombre)!;
        var cuerpo = modelo.Transform.Find("cuerpo")!.GameObject.GetComponent<Renderer>()!;
        Assert.NotEmpty(cuerpo.sharedMaterials);
        var mecha = modelo.Transform.Find(ModelosPetardo.RutaMechaEncendida)!;
        Assert.Equal("mecha-encendida", mecha.GameObject.Name);
        Assert.NotNull(mecha.GameObject.GetComponent<ParticleSystem>());
        // The burning fuse must start hidden, so that a fresh model does not look lit.
        Assert.False(mecha.GameObject.ActiveSelf);

        var animator = modelo.GetComponentInChildren<Animator>()!;
        Assert.Equal(0, animator.GetLayerIndex("Base"));
        int capaMecha = animator.GetLayerIndex("Mecha");
        Assert.True(capaMecha > 0);
        foreach (var estado in new[] { "Andar", "Saltar", "Saltar2", "Parar" })
        {
            // Exactly one flag is true on each pass, and the other three are cleared so that no
            // earlier state competes with it.
            foreach (var f in new[] { "Parar", "Andar", "Saltar", "Saltar2" }) animator.SetBool(f, f == estado);
            h.Step(2);
            Assert.True(animator.IsInState(0, estado), nombre + ": " + estado);
        }

        // The fuse burns down by the time it is played at, and stays there.
        var m1 = modelo.Transform.Find(ModelosPetardo.RutaCabeza + "/mecha1")!;
        animator.Play("Consumo mecha", capaMecha, 0.5f);
        h.Step(30);
        // After 30 frames the scale is still that of time 0.5, so the state does not advance by
        // itself.
        Assert.InRange(m1.LocalScale.Y, 0.5f, 0.6f);
        animator.Play("Consumo mecha", capaMecha, 1f);
        h.Step(1);
        Assert.True(m1.LocalScale.Y < 0.15f);
    }

    [Fact]
    public void The_models_have_different_shapes_and_body_material_counts()
    {
        using var h = new Harness();
        var cuentas = ModelosPetardo.Plantillas().Select(m => m.Transform.Find("cuerpo")!.GameObject.GetComponent<Renderer>()!.sharedMaterials.Length).ToList();
        // Distinct counts let the body material count alone tell the models apart.
        Assert.Equal(cuentas.Count, cuentas.Distinct().Count());
        Assert.Contains(1, cuentas);
        Assert.True(ModelosPetardo.Nombres.Length >= 4);
    }
}
