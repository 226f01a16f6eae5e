using System.Numerics;

namespace Zarnik.Engine;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at <see cref="Speed"/> units per second of game time, facing the
/// way it goes (turning about the vertical only). Start, stop, pause and resume; at the end of an open path it stops
/// and raises <see cref="PathCompleted"/> once; a looping follower wraps round and never completes.
/// </summary>
public sealed class SplineFollower : Component
{
    public SplinePath? Path { get; set; }

    public float Speed { get; set; } = 4f;

    /// <summary>Distance along the path where <see cref="StartFollowing"/> begins.</summary>
    public float StartDistance { get; set; }

    public bool Loop { get; set; }

    /// <summary>Start on its own when the object starts.</summary>
    public bool PlayOnStart { get; set; }

    public float Distance { get; private set; }

    public bool IsFollowing { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsMoving => IsFollowing && !IsPaused;

    public event Action? PathCompleted;

    protected override void Start()
    {
        if (PlayOnStart) StartFollowing();
    }

    /// <summary>Puts the object at the start and sets it moving.</summary>
    public void StartFollowing()
    {
        Distance = StartDistance;
        IsFollowing = true;
        IsPaused = false;
        Place();
    }

    /// <summary>Stops for good (until started again); no completion is raised.</summary>
    public void Stop()
    {
        IsFollowing = false;
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsFollowing) IsPaused = true;
    }

    public void Resume() => IsPaused = false;

    public void ClearPathCompleted() => PathCompleted = null;

    protected override void Update()
    {
        if (!IsMoving || Path is null || !Path) return;
        Distance += Speed * Time.DeltaTime;
        var length = Path.Length;
        var ended = !Loop && Distance >= length;
        if (ended) Distance = length;
        else if (Loop && length > 0f) Distance = Mathf.Repeat(Distance, length);
        Place();
        if (!ended) return;
        IsFollowing = false;
        PathCompleted?.Invoke();
    }

    private void Place()
    {
        if (Path is null || !Path) return;
        Transform.Position = Path.PointAt(Distance);
        var dir = Path.DirectionAt(Distance);
        var flat = new Vector3(dir.X, 0f, dir.Z);
        if (flat.LengthSquared() > 1e-8f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
    }
}
