using System.Numerics;

namespace Zarnik.Game;

/// <summary>A box-shaped roof item: <see cref="Center"/> is the middle of its volume, <see cref="Size"/> its full extent.</summary>
public readonly record struct RoofDetail(RoofDetailKind Kind, Vector3 Center, Vector3 Size);
