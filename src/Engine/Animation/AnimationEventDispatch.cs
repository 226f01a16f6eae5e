using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Zarnik.Engine;

/// <summary>
/// Finds, once per component type and name, the method an animation event calls: an instance method of that name
/// taking nothing, a string, an int, a float or the <see cref="AnimationEvent"/> itself (the first such one declared,
/// most derived type first).
/// </summary>
internal static class AnimationEventDispatch
{
    // The method with its parameter type (null for none), looked up once: asking a method for its parameters copies them.
    private sealed record Handler(MethodInfo Method, Type? Parameter);

    private static readonly ConcurrentDictionary<(Type, string), Handler?> Cache = new();

    /// <summary>Calls the event on <paramref name="target"/>; false when it has no such method.</summary>
    public static bool TryInvoke(Component target, AnimationEvent e)
    {
        var h = Cache.GetOrAdd((target.GetType(), e.FunctionName), static key => Find(key.Item1, key.Item2) is { } m ? new Handler(m, m.GetParameters() is [var p] ? p.ParameterType : null) : null);
        if (h is null) return false;
        object?[]? args = h.Parameter is null ? null : [ArgumentFor(h.Parameter, e)];
        try
        {
            h.Method.Invoke(target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
        return true;
    }

    private static object ArgumentFor(Type type, AnimationEvent e)
    {
        if (type == typeof(string)) return e.StringParameter;
        if (type == typeof(int)) return e.IntParameter;
        if (type == typeof(float)) return e.FloatParameter;
        return e;
    }

    private static bool Supported(MethodInfo m)
    {
        if (m.IsGenericMethodDefinition) return false;
        var ps = m.GetParameters();
        if (ps.Length == 0) return true;
        if (ps.Length > 1 || ps[0].IsOut || ps[0].ParameterType.IsByRef) return false;
        var t = ps[0].ParameterType;
        return t == typeof(string) || t == typeof(int) || t == typeof(float) || t == typeof(AnimationEvent);
    }

    private static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && Supported(m)) return m;
        }
        return null;
    }
}
