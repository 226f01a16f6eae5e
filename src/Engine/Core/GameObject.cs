using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, a transform and an ordered list of components.
/// Created with <c>new GameObject(name)</c> it joins the active scene (or the scene being built);
/// <see cref="CreateTemplate"/> makes a prototype outside every scene that only <see cref="EngineObject.Instantiate{T}(T)"/> brings to life.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private ListView<Component>? componentView;
    private string name;
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent?.GameObject.IsTemplate ?? false, parent?.GameObject.Scene ?? World.Require().CreationScene)
    {
        if (parent is not null) Transform.SetParentInternal(parent, false);
        if (!IsTemplate) World.Require().OnObjectCreated(this);
    }

    private GameObject(string name, bool template, Scene? scene)
    {
        this.name = name;
        Transform = new Transform(this);
        IsTemplate = template;
        if (!template)
        {
            Scene = scene ?? throw new InvalidOperationException("No scene to create '" + name + "' in.");
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
    }

    /// <summary>Makes a template root: configured by code, never updated, copied by Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, true, null);

    /// <summary>Creates an object for a clone or a template child without running its lifecycle yet.</summary>
    internal static GameObject CreateRaw(string name, bool template, Scene? scene) => new(name, template, scene);

    public override string Name { get => name; set => name = value ?? string.Empty; }

    public Transform Transform { get; }

    /// <summary>Scene that owns the object; null for templates.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsTemplate { get; }

    internal bool TornDown { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            var old = tag;
            tag = value ?? Untagged;
            if (!IsTemplate && !string.Equals(old, tag, StringComparison.Ordinal)) Scene?.Owner?.Retag(this, old, tag);
        }
    }

    /// <summary>The tag every object starts with; the world's tag index leaves it out.</summary>
    public const string Untagged = "Untagged";

    private string tag = Untagged;

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents (and not a template).</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public ListView<Component> Components => componentView ??= new ListView<Component>(components);

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        if (!IsTemplate && !IsDestroyed) World.Require().RefreshActivation(this);
    }

    internal void SetActiveSelfRaw(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an already made component (used by cloning and by typed factories).</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.GameObjectOrNull is not null) throw new InvalidOperationException("Component already belongs to an object.");
        component.Attach(this);
        components.Add(component);
        if (!IsTemplate) World.Require().OnComponentAdded(component);
        return component;
    }

    internal void AddComponentRaw(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    internal void RemoveComponentRaw(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        // Counted first: most asks find nothing, and those allocate nothing.
        var n = 0;
        foreach (var c in components)
            if (c is T && !c.IsDestroyed) n++;
        if (n == 0) return [];
        var found = new T[n];
        n = 0;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) found[n++] = t;
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy || IsTemplate)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (IsDestroyed) return;
        if (includeInactive || ActiveInHierarchy || IsTemplate)
        {
            foreach (var c in components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        else if (!includeInactive)
        {
            return;
        }
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Sends a message to every enabled component with a method of that name (one optional argument); no receiver is fine.</summary>
    public void SendMessage(string methodName, object? argument = null) => MessageDispatch.Send(this, methodName, argument);

    /// <summary>Finds an active object by name (or "parent/child" path) in the loaded scenes.</summary>
    public static GameObject? Find(string nameOrPath) => World.Require().FindGameObject(nameOrPath);

    public static GameObject? FindWithTag(string tag) => World.Require().FindGameObjectsWithTag(tag).FirstOrDefault();

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Require().FindGameObjectsWithTag(tag).ToArray();

    /// <summary>Convenience: a new object in the active scene at a pose, with an optional parent.</summary>
    public static GameObject Create(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = position;
        return go;
    }
}
