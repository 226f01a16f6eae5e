/*
 * Checks that the speed-line object is active while the robot sprints or glides and inactive
 * otherwise. Each change is made through a virtual button or a controller flag, and the world is
 * then stepped before the object is read.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class SpeedLinesTests
{
    [Fact]
    public void SpeedLines_ShowWhileTheRobotSprintsOrGlides_AndHideWhenHeSlows()
    {
        var m = MovementWorlds.Robot(scene: ZKConstants.GAMEPLAY_SCENE_NAME,
            extra: () => new GameObject("players").AddComponent<PlayerManager>().playerState = PlayerManager.Player.robot);
        m.World.Steps(30);
        var speed = m.Movement.Free.GetComponent<SpeedParticles>()!;
        var lines = speed.speedParticlesObject!;
        Assert.False(lines.ActiveSelf);
        m.Movement.Stamina.currentStamina = 100f;
        try
        {
            Input.SetVirtualButton("Sprint", true);
            m.World.Steps(3);
            Assert.True(lines.ActiveSelf);
        }
        finally { Input.SetVirtualButton("Sprint", false); }
        m.World.Steps(3);
        Assert.False(lines.ActiveSelf);

        // Sprint is already released and the lines are off here, so only the glide flag can bring
        // them back.
        speed.playerController!.isGliding = true;
        m.World.Steps(1);
        Assert.True(lines.ActiveSelf);
    }
}
