namespace Tindrel.Tests.Desktop;

/// <summary>The real window with no start options: the home screen first, then the world map and the level list by keys.</summary>
[Collection(nameof(MenuSmokeTests))] // starts the program only: runs beside the other tests
public class MenuSmokeTests : IDisposable
{
    readonly string temp = Directory.CreateTempSubdirectory("tindrel-menus-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    static (byte r, byte g, byte b) Pixel(uint[] px, int w, int x, int y)
    {
        uint c = px[y * w + x];
        return ((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8));
    }

    [XvfbFact]
    public void With_no_options_the_game_opens_on_home_and_the_keys_reach_the_map_and_the_level_list()
    {
        string home = Path.Combine(temp, "home.png"), mapa = Path.Combine(temp, "mapa.png"), niveles = Path.Combine(temp, "niveles.png");
        // Down makes the keyboard the controller in use; Enter on Play, on the classic card, on the open world. The
        // colours looked at are of flat areas: no edge smoothing, half the cost of a software-drawn frame.
        var (rc, output) = Xvfb.RunDesktop(Path.Combine(temp, "data"), Path.Combine(temp, "config"), 240,
            "--size", "960x540", "--no-msaa", "--no-audio", "--press", "30:DownArrow,150:Enter,240:Enter,350:Enter",
            "--shot", "120:" + home, "--shot", "335:" + mapa, "--screenshot", niveles, "--frames", "460");
        Assert.True(rc == 0, $"exit code {rc}:\n{output}");
        foreach (var f in new[] { home, mapa, niveles }) Assert.True(File.Exists(f), f + " not written:\n" + output);
        var log = File.ReadAllText(Path.Combine(temp, "data", "log.txt"));
        Assert.DoesNotContain("*** ERROR", log);

        var (w, h, pxHome) = PngReader.Read(home);
        Assert.Equal((960, 540), (w, h));
        var (_, _, pxMapa) = PngReader.Read(mapa);
        var (_, _, pxNiveles) = PngReader.Read(niveles);
        // Home: a sky above the meadow. Map: the sea under the islands. Level list: the night-blue backdrop.
        var cielo = Pixel(pxHome, w, w / 2, 4);
        Assert.True(cielo.b > 150 && cielo.b > cielo.r + 40, "home sky " + cielo);
        var mar = Pixel(pxMapa, w, w / 2, h - 10);
        Assert.True(mar.b > 150 && mar.r < 120, "map sea " + mar);
        var noche = Pixel(pxNiveles, w, w / 2, h - 6);
        Assert.True(noche.r < 40 && noche.g < 40 && noche.b < 70, "level list backdrop " + noche);
        Assert.True(log.Contains("Push X from Level Select"), "the level list was not reached");
        Assert.True(pxHome.Distinct().Count() > 50 && pxMapa.Distinct().Count() > 50 && pxNiveles.Distinct().Count() > 20);
    }
}
