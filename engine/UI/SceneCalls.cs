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

    public static void Run(GameObject? target, string? call, string owner, object? value = null)
    {
        if (target == null || target.IsDestroyed || string.IsNullOrWhiteSpace(call)) return;
        call = call.Trim();
        string? arg = null;
        int open = call.IndexOf('(');
        if (open >= 0 && call.EndsWith(')')) { arg = call[(open + 1)..^1]; call = call[..open]; }
        int dot = call.LastIndexOf('.');
        if (dot <= 0) { Log.Error($"*** ERROR *** Llamada mal escrita en {owner}: {call}"); return; }
        string typeName = call[..dot], methodName = call[(dot + 1)..];
        object? receiver = typeName == "GameObject" ? target
            : target.Components.FirstOrDefault(c => !c.IsDestroyed && c.GetType().Name == typeName);
        if (receiver == null) { Log.Error($"*** ERROR *** {owner}: no hay {typeName} en {target}"); return; }
        var all = receiver.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.Name == methodName).ToArray();
        MethodInfo? method;
        object?[] args;
        if (arg != null)
        {
            method = all.FirstOrDefault(m => m.GetParameters().Length == 1);
            if (method == null) { Log.Error($"*** ERROR *** {owner}: {typeName} no tiene {methodName}"); return; }
            try { args = new[] { SceneFile.ParseValue(arg, method.GetParameters()[0].ParameterType) }; }
            catch (Exception e) { Log.Error($"*** ERROR *** {owner}: argumento no válido '{arg}': {e.Message}"); return; }
        }
        else
        {
            method = value == null ? null
                : all.FirstOrDefault(m => m.GetParameters().Length == 1 && m.GetParameters()[0].ParameterType.IsInstanceOfType(value));
            args = method != null ? new[] { value } : Array.Empty<object?>();
            method ??= all.FirstOrDefault(m => m.GetParameters().Length == 0);
            if (method == null) { Log.Error($"*** ERROR *** {owner}: {typeName} no tiene {methodName}"); return; }
        }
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
