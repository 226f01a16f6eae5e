using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

/// <summary>The first quest's opening cutscene in "GamePlay": its camera cuts in, clears a plane a flight left parked,
/// and the brain blends again once it is over.</summary>
[Collection("World")]
public sealed class CutsceneCameraTests
{
    [Fact]
    public void The_opening_cutscene_cuts_in_clears_the_last_flights_plane_and_the_brain_blends_again_after_it()
    {
        var world = new World(new EngineOptions { Headless = true });
        try
        {
            GameSetup.Install(world);
            HelperFunctionsZK.SetWeaponEquipQuestComplete();
            Prefs.SetInt(ZKConstants.CURRENT_QUEST_INDEX, 0);
            world.LoadSceneNow(ZKConstants.GAMEPLAY_SCENE_NAME);
            world.RunUntil(() => false, 1f);
            var brain = LocalGameManager.instance!.brainCam!;
            var parked = EngineObject.FindObjectOfType<PlanesManager>()!.planesList[0];
            // As a landing leaves it: the flight camera still names the plane it followed.
            FlyingController.instance!.flightCamera!.Target = parked.Transform;

            var manager = QuestManagerScript.instance!;
            manager.StartQuest(0);
            DisableFlyingControllerOnEnable? cut = null;
            for (var i = 0; i < 8 && cut is null; i++)
            {
                world.RunUntil(() => (cut = EngineObject.FindObjectOfType<DisableFlyingControllerOnEnable>()) is not null, 0.5f);
                if (cut is null) manager.questUI.dialogueContinueButton!.OnClick.Invoke();
            }
            Assert.NotNull(cut);
            Assert.Equal(CameraBlendStyle.Cut, brain.DefaultBlend);
            Assert.False(parked.GameObject.ActiveSelf);

            Assert.True(world.RunUntil(() => !cut!.IsActiveAndEnabled, QuestManagersBuilder.OpeningCutsceneLength + 2f) > 0);
            Assert.Equal(CameraBlendStyle.EaseInOut, brain.DefaultBlend);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
