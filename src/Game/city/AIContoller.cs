using System.Globalization;
using Zarnik.Engine;

/// <summary>
/// The older spawn manager of a scene's own civilians and enemies: the limits and lists its spawner works from, the
/// counts in use, and a small status readout (the counts and the frame rate). It sits on the player, whose transform
/// is the distance reference of the despawners.
/// </summary>
public sealed class AIContoller : Component
{
    [RunState]
    public static AIContoller? manager;

    public bool showStatus = true;
    public int maxVehicles = 8;
    public int maxHumans = 8;
    public int maxEnemies = 3;
    public Camera? vehicleCamera;
    public Camera? playerCamera;
    public GameObject?[] vehiclesPrefabs = [];
    public GameObject?[] humansPrefabs = [];
    public GameObject?[] enemyPrefabs = [];
    public CreateAI? createAI;
    public float updateRate = 10f;

    /// <summary>Where the readout is drawn (black, top left); none draws nothing.</summary>
    public Zarnik.Engine.UI.Text? statusText;

    public int currentVehicles;
    public int currentHumans;
    public int currentEnemies;
    public Transform? player;
    public int frameCount;
    public float dt;
    public float fps;

    protected override void Awake()
    {
        player = Transform;
        manager = this;
    }

    protected override void OnDestroy()
    {
        if (manager == this) manager = null;
    }

    protected override void Update()
    {
        // The developers' reload key, behind the developer switch: in play R is the flight's climb key.
        if (GlobalGameManager.Instance is { testing: true } && Input.GetKeyDown(KeyCode.R)) SceneManager.LoadScene(SceneManager.ActiveSceneName);
        if (statusText) statusText!.GameObject.SetActive(showStatus);
        if (!showStatus) return;
        if (statusText) statusText!.Value = string.Join("\n", StatusLines());
        frameCount++;
        dt += Time.UnscaledDeltaTime;
        if (dt > 1f / updateRate)
        {
            fps = frameCount / dt;
            dt -= 1f / updateRate;
            frameCount = 0;
        }
    }

    /// <summary>The readout's three lines, as drawn at the top left.</summary>
    public string[] StatusLines() =>
    [
        "Max Vehicles: " + currentVehicles.ToString(CultureInfo.InvariantCulture) + "/" + maxVehicles.ToString(CultureInfo.InvariantCulture),
        "Max Humans: " + currentHumans.ToString(CultureInfo.InvariantCulture) + "/" + maxHumans.ToString(CultureInfo.InvariantCulture),
        "FPS: " + fps.ToString("F1", CultureInfo.InvariantCulture),
    ];
}
