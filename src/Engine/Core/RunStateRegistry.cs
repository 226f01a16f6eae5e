using System.Collections;
using System.Reflection;

namespace Zarnik.Engine;

/// <summary>
/// The one place where the run state of the game's statics is found and reset (see <see cref="RunStateAttribute"/>).
/// Assemblies are looked at once, the first time a world is made after they are loaded.
/// </summary>
public static class RunStateRegistry
{
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, (FieldInfo[] Fields, MethodInfo[] Methods)> Scanned = new();
    private static readonly List<Action> Registered = new();

    /// <summary>
    /// Adds a reset for state the attribute cannot reach, such as the statics of each closed generic type (call it from
    /// that type's static constructor). It stays registered for the whole process.
    /// </summary>
    public static void Register(Action reset)
    {
        lock (Registered) Registered.Add(reset);
    }

    /// <summary>Assemblies whose statics are run state: the engine's and the game's own.</summary>
    public static bool IsOwnAssembly(Assembly assembly) =>
        assembly.GetName().Name is { } name && (name == "Zarnik" || name.StartsWith("Zarnik.", StringComparison.Ordinal));

    /// <summary>Every marked field of the loaded own assemblies.</summary>
    public static IEnumerable<FieldInfo> Fields => Entries().SelectMany(e => e.Fields);

    /// <summary>Resets every marked field and runs every marked method.</summary>
    public static void ResetAll()
    {
        var entries = Entries().ToList();
        foreach (var entry in entries)
            foreach (var field in entry.Fields)
                Reset(field);
        foreach (var entry in entries)
            foreach (var method in entry.Methods)
                method.Invoke(null, null);
        Action[] registered;
        lock (Registered) registered = Registered.ToArray();
        foreach (var reset in registered) reset();
    }

    private static void Reset(FieldInfo field)
    {
        if (!field.FieldType.IsValueType && field.GetValue(null) is { } value and not string && Clear(value)) return;
        field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
    }

    // Lists, dictionaries and sets are emptied in place; other objects are dropped.
    private static bool Clear(object value)
    {
        switch (value)
        {
            case Delegate:
                return false;
            case IList { IsFixedSize: false, IsReadOnly: false } list:
                list.Clear();
                return true;
            case IDictionary { IsFixedSize: false, IsReadOnly: false } map:
                map.Clear();
                return true;
        }
        var clear = value.GetType().GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
        if (clear is null || value is not IEnumerable) return false;
        clear.Invoke(value, null);
        return true;
    }

    /// <summary>
    /// Takes out of every marked static delegate (the static events) the handlers of destroyed objects: a handler on a
    /// destroyed component, or a lambda whose captured scene objects are all destroyed. Run after a scene unloads, so a
    /// static event no one unsubscribed from does not keep the old scene, and all it reaches, alive.
    /// </summary>
    public static int DropDestroyedHandlers()
    {
        int dropped = 0;
        foreach (var field in Fields)
        {
            if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.GetValue(null) is not Delegate value) continue;
            var handlers = value.GetInvocationList();
            var kept = handlers.Where(h => !BelongsToDestroyed(h.Target, 0)).ToArray();
            if (kept.Length == handlers.Length) continue;
            dropped += handlers.Length - kept.Length;
            field.SetValue(null, Delegate.Combine(kept));
        }
        return dropped;
    }

    private static bool BelongsToDestroyed(object? target, int depth)
    {
        switch (target)
        {
            case null:
                return false;
            case EngineObject engineObject:
                return engineObject.IsDestroyed;
        }
        var type = target.GetType();
        if (depth > 2 || !type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) return false;
        // A lambda's captures: it belongs to destroyed objects when every scene object it reaches is destroyed.
        bool any = false;
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var captured = f.GetValue(target);
            if (captured is EngineObject o)
            {
                if (!o.IsDestroyed) return false;
                any = true;
            }
            else if (captured is not null && captured.GetType().IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false))
            {
                if (BelongsToDestroyed(captured, depth + 1)) any = true;
                else if (ReachesEngineObject(captured)) return false;
            }
        }
        return any;
    }

    private static bool ReachesEngineObject(object closure) =>
        closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => f.GetValue(closure) is EngineObject { IsDestroyed: false });

    private static IEnumerable<(FieldInfo[] Fields, MethodInfo[] Methods)> Entries()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!IsOwnAssembly(assembly)) continue;
            if (!Scanned.TryGetValue(assembly, out var entry))
            {
                entry = Scan(assembly);
                Scanned[assembly] = entry;
            }
            yield return entry;
        }
    }

    private static (FieldInfo[] Fields, MethodInfo[] Methods) Scan(Assembly assembly)
    {
        var fields = new List<FieldInfo>();
        var methods = new List<MethodInfo>();
        foreach (var type in LoadableTypes(assembly))
        {
            if (type.IsGenericTypeDefinition) continue;
            foreach (var field in type.GetFields(StaticMembers))
            {
                if (!field.IsDefined(typeof(RunStateAttribute), false)) continue;
                if (field.IsInitOnly || field.IsLiteral)
                    throw new InvalidOperationException($"{type.FullName}.{field.Name} is marked as run state but cannot be reset");
                fields.Add(field);
            }
            foreach (var method in type.GetMethods(StaticMembers))
            {
                if (!method.IsDefined(typeof(RunStateAttribute), false)) continue;
                if (method.GetParameters().Length != 0)
                    throw new InvalidOperationException($"{type.FullName}.{method.Name} is marked as a run-state reset but takes arguments");
                methods.Add(method);
            }
        }
        return (fields.ToArray(), methods.ToArray());
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }
}
