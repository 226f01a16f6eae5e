using Zarnik.Engine;

/// <summary>One sub-mode on the sniper mode selection: its lock mark and its selected mark.</summary>
public sealed class ModeUIHandler : Component
{
    public GameObject? lockImage;
    public GameObject? selectedImage;
    public int modeNumber;

    public void UpdateUI()
    {
        lockImage?.SetActive(DataManager.Instance?.CheckModeLocked(modeNumber) ?? true);
        selectedImage?.SetActive(false);
    }
}
