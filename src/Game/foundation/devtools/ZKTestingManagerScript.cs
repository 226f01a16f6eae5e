using YVK;
using ZKShop;
using Zarnik.Engine;

/// <summary>
/// The developers' switch for a play test: when on, the test objects show and the skins, the hero's forms and the
/// quests run their own test behaviour. Shipped scenes leave it off.
/// </summary>
public sealed class ZKTestingManagerScript : Component
{
    [RunState] public static ZKTestingManagerScript? instance;

    public bool enableTesting;
    public List<GameObject> testingObjects = new();
    public MaterialSetting? matSettings;
    public PlayerManager? playerMgr;
    public QuestManagerScript? questMgr;

    protected override void Awake()
    {
        instance = this;
        if (!enableTesting) return;
        foreach (var o in testingObjects) o?.SetActive(true);
        if (matSettings) matSettings!.testing = true;
        if (playerMgr) playerMgr!.testing = true;
        if (questMgr) questMgr!.testing = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
