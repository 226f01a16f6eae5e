using Zarnik.Engine;

namespace YVK;

/// <summary>The weapon keys: "NextWeapon" and "PreviousWeapon" step the inventory through fist, each weapon, fist.</summary>
public sealed class WeaponCycleInput : Component
{
    public CharacterInventory? inventory;

    protected override void Update()
    {
        if (inventory is null) return;
        if (InputHandler.GetButtonDown("NextWeapon")) inventory.NextWepon();
        else if (InputHandler.GetButtonDown("PreviousWeapon")) inventory.PreviousWeapon();
    }
}
