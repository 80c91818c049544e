using Tindrel.Engine;
using Tindrel.Game;
using PN = Tindrel.Game.GestorPartida.PuntuacionNivel;

namespace Tindrel.Tests.State;

/// <summary>The progress file against a full disk, a fuller backup, files that are not files, and damage inside the blocks.</summary>
public class ProgresoArchivosRarosTests
{
    static string? TextoAviso(PartidaDePrueba p, string parte) => p.H.Find("/" + AvisoProgresoNoGuardado.NombreRaiz + "/Banda/Tarjeta/" + parte)?.GetComponent<Text>()?.text;

    [Theory]
    [InlineData(CarpetaQueFalla.Modo.DiscoLleno, "AvisoGuardado-SinEspacio")]
    [InlineData(CarpetaQueFalla.Modo.SoloLectura, "AvisoGuardado-SoloLectura")]
    public void A_first_win_in_a_folder_that_takes_nothing_goes_on_and_tells_the_player_at_once(CarpetaQueFalla.Modo modo, string clave)
    {
        using var p = new PartidaDePrueba();
        using (FileLayer.Use(new CarpetaQueFalla(p.Carpeta, modo)))
        {
            // The log lives in the same folder: it fails first, and must not take the game with it.
            Log.OpenFile(p.Ruta("log.txt"));
            try
            {
                for (int i = 0; i < 3; i++) Log.Error("*** ERROR *** una linea que no cabe " + i);
                p.Seleccionar(0, 0);
                p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, true, false);
                p.H.Step();
                Assert.Equal(Idioma.Texto(clave, false), TextoAviso(p, "Motivo"));
                Assert.Equal(0, p.G.NumGuardados);
                Assert.Equal(4f, p.Clasica(0)[0].mejorTiempo);
                if (modo == CarpetaQueFalla.Modo.DiscoLleno) Assert.Contains("No space left on device", Log.FileFailure);
                else Assert.NotNull(Log.FileFailure);
            }
            finally { Log.CloseFile(); }
        }
        // Room again: the next save writes the win.
        p.H.World.SendApplicationPause(true);
        Assert.Equal(4f, p.Recargar().ObtenerPuntuacionNivelSel().mejorTiempo);
    }

    [MontajeFact]
    public void On_a_real_full_disk_the_log_stops_the_win_stays_and_the_player_is_told()
    {
        MontajeSoloLectura? montaje = null;
        try
        {
            using var p = new PartidaDePrueba(0, carpeta =>
            {
                montaje = new MontajeSoloLectura(carpeta, "256k");
                File.WriteAllText(Path.Combine(carpeta, "SlotA0.dat"), ProgresoRobustezTests.ProgresoBueno());
            });
            Log.OpenFile(p.Ruta("log.txt"));
            try
            {
                montaje!.Llenar();
                for (int i = 0; i < 200; i++) Log.Info(new string('x', 200));
                p.Seleccionar(0, 1);
                p.G.ActualizarPuntuacionNivelSel(4, 5, 7, 9, true, false);
                p.H.Step();
                Assert.Equal(Idioma.Texto("AvisoGuardado-SinEspacio", false), TextoAviso(p, "Motivo"));
                Assert.NotNull(Log.FileFailure);
                Assert.Equal(2, p.Clasica(0).Count);
            }
            finally { Log.CloseFile(); }
            Assert.Equal(ProgresoRobustezTests.ProgresoBueno(), File.ReadAllText(p.Ruta("SlotA0.dat")));
            montaje!.Dispose();
            montaje = null;
        }
        finally { montaje?.Dispose(); }
    }
}
