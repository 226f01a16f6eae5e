using Zarnik.Engine;

namespace YVK;

/// <summary>
/// Shows the HUD controls the hero's state allows: the ground abilities only on the ground and outside the rope,
/// flight, custom actions and the tornado; the flight controls only in flight; the rope button only while the aim ray
/// finds something the rope can hold.
/// </summary>
public sealed class HandleGamePlayButtons : Component
{
    private static readonly string[] RopeTargets = ["Buildings", "TrafficCar", "Police", "Enemy", "NPC"];

    public GameObject[] flyingButton = [];
    public GameObject[] abilitiesButtons = [];
    public GameObject? ropeButton;
    public ZarnikController? zarnikController;
    public int ropeLayerMask = Physics.DefaultRaycastLayers;
    public float maxDisance = 250f;

    protected override void Start() => zarnikController = GetComponent<ZarnikController>();

    protected override void Update()
    {
        if (zarnikController is not { } c) return;
        var abilities = c.isGrounded && !c.isRopeActive && !c.isFlying && !c.customAction && !c.isTornadoActive;
        foreach (var b in abilitiesButtons) b.SetActive((abilities && Available(c, b)) || (c.isTornadoActive && IsTornadoToggle(c, b)));
        foreach (var b in flyingButton) b.SetActive(c.isFlying);
        if (ropeButton is null) return;
        if (c.isFlying || c.customAction || c.isTornadoActive)
        {
            ropeButton.SetActive(false);
            return;
        }
        ropeButton.SetActive(RopeHasTarget());
    }

    /// <summary>
    /// An ability button counts only when something of the hero can start from it here: an active ability that names
    /// it, or a data-driven attack entry bound to it. A button that would do nothing is not offered.
    /// </summary>
    public static bool Available(ZarnikController hero, GameObject button)
    {
        if (button.GetComponent<ControlButton>() is not { } control) return true;
        var name = control.ButtonName;
        foreach (var a in hero.allAbilities)
            if (a is { isAbilityActive: true } && a.StartButton == name) return true;
        foreach (var entry in hero.allSpecialAttacks)
            if (entry.InputName == name) return true;
        return false;
    }

    /// <summary>The tornado form's own button stays up while it spins, so the player can end it.</summary>
    private static bool IsTornadoToggle(ZarnikController hero, GameObject button) =>
        button.GetComponent<ControlButton>() is { } control && hero.GetComponent<TornadoAbility>() is { isAbilityActive: true } t && t.StartButton == control.ButtonName;

    private bool RopeHasTarget()
    {
        // The rope's own ray, reach and layers, which the auto-aim, the device settings and quests change.
        var rope = zarnikController?.GetComponent<RopeClimbingAbility>();
        if (rope is not null)
        {
            maxDisance = rope.ropeCheckDistance;
            ropeLayerMask = rope.ropeLayerMask;
        }
        if ((rope?.AimRay() ?? PlayerManager.instance?.GetRayFromPlayerCamera()) is not { } ray) return false;
        if (!Physics.Raycast(ray, out var hit, maxDisance, ropeLayerMask, QueryTriggerInteraction.Ignore)) return false;
        var tag = hit.Collider!.Tag;
        return Array.IndexOf(RopeTargets, tag) >= 0;
    }
}
