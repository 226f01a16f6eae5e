/*
 * Checks in the real gameplay scene that two overlapping point popups keep separate timers and
 * amounts. AddPoints shows the text at once, while the stored coins rise only when that popup's
 * time ends. RunUntil gets a condition that is never true, so it serves as a plain wait.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Interface;

[Collection("World")]
public sealed class PointsPopupTests
{
    [Fact]
    public void Each_points_popup_shows_its_amount_and_pays_it_after_the_popup_time()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 0.5f);
            var popups = TextPopupController.Instance!;
            popups.popupDisableTimer = 2f;
            var ggm = GlobalGameManager.Instance!;
            var at = PlayerManager.instance!.robot!.Transform.Position;
            var start = Prefs.GetInt(ZKConstants.COINS_PREF);

            ggm.AddPoints(100, at);
            world.RunUntil(() => false, 1f);
            ggm.AddPoints(20, at);
            var texts = world.AllObjects().Where(g => g.ActiveInHierarchy && g.GetComponent<TextPopup>() is not null)
                .Select(g => g.GetComponentInChildren<Text>()!.Value).ToList();
            Assert.Contains("+100", texts);
            Assert.Contains("+20", texts);

            // The first popup is now 1.9 s old, just short of its 2 s. The next wait takes it to
            // 2.1 s, and the last takes the second popup there.
            world.RunUntil(() => false, 0.9f);
            Assert.Equal(start, Prefs.GetInt(ZKConstants.COINS_PREF));
            world.RunUntil(() => false, 0.2f);
            Assert.Equal(start + 100, Prefs.GetInt(ZKConstants.COINS_PREF));
            world.RunUntil(() => false, 1f);
            Assert.Equal(start + 120, Prefs.GetInt(ZKConstants.COINS_PREF));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
