using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Two test buttons: switch between the opaque and the shadow-only set, and show or hide a test card.</summary>
public sealed class TestMenu : GuiBehaviour
{
    public List<GameObject> opaqueObjects = new();
    public List<GameObject> shadowOnlyObjects = new();
    public GameObject? testCard;
    public bool shadowOnly;

    protected override void OnGUI(ImmediateGui gui)
    {
        if (gui.Button(new UIRect(0f, 0f, 200f, 60f), "Switch Shader"))
        {
            shadowOnly = !shadowOnly;
            foreach (var o in opaqueObjects) o?.SetActive(!shadowOnly);
            foreach (var o in shadowOnlyObjects) o?.SetActive(shadowOnly);
        }
        if (gui.Button(new UIRect(0f, 80f, 200f, 60f), "Test Card") && testCard is not null) testCard.SetActive(!testCard.ActiveSelf);
    }
}
