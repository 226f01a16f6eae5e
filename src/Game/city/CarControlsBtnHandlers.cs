using Zarnik.Engine;

namespace YVK;

/// <summary>The on-screen car buttons, put back to neutral when the car controls are reset.</summary>
public sealed class CarControlsBtnHandlers : Component
{
    public List<ControlAxisButton?> btnHandlers = new();

    public void ResetInputs()
    {
        foreach (var b in btnHandlers)
            if (b is not null && b) b.ResetInput();
    }
}
