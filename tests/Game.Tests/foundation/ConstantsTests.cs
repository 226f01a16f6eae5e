/*
 * Pins constants to literal values and checks two small helpers, the animation hash and the
 * read-only dictionary view. The text table compares constants with spelled-out strings, while the
 * animator table compares them with the hash of a parameter name. That second table relies on
 * AnimationHash.Of, which the FNV-1a test checks separately against fixed numbers.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

public class ConstantsTests
{
    /// <summary>
    /// The expected side is written out and not taken from another constant, so a changed value
    /// fails here even if the code that uses it still agrees with itself.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { ZKConstants.BOSS_MODE_SCENE_NAME, "BossMode ZK" },
        { ZKConstants.CONSENT_SCENE_NAME, "UserConsent" },
        { ZKConstants.GAMEPLAY_SCENE_NAME, "GamePlay" },
        { ZKConstants.INTRO_CS_SHOWN, "INTRO_CS_SHOWN_" },
        { ZKConstants.CHAPTERS_DATA_JSON, "CHAPTERS_DATA" },
        { ZKConstants.ALL_CAREER_MODE_QUESTS_COMPLETE, "AllCMQuestsComplete" },
        { ZKConstants.CURRENT_CM_QUEST_INDEX, "CurrentCMQuestIndex" },
        { ZKConstants.COINS_PREF, "CurrentCoins" },
        { ZKConstants.zombieModePlayed, "zombieModePlayed" },
        { ZKConstants.EXTRA_BULLETS_COUNT, "EXTRA_BULLETS_COUNT" },
        { ZKConstants.HITEFFECT_DEFAULT_POOL_NAME, "default" },
        { ZKConstants.HITEFFECT_SPARK_POOL_NAME, "spark" },
        { ZKConstants.PLAYER_TAG, "Player" },
        { ZKConstants.NEEDLE_TAG, "Needle" },
        { VeyConstantManager.rewardedVideoPanel, "RewardedVideo" },
        { VeyConstantManager.levelFail, "LevelFail" },
        { VeyConstantManager.dead, "dead" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextConstants_HoldTheirExactValues(string actual, string expected) => Assert.Equal(expected, actual);

    public static TheoryData<int, string> Hashes => new()
    {
        { ZKConstants.isDropPressed, "Drop" },
        { ZKConstants.playAdditionalFlyAnimations, "PlayAdditional" },
        { ZKConstants.inputVertical, "InputVertical" },
        { ZKConstants.ShootingAnimCrossHair, "Shooting" },
        { ZKConstants.SHOP_FACE_ANIMATION, "FaceProps" },
        { ZKConstants.DANCE_ANIMATION_INDEX, "danceAnimationIndex" },
    };

    [Theory]
    [MemberData(nameof(Hashes))]
    public void AnimatorConstants_AreTheHashOfTheParameterName(int actual, string parameter) =>
        Assert.Equal(AnimationHash.Of(parameter), actual);

    /// <summary>
    /// The expected hashes are above int.MaxValue, so the unchecked cast wraps them to negative
    /// numbers: 0xe40c292c becomes -468965076, which is what Of returns for "a".
    /// </summary>
    [Theory]
    [InlineData("", 0x811c9dc5u)]
    [InlineData("a", 0xe40c292cu)]
    [InlineData("foobar", 0xbf9cf968u)]
    public void AnimationHash_IsFnv1a(string name, uint expected) => Assert.Equal(unchecked((int)expected), AnimationHash.Of(name));

    [Fact]
    public void NumericConstants()
    {
        Assert.Equal(50f, ZKConstants.NodesMaxDistance);
        Assert.Equal(40f, ZKConstants.GLIDING_HEIGHT);
    }

    [Fact]
    public void ReadOnlyDictionary_PassesReadsThrough_AndRejectsEveryChange()
    {
        var inner = new Dictionary<string, int> { ["a"] = 1 };
        var view = new ReadOnlyDictionary<string, int>(inner);
        // Added after the view was made: the view must show it, which proves that it reads through
        // to the inner dictionary and holds no copy.
        inner["b"] = 2;

        Assert.True(view.IsReadOnly);
        Assert.Equal(2, view.Count);
        Assert.Equal(2, view["b"]);
        Assert.True(view.TryGetValue("a", out var a) && a == 1);
        Assert.Contains(new KeyValuePair<string, int>("b", 2), view);
        // Three slots for two entries copied from index 1: slot 0 stays empty and "a" lands in
        // slot 1.
        var copied = new KeyValuePair<string, int>[3];
        view.CopyTo(copied, 1);
        Assert.Equal("a", copied[1].Key);

        // Each way to change the view has its own entry, including both forms of Add and Remove.
        var changes = new Action[]
        {
            () => view.Add("c", 3),
            () => view.Add(new KeyValuePair<string, int>("c", 3)),
            () => view.Remove("a"),
            () => view.Remove(new KeyValuePair<string, int>("a", 1)),
            () => view["a"] = 5,
            view.Clear,
        };
        foreach (var change in changes)
            Assert.Equal("This dictionary is read-only", Assert.Throws<NotSupportedException>(change).Message);
        // A change that threw only after reaching the inner dictionary would show up here.
        Assert.Equal(2, inner.Count);
        Assert.Equal(1, inner["a"]);
    }
}
