using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters, state machines per layer, cross-fades,
/// animation events, state behaviours, root motion and recorded IK goals. Nothing is skinned: the renderer reads
/// <see cref="CurrentPose"/>.
/// </summary>
/// <remarks>
/// <para>When it steps: see <see cref="AnimatorSystem"/> (after Update and before LateUpdate, or in the physics step
/// with <see cref="AnimatorUpdateMode.AnimatePhysics"/>); <see cref="Update(float)"/> steps it by hand.</para>
/// <para>One step, per layer in order: a pending <see cref="Play(string,int,float)"/>/<see cref="CrossFade(string,float,int,float)"/>
/// request, else (outside a cross-fade) the first transition that holds, Any State transitions first; then time
/// advances; events passed are raised (once per crossing, each loop); then behaviours: exits, enters, updates. After
/// all layers: root motion of the first layer, handed to every <see cref="IAnimatorMoveHandler"/> on the object or,
/// without one, applied to the transform when <see cref="ApplyRootMotion"/> is set; then an IK pass
/// (<see cref="IAnimatorIKHandler"/>) for each layer that asks for one.</para>
/// <para>Parameter and state names are looked up through <see cref="AnimationHash"/>, so names and hashes agree. An
/// unknown name is ignored with one warning per name. Resetting the state (disable without
/// <see cref="KeepAnimatorStateOnDisable"/>, <see cref="Rebind"/>, a new controller) calls no exit behaviours.</para>
/// </remarks>
public sealed class Animator : Component
{
    private const int GoalCount = 4;

    private AnimatorController? controller;
    private AnimatorRuntime runtime = new();
    private bool resetOnEnable;
    private int epoch;
    private int stepEpoch;
    private readonly HashSet<int> warned = new();
    private readonly HashSet<int> warnedStates = new();
    private readonly HashSet<string> warnedEvents = new();
    private readonly Dictionary<HumanBodyBones, Transform> boneCache = new();
    private readonly Dictionary<HumanBodyBones, string> boneMap = new();
    private readonly List<Component> moverScratch = new();
    private readonly List<Component> ikScratch = new();

    private readonly Vector3[] ikPosition = new Vector3[GoalCount];
    private readonly Quaternion[] ikRotation = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];
    private readonly float[] ikPositionWeight = new float[GoalCount];
    private readonly float[] ikRotationWeight = new float[GoalCount];

    /// <summary>The same hash the animator keys parameters and states with.</summary>
    public static int StringToHash(string name) => AnimationHash.Of(name);

    /// <summary>The controller played. Setting it rebinds: parameters and states start over.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            runtime = new AnimatorRuntime();
            epoch++;
            boneCache.Clear();
            if (value is not null && awoken) Bind();
        }
    }

    /// <summary>Playback speed of every layer (0 holds the pose).</summary>
    public float Speed { get; set; } = 1f;

    public bool ApplyRootMotion { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>When false (the default), disabling the animator resets its states and parameters by the time it is
    /// enabled again.</summary>
    public bool KeepAnimatorStateOnDisable { get; set; }

    /// <summary>When false, animation events are not raised.</summary>
    public bool FireEvents { get; set; } = true;

    /// <summary>Root displacement of the last step, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>Root turn of the last step, about the object's up axis (apply as <c>rotation * DeltaRotation</c>).</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>World velocity of the root over the last step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Angular velocity of the root over the last step, degrees per second (yaw on Y).</summary>
    public Vector3 AngularVelocity { get; private set; }

    /// <summary>True once a controller is bound.</summary>
    public bool IsInitialized => runtime.IsBound;

    public int LayerCount => Bound() ? runtime.Layers.Length : 0;

    public int ParameterCount => Bound() ? runtime.Parameters.Length : 0;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => Bound() ? runtime.Parameters : Array.Empty<AnimatorControllerParameter>();

    /// <summary>The first layer's pose, for drawing.</summary>
    public AnimatorPose CurrentPose => GetPose(0);

    // ---------------------------------------------------------------- lifecycle

    protected override void Awake()
    {
        if (controller is not null && !runtime.IsBound) Bind();
    }

    protected override void OnEnable()
    {
        if (resetOnEnable)
        {
            resetOnEnable = false;
            if (runtime.IsBound) ResetRuntime();
        }
        AnimatorSystem.Ensure(World.Require()).Register(this);
    }

    protected override void OnDisable()
    {
        if (World.Current is { } w) AnimatorSystem.Get(w)?.Unregister(this);
        if (!KeepAnimatorStateOnDisable) resetOnEnable = true;
    }

    /// <summary>Back to the default states at time 0 with default parameters and weights; bones are looked up again.</summary>
    public void Rebind()
    {
        boneCache.Clear();
        if (controller is null) return;
        if (!runtime.IsBound) Bind();
        else ResetRuntime();
    }

    private void Bind()
    {
        var rt = new AnimatorRuntime();
        rt.Bind(controller!);
        runtime = rt;
        epoch++;
        ResetRootMotion();
    }

    /// <summary>States and parameters back to their defaults; the behaviour copies stay (code may hold them).</summary>
    private void ResetRuntime()
    {
        runtime.ResetParameters();
        runtime.ResetLayers();
        epoch++;
        ResetRootMotion();
    }

    /// <summary>True when a callback reset or rebound the animator since the step began, so the step must stop.</summary>
    private bool Interrupted => epoch != stepEpoch;

    private void ResetRootMotion()
    {
        DeltaPosition = Vector3.Zero;
        DeltaRotation = Quaternion.Identity;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    private bool Bound()
    {
        if (runtime.IsBound) return true;
        if (controller is null) return false;
        Bind();
        return true;
    }

    // ---------------------------------------------------------------- parameters

    public void SetFloat(string name, float value) => SetFloat(AnimationHash.Of(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>Moves the float toward <paramref name="value"/> with a critically damped spring that takes about
    /// <paramref name="dampTime"/> seconds (call it every step with that step's time).</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloat(AnimationHash.Of(name), value, dampTime, deltaTime, name);

    public void SetFloat(int id, float value, float dampTime, float deltaTime) => SetFloat(id, value, dampTime, deltaTime, null);

    public float GetFloat(string name) => GetFloat(AnimationHash.Of(name), name);

    public float GetFloat(int id) => GetFloat(id, null);

    public void SetInteger(string name, int value) => SetInteger(AnimationHash.Of(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public int GetInteger(string name) => GetInteger(AnimationHash.Of(name), name);

    public int GetInteger(int id) => GetInteger(id, null);

    public void SetBool(string name, bool value) => SetBool(AnimationHash.Of(name), value, name);

    public void SetBool(int id, bool value) => SetBool(id, value, null);

    public bool GetBool(string name) => GetBool(AnimationHash.Of(name), name);

    public bool GetBool(int id) => GetBool(id, null);

    /// <summary>Sets a trigger: it stays set until a transition that tests it fires, or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => SetTriggerValue(AnimationHash.Of(name), true, name);

    public void SetTrigger(int id) => SetTriggerValue(id, true, null);

    public void ResetTrigger(string name) => SetTriggerValue(AnimationHash.Of(name), false, name);

    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    /// <summary>Whether a trigger is set (false for other parameters).</summary>
    public bool IsTriggerSet(string name) => Index(AnimationHash.Of(name), AnimatorControllerParameterType.Trigger, name) is var i and >= 0 && runtime.Bools[i];

    public bool HasParameter(string name) => Bound() && runtime.IndexOf(AnimationHash.Of(name)) >= 0;

    private void SetFloat(int id, float value, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Float, name);
        if (i < 0) return;
        runtime.Floats[i] = value;
        runtime.DampVelocity[i] = 0f;
    }

    private void SetFloat(int id, float value, float dampTime, float deltaTime, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Float, name);
        if (i < 0) return;
        if (dampTime <= 0f)
        {
            runtime.Floats[i] = value;
            runtime.DampVelocity[i] = 0f;
            return;
        }
        var v = runtime.DampVelocity[i];
        runtime.Floats[i] = Mathf.SmoothDamp(runtime.Floats[i], value, ref v, dampTime, MathF.Max(0f, deltaTime));
        runtime.DampVelocity[i] = v;
    }

    private float GetFloat(int id, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Float, name);
        return i < 0 ? 0f : runtime.Floats[i];
    }

    private void SetInteger(int id, int value, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Int, name);
        if (i >= 0) runtime.Ints[i] = value;
    }

    private int GetInteger(int id, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Int, name);
        return i < 0 ? 0 : runtime.Ints[i];
    }

    private void SetBool(int id, bool value, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Bool, name);
        if (i >= 0) runtime.Bools[i] = value;
    }

    private bool GetBool(int id, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Bool, name);
        return i >= 0 && runtime.Bools[i];
    }

    private void SetTriggerValue(int id, bool value, string? name)
    {
        var i = Index(id, AnimatorControllerParameterType.Trigger, name);
        if (i >= 0) runtime.Bools[i] = value;
    }

    /// <summary>The parameter's index when it exists with that type; otherwise -1 and one warning.</summary>
    private int Index(int id, AnimatorControllerParameterType type, string? name)
    {
        if (!Bound()) return -1;
        var i = runtime.IndexOf(id);
        if (i < 0)
        {
            Warn(id, $"has no parameter {Describe(id, name)}");
            return -1;
        }
        var p = runtime.Parameters[i];
        if (p.Type != type)
        {
            Warn(id, $"parameter '{p.Name}' is a {Lower(p.Type)}, not a {Lower(type)}");
            return -1;
        }
        return i;
    }

    private static string Lower(AnimatorControllerParameterType t) => t.ToString().ToLowerInvariant();

    private static string Describe(int id, string? name) => name is null ? $"with hash {id}" : $"'{name}'";

    private void Warn(int key, string text)
    {
        if (!warned.Add(key)) return;
        Debug.LogWarning($"Animator on '{ObjectName()}' ({controller?.Name}): {text}.");
    }

    private void WarnState(int key, string text)
    {
        if (!warnedStates.Add(key)) return;
        Debug.LogWarning($"Animator on '{ObjectName()}' ({controller?.Name}): {text}.");
    }

    private string ObjectName() => GameObjectOrNull?.Name ?? "(detached)";

    // ---------------------------------------------------------------- layers and states

    public string GetLayerName(int layerIndex) => Layer(layerIndex)?.Layer.Name ?? string.Empty;

    public int GetLayerIndex(string layerName)
    {
        if (!Bound()) return -1;
        for (var i = 0; i < runtime.Layers.Length; i++)
            if (runtime.Layers[i].Layer.Name == layerName) return i;
        return -1;
    }

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex)?.Weight ?? 0f;

    /// <summary>Sets a layer's weight (the first layer always weighs 1).</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (Layer(layerIndex) is { } l && layerIndex > 0) l.Weight = Mathf.Clamp01(weight);
    }

    public bool HasState(int layerIndex, int stateId) => Layer(layerIndex)?.Find(stateId) is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        Layer(layerIndex) is { } l ? l.Info(l.Current) : default;

    /// <summary>The destination of the cross-fade in progress; the default value when there is none.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) =>
        Layer(layerIndex) is { Next: { } n } l ? l.Info(n) : default;

    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.Next is not null;

    /// <summary>How far the cross-fade in progress has come, 0 to 1 (0 without one).</summary>
    public float GetTransitionProgress(int layerIndex) => Layer(layerIndex)?.FadeWeight ?? 0f;

    /// <summary>Jumps to a state at the next step. <paramref name="stateName"/> is the short name or the full path
    /// ("Layer.State"); layer -1 takes the first layer that has it. With the default time a state already playing goes
    /// on; any other time restarts it there (<c>Play(name, 0, 0)</c> restarts from the beginning).</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(AnimationHash.Of(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>Cross-fades to a state at the next step over <paramref name="normalizedTransitionDuration"/> of the
    /// current state's length; <paramref name="normalizedTimeOffset"/> is where the destination starts. A cross-fade
    /// to the state already faded to, or to the state playing (without an offset), does nothing.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(AnimationHash.Of(stateName), normalizedTransitionDuration, true, layer, normalizedTimeOffset, stateName);

    public void CrossFade(int stateNameHash, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(stateNameHash, normalizedTransitionDuration, true, layer, normalizedTimeOffset, null);

    /// <summary>Like <see cref="CrossFade(string,float,int,float)"/> with the duration in seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(AnimationHash.Of(stateName), fixedTransitionDuration, false, layer, normalizedTimeOffset, stateName);

    public void CrossFadeInFixedTime(int stateNameHash, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(stateNameHash, fixedTransitionDuration, false, layer, normalizedTimeOffset, null);

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (FindState(hash, layer, name) is not { } found) return;
        found.layer.RequestPlay(found.state, float.IsNaN(normalizedTime) ? double.NegativeInfinity : normalizedTime);
    }

    private void CrossFade(int hash, float duration, bool normalized, int layer, float offset, string? name)
    {
        if (FindState(hash, layer, name) is not { } found) return;
        found.layer.RequestCrossFade(found.state, duration, normalized, float.IsNaN(offset) ? double.NegativeInfinity : offset);
    }

    private (AnimatorLayerRuntime layer, AnimatorStateRuntime state)? FindState(int hash, int layer, string? name)
    {
        if (!Bound()) return null;
        if (layer >= 0)
        {
            if (Layer(layer) is { } l && l.Find(hash) is { } s) return (l, s);
        }
        else
        {
            foreach (var l in runtime.Layers)
                if (l.Find(hash) is { } s) return (l, s);
        }
        WarnState(hash, $"has no state {Describe(hash, name)}{(layer >= 0 ? $" in layer {layer}" : string.Empty)}");
        return null;
    }

    private AnimatorLayerRuntime? Layer(int index) =>
        Bound() && index >= 0 && index < runtime.Layers.Length ? runtime.Layers[index] : null;

    /// <summary>This animator's copy of the first behaviour of type <typeparamref name="T"/> on any state.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour => GetBehaviours<T>().FirstOrDefault();

    /// <summary>This animator's copies of the behaviours of type <typeparamref name="T"/>, layer by layer.</summary>
    public T[] GetBehaviours<T>() where T : StateMachineBehaviour
    {
        if (!Bound()) return Array.Empty<T>();
        return runtime.Layers.SelectMany(l => l.States).SelectMany(s => s.Behaviours).OfType<T>().ToArray();
    }

    /// <summary>What a layer shows, for drawing.</summary>
    public AnimatorPose GetPose(int layerIndex)
    {
        if (Layer(layerIndex) is not { } l) return AnimatorPose.Idle;
        var cur = l.Current;
        var next = l.Next;
        return new AnimatorPose(
            cur.State.State.Pose, Cycle(cur), Intensity(cur),
            next?.State.State.Pose, next is null ? 0f : Cycle(next), next is null ? 1f : Intensity(next),
            l.FadeWeight);
    }

    private static float Cycle(AnimatorStatePlayback p)
    {
        var t = p.Time;
        if (!p.State.State.Loop) return (float)Math.Clamp(t, 0, 1);
        var f = t - Math.Floor(t);
        return (float)f;
    }

    private float Intensity(AnimatorStatePlayback p) => MathF.Abs(runtime.FloatOr(p.State.RootMotionParameter, 1f));

    // ---------------------------------------------------------------- stepping

    /// <summary>Steps the animator by <paramref name="deltaTime"/> seconds now, whether or not it is enabled.</summary>
    public void Update(float deltaTime) => Step(deltaTime);

    internal void Step(float deltaTime)
    {
        if (!Bound()) return;
        if (!float.IsFinite(deltaTime) || deltaTime < 0f) deltaTime = 0f;
        var rt = runtime;
        var token = stepEpoch = epoch;
        var dt = deltaTime * (float.IsFinite(Speed) ? Speed : 0f);
        for (var i = 0; i < rt.Layers.Length; i++)
        {
            stepEpoch = token;
            if (!rt.Layers[i].Step(this, rt, dt) || epoch != token) return;
        }

        ComputeRootMotion(rt.Layers[0], deltaTime);
        if (GameObjectOrNull is not { } go) return;
        var movers = Handlers<IAnimatorMoveHandler>(go, moverScratch);
        if (movers.Count > 0)
        {
            for (var k = 0; k < movers.Count; k++)
                if (movers[k].IsActiveAndEnabled) ((IAnimatorMoveHandler)movers[k]).OnAnimatorMove();
        }
        else if (ApplyRootMotion && (DeltaPosition != Vector3.Zero || DeltaRotation != Quaternion.Identity))
        {
            var t = go.Transform;
            t.Position += DeltaPosition;
            t.Rotation = t.Rotation * DeltaRotation;
        }
        if (epoch != token) return;

        for (var i = 0; i < rt.Layers.Length; i++)
        {
            if (!rt.Layers[i].Layer.IKPass) continue;
            var ik = Handlers<IAnimatorIKHandler>(go, ikScratch);
            for (var k = 0; k < ik.Count; k++)
                if (ik[k].IsActiveAndEnabled) ((IAnimatorIKHandler)ik[k]).OnAnimatorIK(i);
            if (epoch != token) return;
        }
    }

    /// <summary>The enabled components of <paramref name="go"/> implementing <typeparamref name="T"/> (a copy, so a
    /// handler may change the object's components).</summary>
    private List<Component> Handlers<T>(GameObject go, List<Component> into)
    {
        into.Clear();
        foreach (var c in go.Components)
            if (c is T && c != this && c.IsActiveAndEnabled) into.Add(c);
        return into;
    }

    private void ComputeRootMotion(AnimatorLayerRuntime layer, float deltaTime)
    {
        var local = Vector3.Zero;
        var yaw = 0f;
        var w = layer.FadeWeight;
        Accumulate(layer.Current, layer.Next is null ? 1f : 1f - w, ref local, ref yaw);
        if (layer.Next is { } n) Accumulate(n, w, ref local, ref yaw);
        var rotation = GameObjectOrNull?.Transform.Rotation ?? Quaternion.Identity;
        DeltaPosition = Vector3.Transform(local, rotation);
        DeltaRotation = yaw == 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathf.Deg2Rad);
        Velocity = deltaTime > 0f ? DeltaPosition / deltaTime : Vector3.Zero;
        AngularVelocity = deltaTime > 0f ? new Vector3(0f, yaw / deltaTime, 0f) : Vector3.Zero;
    }

    private void Accumulate(AnimatorStatePlayback p, float weight, ref Vector3 local, ref float yaw)
    {
        var s = p.State;
        if (weight <= 0f || (s.State.RootVelocity == Vector3.Zero && s.State.RootAngularVelocity == 0f)) return;
        var seconds = (float)(p.LastDelta * s.State.Length) * weight * runtime.FloatOr(s.RootMotionParameter, 1f);
        local += s.State.RootVelocity * seconds;
        yaw += s.State.RootAngularVelocity * seconds;
    }

    /// <summary>Raises the events the playback passed in its last advance; false when a receiver reset the animator.</summary>
    internal bool RaiseEvents(AnimatorStatePlayback p)
    {
        if (!FireEvents || p.State.Events.Length == 0 || GameObjectOrNull is not { } go) return true;
        // A receiver may play another state and so step this animator again: each call keeps its own lists.
        var crossed = crossedPool.Count > 0 ? crossedPool.Pop() : new List<AnimationEvent>();
        try
        {
            AnimatorLayerRuntime.EventsCrossed(p, crossed);
            foreach (var e in crossed)
            {
                var received = false;
                // Receivers may add or remove components: deliver to the ones there as the event fires.
                using (var receivers = go.Components.Snapshot())
                    foreach (var c in receivers.Items)
                        if (c.IsActiveAndEnabled && AnimationEventDispatch.TryInvoke(c, e)) received = true;
                if (!received && warnedEvents.Add(e.FunctionName))
                    Debug.LogWarning($"Animator on '{go.Name}': animation event '{e.FunctionName}' of state '{p.State.State.Name}' has no receiver.");
                if (Interrupted) return false;
            }
            return true;
        }
        finally
        {
            crossed.Clear();
            crossedPool.Push(crossed);
        }
    }

    private readonly Stack<List<AnimationEvent>> crossedPool = new();

    /// <summary>Calls one callback on every behaviour of the playback's state; false when the animator was rebound
    /// meanwhile.</summary>
    internal bool CallBehaviours(AnimatorStatePlayback p, AnimatorLayerRuntime layer, BehaviourCall call)
    {
        var behaviours = p.State.Behaviours;
        if (behaviours.Length == 0) return true;
        var info = layer.Info(p);
        foreach (var b in behaviours)
        {
            switch (call)
            {
                case BehaviourCall.Enter: b.OnStateEnter(this, info, layer.Index); break;
                case BehaviourCall.Update: b.OnStateUpdate(this, info, layer.Index); break;
                default: b.OnStateExit(this, info, layer.Index); break;
            }
            if (Interrupted) return false;
        }
        return true;
    }

    // ---------------------------------------------------------------- IK (recorded, not solved)

    public void SetIKPosition(AvatarIKGoal goal, Vector3 goalPosition) => ikPosition[(int)goal] = goalPosition;

    public Vector3 GetIKPosition(AvatarIKGoal goal) => ikPosition[(int)goal];

    public void SetIKRotation(AvatarIKGoal goal, Quaternion goalRotation) => ikRotation[(int)goal] = goalRotation;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => ikRotation[(int)goal];

    public void SetIKPositionWeight(AvatarIKGoal goal, float value) => ikPositionWeight[(int)goal] = Mathf.Clamp01(value);

    public float GetIKPositionWeight(AvatarIKGoal goal) => ikPositionWeight[(int)goal];

    public void SetIKRotationWeight(AvatarIKGoal goal, float value) => ikRotationWeight[(int)goal] = Mathf.Clamp01(value);

    public float GetIKRotationWeight(AvatarIKGoal goal) => ikRotationWeight[(int)goal];

    public Vector3 LookAtPosition { get; private set; }

    public float LookAtWeight { get; private set; }

    public float LookAtBodyWeight { get; private set; }

    public float LookAtHeadWeight { get; private set; } = 1f;

    public float LookAtEyesWeight { get; private set; }

    public float LookAtClampWeight { get; private set; } = 0.5f;

    public void SetLookAtPosition(Vector3 lookAtPosition) => LookAtPosition = lookAtPosition;

    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        LookAtWeight = Mathf.Clamp01(weight);
        LookAtBodyWeight = Mathf.Clamp01(bodyWeight);
        LookAtHeadWeight = Mathf.Clamp01(headWeight);
        LookAtEyesWeight = Mathf.Clamp01(eyesWeight);
        LookAtClampWeight = Mathf.Clamp01(clampWeight);
    }

    // ---------------------------------------------------------------- bones

    /// <summary>Names the descendant (a path below this object, as <see cref="Transform.Find"/> takes) that stands
    /// for <paramref name="bone"/>; without a mapping the bone is the first descendant named like the enum member.</summary>
    public void MapBone(HumanBodyBones bone, string path)
    {
        boneMap[bone] = path;
        boneCache.Remove(bone);
    }

    /// <summary>The transform standing for <paramref name="bone"/>, or null when the object has none.</summary>
    public Transform? GetBoneTransform(HumanBodyBones bone)
    {
        if (GameObjectOrNull is not { } go) return null;
        if (boneCache.TryGetValue(bone, out var cached) && !cached.GameObject.IsDestroyed && cached.IsChildOf(go.Transform)) return cached;
        var found = boneMap.TryGetValue(bone, out var path) ? go.Transform.Find(path) : FindDescendant(go.Transform, bone.ToString());
        if (found is null || found.GameObject.IsDestroyed) boneCache.Remove(bone);
        else boneCache[bone] = found;
        return found;
    }

    private static Transform? FindDescendant(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            if (child.Name == name) return child;
            if (FindDescendant(child, name) is { } t) return t;
        }
        return null;
    }
}
