using System.Numerics;
using Tindrel.Engine;
using Tindrel.Game;

namespace Tindrel.Tests.Integration;

/// <summary>
/// The HUD leaves the way ahead in sight: while the firecracker walks a level, the ground in front of it up to four
/// seconds' walk, a wall's height above that ground, and the water once it is that near, are drawn where no HUD widget
/// lies, on the landscape window shapes of desktops, walking right or left, with the steering buttons, the time panel
/// and the colour strip all showing.
/// </summary>
public class CaminoDespejadoTests
{
    public static TheoryData<int, int> Formas => new() { { 1280, 720 }, { 1920, 1080 }, { 1366, 768 }, { 2560, 1080 }, { 1024, 768 } };

    /// <summary>Levels whose obstacles or water came under the filter buttons, and one that ends walking left (classic and Pinyata).</summary>
    static readonly (string escena, int modo)[] Niveles =
    {
        ("0x27", 0), ("0x33", 0), ("0x74", 0), ("0x16", 0), ("0x70", 0), ("0x75", 0), ("final-0", 0), ("0x43", 0), ("0x43", 1),
    };

    /// <summary>What the HUD is made of during play; the developer tools of a debug build are not the player's.</summary>
    static readonly string[] RaicesHud =
    {
        "/Menu/MenuControles/", "/Menu/MenuEnergia/", "/Menu/PanelesUI/CanvasUI/PanelBotonPause/", "/ControlCargaNiveles/CanvasSecuenciaColores/",
    };

    const float Velocidad = 4f, SegundosVista = 4f, AltoMuro = 2f;

    /// <summary>The points of the way ahead now: along the walking direction, from the ground up to a wall's height, and the water's surface when near.</summary>
    static IEnumerable<(string que, Vector3 punto)> CaminoPorDelante(JuegoReal j, Vector3 direccion, Bounds? agua)
    {
        float suelo = j.Pos.Y - 0.5f;
        for (float d = 2; d <= Velocidad * SegundosVista; d += 1)
            for (float alto = 0; alto <= AltoMuro; alto += 0.5f)
                yield return ($"{d:0} ahead, {alto:0.0} up", new Vector3(j.Pos.X, suelo + alto, j.Pos.Z) + direccion * d);
        if (agua is not { } b) yield break;
        var centro = b.Center;
        var extremo = Vector3.Dot(b.Extents, new Vector3(MathF.Abs(direccion.X), 0, MathF.Abs(direccion.Z)));
        for (float t = -1; t <= 1; t += 0.5f)
        {
            var p = new Vector3(centro.X, b.Max.Y, centro.Z) + direccion * (extremo * t);
            float delante = Vector3.Dot(p - j.Pos, direccion);
            if (delante > 0 && delante <= Velocidad * SegundosVista) yield return ($"the water {delante:0.0} ahead", p);
        }
    }

    /// <summary>What of the way ahead lies under a HUD widget now; null while the firecracker is not walking.</summary>
    static List<string>? Fallos(JuegoReal j, Camera camara, Vector2 tam, Bounds? agua)
    {
        var rb = j.Personaje.GetComponent<Rigidbody>()!;
        var eje = new Vector3(j.Personaje.avanceX, 0, j.Personaje.avanceZ);
        float avance = Vector3.Dot(rb.Velocity, eje);
        // Only while it walks on the ground: in a jump or a flight "ahead" is elsewhere, and standing it has no way.
        if (MathF.Abs(avance) < 2f || MathF.Abs(rb.Velocity.Y) > 0.5f) return null;
        var fallos = new List<string>();
        var direccion = eje * MathF.Sign(avance);
        var hud = LayoutReport.Visible(j.H.World).Where(w => RaicesHud.Any(r => w.Path.StartsWith(r, StringComparison.Ordinal))).ToList();
        Assert.NotEmpty(hud);
        foreach (var (que, punto) in CaminoPorDelante(j, direccion, agua))
        {
            var v = camara.WorldToViewportPoint(punto, tam);
            if (v.Z <= 0 || v.X is < 0 or > 1 || v.Y is < 0 or > 1) continue;
            var enPantalla = new Vector2(v.X * tam.X, v.Y * tam.Y);
            foreach (var w in hud)
                if (w.Rect.Contains(enPantalla)) { fallos.Add($"{que} {(avance > 0 ? "(walking right)" : "(walking left)")} under {w.Path}"); break; }
        }
        return fallos;
    }

    [Theory]
    [MemberData(nameof(Formas))]
    public void El_camino_por_delante_y_el_agua_no_quedan_bajo_ningun_boton_del_hud(int ancho, int alto)
    {
        var tam = new Vector2(ancho, alto);
        var fallos = new List<string>();
        foreach (var (escena, modo) in Niveles)
        {
            using var j = new JuegoReal(escena, tipoJuego: modo, pantalla: (ancho, alto, 96));
            var camara = j.Camara.GetComponent<Camera>()!;
            j.PasarHistoria(20);
            // A pointer player sees the steering buttons; the time panel as with the option on.
            j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, tam / 2);
            j.Energia.panelIndicadorTiempo!.SetActive(true);
            var agua = j.H.Find("/Nivel")!.GetComponentsInChildren<BoxCollider>(true).FirstOrDefault(c => c.GameObject.Name == "agua")?.Bounds;
            int muestras = 0;
            var ruta = JuegoReal.Ruta(escena, modo == 1 ? RutasNivel.Clase.Pinyata : RutasNivel.Clase.Clasica);
            var final = j.Jugar(ruta, cadaPaso: i =>
            {
                // Once the camera has glided in from its start pull-back, every fifth of a second.
                if (i < 75 || i % 10 != 0) return;
                if (Fallos(j, camara, tam, agua) is not { } ahora) return;
                muestras++;
                fallos.AddRange(ahora.Take(3).Select(f => $"{escena}{(modo == 1 ? " pinyata" : "")} {i * JuegoReal.Dt:0.0}s: {f}"));
            });
            Assert.True(final is JuegoReal.Final.Agua or JuegoReal.Final.Salida, $"{escena} ended {final} at {ancho}x{alto}");
            Assert.True(muestras >= 3, $"{escena}: the firecracker hardly walked ({muestras} moments)");
        }
        Assert.True(fallos.Count == 0, $"{ancho}x{alto}:\n" + string.Join("\n", fallos));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void Con_la_franja_los_filtros_pasan_a_la_esquina_y_la_franja_acaba_antes_de_ellos(int ancho, int alto)
    {
        using var j = new JuegoReal("0x27", pantalla: (ancho, alto, 96));
        j.H.World.GetModule<InputSystem>().Driver.Tap(j.H, new Vector2(ancho, alto) / 2);
        j.H.Step();
        const string fila = "/Menu/MenuControles/Filtros/FiltrosConBotones/";
        List<LaidOutWidget> Botones() => LayoutReport.Visible(j.H.World).Where(w => w.Kind == LayoutReport.Button && w.Path.StartsWith(fila, StringComparison.Ordinal)).ToList();
        var grupo = j.H.Find(ControlPanelesUI.RutaDireccion)!.Transform;
        var botones = grupo.Find("DireccionConBotones")!.GameObject;
        var franja = grupo.Find("DireccionConGestos")!.GameObject;
        var conBotones = Botones();
        Assert.Equal(3, conBotones.Count);

        // The option switched in play, as the options panel does it.
        botones.SetActive(false);
        franja.SetActive(true);
        j.H.Step();
        var rectFranja = LayoutReport.Visible(j.H.World).Single(w => w.Path == ControlPanelesUI.RutaDireccionConGestos).Rect;
        var sinBotones = Botones();
        Assert.Equal(3, sinBotones.Count);
        float derecha = sinBotones.Max(b => b.Rect.XMax);
        Assert.True(derecha > conBotones.Max(b => b.Rect.XMax) + 100, $"the row stays at {derecha} without the right steering button");
        Assert.InRange(derecha, ancho * 0.9f, ancho);
        foreach (var b in sinBotones)
            Assert.True(b.Rect.XMin >= rectFranja.XMax, $"{b.Path} {b.Rect} lies on the strip {rectFranja}");
        Assert.True(rectFranja.XMin <= 0 && rectFranja.XMax > ancho / 2f, $"the strip {rectFranja} no longer spans the left of the screen and its middle");
        var problemas = LayoutReport.Problems(LayoutReport.Visible(j.H.World).Where(w => w.Path.StartsWith("/Menu/MenuControles/", StringComparison.Ordinal)).ToList(), ancho, alto);
        Assert.True(problemas.Count == 0, string.Join("\n", problemas));

        botones.SetActive(true);
        franja.SetActive(false);
        j.H.Step();
        Assert.Equal(conBotones.Select(b => b.Rect), Botones().Select(b => b.Rect));
    }
}
