using System.Numerics;

namespace YVK;

/// <summary>Local position and local Euler angles of one part, recorded to put it back.</summary>
public sealed class PositionAndRotData
{
    public Vector3 pos;
    public Vector3 rot;

    public PositionAndRotData(Vector3 pos, Vector3 rot)
    {
        this.pos = pos;
        this.rot = rot;
    }
}
