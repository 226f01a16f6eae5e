/*
 * Checks the limited ammunition of the boss scene at two levels. The first test uses Handler to
 * build only a gun, a counter and the ammo handler, then works the handler directly and collects
 * its out-of-ammo reports in a list. The second runs the full boss scene, where the restore panel
 * pauses the game and a restore must reach both the gun in hand and the counter.
 */
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Modes;

/// <summary>The boss scene's finite ammunition: the counter, the empty-gun reports and the restore.</summary>
[Collection("World")]
public sealed class BossAmmoTests
{
    private static (World, BossModePlayerAmmoHandler, RangedWeapon, List<bool>) Handler()
    {
        BossModePlayerAmmoHandler handler = null!;
        RangedWeapon gun = null!;
        var reports = new List<bool>();
        var world = TestWorlds.Load(_ =>
        {
            PersistentServices.Create();
            gun = new GameObject("Pistol").AddComponent<RangedWeapon>();
            // Starts as true so that the test can show the handler turning it off.
            gun.infinityAmmo = true;
            // The frame is the counter's parent, whose active state is read at the end of the
            // first test.
            var frame = new GameObject("Frame");
            frame.AddComponent<RectTransform>();
            var text = new GameObject("Count", frame.Transform).AddComponent<Text>();
            handler = new GameObject("Ammo").AddComponent<BossModePlayerAmmoHandler>();
            handler.ammoCountText = text;
            handler.allRangedWeapons = [gun];
            BossModePlayerAmmoHandler.outOfAmmoEvent += reports.Add;
        });
        // The handler gives out the rounds and fills in the counter during this frame, so the gun
        // is not ready for checks before it.
        world.RunFrames(1);
        return (world, handler, gun, reports);
    }

    [Fact]
    public void Every_gun_gets_thirty_rounds_the_counter_follows_each_pull_and_empty_pulls_are_reported_first_then_every_third()
    {
        var (world, handler, gun, reports) = Handler();
        Assert.Equal("30/30", handler.ammoCountText!.Value);
        Assert.False(gun.infinityAmmo);
        Assert.Equal((30f, 30f, 30f), (gun.magzineSize, gun.currentAmmo, gun.totalAmmo));
        for (var i = 0; i < 30; i++)
        {
            // The test takes the round away itself, as UpdateAmmo only reads the gun. The
            // thirtieth pull reaches zero and causes the first report.
            gun.currentAmmo -= 1f;
            handler.UpdateAmmo(gun);
        }
        Assert.Equal("0/30", handler.ammoCountText.Value);
        Assert.Equal([true], reports);
        // Of seven more empty pulls the third and the sixth are reported and the seventh is not,
        // which makes three reports with the first.
        for (var pull = 1; pull <= 7; pull++) handler.UpdateAmmo(gun);
        Assert.Equal(3, reports.Count);

        handler.ShowHideAmmo(gun);
        // The gun is refilled before the handler, whose own RestoreAmmo brings the counter up to
        // date and clears the out-of-ammo flag.
        gun.RestoreAmmo(handler.ammoToRestore);
        handler.RestoreAmmo();
        Assert.Equal("30/30", handler.ammoCountText.Value);
        Assert.False(handler.outOfAmmoInvoked);
        // Fists leave the counter as it was.
        handler.ShowHideAmmo(null);
        Assert.True(handler.ammoCountText.Transform.Parent!.GameObject.ActiveSelf);
        world.Shutdown();
    }

    [Fact]
    public void Empty_guns_offer_the_restore_panel_a_second_later_and_declining_plays_on()
    {
        using var b = BossWorld.Start();
        b.Begin();
        b.Panels.ShowOutOfAmmoPanel(true);
        // Checks at 0.9 and then 1.1 seconds enclose the one second delay.
        b.World.RunSeconds(0.9f);
        Assert.False(b.Panels.restoreAmmoPanel!.ActiveSelf);
        b.World.RunSeconds(0.2f);
        Assert.True(b.Panels.restoreAmmoPanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        b.Panels.ButtonClicked(BossModeUIButtonNames.CLOSE_AMMO_PANEL);
        Assert.False(b.Panels.restoreAmmoPanel.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains("CA_PR_BM", b.Events);

        // A paid restore refills the gun in hand and the counter.
        var inventory = b.Hero.GetComponent<CharacterInventory>()!;
        var index = Array.FindIndex(inventory.weapons, w => w is RangedWeapon);
        inventory.OnEquipWeapon(index);
        b.World.RunFrames(2);
        var gun = (RangedWeapon)inventory.weapons[index];
        Assert.Equal(30f, gun.magzineSize);
        // Emptied directly, without shots, so that the restore has something to refill.
        gun.currentAmmo = 0f;
        b.Panels.RestoreAmmo();
        Assert.Equal(30f, gun.currentAmmo);
        Assert.Equal("30/30", BossModePlayerAmmoHandler.instance!.ammoCountText!.Value);
    }
}
