using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>Mesh commands of one patch of the city with their common bounds, culled as one.</summary>
internal sealed class CityDrawChunk
{
    public CityDrawChunk(MeshCommand[] commands, Vector3 min, Vector3 max, Vector3 facing)
    {
        Commands = commands;
        Min = min;
        Max = max;
        Facing = facing;
    }

    public MeshCommand[] Commands { get; }

    /// <summary>For each command, the layout index of the prop it draws, or -1.</summary>
    public int[] Owners { get; init; } = [];

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>Outward normal shared by every command (facade windows), or zero.</summary>
    public Vector3 Facing { get; }

    /// <summary>
    /// False when every face of the patch turns away from <paramref name="eye"/>: each lies on the front of a solid
    /// body, so from behind its plane the body hides it.
    /// </summary>
    public bool FacesTowards(Vector3 eye)
    {
        if (Facing == Vector3.Zero) return true;
        // The patch's faces lie at or beyond its near bound along the normal; the eye must be in front of the nearest.
        var nearest = new Vector3(Facing.X > 0f ? Min.X : Max.X, Facing.Y > 0f ? Min.Y : Max.Y, Facing.Z > 0f ? Min.Z : Max.Z);
        return Vector3.Dot(Facing, eye - nearest) > 0f;
    }
}
