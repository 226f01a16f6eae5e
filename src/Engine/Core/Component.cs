using System.Collections;

namespace Zarnik.Engine;

/// <summary>
/// Base of every behaviour attached to a <see cref="GameObject"/>.
/// </summary>
/// <remarks>
/// Lifecycle, per component: <see cref="Awake"/> once, when its object is first active in a scene (even if the component
/// itself is disabled); <see cref="OnEnable"/> each time it becomes active and enabled; <see cref="Start"/> once, before its
/// first update; then <see cref="FixedUpdate"/> per physics step, <see cref="Update"/> and <see cref="LateUpdate"/> per frame;
/// <see cref="OnDisable"/> when it stops being active and enabled; <see cref="OnDestroy"/> at the end of the frame it was
/// destroyed in (only when it had woken). Only components that override an update method are ticked.
/// </remarks>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledState;
    internal bool startQueued;
    internal PhaseFlags phases;
    internal PhaseFlags phasesPresent;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    internal GameObject? GameObjectOrNull => gameObject;

    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Enabled components receive updates while their object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject is { IsTemplate: false } && !IsDestroyed) World.Require().SyncComponent(this);
        }
    }

    internal void SetEnabledRaw(bool value) => enabled = value;

    public bool IsActiveAndEnabled => enabledState && !IsDestroyed;

    internal override bool IsAliveCore() => !IsDestroyed && gameObject is { IsDestroyed: false };

    internal void Attach(GameObject owner) => gameObject = owner;

    internal void Detach() => gameObject = null;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- lifecycle hooks ----

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Guard(static c => c.Awake(), "Awake");
    internal void CallOnEnable() => Guard(static c => c.OnEnable(), "OnEnable");
    internal void CallStart() => Guard(static c => c.Start(), "Start");
    internal void CallFixedUpdate() => Guard(static c => c.FixedUpdate(), "FixedUpdate");
    internal void CallUpdate() => Guard(static c => c.Update(), "Update");
    internal void CallLateUpdate() => Guard(static c => c.LateUpdate(), "LateUpdate");
    internal void CallOnDisable() => Guard(static c => c.OnDisable(), "OnDisable");
    internal void CallOnDestroy() => Guard(static c => c.OnDestroy(), "OnDestroy");
    internal void CallOnApplicationFocus(bool focus) => Guard(focus ? static c => c.OnApplicationFocus(true) : static c => c.OnApplicationFocus(false), "OnApplicationFocus");
    internal void CallOnApplicationPause(bool paused) => Guard(paused ? static c => c.OnApplicationPause(true) : static c => c.OnApplicationPause(false), "OnApplicationPause");
    internal void CallOnApplicationQuit() => Guard(static c => c.OnApplicationQuit(), "OnApplicationQuit");

    // Each hook is caught on its own: a failing component is logged and the frame goes on. The hooks are static
    // lambdas, cached once, so the guard costs no allocation per call.
    private void Guard(Action<Component> hook, string name)
    {
        try
        {
            hook(this);
        }
        catch (Exception e)
        {
            World.ReportCallbackError(this, name, e);
        }
    }

    /// <summary>A shallow copy used by cloning; the cloner then fixes every field.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.awoken = false;
        copy.started = false;
        copy.enabledState = false;
        copy.startQueued = false;
        copy.phases = PhaseFlags.None;
        copy.phasesPresent = PhaseFlags.None;
        copy.IsDestroyed = false;
        copy.TakeNewInstanceId();
        return copy;
    }

    // ---- routines ----

    /// <summary>Runs <paramref name="routine"/> now up to its first yield, then resumes it each frame after the updates.
    /// It stops when this component is destroyed or its object deactivated.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Require().Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Starts this component's parameterless routine method <paramref name="methodName"/>, so that it can be
    /// stopped by that name.</summary>
    public Routine StartCoroutine(string methodName)
    {
        var m = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
            throw new MissingMethodException(GetType().Name, methodName);
        return World.Require().Routines.Start(this, (IEnumerator)m.Invoke(this, null)!, methodName);
    }

    /// <summary>Stops every routine of this component started by <paramref name="methodName"/>.</summary>
    public void StopCoroutine(string methodName) => World.Require().Routines.StopNamed(this, methodName);

    public void StopAllCoroutines() => World.Require().Routines.StopAll(this);

    // ---- string-named delayed calls (game time) ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="time"/> game seconds.</summary>
    public void Invoke(string methodName, float time) => World.Require().Invoker.Schedule(this, methodName, time, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="time"/> game seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) => World.Require().Invoker.Schedule(this, methodName, time, repeatRate);

    public void CancelInvoke() => World.Require().Invoker.Cancel(this, null);

    public void CancelInvoke(string methodName) => World.Require().Invoker.Cancel(this, methodName);

    public bool IsInvoking() => World.Require().Invoker.IsInvoking(this, null);

    public bool IsInvoking(string methodName) => World.Require().Invoker.IsInvoking(this, methodName);
}

/// <summary>Which per-step hooks a component type overrides.</summary>
[Flags]
internal enum PhaseFlags
{
    None = 0,
    Fixed = 1,
    Update = 2,
    Late = 4,
}
