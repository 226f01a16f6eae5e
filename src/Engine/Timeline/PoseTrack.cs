using System.Numerics;

namespace Zarnik.Engine;

/// <summary>Moves the object at <see cref="Path"/> through its keys (local pose), linearly between two keys and held
/// before the first and after the last.</summary>
public sealed class PoseTrack
{
    private readonly PoseKey[] keys;

    public PoseTrack(string path, IEnumerable<PoseKey> keys)
    {
        Path = path;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException("A pose track needs at least one key.", nameof(keys));
    }

    public string Path { get; }

    public IReadOnlyList<PoseKey> Keys => keys;

    public (Vector3 Position, Quaternion Rotation) Sample(float time)
    {
        if (time <= keys[0].Time) return At(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            var span = b.Time - a.Time;
            var t = span > 0f ? (time - a.Time) / span : 1f;
            return (Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(Rotations.Euler(a.Euler), Rotations.Euler(b.Euler), t));
        }
        return At(keys[^1]);
    }

    private static (Vector3, Quaternion) At(PoseKey k) => (k.Position, Rotations.Euler(k.Euler));
}
