/*
 * Exercises the hero's weapons: cycling, equipping by shop id, reloading, a shotgun blast and the
 * rifle request. The cycle and id tests build a small world through the Inventory helper, while
 * the shotgun and rifle tests use the combat world. Announcements are gathered by adding a list's
 * Add method to the static equip event, so each test that listens removes it again in a finally
 * block.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class WeaponsTests
{
    /// <summary>
    /// Builds a hero with the given number of inactive guns, with shop ids G0, G1 and so on. The
    /// caller must take signals.Add off the event afterwards. A fresh signals.Add delegate equals
    /// the subscribed one, as both have the same list and method, so the removal works.
    /// </summary>
    private static (World World, CharacterInventory Inventory, List<Weapon?> Signals) Inventory(int weapons)
    {
        CharacterInventory? inventory = null;
        var world = TestWorlds.Load(_ =>
        {
            var hero = new GameObject("Hero");
            inventory = hero.AddComponent<CharacterInventory>();
            inventory.weapons = Enumerable.Range(0, weapons).Select(i =>
            {
                var go = new GameObject("W" + i, hero.Transform);
                var gun = go.AddComponent<RangedWeapon>();
                gun.weaponIdShop = "G" + i;
                go.SetActive(false);
                return (Weapon)gun;
            }).ToArray();
        });
        var signals = new List<Weapon?>();
        // Subscribed after the load, so the list holds only what is announced from here on.
        EventManager.onEquipWeaponEvent += signals.Add;
        return (world, inventory!, signals);
    }

    /// <summary>
    /// With three weapons, index -1 stands for the fist. Going forward from it gives 0, 1, 2, then
    /// -1 and 0 again; going back gives 2, 1, 0, then -1 and 2.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 1, 2, -1, 0 })]
    [InlineData(false, new[] { 2, 1, 0, -1, 2 })]
    public void The_cycle_runs_through_the_fist_at_both_ends(bool forward, int[] expected)
    {
        var (_, inventory, signals) = Inventory(3);
        try
        {
            var seen = new List<int>();
            foreach (var _ in expected)
            {
                if (forward) inventory.NextWepon();
                else inventory.PreviousWeapon();
                seen.Add(inventory.currentIndex);
            }
            Assert.Equal(expected, seen);
            // Every step announces its weapon, none for the fist.
            Assert.Equal(expected.Select(i => i < 0 ? null : inventory.weapons[i]), signals);
        }
        finally
        {
            EventManager.onEquipWeaponEvent -= signals.Add;
        }
    }

    [Fact]
    public void An_unknown_shop_id_keeps_the_weapon_in_hand_and_announces_nothing()
    {
        var (_, inventory, signals) = Inventory(2);
        try
        {
            inventory.EquipWeaponByID("G1");
            // Drops the announcement of G1, so the empty list below speaks for the unknown id
            // alone.
            signals.Clear();
            inventory.EquipWeaponByID("NOPE");
            Assert.Same(inventory.weapons[1], inventory.currentWeapon);
            Assert.True(inventory.weapons[1].GameObject.ActiveSelf);
            Assert.Empty(signals);
            // Equipping by id leaves the cycle's index where it was.
            Assert.Equal(-1, inventory.currentIndex);
        }
        finally
        {
            EventManager.onEquipWeaponEvent -= signals.Add;
        }
    }

    /// <summary>
    /// The magazine takes the smaller of its size and the reserve: 30 from 90 leaves 60, and 20
    /// from 20 leaves 0. With infinite ammo it fills to 30 and the reserve stays at 20.
    /// </summary>
    [Theory]
    [InlineData(30f, 90f, false, 30f, 60f)]
    [InlineData(30f, 20f, false, 20f, 0f)]
    [InlineData(30f, 30f, false, 30f, 0f)]
    [InlineData(30f, 20f, true, 30f, 20f)]
    public void A_reload_fills_the_magazine_from_the_reserve(float magazine, float reserve, bool infinite, float ammo, float left)
    {
        var gun = new RangedWeapon { magzineSize = magazine, currentAmmo = 0f, totalAmmo = reserve, infinityAmmo = infinite };
        gun.ReloadWeapon();
        Assert.Equal((ammo, left), (gun.currentAmmo, gun.totalAmmo));
        // The rows arrive here with different amounts, such as 20 and 0 or 30 and 20, yet all end
        // on 30 and 60, so the result does not depend on what was left.
        gun.RestoreAmmo(30f);
        Assert.Equal((30f, 60f), (gun.currentAmmo, gun.totalAmmo));
    }

    [Fact]
    public void A_shotgun_spends_one_cartridge_for_all_its_pellets_on_one_point()
    {
        var range = CombatWorlds.Load();
        range.Inventory.EquipWeaponByID(HeroCombatBuilder.ShotgunId);
        range.Frames(3);
        var gun = (RangedWeapon)range.Inventory.currentWeapon!;
        range.Shooter.Shoot();
        var target = range.Target(10);
        Assert.Equal(5f, gun.currentAmmo);
        Assert.Equal(8, target.bulletHits);
        Assert.Equal(8, gun.lastShotHits.Count);
        // Comparing each point with the first is enough to show that all eight coincide.
        Assert.All(gun.lastShotHits, p => Assert.Equal(gun.lastShotHits[0], p));
    }

    [Fact]
    public void The_rifle_request_does_nothing_while_the_rifle_is_held()
    {
        var range = CombatWorlds.Load();
        var manager = PlayerManager.instance!;
        // This first request does equip the rifle. The listener is added only afterwards, so the
        // list stays empty unless the second request announces something.
        manager.EquipRifleIfNotEquipped();
        Assert.Equal(HeroCombatBuilder.RifleId, range.Inventory.currentWeapon?.weaponIdShop);
        var signals = new List<Weapon?>();
        EventManager.onEquipWeaponEvent += signals.Add;
        try
        {
            manager.EquipRifleIfNotEquipped();
            Assert.Empty(signals);
        }
        finally
        {
            EventManager.onEquipWeaponEvent -= signals.Add;
        }
    }
}
