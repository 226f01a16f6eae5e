using Zarnik.Engine;

/// <summary>A side tab of the big map's quest panel: shows its items, or its lock while they are hidden.</summary>
public sealed class MapMainCategoryToggle : Component
{
    public MapUISideToggleType toggleType = MapUISideToggleType.NONE;
    public GameObject? toggleItems;
    public List<GameObject?> toggleItemsList = new();
    public List<GameObject?> selectedImages = new();
    public GameObject? lockObject;

    public void EnableToggleItems(bool enable)
    {
        foreach (var item in toggleItemsList)
            if (item is not null && item) item.SetActive(enable);
        if (lockObject is not null && lockObject) lockObject.SetActive(!enable);
    }

    /// <summary>The tabs keep their look; kept for the quest panel's calls.</summary>
    public void ChangeImagesColor(Color color)
    {
    }

    public void ChangeScaleOfSelected()
    {
    }
}
