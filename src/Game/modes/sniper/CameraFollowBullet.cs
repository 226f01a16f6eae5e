using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The sniper scene's bullet camera: its own camera (off until a cinematic bullet flies), a director playing the
/// bullet's timeline and two sets of virtual cameras, one for each bullet variant. On the first downtown level every
/// bullet plays the level-1 timeline.
/// </summary>
public sealed class CameraFollowBullet : SingletonBase<CameraFollowBullet>
{
    public TimelineAsset? cameraLevel1PlayableAssest;
    public TimelineAsset? otherLevelsPlayableAssest;
    public ShotDirector? playableDirector;
    public ShotCamera?[] virtualCamera = [];
    public ShotCamera?[] virtialCameraForSecondBullet = [];
    public BulletScript? target;
    public Camera?[] cameras = [];
    public GameObject? bulletEffect;
    public Vector3 startPosition;
    public Vector3 startEulerAngles;

    // Scene-local: the base step (persist and reject copies) is not run.
    protected override void Awake()
    {
    }

    protected override void Start()
    {
        startPosition = Transform.Position;
        startEulerAngles = Transform.EulerAngles;
        playableDirector ??= GetComponent<ShotDirector>();
        if (playableDirector) playableDirector!.Asset = IsFirstLevel ? cameraLevel1PlayableAssest : otherLevelsPlayableAssest;
    }

    private static bool IsFirstLevel => GameManager.Instance is { } m
        ? m.GetCurrentSelectedLevelNo == 0 && m.GetCurrentSelectedModeNo == 0
        : DataManager.Instance is { currentLevelSelected: 0, selectedMode: 0 };

    public Camera? Camera => GetComponent<Camera>();

    /// <summary>Plays <paramref name="asset"/>, or the level-1 timeline on the first downtown level whatever is asked.</summary>
    public void PlayTime(TimelineAsset? asset)
    {
        if (IsFirstLevel) asset = cameraLevel1PlayableAssest;
        if (asset is null || !playableDirector) return;
        playableDirector!.Play(asset);
    }

    public TimelineAsset? Playing => playableDirector?.Asset;

    public void ResetAll()
    {
        Transform.Position = startPosition;
        Transform.EulerAngles = startEulerAngles;
    }
}
