using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>
/// The follow camera frames the play band at every window shape the game accepts: the firecracker and the ground
/// under it stay on screen while it walks the level, on wide, 4:3, ultra-wide, tiny and portrait windows alike.
/// </summary>
public class EncuadreVentanaTests
{
    public static TheoryData<int, int, float> Formas => new()
    {
        { 1280, 720, 96 }, { 800, 600, 96 }, { 2560, 1080, 96 }, { 640, 360, 96 },
        { 720, 1280, 96 }, { 1080, 1920, 400 }, { 1536, 2048, 264 }, { 480, 720, 0 },
    };

    /// <summary>What is wrong with the view of the firecracker now: off screen, or so far that the play band shrinks.</summary>
    static IEnumerable<string> Fallos(JuegoReal j, Camera camara, Vector2 tam, float suelo)
    {
        foreach (var (que, punto) in new[] { ("firecracker", j.Pos + new Vector3(0, 0.5f, 0)), ("ground", new Vector3(j.Pos.X, suelo - 0.5f, j.Pos.Z)) })
        {
            var v = camara.WorldToViewportPoint(punto, tam);
            if (v.Z <= 0 || v.X is < 0.05f or > 0.95f || v.Y is < 0.05f or > 0.95f) yield return $"{que} at viewport {v}";
        }
        // A 4:3 screen sees about 27 units across at the firecracker. Another shape sees more along its long side,
        // but a window that sees far more along its short side too (measured as 4:3) shows a speck.
        float profundidad = camara.WorldToCameraPoint(j.Pos).Z;
        float aspecto = tam.X / tam.Y;
        float alto = 2f * profundidad * MathF.Tan(camara.FieldOfViewFor(aspecto) * MathEx.Deg2Rad / 2);
        float visto = MathF.Min(alto * aspecto, alto * 4f / 3f);
        if (visto > 32f) yield return $"{visto:0} units seen across at the firecracker (as 4:3)";
    }

    [Theory]
    [MemberData(nameof(Formas))]
    public void El_petardo_y_el_suelo_se_ven_durante_el_nivel_en_cada_forma_de_ventana(int ancho, int alto, float dpi)
    {
        var tam = new Vector2(ancho, alto);
        var fallos = new List<string>();
        // The first level (its tutorial frames the start itself) walked for a few seconds, and a level won.
        using (var j = new JuegoReal("0x0", pantalla: (ancho, alto, dpi)))
        {
            var camara = j.Camara.GetComponent<Camera>()!;
            j.PasarHistoria(20);
            float suelo = j.Pos.Y;
            j.Tecla(KeyCode.RightArrow, true);
            for (int i = 1; i <= 16; i++)
            {
                j.H.Step(12);
                if (j.HistoriaEnCurso) j.Pulsar(KeyCode.Enter);
                if (i >= 4) fallos.AddRange(Fallos(j, camara, tam, suelo).Select(f => $"0x0 {i * 12 * JuegoReal.Dt:0.0}s: {f}"));
            }
        }
        using (var j = new JuegoReal("0x1", pantalla: (ancho, alto, dpi)))
        {
            var camara = j.Camara.GetComponent<Camera>()!;
            float suelo = j.Pos.Y;
            int muestras = 0;
            j.Jugar(JuegoReal.Ganar("0x1"), cadaPaso: i =>
            {
                // Once the camera has glided in, sample every half second of play.
                if (i < 75 || i % 25 != 0) return;
                muestras++;
                fallos.AddRange(Fallos(j, camara, tam, suelo).Select(f => $"0x1 {i * JuegoReal.Dt:0.0}s: {f}"));
            });
            Assert.True(muestras > 0, "the level ended before the camera had glided in");
        }
        Assert.True(fallos.Count == 0, $"{ancho}x{alto}@{dpi}: " + string.Join("; ", fallos));
    }

    [Theory]
    [InlineData(640f, 480f, 40f)]   // 4:3 and wider keep the field as set
    [InlineData(1280f, 720f, 40f)]
    [InlineData(720f, 1280f, 0f)]   // narrower: the field opens to keep the 4:3 width
    [InlineData(360f, 1280f, 0f)]
    public void Una_ventana_estrecha_ve_al_menos_el_ancho_de_una_de_cuatro_tercios(float ancho, float alto, float campoEsperado)
    {
        using var h = new Harness();
        var camara = new GameObject("Camara").AddComponent<Camera>();
        camara.fieldOfView = 40f;
        camara.minimumAspectWidth = 4f / 3f;
        float aspecto = ancho / alto;
        float campo = camara.FieldOfViewFor(aspecto);
        float anchoVisto = MathF.Tan(campo * MathEx.Deg2Rad / 2) * aspecto;
        float anchoCuatroTercios = MathF.Tan(20f * MathEx.Deg2Rad) * 4f / 3f;
        if (campoEsperado > 0) Assert.Equal(campoEsperado, campo, 3);
        else Assert.Equal(anchoCuatroTercios, anchoVisto, 4);
        // The engine's own projection agrees with the field drawn: a point at the edge of the 4:3 width lands on the edge.
        camara.Transform.Position = Vector3.Zero;
        var borde = camara.WorldToViewportPoint(new Vector3(MathF.Min(anchoVisto, anchoCuatroTercios) * 10f, 0, 10f), new Vector2(ancho, alto));
        Assert.InRange(borde.X, 0.5f, 1.0001f);
        if (campoEsperado == 0) Assert.Equal(1f, borde.X, 3);
    }
}
