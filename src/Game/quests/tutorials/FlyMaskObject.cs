using YVK;
using Zarnik.Engine;

/// <summary>The FLY button's lesson mask: it goes once the hero flies, and does not stay when he is already in the air
/// or at the quest's place by the time it comes on.</summary>
public sealed class FlyMaskObject : Component
{
    public const string MaskId = "Fly";
    public const string ShownPref = "FLY_LESSON_SHOWN";
    public const string Message = "TAP FLY TO TAKE OFF";

    protected override void Update()
    {
        var flying = PlayerManager.instance is { } pm && pm && pm.isRobotFlying();
        var arrived = QuestManagerScript.instance is { } manager && manager && manager.IsLocationReached();
        if (flying || arrived) GameObject.SetActive(false);
    }
}
