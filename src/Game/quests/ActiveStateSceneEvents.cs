using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A quest step's pair of scene event lists: "Enable" with its index runs the first, "Disable" the second.</summary>
[DeepCopy]
public sealed class ActiveStateSceneEvents
{
    public UIEvent eventOnActive = new();
    public UIEvent eventOnDeactive = new();
}
