using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Eases the hero camera's offsets (side, height, distance) toward a wider framing on the rope and in a glide. The
/// camera's own step rewrites them from its presets, so what shows lies between the two.
/// </summary>
public sealed class ChangeCameraFOVDuringSprint : Component
{
    public Vector3 targetFlyingOffset;
    public Vector3 targetGlidingOffset;
    public float lerpSpeed = 20f;
    public ZarnikCamera? m_ThirdPersonCam;
    public ZarnikController? m_ZarnikController;

    protected override void Start()
    {
        m_ZarnikController ??= PlayerManager.instance?.robotController;
        m_ThirdPersonCam ??= GetComponent<ZarnikCamera>();
    }

    protected override void Update()
    {
        if (m_ZarnikController is not { } hero || m_ThirdPersonCam is not { } cam) return;
        Vector3 target;
        if (hero.isRopeActive) target = targetFlyingOffset;
        else if (hero.isGliding) target = targetGlidingOffset;
        else return;
        var t = Mathf.Clamp01(Time.DeltaTime * lerpSpeed);
        cam.SetOffset(Vector3.Lerp(cam.GetOffsetVector(), target, t));
    }
}
