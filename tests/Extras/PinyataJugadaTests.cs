using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;
using Tindrel.Tests.Integration;

namespace Tindrel.Tests.Extras;

/// <summary>The Pinyata mode played through on the built levels: the tree opens and its balls are taken in order.</summary>
public class PinyataJugadaTests
{
    /// <summary>The levels with a Pinyata route in their routes file.</summary>
    public static IEnumerable<object[]> Niveles() =>
        Directory.EnumerateFiles(Path.Combine(AppPaths.ContentRoot, "levels"), "*" + RutasNivel.Extension).Order(StringComparer.Ordinal)
            .Where(f => RutasNivel.LeerArchivo(f).De(RutasNivel.Clase.Pinyata).Any())
            .Select(f => new object[] { Path.GetFileNameWithoutExtension(f) });

    [Theory]
    [MemberData(nameof(Niveles))]
    public void Taking_every_ball_in_order_wins_the_level_and_writes_its_Pinyata_record(string escena)
    {
        var ruta = JuegoReal.Ruta(escena, RutasNivel.Clase.Pinyata);
        using var p = new JuegoReal(escena, tipoJuego: 1);
        var llama = p.Cargador.GetComponent<ControlLlamaDiamante>()!;
        Assert.True(llama.hayLlamaDiamante);
        int bolas = llama.secuenciaColor!.Count;
        var r = p.Recorrer(ruta);
        Assert.True(r == JuegoReal.Final.Agua, r + " at " + p.Pos + " seq " + string.Join(",", llama.secuenciaColor) + " log " + string.Join(" | ", p.H.Log.Errors));
        Assert.Empty(llama.secuenciaColor);
        Assert.Equal(bolas, llama.controlesBolaSecuenciaColor.Count(b => !b.bolaActiva));
        Assert.False(llama.panelSecuenciaColores!.ActiveSelf);
        var registro = p.H.Find("/GestorPartida")!.GetComponent<GestorPartida>()!.ObtenerPuntuacionPinyataNivelSel();
        Assert.Equal(p.Energia.ObtenerSegundosTranscurridos(), registro.mejorTiempo, 3);
        Assert.Equal(1, registro.numIntentos);
        Assert.DoesNotContain(p.H.Log.Errors, e => e.Contains("RecogidaBolaSecuencia") || e.Contains("DestruirEscenario"));
    }

    // Holding one direction is no way through: a ball out of turn (or the wall the red filter would open) stops it.
    [Theory]
    [MemberData(nameof(Niveles))]
    public void Holding_right_in_the_Pinyata_mode_does_not_win(string escena)
    {
        using var p = new JuegoReal(escena, tipoJuego: 1);
        Assert.NotEqual(JuegoReal.Final.Agua, p.Recorrer("R", 20));
        Assert.NotEmpty(p.Cargador.GetComponent<ControlLlamaDiamante>()!.secuenciaColor!);
    }
}
