using Zarnik.Engine;

/// <summary>One sniper level's rules and poses: where the player stands, the kill target, the look limits, how the
/// level opens and how long the win waits before the complete screen.</summary>
[DeepCopy]
public sealed class GamePlayLevelsData
{
    public Transform? playerStartPostion;
    public int totalEnemiesToDestroy;
    public Transform? cameraSpawnPostion;
    public bool takeAllHeadShots;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;
    public bool hasCutSceneOnStart;
    public bool canShowObjective;
    public bool leftSidePanel;
    public bool canHaveSecondaryCamera;
    public int skybox;
    public Color fogColor = new(0f, 0f, 0f, 0f);
    public float fogDensity;
    public float waitBeforeCompletingLevel = 2f;
    public string objectiveHeading = "ENEMIES KILLED:";
}
