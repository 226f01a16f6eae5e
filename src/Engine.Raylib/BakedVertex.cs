using System.Numerics;
using System.Runtime.InteropServices;

namespace Zarnik.Engine.Raylib;

/// <summary>One vertex already in the world (raylib axes): position, unit normal (zero for unlit), RGBA8 colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct BakedVertex
{
    public const int Stride = 28;
    public Vector3 Position;
    public Vector3 Normal;
    public uint Color;
}
