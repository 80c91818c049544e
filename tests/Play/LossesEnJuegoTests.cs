using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.State;
using Xunit;

namespace Tindrel.Tests.Play;

/// <summary>The fuse and the losses with the real loader, character, identity and panels.</summary>
public class LossesEnJuegoTests
{
    [Fact]
    public void InTheGameScene_TheFirstInputLightsTheModelsFuse_ABurnOutGivesANewHiddenFirecracker()
    {
        using var j = new JuegoDePrueba();
        j.Nivel("0x1", energia: 20, honor: 1, plata: 1.5f, bronce: 1.9f);
        j.Arrancar(escenario: 0, nivel: 1);
        Assert.True(j.HastaFinCarga());
        var personaje = j.H.Find("/Personaje")!.Transform;
        var identidad = personaje.GameObject.GetComponent<IdentidadPetardo>()!;
        var modelo = personaje.Find("personaje")!.GameObject;
        string nombre = identidad.NombrePetardo();

        j.Cargador.RegistrarActividadUsuario();
        var mecha = personaje.Find(ControlMenuEnergia.RutaMechaEncendida)!.GameObject;
        Assert.True(mecha.ActiveSelf);
        Assert.NotNull(personaje.Find(ControlMenuEnergia.RutaHumillo));
        Assert.False(personaje.Find(ControlMenuEnergia.RutaHumillo)!.GameObject.ActiveSelf);

        j.H.StepUntil(() => !j.Energia.menuEnergiaActivo, 200);
        Assert.Equal(1, j.Energia.NumMuertesPorTiempoParaTramoNivelDificil());
        Assert.True(j.Personaje.reiniciandoPartida);
        Assert.Equal(9, j.Gestor.VidasActuales());
        Assert.True(j.Personaje.efectoExplosion!.ActiveSelf);
        Assert.Same(j.H.Find("/Nivel")!.Transform, mecha.Transform.Parent);

        j.H.StepSeconds(1.85f);
        Assert.True(modelo.IsDestroyed);
        Assert.True(j.H.Log.Contains("ReiniciarPartida () sin HayVidasInfinitas ()"));
        var nuevo = personaje.Find("personaje");
        Assert.NotNull(nuevo);
        Assert.NotSame(modelo, nuevo!.GameObject);
        Assert.All(nuevo.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.NotEqual(nombre, identidad.NombrePetardo());
        Assert.Equal(1, j.Gestor.datosPartida.vidasConsumidas);
    }
}
