/*
 * Turns indented scene text into object trees. Parse first reads the whole text into Node and
 * CompNode records, then BuildNode turns each record into a GameObject, recursing into children
 * and setting properties and component fields through reflection. Fields that point at objects or
 * components are put aside as PendingRef entries, and ResolveRefs fills them once all roots exist,
 * so a reference may name an object that comes later in the text. ParseValue converts the other
 * field values by their type. Format errors are reported as SceneFileException with the file name
 * and line.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;

namespace Tindrel.Engine;

/// <summary>
/// Reads the scene and template text format (see content/README.md). Parsing and building happen
/// on detached objects; any error throws before anything reaches the world.
/// </summary>
public static class SceneFile
{
    /// <summary>
    /// One "object" or "use" block. Template is set for "use" only, where an empty Name means that
    /// no alias was given.
    /// </summary>
    sealed class Node
    {
        public string Kind = "";      // object | use
        public string Name = "";
        public string? Template;
        public int Line;
        public readonly List<(string key, string value, int line)> Props = new();
        public readonly List<CompNode> Components = new();
        public readonly List<Node> Children = new();
    }

    /// <summary>
    /// One "component" block. Values stay raw text here because the field types are unknown until
    /// BuildNode has found the component type.
    /// </summary>
    sealed class CompNode
    {
        public string Type = "";
        public int Line;
        public readonly List<(string field, string value, int line)> Fields = new();
    }

    /// <summary>
    /// A reference field waiting for ResolveRefs. Holder is the object that relative paths start
    /// from, and Line is kept so that a late failure still points at its source line.
    /// </summary>
    sealed class PendingRef
    {
        public Component Target = null!;
        public FieldInfo Field = null!;
        public string Value = "";
        public GameObject Holder = null!;
        public int Line;
    }

    /// <summary>Parses text and builds detached root objects.</summary>
    public static List<GameObject> Build(string text, string fileName, World world)
    {
        var nodes = Parse(text, fileName);
        var refs = new List<PendingRef>();
        var roots = new List<GameObject>();
        foreach (var n in nodes) roots.Add(BuildNode(n, null, fileName, world, refs));
        // Must come after the loop: an absolute path may lead into any of the roots, including the
        // last one.
        ResolveRefs(refs, roots, fileName, world);
        return roots;
    }

    /// <summary>
    /// Only the file name, without its folder, appears in error messages.
    /// </summary>
    public static List<GameObject> BuildFile(string path, World world) =>
        Build(File.ReadAllText(path), Path.GetFileName(path), world);

    // ----- parsing -----

    static List<Node> Parse(string text, string file)
    {
        var roots = new List<Node>();
        // The open blocks around the current line, outermost first, with strictly growing indents.
        // Property and field lines are never pushed, so they cannot become parents.
        var stack = new List<(int indent, object node)>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string raw = lines[i];
            int ln = i + 1;
            // A tab counts as four columns. The replacement covers the whole line, so a literal
            // tab inside quoted text turns into spaces too; the \t escape is the way to keep one.
            if (raw.Contains('\t')) raw = raw.Replace("\t", "    ");
            string trimmed = raw.Trim();
            // A # starts a comment only at the beginning of a line; later in the line it belongs
            // to the value, as in a hex colour.
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            int indent = raw.Length - raw.TrimStart().Length;
            while (stack.Count > 0 && stack[^1].indent >= indent) stack.RemoveAt(stack.Count - 1);
            // Blocks indented as far as this line or further have just been closed, so the top of
            // the stack is the parent. With an object at 0, its component at 2 and a field at 4,
            // another line at 2 closes the component and belongs to the object.
            var parent = stack.Count > 0 ? stack[^1].node : null;
            SplitKey(trimmed, out var key, out var rest);

            if (key == "object" || key == "use")
            {
                if (parent is CompNode) throw Err(file, ln, "an object cannot be inside a component block");
                var n = new Node { Kind = key, Line = ln };
                if (key == "object")
                {
                    n.Name = Unquote(rest.Trim());
                    if (n.Name.Length == 0) throw Err(file, ln, "object without a name");
                }
                else
                {
                    var (tpl, alias) = SplitAs(rest.Trim());
                    n.Template = Unquote(tpl);
                    // An empty name tells BuildNode to leave the clone's own name alone.
                    n.Name = alias != null ? Unquote(alias) : "";
                    if (n.Template.Length == 0) throw Err(file, ln, "use without a template name");
                }
                if (parent is Node pn) pn.Children.Add(n);
                else if (parent == null) roots.Add(n);
                stack.Add((indent, n));
            }
            else if (key == "component")
            {
                if (parent is not Node pn) throw Err(file, ln, "component outside an object");
                var c = new CompNode { Type = rest.Trim(), Line = ln };
                if (c.Type.Length == 0) throw Err(file, ln, "component without a type");
                pn.Components.Add(c);
                stack.Add((indent, c));
            }
            else if (parent is CompNode cn)
            {
                // Field names are not checked here; BuildNode does that against the real component
                // type.
                cn.Fields.Add((key, rest, ln));
            }
            else if (parent is Node on)
            {
                // Rejecting unknown keys here lets the property switch in BuildNode do without a
                // default case.
                if (key is not ("tag" or "active" or "layer" or "position" or "rotation" or "scale"))
                    throw Err(file, ln, $"unknown object property '{key}' (object {on.Name})");
                on.Props.Add((key, rest.Trim(), ln));
            }
            else throw Err(file, ln, $"unexpected line '{trimmed}'");
        }
        return roots;
    }

    /// <summary>
    /// Cuts at the first space. A line without one is all key with an empty rest, so a bare
    /// "object" reaches the missing name check. Further spaces stay in rest, and the users of the
    /// value trim them.
    /// </summary>
    static void SplitKey(string line, out string key, out string rest)
    {
        int sp = line.IndexOf(' ');
        if (sp < 0) { key = line; rest = ""; return; }
        key = line[..sp];
        rest = line[(sp + 1)..];
    }

    static (string, string?) SplitAs(string s)
    {
        // use NAME as ALIAS ; NAME may be quoted
        int idx = s.LastIndexOf(" as ", StringComparison.Ordinal);
        // The last " as " is the separator: "Big Door" as Gate gives the quoted name and Gate.
        // Quotes are left on for the caller to remove.
        if (idx < 0) return (s, null);
        return (s[..idx].Trim(), s[(idx + 4)..].Trim());
    }

    static SceneFileException Err(string file, int line, string msg) => new($"{file}:{line}: {msg}");

    // ----- building -----

    static GameObject BuildNode(Node n, GameObject? parent, string file, World world, List<PendingRef> refs)
    {
        GameObject go;
        if (n.Kind == "use")
        {
            var tpl = Templates.Get(n.Template!, world) ?? throw Err(file, n.Line, $"unknown template '{n.Template}'");
            var map = new CloneMap();
            go = Cloner.CloneTree(tpl, map, world);
            // Works from the map that CloneTree has just filled, so the two calls must stay in
            // this order.
            Cloner.CopyFields(map);
            if (n.Name.Length > 0) go.Name = n.Name;
        }
        else go = new GameObject(n.Name, world, false);

        if (parent != null)
        {
            // Both sides of the link are set by hand and have to agree: PathOf climbs through
            // parent, while the children list leads down.
            go.Transform.parent = parent.Transform;
            parent.Transform.children.Add(go.Transform);
        }
        // Taken after linking and renaming, so that error messages show the full path with the
        // final name.
        string path = PathOf(go);

        // Applied in file order, so when a property is repeated the last value stands.
        foreach (var (key, value, line) in n.Props)
        {
            try
            {
                switch (key)
                {
                    case "tag": go.Tag = Unquote(value); break;
                    case "active": go.activeSelf = ParseBool(value); break;
                    case "layer": go.Layer = int.Parse(value, CultureInfo.InvariantCulture); break;
                    case "position": go.Transform.LocalPosition = ParseVector3(value); break;
                    case "rotation": go.Transform.LocalRotation = ParseRotation(value); break;
                    case "scale": go.Transform.LocalScale = ParseScale(value); break;
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
            {
                // Parsing failures carry no position, so they are rethrown with the file, line and
                // object path.
                throw Err(file, line, $"bad value '{value}' for {key} of {path}: {e.Message}");
            }
        }

        foreach (var cn in n.Components)
        {
            var type = ComponentTypes.Find(cn.Type) ?? throw Err(file, cn.Line, $"unknown component '{cn.Type}' on {path}");
            // Under "use", a component block adjusts the one the template already brought and adds
            // one only if it is missing. Under "object", each block adds a new component, so two
            // blocks of one type give two components. Transform is the exception: the existing one
            // is reused in both cases.
            Component comp = go.GetComponent(type) is Component existing && (n.Kind == "use" || typeof(Transform).IsAssignableFrom(type))
                ? existing
                : go.AddComponent(type);
            foreach (var (fieldName, value, line) in cn.Fields)
            {
                // Handled before the reflection lookup, since the enabled state is set through
                // enabledSelf and not through a field of that name.
                if (fieldName == "enabled") { comp.enabledSelf = ParseBoolOr(value, file, line, path); continue; }
                // The lookup is case-sensitive and includes inherited public fields; readonly
                // fields are refused.
                var f = type.GetField(fieldName, BindingFlags.Instance | BindingFlags.Public);
                if (f == null || f.IsInitOnly || f.IsLiteral)
                    throw Err(file, line, $"unknown field '{fieldName}' of {cn.Type} on {path}");
                if (IsReference(f.FieldType))
                {
                    // The target may not be built yet, so only the text is kept for now.
                    refs.Add(new PendingRef { Target = comp, Field = f, Value = value.Trim(), Holder = go, Line = line });
                    continue;
                }
                try { f.SetValue(comp, ParseValue(value, f.FieldType)); }
                catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
                {
                    throw Err(file, line, $"bad value '{value.Trim()}' for {cn.Type}.{fieldName} on {path}: {e.Message}");
                }
            }
        }

        // Each child links itself to go, so the returned objects need no handling here.
        foreach (var ch in n.Children) BuildNode(ch, go, file, world, refs);
        return go;
    }

    /// <summary>
    /// Climbs from the object to its root and reverses the names, giving for example /Room/Door.
    /// </summary>
    static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t != null; t = t.parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return "/" + string.Join('/', parts);
    }

    static bool ParseBoolOr(string v, string file, int line, string path)
    {
        try { return ParseBool(v); } catch (FormatException) { throw Err(file, line, $"bad bool '{v.Trim()}' on {path}"); }
    }

    /// <summary>
    /// True for a GameObject, a component, or an array or List of either. These fields go through
    /// ResolveRefs, the others through ParseValue.
    /// </summary>
    static bool IsReference(Type t)
    {
        if (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t)) return true;
        var el = ElementType(t);
        return el != null && (el == typeof(GameObject) || typeof(Component).IsAssignableFrom(el));
    }

    /// <summary>
    /// Null means that the type is not a collection this format can fill; only arrays and exactly
    /// List&lt;T&gt; count.
    /// </summary>
    static Type? ElementType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    static void ResolveRefs(List<PendingRef> refs, List<GameObject> roots, string file, World world)
    {
        foreach (var r in refs)
        {
            var t = r.Field.FieldType;
            var el = ElementType(t);
            if (el == null)
            {
                r.Field.SetValue(r.Target, ResolveOne(r.Value, t, r, roots, file, world));
                continue;
            }
            // Order is kept, and a "none" entry becomes a null element, so positions in the list
            // hold. An empty value gives an empty collection, not null.
            var items = SplitList(r.Value).Select(v => ResolveOne(v, el, r, roots, file, world)).ToList();
            if (t.IsArray)
            {
                // The array must be created with the field's real element type, because SetValue
                // would refuse an object array.
                var arr = Array.CreateInstance(el, items.Count);
                for (int i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
                r.Field.SetValue(r.Target, arr);
            }
            else
            {
                var list = (IList)Activator.CreateInstance(t)!;
                foreach (var x in items) list.Add(x);
                r.Field.SetValue(r.Target, list);
            }
        }
    }

    /// <summary>
    /// The first character picks the search: @ names a template, / starts an absolute path, and
    /// anything else is a path below the holder. Empty text and "none" give null; a name that
    /// cannot be found is an error.
    /// </summary>
    static object? ResolveOne(string value, Type type, PendingRef r, List<GameObject> roots, string file, World world)
    {
        value = Unquote(value.Trim());
        if (value.Length == 0 || value == "none") return null;
        GameObject? go;
        if (value.StartsWith('@'))
        {
            if (type != typeof(GameObject) && !typeof(Component).IsAssignableFrom(type))
                throw Err(file, r.Line, "a template can only fill an object field");
            // The field gets the template object itself; no clone is made here.
            go = Templates.Get(value[1..], world) ?? throw Err(file, r.Line, $"unknown template '{value[1..]}'");
        }
        else if (value.StartsWith('/'))
        {
            // Objects from this text come first, so they hide a live object with the same path.
            go = FindIn(roots, value) ?? FindLive(world, value);
            if (go == null) throw Err(file, r.Line, $"no object at '{value}' (field {r.Field.Name} on {PathOf(r.Holder)})");
        }
        else
        {
            go = r.Holder.Transform.Find(value)?.GameObject;
            if (go == null) throw Err(file, r.Line, $"no object at '{value}' below {PathOf(r.Holder)} (field {r.Field.Name})");
        }
        if (type == typeof(GameObject)) return go;
        // A component field also names an object in the text; the component is then picked by the
        // field's type.
        var c = go.GetComponent(type);
        if (c == null) throw Err(file, r.Line, $"'{value}' has no {type.Name} (field {r.Field.Name} on {PathOf(r.Holder)})");
        return c;
    }

    static GameObject? FindIn(List<GameObject> roots, string abs)
    {
        // For /Room/Door/Handle, first is Room and Door/Handle is searched below it. The leading
        // slash is dropped unchecked, so callers must pass an absolute path.
        var rest = abs[1..];
        int slash = rest.IndexOf('/');
        string first = slash < 0 ? rest : rest[..slash];
        foreach (var root in roots)
        {
            // Roots may share a name. If the rest of the path is not below one of them, the search
            // goes on with the next.
            if (root.Name != first) continue;
            if (slash < 0) return root;
            var hit = root.Transform.Find(rest[(slash + 1)..]);
            if (hit != null) return hit.GameObject;
        }
        return null;
    }

    static GameObject? FindLive(World world, string abs) =>
        FindIn(world.Roots.Where(g => !g.IsDestroyed).ToList(), abs);

    // ----- values -----

    public static object? ParseValue(string raw, Type t)
    {
        // Trims only outside the quotes, so quoted text keeps its inner leading and trailing
        // spaces.
        string v = raw.Trim();
        if (t == typeof(string)) return Unquote(v);
        if (t == typeof(int)) return int.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (t == typeof(long)) return long.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (t == typeof(float)) return Number(v);
        // Doubles pass through Number too, so they have float precision and the same size limit.
        if (t == typeof(double)) return (double)Number(v);
        if (t == typeof(bool)) return ParseBool(v);
        if (t.IsEnum)
        {
            // A number is accepted without checking that a member has that value.
            if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return Enum.ToObject(t, n);
            // Names are case-sensitive. Comma-joined names parse to a combined value, which passes
            // only if the enum defines that value itself.
            if (!Enum.TryParse(t, v, false, out var e) || !Enum.IsDefined(t, e!)) throw new FormatException($"not a {t.Name}: {v}");
            return e;
        }
        if (t == typeof(Vector2)) { var f = Floats(v, 2); return new Vector2(f[0], f[1]); }
        if (t == typeof(Vector3)) return ParseVector3(v);
        if (t == typeof(Vector4)) { var f = Floats(v, 4); return new Vector4(f[0], f[1], f[2], f[3]); }
        if (t == typeof(Quaternion)) return ParseRotation(v);
        if (t == typeof(Color)) return ParseColor(v);
        // Engine assets (meshes, materials, shaders, sounds...) are named in text: the type parses itself.
        var fromText = t.GetMethod("FromSceneText", BindingFlags.Public | BindingFlags.Static, new[] { typeof(string) });
        if (fromText != null && t.IsAssignableFrom(fromText.ReturnType))
        {
            // Reflection wraps whatever the method throws. Unwrapping the FormatException lets
            // BuildNode recognise it as a bad value and add the line.
            try { return fromText.Invoke(null, new object[] { v }); }
            catch (TargetInvocationException e) when (e.InnerException is FormatException fe) { throw fe; }
        }
        var el = ElementType(t);
        if (el != null)
        {
            var items = v.Length == 0 ? new List<string>() : SplitList(v);
            if (t.IsArray)
            {
                var arr = Array.CreateInstance(el, items.Count);
                // Each item is parsed as the element type: for a Vector3 array, "1 2 3, 4 5 6"
                // gives two vectors, because commas separate items and spaces separate numbers.
                for (int i = 0; i < items.Count; i++) arr.SetValue(ParseValue(items[i], el), i);
                return arr;
            }
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var x in items) list.Add(ParseValue(x, el));
            return list;
        }
        // A FormatException, so that BuildNode reports it like any other bad value.
        throw new FormatException($"fields of type {t.Name} cannot be set from a scene file");
    }

    static bool ParseBool(string v) => v.Trim() switch
    {
        "true" or "True" or "1" or "yes" => true,
        "false" or "False" or "0" or "no" => false,
        _ => throw new FormatException("not a bool: " + v),
    };

    /// <summary>
    /// Splits on any run of whitespace and demands exactly n numbers, so callers can index the
    /// result without a length check.
    /// </summary>
    static float[] Floats(string v, int n)
    {
        var parts = v.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != n) throw new FormatException($"expected {n} numbers, got '{v}'");
        return parts.Select(Number).ToArray();
    }

    /// <summary>No scene is this big: beyond it a size or a position only breaks the physics.</summary>
    public const float MaxMagnitude = 1e6f;

    /// <summary>A finite number no bigger than <see cref="MaxMagnitude"/>; NaN, infinities and absurd sizes are bad values.</summary>
    static float Number(string p)
    {
        float f = float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture);
        // The parser accepts words such as NaN and Infinity, so they have to be refused here.
        if (!float.IsFinite(f)) throw new FormatException($"'{p}' is not a finite number");
        // The limit itself is allowed: 1e6 passes and 1000001 does not.
        if (MathF.Abs(f) > MaxMagnitude) throw new FormatException($"'{p}' is beyond {MaxMagnitude.ToString("0e0", CultureInfo.InvariantCulture)}");
        return f;
    }

    static Vector3 ParseVector3(string v) { var f = Floats(v, 3); return new Vector3(f[0], f[1], f[2]); }

    static Vector3 ParseScale(string v)
    {
        var parts = v.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        // A single number scales all three axes: "2" gives 2 2 2.
        if (parts.Length == 1) return new Vector3(Number(parts[0]));
        return ParseVector3(v);
    }

    /// <summary>Three numbers are Euler degrees; four are a quaternion x y z w.</summary>
    static Quaternion ParseRotation(string v)
    {
        var parts = v.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 4)
        {
            var f = Floats(v, 4);
            var q = new Quaternion(f[0], f[1], f[2], f[3]);
            // A zero quaternion has no direction: normalised it is NaN.
            if (q.LengthSquared() < 1e-12f) throw new FormatException("a rotation of zero length");
            // Input need not have unit length: "0 0 0 2" becomes 0 0 0 1.
            return Quaternion.Normalize(q);
        }
        // Any count other than four ends up here, and ParseVector3 rejects all but three.
        var e = ParseVector3(v);
        return MathEx.Euler(e);
    }

    /// <summary>
    /// Takes # hex text, or three or four numbers with alpha 1 when the fourth is left out. The
    /// numbers are not checked against a 0 to 1 range here.
    /// </summary>
    static Color ParseColor(string v)
    {
        if (v.StartsWith('#')) return Color.TryParseHex(v, out var c) ? c : throw new FormatException("bad colour " + v);
        var parts = v.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is not (3 or 4)) throw new FormatException("bad colour " + v);
        var f = parts.Select(Number).ToArray();
        return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }

    /// <summary>Splits on commas outside quotes.</summary>
    public static List<string> SplitList(string v)
    {
        var list = new List<string>();
        var sb = new StringBuilder();
        bool q = false;
        for (int i = 0; i < v.Length; i++)
        {
            char ch = v[i];
            // Inside quotes an escaped pair is copied whole, so \" does not close the text. The
            // backslash stays because Unquote decodes it later.
            if (ch == '\\' && q && i + 1 < v.Length) { sb.Append(ch).Append(v[++i]); continue; }
            // The quote is also kept in the item, so "a,b", c gives the items "a,b" with its
            // quotes and c.
            if (ch == '"') q = !q;
            if (ch == ',' && !q) { list.Add(sb.ToString().Trim()); sb.Clear(); continue; }
            sb.Append(ch);
        }
        // Empty input gives no items, but a trailing comma counts: "a," gives a and an empty item.
        if (sb.Length > 0 || list.Count > 0) list.Add(sb.ToString().Trim());
        return list;
    }

    /// <summary>"text" with \n, \t, \" and \\ escapes; anything else is taken as it is.</summary>
    public static string Unquote(string v)
    {
        // Without a quote at both ends the text comes back untouched, with any backslashes still
        // in it.
        if (v.Length < 2 || v[0] != '"' || v[^1] != '"') return v;
        var sb = new StringBuilder();
        for (int i = 1; i < v.Length - 1; i++)
        {
            char c = v[i];
            // The bound excludes the closing quote, so a backslash directly before it is kept as a
            // plain character.
            if (c == '\\' && i + 1 < v.Length - 1)
            {
                char n = v[++i];
                // An unknown escape yields the character itself, which is also how \" and \\ are
                // decoded.
                sb.Append(n switch { 'n' => '\n', 't' => '\t', _ => n });
            }
            else sb.Append(c);
        }
        return sb.ToString();
    }
}
