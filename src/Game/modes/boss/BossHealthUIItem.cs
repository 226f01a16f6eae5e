using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>One boss's health bar: a filled image and the boss's name.</summary>
public sealed class BossHealthUIItem : Component
{
    public Image? img;
    public Text? textName;

    public void UpdateItem(string name, float val)
    {
        UpdateHealth(val);
        UpdateName(name);
    }

    public void UpdateHealth(float val)
    {
        if (img) img!.FillAmount = val;
    }

    public void UpdateName(string name)
    {
        if (textName) textName!.Value = name;
    }
}
