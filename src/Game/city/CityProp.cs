using System.Numerics;

namespace Zarnik.Game;

/// <summary>
/// One prop standing at <see cref="Position"/> (its base). <see cref="Yaw"/> in degrees turns its front (+z) about
/// up; <see cref="Size"/> is its height. Traffic lights face the traffic of <see cref="RoadId"/> approaching
/// <see cref="IntersectionId"/>.
/// </summary>
public readonly record struct CityProp(PropKind Kind, Vector3 Position, float Yaw, float Size, int IntersectionId = -1, int RoadId = -1)
{
    /// <summary>Tag of the prop's scene object.</summary>
    public string Tag => Kind switch
    {
        PropKind.Tree or PropKind.StreetLamp or PropKind.TrafficLight => "treesandpoles",
        PropKind.Cone => "Cone",
        _ => "Untagged",
    };

    /// <summary>Unit facing on the ground.</summary>
    public Vector3 Facing => new(MathF.Sin(Yaw * MathF.PI / 180f), 0f, MathF.Cos(Yaw * MathF.PI / 180f));
}
