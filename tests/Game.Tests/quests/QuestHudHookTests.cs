/*
 * Checks on a small loaded HUD that showing the quest card again first hides its canvas group and
 * then brings it back to full alpha.
 */
using Zarnik.Engine;
using Zarnik.Engine.Quests;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Quests;

[Collection("World")]
public sealed class QuestHudHookTests
{
    [Fact]
    public void Each_new_step_animates_the_quest_hud_out_and_back_in()
    {
        AnimateQuestHUDOnNextTask hook = null!;
        using var hud = HudWorld.Load(more: _ =>
        {
            var card = new GameObject("Card");
            var animator = card.AddComponent<Animator>();
            animator.Controller = AnimateQuestHUDOnNextTask.HudController();
            hook = card.AddComponent<AnimateQuestHUDOnNextTask>();
            hook.hudAnimator = animator;
            card.AddComponent<QuestHudFade>();
        });
        hud.Steps(2);
        var group = hook.GetComponent<Zarnik.Engine.UI.CanvasGroup>()!;
        // The card starts at full alpha, so the hidden value read later must come from Show.
        Assert.Equal(1f, group.Alpha);
        Assert.True(hook.isVisible);
        Assert.False(hook.IsGroupExpanded("any"));
        hook.Show();
        // Only two steps, to read the card while it is hidden; 0.4 s later the fade back has to be
        // over.
        hud.Steps(2);
        Assert.Equal(QuestHudFade.HiddenAlpha, group.Alpha);
        hud.Run(0.4f);
        Assert.Equal(1f, group.Alpha);
    }
}
