using Zarnik.Engine;

/// <summary>
/// Drops loose props at start: about three points in ten get the side prop (template 0) ten metres to their right,
/// and every fourth of the others one of the remaining templates on the point itself.
/// </summary>
public sealed class AliveCityManager : Component
{
    /// <summary>Entry 0 goes beside a point, the others on points.</summary>
    public GameObject[] templatesToSpawn = Array.Empty<GameObject>();
    public Transform[] pointsToTransformAt = Array.Empty<Transform>();

    /// <summary>Points skipped since the last prop placed on a point.</summary>
    public int j;

    /// <summary>What was placed, in order.</summary>
    public readonly List<GameObject> spawned = new();

    protected override void Start() => randomlySpawnBarrels();

    public void randomlySpawnBarrels()
    {
        if (templatesToSpawn.Length == 0) return;
        foreach (var point in pointsToTransformAt)
        {
            if (point is null) continue;
            float m = templatesToSpawn.Length * 10f;
            float r = GameRandom.Range(0f, m);
            if (r > 0f && r < 0.3f * m)
            {
                var side = templatesToSpawn[0];
                spawned.Add(Instantiate(side, point.Position + point.Right * 10f, side.Transform.Rotation));
            }
            else if (j == 3)
            {
                // With a single template there is nothing to put on the point; the count still starts again.
                if (templatesToSpawn.Length > 1)
                {
                    var other = templatesToSpawn[GameRandom.Range(1, templatesToSpawn.Length)];
                    spawned.Add(Instantiate(other, point.Position, other.Transform.Rotation));
                }
                j = 0;
            }
            else j++;
        }
    }

    public void spawnPrefabsAccordingToValues() { }
}
