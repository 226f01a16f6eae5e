namespace Zarnik.Engine.Raylib;

/// <summary>How the window opens. <see cref="Hidden"/> is for smoke runs under a virtual display.</summary>
/// <param name="Antialias">4x multisampling; costly under software rendering, so smoke runs may turn it off.</param>
public sealed record WindowHostOptions(int Width = 1280, int Height = 720, string Title = "Zarnik", bool Hidden = false, bool Antialias = true);
