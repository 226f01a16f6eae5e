using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Restyles one object of the spinner for the old look: its image, object lists, outline and text.</summary>
public sealed class ChangeableRewardUIItem : Component
{
    public bool changeImage = true;
    public Sprite? newSprite;
    public Color newColor = Color.White;
    public bool enableDisableObjects;
    public List<GameObject?> objectstoEnable = new();
    public List<GameObject?> objectsToDisable = new();
    public bool enableOutline;
    public bool changeText;
    public string newText = "ABC";

    /// <summary>The object's outline, turned on by <see cref="enableOutline"/>.</summary>
    public GameObject? outline;

    public void ChangeUI()
    {
        if (changeImage)
        {
            // An item meant to restyle an image changes nothing at all without one.
            if (GetComponent<Image>() is not { } image) return;
            image.Sprite = newSprite;
            image.Color = newColor;
        }
        if (enableDisableObjects)
        {
            foreach (var o in objectstoEnable) o?.SetActive(true);
            foreach (var o in objectsToDisable) o?.SetActive(false);
        }
        if (enableOutline && outline) outline!.SetActive(true);
        if (changeText && GetComponentInChildren<Text>(true) is { } text) text.Value = newText;
    }
}
