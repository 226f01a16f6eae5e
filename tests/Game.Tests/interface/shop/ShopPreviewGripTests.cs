/*
 * Chooses guns and a mask in the shop and measures how far the preview robot's left hand is from
 * the gun's grip point. The hand must sit on a long gun and leave it for a pistol or a mask. An
 * event handler also records which weapons were announced, and in what order.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Shop;

/// <summary>The preview robot's left hand on the gun the shop shows, reached through the shop's own cards.</summary>
[Collection("World")]
public sealed class ShopPreviewGripTests
{
    [Fact]
    public void A_long_gun_on_show_is_held_with_the_left_hand_on_its_grip_and_a_pistol_or_a_mask_lets_it_go()
    {
        using var w = new ShopWorld();
        var robot = w.Shop.shopUI.player!;
        var joints = robot.GetComponent<RobotRig>()!.Joints!;
        var shown = new List<string>();
        void OnShown(Weapon weapon) => shown.Add(weapon.weaponIdShop);
        // The event is static and outlives this test's world, so the handler is removed in the
        // finally block even when an assertion fails.
        CharacterInventory.shopWeaponEquippedEvent += OnShown;
        try
        {
            w.Choose(ShopItemMainCategory.RIFLE, 1);
            w.Frames(20);
            var rifle = (RangedWeapon)robot.GetComponent<CharacterInventory>()!.currentWeapon!;
            Assert.Equal("R1", rifle.weaponIdShop);
            Assert.Equal("R1", robot.GetComponent<ShopPreviewWeapons>()!.Shown);
            // The distance is to the rifle's grip even after another gun is chosen, since the
            // function captures the rifle variable; that is how the pistol step shows the hand has
            // let go.
            float Gap() => Vector3.Distance(joints.LeftHand.Position, rifle.leftHandIK!.Position);
            Assert.True(Gap() < 0.03f, $"left hand {Gap():0.000} m from the rifle's grip");

            w.Choose(ShopItemMainCategory.PISTOL, 0);
            w.Frames(20);
            Assert.True(Gap() > 0.1f, "the pistol is held in one hand");

            w.Choose(ShopItemMainCategory.SHOTGUN, 0);
            w.Frames(20);
            var shotgun = (RangedWeapon)robot.GetComponent<CharacterInventory>()!.currentWeapon!;
            Assert.True(Vector3.Distance(joints.LeftHand.Position, shotgun.leftHandIK!.Position) < 0.03f);
            w.Choose(ShopItemMainCategory.MASK, 0);
            w.Frames(20);
            Assert.False(shotgun.GameObject.ActiveSelf);
            Assert.True(Vector3.Distance(joints.LeftHand.Position, shotgun.leftHandIK!.Position) > 0.1f);
        }
        finally
        {
            CharacterInventory.shopWeaponEquippedEvent -= OnShown;
        }
        // Repeated announcements are dropped and other ids ignored, so just the order of first
        // showing counts.
        Assert.Equal(["R1", "P0", "G0"], shown.Where(id => id is "R1" or "P0" or "G0").Distinct());
    }
}
