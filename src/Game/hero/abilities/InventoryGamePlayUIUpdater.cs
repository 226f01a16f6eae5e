using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace YVK;

/// <summary>The HUD's weapon icon: the fist or the equipped weapon's image. Its start puts the hero's fists up.</summary>
public sealed class InventoryGamePlayUIUpdater : Component
{
    public Sprite? combatSprite;
    public Image[] weaponIcon = [];
    public CharacterInventory? chInventory;

    private bool subscribed;

    // The scene's start-up call: listen for equips, then begin with the fist.
    protected override void Start() => OnInit();

    public void OnInit()
    {
        if (!subscribed) EventManager.onEquipWeaponEvent += OnEquip;
        subscribed = true;
        chInventory = GetComponent<CharacterInventory>();
        // A weapon the shop's inventory handed over at start stays in hand.
        if (chInventory is { currentWeapon: null }) chInventory.ActivateFist();
    }

    protected override void OnDestroy()
    {
        if (subscribed) EventManager.onEquipWeaponEvent -= OnEquip;
        subscribed = false;
    }

    private void OnEquip(Weapon? weapon)
    {
        foreach (var icon in weaponIcon) icon.Sprite = weapon is null ? combatSprite : weapon.weaponImage;
    }
}
