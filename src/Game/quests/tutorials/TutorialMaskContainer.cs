using Zarnik.Engine;

/// <summary>The scene's registry of named mask objects; quest components switch them by id.</summary>
public sealed class TutorialMaskContainer : Component
{
    [RunState] public static TutorialMaskContainer? instance;

    public List<MaskObj> maskObjectsList = new();

    private bool listening;

    protected override void Awake()
    {
        if (instance is null || !instance) instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        EnableMaskByGivenInspectorID.maskRequestedEvent += EnableMaskByID;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        EnableMaskByGivenInspectorID.maskRequestedEvent -= EnableMaskByID;
    }

    /// <summary>Switches every entry with exactly this id, in list order.</summary>
    public void EnableMaskByID(string id, bool enable)
    {
        foreach (var entry in maskObjectsList)
            if (entry.id == id && entry.maskObject is { } o && o) o.SetActive(enable);
    }
}
