using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The weapon step: its button equips the first gun of the inventory.</summary>
public sealed class ChangeWeaponTutorial : Component
{
    public GameObject? weapon;
    public Image? image;
    public Sprite? sprite;
    public YVK.CharacterInventory? weaponInventory;

    private bool turnedOn;

    protected override void Start() => weapon?.SetActive(false);

    public void ChangeWeapon()
    {
        weaponInventory?.OnEquipWeapon(0);
        if (image is not null && sprite is not null) image.Sprite = sprite;
        TutorialController.Instance?.CurrentIndexCompletedDelayed(0f);
    }

    public void TurnOnWeapon()
    {
        if (weapon is null || weapon.ActiveSelf) return;
        weapon.SetActive(true);
        if (image is not null && sprite is not null) image.Sprite = sprite;
        if (turnedOn) return;
        turnedOn = true;
        HelperFunctionsZK.DelayedCall(() => TutorialController.Instance?.CurrentIndexCompleted(), 1f);
    }
}
