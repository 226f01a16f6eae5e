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
