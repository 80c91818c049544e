using Tindrel.Desktop;
using Tindrel.Engine;
using Tindrel.Tests.Engine;

namespace Tindrel.Tests.Desktop;

/// <summary>Level icons drawn from the level scenes and kept in the cache under their scene's hash.</summary>
public sealed class LevelIconsTests : IDisposable
{
    readonly string previous = AppPaths.CacheFolder;
    readonly string cache = Path.Combine(Path.GetTempPath(), "tindrel-icons-" + Guid.NewGuid().ToString("N"));

    public LevelIconsTests() => AppPaths.CacheFolder = cache;

    public void Dispose()
    {
        AppPaths.CacheFolder = previous;
        try { Directory.Delete(cache, true); } catch (IOException) { }
    }

    static int Differing(SpriteCanvas a, SpriteCanvas b) =>
        Enumerable.Range(0, a.Size * a.Size).Count(i => Math.Abs(a.Pixels[i * 4] - b.Pixels[i * 4]) + Math.Abs(a.Pixels[i * 4 + 1] - b.Pixels[i * 4 + 1]) + Math.Abs(a.Pixels[i * 4 + 2] - b.Pixels[i * 4 + 2]) > 0.15f);

    /// <summary>Whether a pixel is the picture's sky (pale at the bottom, blue at the top).</summary>
    static bool Cielo(SpriteCanvas c, int x, int y)
    {
        float t = y / (float)(c.Size - 1);
        var p = c.At(x, y);
        return Math.Abs(p.R - (0.55f + 0.35f * t)) + Math.Abs(p.G - (0.75f + 0.2f * t)) + Math.Abs(p.B - (0.95f + 0.04f * t)) < 0.12f;
    }

    [Theory]
    [InlineData("0x1", "0x3")]
    [InlineData("0x2", "final-3")]
    public void Two_levels_get_pictures_of_their_own_that_show_their_blocks(string a, string b)
    {
        var ia = LevelIcons.For(a, 64)!;
        var ib = LevelIcons.For(b, 64)!;
        Assert.True(Differing(ia, ib) > 64 * 64 / 10, $"{a} and {b}: only {Differing(ia, ib)} pixels differ");
        // Not a plain sky: the level's ground is in the picture, and the corners are cut round.
        foreach (var icon in new[] { ia, ib })
        {
            Assert.True(Enumerable.Range(0, 64 * 64).Count(i => !Cielo(icon, i % 64, i / 64)) > 150, "nothing but sky");
            Assert.Equal(0f, icon.At(0, 0).A, 2);
        }
    }

    const string Nivel = """
        object Nivel
          object Escenario
            use BloqueMedida as Suelo
              position 0 0 0
              component BloqueNivel
                tamano 8 4 2
            use BloqueMedida as Torre
              position 9 6 0
              component BloqueNivel
                tamano 2 10 2
                aspecto Piedra
          use FondoMundo0 as Fondo
        """;

    [Fact]
    public void A_kept_picture_is_read_back_and_a_changed_scene_is_drawn_again_in_place_of_the_old_one()
    {
        using var c = new TempContent();
        c.Write("levels/icono-prueba.scene", Nivel);
        int antes = LevelIcons.Drawn;
        var primera = LevelIcons.For("icono-prueba", 32)!;
        Assert.Equal(antes + 1, LevelIcons.Drawn);
        var guardada = Assert.Single(Directory.GetFiles(LevelIcons.Folder, "icono-prueba-*.rgba"));

        // The kept picture is what comes back, not a new drawing: marked by hand, the mark shows.
        var bytes = File.ReadAllBytes(guardada);
        bytes[0] = 7;
        File.WriteAllBytes(guardada, bytes);
        var segunda = LevelIcons.For("icono-prueba", 32)!;
        Assert.Equal(antes + 1, LevelIcons.Drawn);
        Assert.Equal(7 / 255f, segunda.Pixels[0], 4);

        // A taller tower: a new hash, a new picture, and the old one is gone.
        c.Write("levels/icono-prueba.scene", Nivel.Replace("tamano 2 10 2", "tamano 2 16 2"));
        var tercera = LevelIcons.For("icono-prueba", 32)!;
        Assert.Equal(antes + 2, LevelIcons.Drawn);
        var nueva = Assert.Single(Directory.GetFiles(LevelIcons.Folder, "icono-prueba-*.rgba"));
        Assert.NotEqual(guardada, nueva);
        Assert.True(Differing(primera, tercera) > 20);
    }

    [Theory]
    [InlineData("no-such-level")]
    [InlineData("icono-vacio")]
    public void A_scene_without_a_file_or_without_a_play_area_gets_no_picture(string escena)
    {
        using var c = new TempContent();
        c.Write("levels/icono-vacio.scene", "object Nivel\n  use FondoMundo0 as Fondo\n");
        Assert.Null(LevelIcons.For(escena, 32));
        // The painter then keeps its own placeholder.
        var placeholder = SpritePainter.Paint(SpriteKind.LevelIcon, escena, 32);
        Assert.True(placeholder.At(16, 16).A > 0.5f);
    }
}
