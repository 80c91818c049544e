using System.Reflection;

namespace Tindrel.Engine;

/// <summary>
/// Calls bound in scene files: a target object and "Component.Method" or "Component.Method(arg)"
/// (one int, float, bool, string or enum argument). "GameObject.SetActive(false)" works too.
/// A control that has a value (toggle, slider) passes it to a one-argument method named without one.
/// </summary>
public static class SceneCalls
{
    public static void Run(GameObject[]? targets, string[]? methods, string owner, object? value = null)
    {
        if (targets == null || methods == null) return;
        int n = Math.Min(targets.Length, methods.Length);
        for (int i = 0; i < n; i++) Run(targets[i], methods[i], owner, value);
    }

    // A call's parts by its text, and its method (and parsed argument) by receiver type, call and value type,
    // so a button pressed again finds its method at once.
    readonly record struct Parts(string TypeName, string MethodName, string? Arg);
    sealed record Binding(MethodInfo? Method, object?[] Args, string? Error);
    static readonly Dictionary<string, Parts?> partsByCall = new(StringComparer.Ordinal);
    static readonly Dictionary<(Type, string, Type?), Binding> bindings = new();

    static Parts? Parse(string call)
    {
        if (partsByCall.TryGetValue(call, out var p)) return p;
        string text = call.Trim();
        string? arg = null;
        int open = text.IndexOf('(');
        if (open >= 0 && text.EndsWith(')')) { arg = text[(open + 1)..^1]; text = text[..open]; }
        int dot = text.LastIndexOf('.');
        p = dot <= 0 ? null : new Parts(text[..dot], text[(dot + 1)..], arg);
        partsByCall[call] = p;
        return p;
    }

    static Binding Bind(Type receiverType, string call, Parts parts, Type? valueType)
    {
        if (bindings.TryGetValue((receiverType, call, valueType), out var b)) return b;
        var all = receiverType.GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == parts.MethodName).ToArray();
        string missing = $"{parts.TypeName} no tiene {parts.MethodName}";
        if (parts.Arg is { } arg)
        {
            var method = all.FirstOrDefault(m => m.GetParameters().Length == 1);
            if (method == null) b = new Binding(null, [], missing);
            else
            {
                try { b = new Binding(method, [SceneFile.ParseValue(arg, method.GetParameters()[0].ParameterType)], null); }
                catch (Exception e) { b = new Binding(null, [], $"argumento no válido '{arg}': {e.Message}"); }
            }
        }
        else
        {
            var withValue = valueType == null ? null
                : all.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType.IsAssignableFrom(valueType));
            var method = withValue ?? all.FirstOrDefault(m => m.GetParameters().Length == 0);
            b = new Binding(method, withValue != null ? [null] : [], method == null ? missing : null);
        }
        bindings[(receiverType, call, valueType)] = b;
        return b;
    }

    public static void Run(GameObject? target, string? call, string owner, object? value = null)
    {
        if (target == null || target.IsDestroyed || string.IsNullOrWhiteSpace(call)) return;
        if (Parse(call) is not { } parts) { Log.Error($"*** ERROR *** Llamada mal escrita en {owner}: {call.Trim()}"); return; }
        object? receiver = parts.TypeName == "GameObject" ? target
            : target.Components.FirstOrDefault(c => !c.IsDestroyed && c.GetType().Name == parts.TypeName);
        if (receiver == null) { Log.Error($"*** ERROR *** {owner}: no hay {parts.TypeName} en {target}"); return; }
        var binding = Bind(receiver.GetType(), call, parts, value?.GetType());
        if (binding.Method is not { } method) { Log.Error($"*** ERROR *** {owner}: {binding.Error}"); return; }
        // A call that takes the control's value gets it fresh; a written argument was parsed once.
        var args = parts.Arg == null && binding.Args.Length == 1 ? new[] { value } : binding.Args;
        World.Current.Guard(method, m =>
        {
            try { m.Invoke(receiver, args); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        });
    }
}
