using Zarnik.Engine;

namespace YVK;

/// <summary>The hero camera follows the robot; the plain chase camera takes over for the vehicle forms.</summary>
public sealed class FormCameraSwitch : Component
{
    public ZarnikCamera? heroCamera;
    public HeroFollowCamera? formCamera;
    public Transform? robot;

    protected override void OnEnable() => PlayerManager.playerChangedEvent += OnPlayerChanged;

    protected override void OnDisable() => PlayerManager.playerChangedEvent -= OnPlayerChanged;

    private void OnPlayerChanged(Camera? activeCam, Transform? player)
    {
        var isRobot = player is not null && player == robot;
        if (heroCamera is not null) heroCamera.Enabled = isRobot;
        if (formCamera is null) return;
        formCamera.Enabled = !isRobot;
        if (isRobot) return;
        // Switched on inside this event, the chase camera does not hear it itself: it is told whom to follow.
        formCamera.target = player;
        if (player?.GameObject.GetComponent<ChaseView>() is { } view)
        {
            formCamera.distance = view.distance;
            formCamera.height = view.height;
            formCamera.lookHeight = view.lookHeight;
            formCamera.side = view.side;
        }
        formCamera.Snap();
    }
}
