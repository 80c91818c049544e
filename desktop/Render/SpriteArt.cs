namespace Tindrel.Desktop;

public enum SpriteKind
{
    Panel, Disc, MedalHonor, MedalSilver, MedalBronze, Diamond, Padlock, Firecracker,
    FilterLeft, FilterRight, FilterUp, FilterDown, Glyph, ArrowLeft, ArrowRight, ArrowUp, ArrowDown,
    Pause, Play, Restart, Home, Close, Check, Star, Music, LevelIcon, SteerLeft, SteerRight,
    SoftShadow, VerticalFade, SoftEdges,
}

/// <summary>
/// Which picture a sprite name asks for. Names are matched by keywords (Spanish or English,
/// any case), so "Menus/Medallas/MedallaOro" and "Sprites/MedalHonor" both give the honour medal.
/// Controller glyphs use their slot names ("Generic_a", "Ps_up", "Switch_generic_left").
/// </summary>
public static class SpriteArt
{
    /// <summary>The four filter colours of the normal look, those of the layers' blocks: brightness differs as well as hue.</summary>
    public static readonly (byte r, byte g, byte b) FilterRed = FilterColour(SpriteKind.FilterRight, false), FilterYellow = FilterColour(SpriteKind.FilterUp, false),
        FilterGreen = FilterColour(SpriteKind.FilterDown, false), FilterBlue = FilterColour(SpriteKind.FilterLeft, false);

    /// <summary>Detail of a filter button's colour-blind picture (its name ends in "CB").</summary>
    public const string ColourBlind = "cb";

    /// <summary>A filter button's colour: exactly the one its layer takes in that look.</summary>
    public static (byte r, byte g, byte b) FilterColour(SpriteKind kind, bool colourBlind)
    {
        var tipo = kind switch
        {
            SpriteKind.FilterRight => Game.ControlFiltrosColor.TipoFiltrosColor.Derecha,
            SpriteKind.FilterUp => Game.ControlFiltrosColor.TipoFiltrosColor.Arriba,
            SpriteKind.FilterDown => Game.ControlFiltrosColor.TipoFiltrosColor.Abajo,
            _ => Game.ControlFiltrosColor.TipoFiltrosColor.Izquierda,
        };
        var c = Game.PlantillaGestorColor.ColorFiltro(tipo, colourBlind);
        static byte B(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
        return (B(c.R), B(c.G), B(c.B));
    }

    /// <summary>Whether the painter has a picture of its own for the name (anything else is a plain panel).</summary>
    public static bool Paints(string? path) =>
        !string.IsNullOrWhiteSpace(path) && (Classify(path).kind != SpriteKind.Panel || path.StartsWith("Sprites/", StringComparison.Ordinal));

    public static (SpriteKind kind, string detail) Classify(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return (SpriteKind.Panel, "");
        string p = path.Replace('\\', '/');
        string leaf = p[(p.LastIndexOf('/') + 1)..];
        string n = p.ToLowerInvariant();
        if (n.StartsWith("menus/iconosniveles/", StringComparison.Ordinal)) return (SpriteKind.LevelIcon, leaf);
        string l = leaf.ToLowerInvariant();
        if (l.StartsWith("generic_", StringComparison.Ordinal) || l.StartsWith("ps_", StringComparison.Ordinal) || l.StartsWith("switch_generic_", StringComparison.Ordinal))
            return (SpriteKind.Glyph, leaf);
        bool Has(params string[] words) => words.Any(w => l.Contains(w, StringComparison.Ordinal));
        if (Has("medal", "medall"))
        {
            if (Has("plata", "silver")) return (SpriteKind.MedalSilver, "");
            if (Has("bronce", "bronze")) return (SpriteKind.MedalBronze, "");
            return (SpriteKind.MedalHonor, "");
        }
        if (Has("filtro", "filter"))
        {
            string look = l.EndsWith("cb", StringComparison.Ordinal) ? ColourBlind : "";
            if (Has("izquierda", "left")) return (SpriteKind.FilterLeft, look);
            if (Has("arriba", "up", "yellow", "amarill")) return (SpriteKind.FilterUp, look);
            if (Has("abajo", "down", "green", "verde")) return (SpriteKind.FilterDown, look);
            return (SpriteKind.FilterRight, look);
        }
        if (Has("diamant", "diamond", "gema")) return (SpriteKind.Diamond, "");
        if (Has("candado", "padlock", "lock", "bloque")) return (SpriteKind.Padlock, "");
        if (Has("petardo", "firecracker", "vidas", "lives")) return (SpriteKind.Firecracker, "");
        if (Has("pausa", "pause")) return (SpriteKind.Pause, "");
        if (Has("repetir", "reiniciar", "restart", "retry")) return (SpriteKind.Restart, "");
        if (Has("casa", "home", "inicio")) return (SpriteKind.Home, "");
        if (Has("cerrar", "close", "cruz")) return (SpriteKind.Close, "");
        if (Has("check", "ok", "tick")) return (SpriteKind.Check, "");
        if (Has("estrella", "star")) return (SpriteKind.Star, "");
        if (Has("musica", "música", "music", "sonido")) return (SpriteKind.Music, "");
        if (Has("play", "jugar", "siguiente", "next")) return (SpriteKind.Play, "");
        // Soft pictures for the world: a contact shadow, a fade from the bottom up, a patch with faded edges.
        if (Has("sombra", "shadow")) return (SpriteKind.SoftShadow, "");
        if (Has("degradado", "gradient", "fade")) return (SpriteKind.VerticalFade, "");
        if (Has("bordessuaves", "softedge")) return (SpriteKind.SoftEdges, "");
        // The on-screen steering buttons: before the arrows, their names hold "direccion" too.
        if (Has("botondireccion", "steer")) return Has("izq", "left") ? (SpriteKind.SteerLeft, "") : (SpriteKind.SteerRight, "");
        if (Has("flecha", "arrow", "direccion"))
        {
            if (Has("izq", "left")) return (SpriteKind.ArrowLeft, "");
            if (Has("arriba", "up")) return (SpriteKind.ArrowUp, "");
            if (Has("abajo", "down")) return (SpriteKind.ArrowDown, "");
            return (SpriteKind.ArrowRight, "");
        }
        if (Has("particula", "particle", "circulo", "circle", "disc", "punto")) return (SpriteKind.Disc, "");
        return (SpriteKind.Panel, "");
    }

    /// <summary>The face-button label a glyph shows: a letter, or a position for the neutral and PS sets.</summary>
    public static (string label, string position) GlyphFace(string slot)
    {
        string s = slot.ToLowerInvariant();
        string pos = s.EndsWith("_up") ? "up" : s.EndsWith("_down") ? "down" : s.EndsWith("_left") ? "left" : s.EndsWith("_right") ? "right" : "";
        if (s.StartsWith("generic_", StringComparison.Ordinal))
        {
            string letter = s[^1..].ToUpperInvariant();
            pos = letter switch { "A" => "down", "B" => "right", "X" => "left", "Y" => "up", _ => "" };
            return (letter, pos);
        }
        if (s.StartsWith("ps_", StringComparison.Ordinal))
            return (pos switch { "up" => "△", "down" => "✕", "left" => "□", "right" => "○", _ => "?" }, pos);
        return ("", pos);
    }
}
