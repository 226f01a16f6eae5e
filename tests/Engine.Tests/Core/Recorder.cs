namespace Zarnik.Engine.Tests.Core;

/// <summary>
/// Fixture component: writes "Name.Hook" for every lifecycle hook into a shared log, and runs optional test code
/// in its updates. Derived fixtures add fields for clone tests.
/// </summary>
internal class Recorder : Component
{
    public List<string>? Log;

    /// <summary>Configured by builders; Awake records what it saw.</summary>
    public int Value;

    public int ValueAtAwake = -1;

    public bool LogFixed;

    public Action<Recorder>? OnUpdate;

    public Action<Recorder>? OnLateUpdate;

    public Action<Recorder>? OnFixed;

    public int Updates;

    public int FixedSteps;

    /// <summary>"Name" for a plain recorder, "Name.Type" for a derived one, so several on one object stay apart.</summary>
    public string Who => GetType() == typeof(Recorder) ? Name : Name + "." + GetType().Name;

    public void Write(string hook) => Log?.Add(Who + "." + hook);

    protected override void Awake()
    {
        // A recorder added at run time (which wakes before anyone can hand it the log) borrows the log of a recorder
        // on its object or above.
        Log ??= FindLog();
        ValueAtAwake = Value;
        Write("Awake");
    }

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void FixedUpdate()
    {
        FixedSteps++;
        if (LogFixed) Write("FixedUpdate");
        OnFixed?.Invoke(this);
    }

    protected override void Update()
    {
        Updates++;
        Write("Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate()
    {
        Write("LateUpdate");
        OnLateUpdate?.Invoke(this);
    }

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    private List<string>? FindLog()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            foreach (var r in t.GameObject.GetComponents<Recorder>())
                if (r.Log is not null) return r.Log;
        return null;
    }
}
