using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The HUD's column of boss health bars: one copy of the bar template per boss, in the order they start.</summary>
public sealed class BossHealthUI : Component
{
    [RunState]
    private static BossHealthUI? instance;

    public GameObject? itemTemplate;
    public Transform? parent;

    /// <summary>Canvas units between two bars, top to bottom in the order the bosses start.</summary>
    public float spacing = 74f;

    private int created;

    public static BossHealthUI? Instance
    {
        get
        {
            if (instance is { } live && live) return live;
            instance = FindObjectOfType<BossHealthUI>();
            return instance;
        }
    }

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public BossHealthUIItem? CreateUIItem(string name, int value)
    {
        if (itemTemplate is null) return null;
        var copy = Instantiate(itemTemplate, parent ?? Transform);
        if (copy.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = rt.AnchoredPosition with { Y = rt.AnchoredPosition.Y + created * spacing };
        created++;
        var item = copy.GetComponent<BossHealthUIItem>();
        item?.UpdateItem(name, value);
        copy.SetActive(true);
        return item;
    }
}
