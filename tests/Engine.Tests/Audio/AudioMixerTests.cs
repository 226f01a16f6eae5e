/*
 * Checks the group tree of an AudioMixer: lookup by path text, volume and mute passed down from
 * parents, and the rule that a parent must belong to the same mixer. Each call to Mixer builds a
 * new tree, so changes in one test never reach another.
 */
namespace Zarnik.Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private static AudioMixer Mixer()
    {
        var mixer = new AudioMixer("CarRadioMixer");
        var sfx = mixer.AddGroup("SFX");
        mixer.AddGroup("Impacts", sfx);
        mixer.AddGroup("CarRadio");
        return mixer;
    }

    /// <summary>
    /// "SFX" also finds Impacts because the whole path is searched, and case is ignored. Empty text
    /// matches nothing, although every path contains it.
    /// </summary>
    [Theory]
    [InlineData("SFX", new[] { "Master/SFX", "Master/SFX/Impacts" })]
    [InlineData("carradio", new[] { "Master/CarRadio" })]
    [InlineData("Master", new[] { "Master", "Master/SFX", "Master/SFX/Impacts", "Master/CarRadio" })]
    [InlineData("SFX/Imp", new[] { "Master/SFX/Impacts" })]
    [InlineData("Music", new string[0])]
    [InlineData("", new string[0])]
    public void Groups_are_found_by_any_part_of_their_path(string text, string[] expected)
    {
        Assert.Equal(expected, Mixer().FindMatchingGroups(text).Select(g => g.Path));
    }

    [Fact]
    public void A_group_hears_the_volumes_and_mutes_above_it()
    {
        var mixer = Mixer();
        var impacts = mixer.FindMatchingGroups("Impacts")[0];
        mixer.Master.Volume = 0.5f;
        impacts.Parent!.Volume = 0.5f;
        impacts.Volume = 0.8f;
        // The volumes multiply down the path: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, impacts.EffectiveVolume, 5);

        impacts.Parent.Mute = true;
        Assert.Equal(0f, impacts.EffectiveVolume);
        // CarRadio is not under the muted group, so it hears only the master's 0.5.
        Assert.Equal(0.5f, mixer.FindMatchingGroups("CarRadio")[0].EffectiveVolume);
    }

    [Fact]
    public void A_group_of_another_mixer_cannot_be_a_parent()
    {
        var other = new AudioMixer("Other");
        Assert.Throws<ArgumentException>(() => Mixer().AddGroup("X", other.Master));
    }
}
