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
        g.PrimeraEntrada();
        g.Segundos(3);
        Assert.Empty(g.H.Log.Errors);
    }
}
