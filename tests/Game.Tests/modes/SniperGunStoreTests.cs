/*
 * Tests the sniper rifle store through its menu: buying, browsing, the stat bars and the mesh
 * updates. Each test opens a menu world with a given balance, brings up one rifle with
 * OpenStoreOn, and then compares the widgets with the player data and the saved file. Rifles are
 * known by index from 0 to 6, and moving past either end wraps round.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game.Tests.Modes;

[Collection("World")]
public sealed class SniperGunStoreTests
{
    /// <summary>
    /// Opens the store and picks a rifle, with a frame after each call so that the panel has
    /// updated before the next step or check.
    /// </summary>
    private static void OpenStoreOn(SniperMenuWorld w, int gun)
    {
        w.Sniper.ShowStoreSelection();
        w.Frames(1);
        w.Store.OnGunSelectionButtonClick(gun);
        w.Frames(1);
    }

    /// <summary>
    /// The price is 500, so the rows sit on the boundary: a balance equal to the price buys and
    /// leaves 0, and one coin less changes nothing.
    /// </summary>
    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(499, false, 499)]
    public void A_rifle_is_bought_when_the_balance_covers_its_price_and_then_owned_selected_and_saved(int coins, bool bought, int left)
    {
        using var w = new SniperMenuWorld(coins);
        OpenStoreOn(w, 1);
        Assert.True(w.Store.buyWithCoins!.ActiveSelf);
        Assert.Equal("500", w.Store.buyWithCoins.GetComponentInChildren<Text>()!.Value);
        Assert.False(w.Store.nextButton!.ActiveSelf);
        w.Click("Sniper Store Buy Button");
        w.Frames(3);
        Assert.Equal(left, w.Coins);
        Assert.Equal(!bought, w.Data.CheckGunLocked(1));
        Assert.Equal(bought ? 1 : 0, w.Data.SelectedGun);
        Assert.Equal(bought, w.Save.Contains("\"gun_1\"", StringComparison.Ordinal));
        // The expected flag covers the whole set of buttons: after a purchase, next and update
        // show and buy is gone, while a refused purchase must not reach that state.
        Assert.Equal(bought, w.Store.nextButton.ActiveSelf && w.Store.updateButton!.ActiveSelf && !w.Store.buyWithCoins.ActiveSelf);
    }

    [Fact]
    public void Turning_selects_owned_rifles_and_rewrites_the_file_leaves_the_choice_on_unowned_ones_and_moves_the_strip()
    {
        using var w = new SniperMenuWorld();
        // Rifles 0 and 6 are now owned and rifle 2 is not, which gives the test both an owned
        // neighbour across the wrap and an unowned one.
        w.Data.UnlockGunWithIndex(6);
        w.Frames(2);
        OpenStoreOn(w, 2);
        Assert.Equal(-612f, w.Store.scrollView!.AnchoredPosition.X);
        // Showing the unowned rifle 2 moves the strip but leaves the saved choice at 0.
        Assert.Equal(0, w.Data.SelectedGun);
        Assert.True(w.Store.allButtons[2]!.GetComponent<GunSelectionButtonHandler>()!.lockImage!.ActiveSelf);
        Assert.False(w.Store.allButtons[0]!.GetComponent<GunSelectionButtonHandler>()!.lockImage!.ActiveSelf);

        // Onto the last rifle (owned), then next wraps to the first.
        w.Store.OnGunSelectionButtonClick(6);
        Assert.Equal(6, w.Data.SelectedGun);
        Assert.Contains("\"selectedGun\":6", w.Save, StringComparison.Ordinal);
        // With the file gone, the save read below can only come from a new write made by the
        // click.
        File.Delete(w.SaveFile);
        w.Click("Sniper Store Next Gun");
        Assert.Equal(0, w.Store.CurrentGunIndex);
        Assert.Equal(0, w.Data.SelectedGun);
        Assert.Contains("\"selectedGun\":0", w.Save, StringComparison.Ordinal);
        // Back from index 0 wraps to 6, the reverse of the step above.
        w.Click("Sniper Store Back Gun");
        Assert.Equal(6, w.Store.CurrentGunIndex);
        Assert.True(w.Store.guns[6]!.ActiveSelf);
        // Turning must hide the rifle shown before, so exactly one model stays active.
        Assert.Single(w.Store.guns, g => g!.ActiveSelf);
    }

    [Fact]
    public void The_bars_fill_from_empty_over_one_second_on_every_refresh_and_the_shown_rifle_turns()
    {
        using var w = new SniperMenuWorld();
        OpenStoreOn(w, 3);
        var bar = w.Store.damage!;
        // The bar's full value is the rifle's damage out of 100, so a damage of 60 would fill it
        // to 0.6.
        var stat = w.Store.guns[3]!.GetComponent<ShopGunEntity>()!.data.damage / 100f;
        Assert.True(bar.FillAmount < 0.1f);
        w.Seconds(0.5f);
        // Halfway through, the bar must have left the start and still be short of its value, which
        // rules out a jump straight to the end.
        Assert.InRange(bar.FillAmount, 0.1f, stat - 0.05f);
        w.Seconds(0.6f);
        Assert.Equal(stat, bar.FillAmount, 3);
        w.Store.GunsDatUpdatedUpdateDataToTheUI();
        // A refresh starts the fill again from empty even though the value has not changed.
        Assert.True(bar.FillAmount < 0.05f);

        var gun = w.Store.guns[3]!.Transform;
        var before = gun.Rotation;
        w.Seconds(1f);
        // The angle between two rotations is twice the arc cosine of their dot product. The
        // absolute value is needed because q and -q are the same rotation, and the clamp keeps a
        // rounding excess above 1 from giving NaN. The range below allows about 20 degrees in one
        // second.
        var turned = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, gun.Rotation)), 0f, 1f)) * 2f * 180f / MathF.PI;
        Assert.InRange(turned, 17f, 23f);
    }

    [Fact]
    public void The_part_mesh_updates_are_harmless_no_ops()
    {
        using var w = new SniperMenuWorld();
        OpenStoreOn(w, 0);
        w.Store.UpdateAmmoMesh();
        w.Store.UpdateMagzineMesh();
        w.Store.UpdateScopeMesh();
        w.Store.UpdateMuzzleMesh();
        // An exception in the calls above would fail the test directly; this count covers errors
        // raised inside the world's own callbacks.
        Assert.Equal(0, w.Menu.World.CallbackErrors);
    }
}
