using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace ZKShop;

/// <summary>A category toggle with the toggles of its items, shown while the category is chosen.</summary>
public sealed class MainToggleItem : Component
{
    public ShopItemMainCategory category = ShopItemMainCategory.NONE;
    public Graphic? weaponImage;
    public Text? weaponText;
    public List<Toggle?> subCategoryTogglesList = new();

    /// <summary>The category's own toggle.</summary>
    public Toggle? Toggle => GetComponent<Toggle>();

    public void EnableSubToggles(bool enable)
    {
        foreach (var t in subCategoryTogglesList)
        {
            if (!t) continue;
            t!.GameObject.SetActive(enable);
            if (enable) t.GetComponent<ToggleItem>()?.Toggled(false);
        }
        Mark(enable);
    }

    /// <summary>The inventory's form: shows the toggles at the map's positions and switches one on quietly.</summary>
    public void EnableSubToggles(IReadOnlyDictionary<int, int> toggleIndexes, bool enable, int toggleToSwitchOn)
    {
        if (toggleIndexes.Count == 0) return;
        foreach (var (position, mark) in toggleIndexes)
        {
            if (At(position) is { } t) t.GameObject.SetActive(enable);
            if (At(mark)?.Graphic is { } check) check.GameObject.SetActive(enable);
        }
        At(toggleToSwitchOn)?.SetIsOnWithoutNotify(true);
        Mark(enable);
    }

    private Toggle? At(int i) => i >= 0 && i < subCategoryTogglesList.Count && subCategoryTogglesList[i] ? subCategoryTogglesList[i] : null;

    // Black marks the chosen category.
    private void Mark(bool chosen)
    {
        var c = chosen ? Color.Black : Color.White;
        if (weaponImage) weaponImage!.Color = c;
        if (weaponText) weaponText!.Color = c;
    }
}
