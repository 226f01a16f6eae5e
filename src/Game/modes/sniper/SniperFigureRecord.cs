/// <summary>One shootable figure of a sniper level: its look, what its death means, its health and where it stands
/// or walks.</summary>
public sealed class SniperFigureRecord
{
    public string kind = "guard";
    public string type = nameof(CivilianType.ENEMEY);
    public int health = 100;
    public float[] position = [0f, 0f, 0f];
    public float yaw;
    public float[][]? path;
    public bool loop;
    public float speed = 1.4f;
    public bool playOnStart = true;

    /// <summary>The walk is the first step of the figure's state controller rather than a path it starts itself.</summary>
    public bool stepped;
    public bool isDummyZombie;
    public bool destroyOnKill;
    public string? color;

    /// <summary>How it answers a shot: "attack" (fires at the player), "flee" (runs along <see cref="escape"/>),
    /// "captor" (runs to its firing point and executes the hostages), "none"; unset, its kind decides.</summary>
    public string? behaviour;
    public float[][]? escape;
    public float[][]? alertPath;
    public int[]? targets;
    public float runAfterReactionTime = 8f;
    public float timeToKill = 8f;
}
