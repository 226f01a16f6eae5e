using System.Numerics;

namespace Zarnik.Engine;

/// <summary>What a contact of the last step hands to the matching contact of this one.</summary>
internal readonly record struct WarmStart(Vector3 Point, Vector3 Normal, float Pn, float Pt1, float Pt2);
