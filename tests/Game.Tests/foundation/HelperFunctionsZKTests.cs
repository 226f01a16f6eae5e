/*
 * Checks the static helpers in HelperFunctionsZK against known inputs and small game worlds. Apart
 * from the parity test, a test loads a world through TestWorlds.Load, calls the helper while that
 * world is live, and shuts it down in a finally block so a failed assertion cannot leave it
 * running for the next test. The helpers take no world argument, so what they answer depends on
 * global state such as the active scene, Prefs, Time and the active player camera, which the test
 * has to set up before the call.
 */
using System.Numerics;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other; these tests change
/// global state such as Time.TimeScale and Prefs, so they rely on that.
/// </summary>
[Collection("World")]
public class HelperFunctionsZKTests
{
    /// <summary>
    /// The limit is inclusive: exactly 2048 MB still counts as low end, and 2049 MB is the first
    /// size that does not.
    /// </summary>
    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    public void IsLowEndDevice_AtMost2048Mb(int memoryMb, bool expected)
    {
        var world = TestWorlds.Load(_ => { }, new EngineOptions { SystemMemoryMb = memoryMb });
        try
        {
            Assert.Equal(expected, HelperFunctionsZK.isLowEndDevice());
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// Negative numbers are included because a remainder test can go wrong there: -3 % 2 is -1 in
    /// C#, not 1. In two's complement -3 ends in bit 1 and -4 in bit 0, so the low bit gives the
    /// right answer for both signs.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, false)]
    [InlineData(-4, true)]
    [InlineData(7, false)]
    public void IsEvenNumber_TestsTheLowBit(int number, bool expected) => Assert.Equal(expected, HelperFunctionsZK.isEvenNumber(number));

    /// <summary>
    /// The number is the position of the one helper that must answer true, counted in the order of
    /// the answers array; -1 matches no position, so GameplaySniper must get five false answers.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", 0)]
    [InlineData("GamePlay", 1)]
    [InlineData("TutorialOpenWorld", 2)]
    [InlineData("IntroCutscene", 3)]
    [InlineData("BossMode ZK", 4)]
    [InlineData("GameplaySniper", -1)]
    public void SceneTests_AnswerForTheActiveScene(string sceneName, int expectedTrue)
    {
        var world = TestWorlds.Load(_ => { }, sceneName: sceneName);
        try
        {
            var answers = new[]
            {
                HelperFunctionsZK.IsMMSceneLoaded(),
                HelperFunctionsZK.IsGamplaySceneLoaded(),
                HelperFunctionsZK.isTutorialSceneLoaded(),
                HelperFunctionsZK.isIntoCutsceneLoaded(),
                HelperFunctionsZK.isBossModeSceneLoaded(),
            };
            // Builds the expected row from the index, for example 2 gives false, false, true,
            // false, false, so a helper that answers true for a second scene also fails the test.
            Assert.Equal(Enumerable.Range(0, 5).Select(i => i == expectedTrue), answers);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void OneShotFlags_ReadUnsetUntilStored()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            Assert.False(HelperFunctionsZK.IsWeaponEquipQuestComplete());
            Assert.False(HelperFunctionsZK.IsQuestMapTutorialComplete());
            // A stored 2 must still read as unset, which shows that the flag is compared with 1
            // and not merely tested for non-zero.
            Prefs.SetInt("IsQuestMapTutorialComplete", 2);
            Assert.False(HelperFunctionsZK.IsQuestMapTutorialComplete());

            HelperFunctionsZK.SetWeaponEquipQuestComplete();
            HelperFunctionsZK.SetQuestMapTutorialComplete();
            Assert.Equal(1, Prefs.GetInt("IsWeaponEquipQuestComplete"));
            Assert.True(HelperFunctionsZK.IsWeaponEquipQuestComplete());
            Assert.True(HelperFunctionsZK.IsQuestMapTutorialComplete());
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void DelayedCall_FiresWhileTheGameIsPaused()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var fired = 0;
            // With the time scale at 0 game time stands still, so the call can only fire if its
            // delay is counted in unscaled time.
            Time.TimeScale = 0f;
            HelperFunctionsZK.DelayedCall(() => fired++, 1f);
            world.RunSeconds(0.9f);
            Assert.Equal(0, fired);
            world.RunSeconds(0.2f);
            Assert.Equal(1, fired);
            // The checks fall at 0.9 s and 1.1 s, either side of the 1 s delay; two more seconds
            // then show that the call does not repeat.
            world.RunSeconds(2f);
            Assert.Equal(1, fired);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void EnableObjects_SkipsMissingEntries()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var a = new GameObject("a");
            var gone = new GameObject("gone");
            EngineObject.Destroy(gone);
            // The live object comes first, followed by a null and a destroyed object, so the call
            // must get past both kinds of missing entry without throwing.
            HelperFunctionsZK.EnableObjects(new[] { a, null, gone }, false);
            Assert.False(a.ActiveSelf);
            HelperFunctionsZK.EnableObjects(Array.Empty<GameObject>(), true);
            HelperFunctionsZK.EnableObjects(null, true);
            HelperFunctionsZK.EnableObjects(new List<GameObject> { a }, true);
            Assert.True(a.ActiveSelf);
        }
        finally
        {
            world.Shutdown();
        }
    }

    [Fact]
    public void SetPositionRotation_CopiesThePose_OrParentsAndResets()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var target = new GameObject("target").Transform;
            target.Position = new Vector3(1, 2, 3);
            target.Rotation = Rotations.Euler(0, 90, 0);
            var moved = new GameObject("moved").Transform;
            moved.Position = new Vector3(9, 9, 9);

            HelperFunctionsZK.SetPositionRotation(moved, target, false);
            Assert.Null(moved.Parent);
            Assert.Equal(target.Position, moved.Position);
            Assert.Equal(target.Rotation, moved.Rotation);

            // Moves the object away again, since the earlier call left it on the target and a
            // parenting call that failed to reset the pose could otherwise go unnoticed.
            moved.Position = new Vector3(9, 9, 9);
            HelperFunctionsZK.SetPositionRotation(moved, target, true);
            Assert.Same(target, moved.Parent);
            Assert.Equal(Vector3.Zero, moved.LocalPosition);
            Assert.Equal(Quaternion.Identity, moved.LocalRotation);

            moved.LocalPosition = new Vector3(4, 0, 0);
            moved.LocalRotation = Rotations.Euler(30, 0, 0);
            HelperFunctionsZK.ResetLocationPosition(moved);
            Assert.Equal(Vector3.Zero, moved.LocalPosition);
            Assert.Equal(Quaternion.Identity, moved.LocalRotation);
        }
        finally
        {
            world.Shutdown();
        }
    }

    /// <summary>
    /// The camera keeps its default pose and looks along +Z. The point (40, 0, 10) lies about 76
    /// degrees off that axis and falls outside the view, while (3, 2, 10) is only about 17 degrees
    /// to the side and stays inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, -40f, 10f, false)]
    [InlineData(3f, 2f, 10f, true)]
    public void ObjectOnScreen_AsksTheActivePlayerCamera(float x, float y, float z, bool expected)
    {
        var world = TestWorlds.Load(_ =>
        {
            var camera = new GameObject("Robot Camera").AddComponent<Camera>();
            var manager = new GameObject("PlayerManager").AddComponent<YVK.PlayerManager>();
            manager.activeCamera = camera;
        });
        try
        {
            Assert.Equal(expected, HelperFunctionsZK.ObjectOnScreen(new Vector3(x, y, z)));
        }
        finally
        {
            world.Shutdown();
        }
        // With the world shut down there is no player camera left to ask, and the answer must be
        // false instead of an exception.
        Assert.False(HelperFunctionsZK.ObjectOnScreen(Vector3.UnitZ));
    }

    [Fact]
    public void GetAudioMixerByName_FindsTheCarRadioGroup()
    {
        var world = TestWorlds.Load(_ =>
        {
            var hub = new GameObject("SoundManager").AddComponent<SoundManager>();
            hub.carRadioMixer = new AudioMixer("CarRadioMixer");
            hub.carRadioMixer.AddGroup("CarRadio");
            hub.carRadioMixer.AddGroup("SFX");
        });
        try
        {
            Assert.Equal("SFX", HelperFunctionsZK.GetAudioMixerByName("SFX")?.Name);
            Assert.Null(HelperFunctionsZK.GetAudioMixerByName("Missing"));
        }
        finally
        {
            world.Shutdown();
        }
    }
}
