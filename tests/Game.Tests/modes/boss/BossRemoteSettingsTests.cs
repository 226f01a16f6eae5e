/*
 * Checks the boss record at two levels. Read wraps a few JSON members in the container's outer
 * object, so the first tests exercise parsing, defaults, lookups and the round trip without a
 * world. The later tests put the record to work in a scene, where components copy its laser damage
 * onto a beam, and compare the beam with the record after a frame or two. The record there is
 * reached through the global manager.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The boss record's text form and lookups, and the scene components that apply it.</summary>
[Collection("World")]
public sealed class BossRemoteSettingsTests
{
    /// <summary>
    /// Takes the inside of the record's object without its braces, so an empty string would be an
    /// empty record. A parse failure ends the test with the reader's own error as the message.
    /// </summary>
    private static BossModeRemoteSettings Read(string members)
    {
        var text = "{\"bossModeRemoteSettings\":{" + members + "}}";
        Assert.True(JsonRecords.TryRead<BossModeRemoteSettingsContainer>(text, out var c, out var error), error);
        return c!.bossModeRemoteSettings;
    }

    /// <summary>
    /// With two entries for ability 2 the first wins, giving 30. An entry without a damage member
    /// gives its default of 100. A list holding another ability, or no entry at all, gives 50, and
    /// the settings lookup then returns null.
    /// </summary>
    [Theory]
    [InlineData("""{"abilityType":2,"abilityDamage":30},{"abilityType":2,"abilityDamage":80}""", SpecialAbilityType.TORNADO_ATTACK, 30f)]
    [InlineData("""{"abilityType":2}""", SpecialAbilityType.TORNADO_ATTACK, 100f)]
    [InlineData("""{"abilityType":2}""", SpecialAbilityType.LAZER_ATTACK, 50f)]
    [InlineData("", SpecialAbilityType.TORNADO_ATTACK, 50f)]
    public void Damage_comes_from_the_first_matching_entry_its_default_or_fifty_without_one(string entries, SpecialAbilityType ability, float damage)
    {
        var record = Read("\"newAbilitiesSettingsListBossMode\":{\"abilitiesSettingsList\":[" + entries + "]}");
        Assert.Equal(damage, record.GetDamageOfGivenCategory(ability));
        Assert.Equal(entries.Length > 0 && ability == SpecialAbilityType.TORNADO_ATTACK, record.GetAttackSettingsForGivenAbility(ability) is not null);
    }

    [Fact]
    public void Missing_members_keep_their_defaults_and_the_writer_reads_back_the_same_record()
    {
        // Only the health of 900 is given; the ammo of 30 and the enemy health of 1000 must come
        // from the defaults, and the unknown member must not stop the read.
        var record = Read("\"playerHealthInBossMode\":900,\"unknownMember\":1");
        Assert.Equal(30, record.playerAmmoToGiveInBossMode);
        Assert.Equal(1000f, record.enemyHealthInBossMode);
        Assert.Equal(900f, record.playerHealthInBossMode);
        var container = new BossModeRemoteSettingsContainer { bossModeRemoteSettings = record };
        record.showRateUsAfterBossModeQuests.AddRange([true, false]);
        record.newAbilitiesSettingsListBossMode.abilitiesSettingsList.Add(new NewAbilitiesAttackSettingsBossMode { abilityType = SpecialAbilityType.JUMP_SMASH, abilityDamage = 75f });
        var text = JsonRecords.Write(container);
        // The ability is written as its number. Blanks are removed first so that the writer's
        // spacing does not matter.
        Assert.Contains("\"abilityType\":17", text.Replace(" ", string.Empty));
        Assert.True(JsonRecords.TryRead<BossModeRemoteSettingsContainer>(text, out var again, out _));
        Assert.Equal(text, JsonRecords.Write(again));
    }

    [Theory]
    [InlineData("Elsewhere", 40f)]
    [InlineData("BossMode ZK", 12f)]
    public void The_laser_damage_is_replaced_only_in_the_boss_scene(string scene, float damage)
    {
        var world = TestWorlds.Load(_ =>
        {
            PersistentServices.Create();
            var beam = new GameObject("Beam");
            beam.AddComponent<BossBeam>().lazerDamage = 40f;
            beam.AddComponent<SetLazerDamageBossMode>();
        }, sceneName: scene);
        // Added once the scene is loaded but before its first frame, so the component has to read
        // the record no earlier than that frame to arrive at 12.
        GlobalGameManager.Instance!.remoteSettingsBossMode.bossModeRemoteSettings.newAbilitiesSettingsListBossMode.abilitiesSettingsList
            .Add(new NewAbilitiesAttackSettingsBossMode { abilityType = SpecialAbilityType.LAZER_ATTACK, abilityDamage = 12f });
        world.RunFrames(1);
        Assert.Equal(damage, EngineObject.FindObjectOfType<BossBeam>()!.lazerDamage);
        world.Shutdown();
    }

    [Fact]
    public void The_heros_laser_eyes_take_the_boss_records_damage_in_the_boss_scene()
    {
        using var b = BossWorld.Start();
        b.World.RunFrames(2);
        // The search includes inactive objects because the beam sleeps until it is used, and the
        // ability reference singles out the hero's beam.
        var eyes = EngineObject.FindObjectsOfType<Lazer>(true).Single(l => l.lazereyeAbility is not null);
        // The beam object wakes with the first burn.
        eyes.GameObject.SetActive(true);
        b.World.RunFrames(1);
        Assert.Equal(HelperFunctionsZK.GetDamageOfGivenCategory(SpecialAbilityType.LAZER_ATTACK), eyes.lazerDamage);
        Assert.NotEqual(5f, eyes.lazerDamage);
    }
}
