using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zarnik.Engine;

/// <summary>Implemented by data held in component fields that must remap object references when its owner is cloned.</summary>
public interface ICloneRemappable
{
    /// <summary>Returns a copy whose references to objects of the cloned hierarchy point at their copies.</summary>
    object CloneRemapped(CloneMap map);
}

/// <summary>Maps objects of a cloned hierarchy to their copies during one <c>Instantiate</c>.</summary>
public sealed class CloneMap
{
    internal readonly Dictionary<object, object> Objects = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="original"/> when it lies in the cloned hierarchy, else the original.</summary>
    public T Remap<T>(T original) where T : class => original is not null && Objects.TryGetValue(original, out var c) ? (T)c : original!;
}

/// <summary>
/// Deep copy of an object hierarchy with its configured fields. Rules for each field of a component:
/// values and strings are copied; references to objects, components and transforms of the copied hierarchy point at
/// their copies, references elsewhere are kept; arrays, lists, dictionaries and sets are copied element by element;
/// classes marked <see cref="DeepCopyAttribute"/> are copied deeply; any other reference (assets, services,
/// delegates) is shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> DeepFieldCache = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> SizedListCtors = new();
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject CloneHierarchy(GameObject source, Scene? scene, bool template)
    {
        var map = new CloneMap();
        var root = CopyObjects(source, scene, template, map, true);
        // Components are copied after all objects exist so that cross references resolve.
        var pairs = new List<(Component src, Component copy)>();
        CollectComponents(source, map, pairs);
        foreach (var (src, copy) in pairs) map.Objects[src] = copy;
        foreach (var (src, copy) in pairs)
        {
            FixFields(copy, map);
            ((GameObject)map.Objects[src.GameObject]).AddComponentRaw(copy);
        }
        return root;
    }

    private static GameObject CopyObjects(GameObject src, Scene? scene, bool template, CloneMap map, bool isRoot)
    {
        var copy = GameObject.CreateRaw(isRoot ? src.Name + "(Clone)" : src.Name, template, scene);
        copy.Tag = src.Tag;
        copy.Layer = src.Layer;
        copy.SetActiveSelfRaw(src.ActiveSelf);
        copy.Transform.CopyLocalPose(src.Transform);
        map.Objects[src] = copy;
        map.Objects[src.Transform] = copy.Transform;
        foreach (var child in src.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var c = CopyObjects(child.GameObject, scene, template, map, false);
            c.Transform.SetParentInternal(copy.Transform, false);
        }
        return copy;
    }

    private static void CollectComponents(GameObject src, CloneMap map, List<(Component, Component)> pairs)
    {
        foreach (var c in src.Components)
        {
            if (c.IsDestroyed) continue;
            pairs.Add((c, c.CloneShallow()));
        }
        foreach (var child in src.Transform.Children)
            if (!child.GameObject.IsDestroyed) CollectComponents(child.GameObject, map, pairs);
    }

    private static FieldInfo[] FieldsOf(Type type) =>
        FieldCache.GetOrAdd(type, t =>
        {
            var list = new List<FieldInfo>();
            for (var k = t; k is not null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
            {
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (NeedsFixing(f)) list.Add(f);
            }
            return list.ToArray();
        });

    // Values (numbers, vectors, any struct) come across with the shallow copy as they are; only references can need a
    // copy or a remap. Leaving values out spares boxing every vector of every component on each spawn.
    private static bool NeedsFixing(FieldInfo f) => !f.FieldType.IsValueType && f.FieldType != typeof(string);

    private static FieldInfo[] DeepFieldsOf(Type type) =>
        DeepFieldCache.GetOrAdd(type, t =>
        {
            // Walk the bases too: GetFields leaves out private fields declared by a base class.
            var list = new List<FieldInfo>();
            for (var k = t; k is not null && k != typeof(object); k = k.BaseType)
            {
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (NeedsFixing(f)) list.Add(f);
            }
            return list.ToArray();
        });

    private static void FixFields(object copy, CloneMap map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            if (f.IsInitOnly && f.FieldType.IsValueType) continue;
            var v = f.GetValue(copy);
            var nv = CloneValue(v, map);
            if (!ReferenceEquals(v, nv)) f.SetValue(copy, nv);
        }
    }

    private static object? CloneValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject:
                return map.Objects.TryGetValue(value, out var mapped) ? mapped : value;
            case Transform t:
                return map.Objects.TryGetValue(t, out var mt) ? mt : t;
            case Delegate:
                return value;
            case ICloneRemappable r:
                return r.CloneRemapped(map);
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (map.Objects.TryGetValue(value, out var seen)) return seen;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            map.Objects[value] = copy;
            if (!type.GetElementType()!.IsValueType)
                for (var i = 0; i < copy.Length; i++) copy.SetValue(CloneValue(copy.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            if (def == typeof(List<>))
            {
                var src = (IList)value;
                var ctor = SizedListCtors.GetOrAdd(type, static t => t.GetConstructor([typeof(int)])!);
                var copy = (IList)ctor.Invoke([src.Count]);
                map.Objects[value] = copy;
                if (type.GetGenericArguments()[0].IsValueType)
                    foreach (var item in src) copy.Add(item);
                else
                    foreach (var item in src) copy.Add(CloneValue(item, map));
                return copy;
            }
            if (def == typeof(Dictionary<,>))
            {
                var src = (IDictionary)value;
                // Keep the comparer: a case-insensitive table must stay case-insensitive in the copy.
                var copy = (IDictionary)Activator.CreateInstance(type, ComparerOf(value))!;
                map.Objects[value] = copy;
                foreach (DictionaryEntry e in src) copy[CloneValue(e.Key, map)!] = CloneValue(e.Value, map);
                return copy;
            }
            if (def == typeof(HashSet<>))
            {
                var copy = Activator.CreateInstance(type, ComparerOf(value))!;
                map.Objects[value] = copy;
                var add = type.GetMethod("Add")!;
                foreach (var item in (IEnumerable)value) add.Invoke(copy, [CloneValue(item, map)]);
                return copy;
            }
        }
        if (type.IsDefined(typeof(DeepCopyAttribute), true))
        {
            var copy = MemberwiseCloneMethod.Invoke(value, null)!;
            map.Objects[value] = copy;
            foreach (var f in DeepFieldsOf(type))
            {
                var v = f.GetValue(copy);
                var nv = CloneValue(v, map);
                if (!ReferenceEquals(v, nv)) f.SetValue(copy, nv);
            }
            return copy;
        }
        return value;
    }

    private static object? ComparerOf(object collection) => collection.GetType().GetProperty("Comparer")!.GetValue(collection);
}
