namespace Zarnik.Engine.Raylib;

/// <summary>How the window opens. <see cref="Hidden"/> is for smoke runs under a virtual display.</summary>
/// <param name="Antialias">
/// 4x multisampling. Off by default: under software GL it halves the frame rate, and there a screenshot reads the
/// unresolved samples, so pictures would not match the screen. Worth turning on for machines with a real GPU.
/// </param>
/// <param name="FitDisplay">Opens no larger than the display the window is on (scaled down at the same shape).</param>
/// <param name="SizeKept">Told the window's size as it closes, so the next start can open at it.</param>
public sealed record WindowHostOptions(int Width = 1280, int Height = 720, string Title = "Zarnik", bool Hidden = false, bool Antialias = false,
    bool FitDisplay = false, Action<int, int>? SizeKept = null);
