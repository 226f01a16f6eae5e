namespace Zarnik.Engine.Raylib;

/// <summary>One translucent mesh part waiting for the back-to-front sort.</summary>
/// <param name="Sequence">Submission order, to keep the parts of one capsule (equal distance) in a fixed order.</param>
internal readonly record struct TranslucentPiece(float DistanceSquared, int Sequence, UnitMesh Mesh, MeshDetail Detail, bool Unlit, bool Mirrored, MeshInstance Instance)
{
    /// <summary>Farthest first; equal distances keep submission order.</summary>
    public static readonly IComparer<TranslucentPiece> FarthestFirst = Comparer<TranslucentPiece>.Create(static (a, b) =>
    {
        int byDistance = b.DistanceSquared.CompareTo(a.DistanceSquared);
        return byDistance != 0 ? byDistance : a.Sequence.CompareTo(b.Sequence);
    });
}
