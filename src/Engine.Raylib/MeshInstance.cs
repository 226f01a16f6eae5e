using System.Numerics;
using System.Runtime.InteropServices;

namespace Zarnik.Engine.Raylib;

/// <summary>One instance as the GPU reads it: the model matrix (raylib axes, GL column-major) and the linear RGBA colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct MeshInstance
{
    public const int Stride = 80;
    public Matrix4x4 Model;
    public Vector4 Color;
}
