using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Zarnik.Engine;

/// <summary>
/// Developer access to the game's statics by dotted path: "Type.member.member" reads from the type's static member,
/// or from its static Instance/instance when the type has no static member of that name. Types are found by full or
/// short name among the public types of the game's own loaded assemblies ("Zarnik" and "Zarnik.*"), never in the
/// system's; "Type.Method(a,b)" reads what a call answers.
/// A probe only reads: public fields and properties, and public methods that read by their name (Get..., Is..., Has...,
/// or marked <see cref="ProbeReadAttribute"/>) declared by the game's types; it never walks into reflection or
/// runtime objects. A script's call reaches any public method of a public game type.
/// </summary>
public static class ReflectionPaths
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy;
    private const BindingFlags Inst = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Reads the value at <paramref name="path"/> and formats it for printing.</summary>
    public static string Read(string path)
    {
        // "Type.Method(a,b)" calls the method with text arguments and prints what it answers ("Prefs.GetInt(KEY)").
        var open = path.IndexOf('(');
        if (open > 0 && path.EndsWith(')'))
        {
            var inner = path[(open + 1)..^1];
            var args = inner.Length == 0 ? Array.Empty<string>() : inner.Split(',').Select(a => a.Trim()).ToArray();
            return Format(Call(path[..open], args, $"probe {path}", readOnly: true));
        }
        var (type, rest) = ResolveType(path) ?? throw new ScriptException($"probe {path}: no type found");
        if (rest.Length == 0) throw new ScriptException($"probe {path}: name a member of {type.Name}");
        object? value;
        var first = rest[0];
        if (TryGetMember(type, null, first, out var v)) value = v;
        else if (TryGetInstance(type, out var instance))
        {
            if (instance is null) return "null";
            if (!TryGetMember(instance.GetType(), instance, first, out value)) throw new ScriptException($"probe {path}: {type.Name} has no member '{first}'");
        }
        else throw new ScriptException($"probe {path}: {type.Name} has no static member '{first}' and no static Instance");
        Refuse(value, first, path);
        foreach (var name in rest.Skip(1))
        {
            if (value is null) return "null";
            if (!TryGetMember(value.GetType(), value, name, out value)) throw new ScriptException($"probe {path}: no member '{name}' to read");
            Refuse(value, name, path);
        }
        return Format(value);
    }

    // Types, members, assemblies and delegates lead out of the game into the runtime.
    private static void Refuse(object? value, string step, string path)
    {
        if (value is Type or MemberInfo or Assembly or Module or ParameterInfo or Delegate
            || value?.GetType().Namespace is { } ns && (ns.StartsWith("System.Reflection", StringComparison.Ordinal) || ns.StartsWith("System.Runtime", StringComparison.Ordinal)))
            throw new ScriptException($"probe {path}: '{step}' leads into runtime objects, which a probe does not read");
    }

    /// <summary>A method a probe may call: one of the game's that only reads, by its name or its mark.</summary>
    private static bool IsRead(MethodInfo m) =>
        m.ReturnType != typeof(void) && m.DeclaringType is { } d && IsGameAssembly(d.Assembly)
        && (m.IsDefined(typeof(ProbeReadAttribute), true) || ReadsByName(m.Name));

    private static bool ReadsByName(string name)
    {
        foreach (var prefix in new[] { "Get", "Is", "Has", "Can" })
            if (name.Length > prefix.Length && name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && !char.IsLower(name[prefix.Length])
                && !name.StartsWith("GetOr", StringComparison.Ordinal))
                return true;
        return false;
    }

    /// <summary>Calls a static method "Type.Method" (or a method of the type's static Instance) with text arguments.</summary>
    public static object? Call(string path, string[] args, string where) => Call(path, args, where, readOnly: false);

    private static object? Call(string path, string[] args, string where, bool readOnly)
    {
        var (type, rest) = ResolveType(path) ?? throw new ScriptException($"{where}: no type found in '{path}'");
        if (rest.Length != 1) throw new ScriptException($"{where}: expected Type.Method, got '{path}'");
        var name = rest[0];
        var method = type.GetMethods(Static).FirstOrDefault(m => m.Name == name && Takes(m, args.Length));
        object? target = null;
        if (method is null && TryGetInstance(type, out target) && target is not null)
            method = target.GetType().GetMethods(Inst).FirstOrDefault(m => m.Name == name && Takes(m, args.Length));
        if (method is null && typeof(Component).IsAssignableFrom(type) && World.Current is { } world)
        {
            // A scene component without a static accessor: the first live one in the loaded scenes.
            target = world.AllObjects().Where(g => !g.IsDestroyed && g.ActiveInHierarchy)
                .SelectMany(g => g.Components).FirstOrDefault(c => type.IsInstanceOfType(c) && c.IsActiveAndEnabled);
            if (target is not null)
                method = type.GetMethods(Inst).FirstOrDefault(m => m.Name == name && Takes(m, args.Length));
        }
        if (method is null) throw new ScriptException($"{where}: {type.Name} has no public method '{name}' taking {args.Length} argument(s)");
        if (readOnly && !IsRead(method)) throw new ScriptException($"{where}: {type.Name}.{name} is not a read; a probe only reads (a script's call may run it)");
        var ps = method.GetParameters();
        var values = new object?[ps.Length];
        for (var i = 0; i < ps.Length; i++)
            values[i] = i < args.Length ? Convert(args[i], ps[i].ParameterType, where) : ps[i].DefaultValue;
        try
        {
            return method.Invoke(method.IsStatic ? null : target, values);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            if (readOnly) throw new ScriptException($"{where}: {e.InnerException.Message}");
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    // Trailing optional parameters may be left out.
    private static bool Takes(MethodInfo m, int count)
    {
        var ps = m.GetParameters();
        return count <= ps.Length && ps.Skip(count).All(p => p.IsOptional);
    }

    private static object? Convert(string text, Type type, string where)
    {
        try
        {
            if (type == typeof(string)) return text;
            if (type.IsEnum) return Enum.Parse(type, text, true);
            if (type == typeof(bool)) return bool.Parse(text);
            return System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidCastException or OverflowException)
        {
            throw new ScriptException($"{where}: '{text}' is not a {type.Name}");
        }
    }

    private static (Type type, string[] rest)? ResolveType(string path)
    {
        var parts = path.Split('.');
        var types = AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic && IsGameAssembly(a)).SelectMany(SafeTypes).Where(t => t.IsVisible).ToArray();
        for (var n = parts.Length; n >= 1; n--)
        {
            var name = string.Join('.', parts.Take(n));
            var t = types.FirstOrDefault(x => x.FullName == name) ?? (n == 1 ? types.FirstOrDefault(x => x.Name == name && !x.IsNested) : null);
            if (t is null && n > 1)
            {
                // A short name may carry nested or namespaced parts: match the tail of the full name.
                t = types.FirstOrDefault(x => x.FullName is { } f && (f.EndsWith("." + name, StringComparison.Ordinal) || f.EndsWith("+" + name, StringComparison.Ordinal)));
            }
            if (t is not null) return (t, parts.Skip(n).ToArray());
        }
        return null;
    }

    // A developer path reaches the game, not the runtime: "System.IO.File.Delete" must find nothing to call.
    private static bool IsGameAssembly(Assembly a) =>
        a.GetName().Name is { } name && (name == "Zarnik" || name.StartsWith("Zarnik.", StringComparison.Ordinal));

    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }

    private static bool TryGetInstance(Type type, out object? instance)
    {
        foreach (var name in new[] { "Instance", "instance" })
            if (TryGetMember(type, null, name, out instance)) return true;
        instance = null;
        return false;
    }

    private static bool TryGetMember(Type type, object? target, string name, out object? value)
    {
        var flags = target is null ? Static : Inst | BindingFlags.FlattenHierarchy;
        try
        {
            for (var t = type; t is not null; t = t.BaseType)
            {
                var p = t.GetProperty(name, flags | BindingFlags.DeclaredOnly);
                if (p is not null && p.GetIndexParameters().Length == 0 && p.GetMethod is { IsPublic: true })
                {
                    value = p.GetValue(target);
                    return true;
                }
                var f = t.GetField(name, flags | BindingFlags.DeclaredOnly);
                if (f is not null)
                {
                    value = f.GetValue(target);
                    return true;
                }
                // A parameterless method of the game's that answers a value reads like a property ("getCurrentCoins").
                var m = t.GetMethod(name, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null && !m.ContainsGenericParameters && IsRead(m))
                {
                    value = m.Invoke(target, null);
                    return true;
                }
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new ScriptException($"'{name}' could not be read: {e.InnerException.Message}");
        }
        value = null;
        return false;
    }

    public static string Format(object? value) => value switch
    {
        null => "null",
        string s => s,
        bool b => b ? "true" : "false",
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        double d => d.ToString("0.###", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        EngineObject e => e ? e.Name : "null",
        IEnumerable e => "[" + string.Join(", ", e.Cast<object?>().Select(Format)) + "]",
        _ => value.ToString() ?? "null",
    };
}
