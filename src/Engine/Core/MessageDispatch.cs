/*
 * Delivers a named message by reflection, caching the method found, or null, per component type
 * and name. Components are walked over a copy because a receiver may add or remove some.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zarnik.Engine;

/// <summary>Named messages to a scene object: every enabled component with a matching method receives it; none is fine.</summary>
internal static class MessageDispatch
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Send(GameObject target, string methodName, object? argument)
    {
        foreach (var c in target.Components.ToArray())
        {
            // Tested at each component's turn, so a receiver disabled by an earlier one is
            // skipped.
            if (!c.IsActiveAndEnabled) continue;
            var m = Cache.GetOrAdd((c.GetType(), methodName), key => Find(key.Item1, key.Item2));
            if (m is null) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) m.Invoke(c, null);
            else if (argument is null || ps[0].ParameterType.IsInstanceOfType(argument)) m.Invoke(c, new[] { argument });
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // The most derived declaration wins, and Component's own methods are out of reach.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}
