using Zarnik.Engine;

/// <summary>Keeps a flag of being inside; nothing reads it.</summary>
public sealed class KilometersHandler : Component
{
    public bool ISinMovement;

    public void onEnter() => ISinMovement = true;

    public void onExit() => ISinMovement = false;
}
