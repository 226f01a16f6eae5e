using System.Numerics;

namespace Zarnik.Engine;

/// <summary>A contact of a pair with the solver's working values; impulses carry over to the next step when the point persists.</summary>
internal struct ManifoldPoint
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Separation;

    public Vector3 RA, RB;
    public Vector3 LocalA, LocalB;
    public Vector3 T1, T2;

    // r × axis and the angular response to a unit impulse along it, per body (n, t1, t2).
    public Vector3 RaN, RbN, RaT1, RbT1, RaT2, RbT2;
    public Vector3 IaN, IbN, IaT1, IbT1, IaT2, IbT2;
    public float NormalMass, TangentMass1, TangentMass2;
    public float TargetVn;
    public float Pn, Pt1, Pt2;
}
