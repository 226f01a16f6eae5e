using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>One wheel of a driving kit's car as scene data describes it; a plain record with no operations.</summary>
public sealed class Wheel
{
    public WheelCollider? collider;
    public GameObject? wheelModel;
    public bool drive;
    public bool powerBrake;
    public bool fullBrake;
    public bool steer;
    public GameObject? skidMarks;
    public WheelHit lastHit;
    public Vector3 lastPosition;
    public int lastSkid = -1;
    public bool skidding;
}
