using Zarnik.Engine;

/// <summary>One entry of the mode selection: its selection outline.</summary>
public sealed class ModeUIObject : Component
{
    public GameObject? outlineObj;

    public void EnableOutline(bool enable)
    {
        if (outlineObj) outlineObj!.SetActive(enable);
    }
}
