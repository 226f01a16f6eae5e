using Zarnik.Engine;

/// <summary>The lock badge of a gun store button.</summary>
public sealed class GunSelectionButtonHandler : Component
{
    public GameObject? lockImage;

    public void SetLock(bool value) => lockImage?.SetActive(value);
}
