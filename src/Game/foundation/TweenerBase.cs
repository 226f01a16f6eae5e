using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Small physics-step tween runner that moves or turns a transform to a target over a fixed time and then calls back.
/// Elapsed time is a single-precision sum of physics steps. Independent of the general tweening library.
/// Each concrete runner keeps its own last-created instance.
/// </summary>
public abstract class TweenerBase<TSelf> : Component where TSelf : TweenerBase<TSelf>
{
    public delegate void OnFinish();

    private static TSelf? instance;

    // Each closed type has its own statics; they belong to one run.
    static TweenerBase() => RunStateRegistry.Register(() => instance = null);

    private readonly List<Tween> tweens = new();
    private readonly List<Tween> finishedTweens = new();

    /// <summary>The runner created last, or none.</summary>
    public static TSelf? Instance => instance;

    protected override void Awake()
    {
        instance = (TSelf)this;
    }

    /// <summary>Moves the transform's world position from where it is now to <paramref name="target"/>.</summary>
    public void MoveTo(Transform transform, Vector3 target, float time, OnFinish? callback) =>
        tweens.Add(new TweenPos(transform, target, time, callback));

    /// <summary>Turns the transform's world rotation from where it is now to <paramref name="target"/>.</summary>
    public void RotateTo(Transform transform, Quaternion target, float time, OnFinish? callback) =>
        tweens.Add(new TweenRot(transform, target, time, callback));

    protected override void FixedUpdate()
    {
        // Tweens started from a finish callback join at the end of the list and first advance next step.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            tween.Advance();
            if (tween.Timeout >= tween.Time)
            {
                tween.callback?.Invoke();
                finishedTweens.Add(tween);
            }
        }
        foreach (var tween in finishedTweens) tweens.Remove(tween);
        finishedTweens.Clear();
    }

    public abstract class Tween
    {
        public Transform transform;

        /// <summary>Duration in seconds.</summary>
        public float Time;

        /// <summary>Elapsed seconds.</summary>
        public float Timeout;

        public OnFinish? callback;

        protected Tween(Transform transform, float time, OnFinish? callback)
        {
            this.transform = transform;
            Time = time;
            this.callback = callback;
        }

        /// <summary>Adds one physics step and writes the pose for the new elapsed time.</summary>
        public abstract void Advance();

        /// <summary>Progress 0..1; a duration of zero or less finishes at once.</summary>
        protected float Progress() => Time > 0f ? Mathf.Clamp01(Timeout / Time) : 1f;

        protected static float StepDuration => Zarnik.Engine.Time.FixedDeltaTime;
    }

    public class TweenPos : Tween
    {
        public Vector3 TargetPos;
        public Vector3 StartPos;

        public TweenPos(Transform transform, Vector3 targetPos, float time, OnFinish? callback)
            : base(transform, time, callback)
        {
            TargetPos = targetPos;
            StartPos = transform.Position;
        }

        public override void Advance()
        {
            Timeout += StepDuration;
            var k = Progress();
            // The last step lands exactly on the target, free of rounding in the blend.
            transform.Position = k >= 1f ? TargetPos : StartPos + (TargetPos - StartPos) * k;
        }
    }

    public class TweenRot : Tween
    {
        public Quaternion TargetRot;
        public Quaternion StartRot;

        public TweenRot(Transform transform, Quaternion targetRot, float time, OnFinish? callback)
            : base(transform, time, callback)
        {
            TargetRot = targetRot;
            StartRot = transform.Rotation;
        }

        public override void Advance()
        {
            Timeout += StepDuration;
            var k = Progress();
            transform.Rotation = k >= 1f ? TargetRot : Quaternion.Slerp(StartRot, TargetRot, k);
        }
    }
}
