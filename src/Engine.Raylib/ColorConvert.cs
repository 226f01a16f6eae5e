namespace Zarnik.Engine.Raylib;

/// <summary>Engine float colours to raylib's 8-bit ones, clamped and rounded.</summary>
public static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float channel) => channel >= 1f ? (byte)255 : channel > 0f ? (byte)(channel * 255f + 0.5f) : (byte)0;
}
