/*
 * Calls the steps of ClimbBuildingsTask directly, in three rounds of rope hint, climb and roof, on
 * a HUD world with two masks and three roof triggers. Each round checks which mask is active and
 * that the next roof has been switched on. The analytics names are compared after the loop, and
 * the task is then called once more to show that a finished lesson stays silent.
 */
using Zarnik.Engine;
using Zarnik.Game.Tests.Interface;

namespace Zarnik.Game.Tests.Quests.Tutorials;

/// <summary>The rope lesson over three buildings: its climb and roof codes, its masks, and nothing after the last roof.</summary>
[Collection("World")]
public sealed class ClimbBuildingsTaskTests
{
    [Fact]
    public void Three_climbs_log_their_codes_swap_the_masks_and_the_last_roof_brings_no_rope_mask_back()
    {
        ClimbBuildingsTask task = null!;
        GameObject rope = null!, climb = null!;
        var roofs = new List<GameObject>();
        var hud = HudWorld.Load(more: _ =>
        {
            new GameObject("FbAnalytics").AddComponent<FbAnalytics>();
            var masks = new GameObject("Masks").AddComponent<TutorialMaskContainer>();
            rope = new GameObject("Rope Mask");
            climb = new GameObject("Climb Mask");
            rope.SetActive(false);
            climb.SetActive(false);
            masks.maskObjectsList = [new MaskObj { id = "rq1", maskObject = rope }, new MaskObj { id = "rq2", maskObject = climb }];
            for (var i = 0; i < 3; i++)
            {
                var roof = new GameObject("Roof " + (i + 1));
                roof.AddComponent<BuildingTrigger>();
                roof.SetActive(i == 0);
                roofs.Add(roof);
            }
            task = new GameObject("Climb Task").AddComponent<ClimbBuildingsTask>();
            task.buildingLocationsList = [.. roofs];
        });
        // A function rather than a list, so each call reads the names logged so far: six after the
        // loop, and still six after the extra calls.
        var events = () => ((LocalAnalyticsService)hud.World.Services.Analytics).EventNames.Where(e => e.StartsWith("B_")).ToList();
        hud.Steps(2);
        for (var b = 0; b < 3; b++)
        {
            task.AnimateRopeButtonOnDialogueClosed(false);
            Assert.True(rope.ActiveSelf);
            task.AnimateSprintClimbButton();
            Assert.False(rope.ActiveSelf);
            Assert.True(climb.ActiveSelf);
            hud.World.StepUntil(() => false, 0.4f);
            task.BuildingTopLocationTriggered(roofs[b].GetComponent<BuildingTrigger>()!);
            Assert.False(climb.ActiveSelf);
            // Only the first roof starts active, so reaching roof 0 must switch on roof 1, and
            // roof 1 must switch on roof 2. The third has no successor to check.
            if (b < 2) Assert.True(roofs[b + 1].ActiveSelf);
            hud.World.StepUntil(() => false, 2.1f);
        }
        Assert.Equal(["B_CS_1", "B_TT_1", "B_CS_2", "B_TT_2", "B_CS_3", "B_TT_3"], events());
        Assert.True(task.allBuildingsReached);
        // One past the last roof's index of 2, as each roof reached moves it on by one.
        Assert.Equal(3, task.currentOffsetIndex);
        Assert.False(rope.ActiveSelf);
        task.AnimateRopeButtonOnDialogueClosed(false);
        task.AnimateSprintClimbButton();
        Assert.False(rope.ActiveSelf);
        Assert.Equal(6, events().Count);
    }
}
