using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The weapon step: its button equips the first gun of the inventory; the hero's grab state, which finds this
/// component on him, reports the step too.</summary>
public sealed class ChangeWeaponTutorial : Component
{
    public GameObject? weapon;
    public Image? image;
    public Sprite? sprite;
    public YVK.CharacterInventory? weaponInventory;

    private bool turnedOn;

    public Animator? animator;

    protected override void Start()
    {
        weapon?.SetActive(false);
        animator = GetComponent<Animator>();
    }

    public void ChangeWeapon()
    {
        weaponInventory?.OnEquipWeapon(0);
        if (image is not null && sprite is not null) image.Sprite = sprite;
        TutorialController.Instance?.CurrentIndexCompletedDelayed(0f);
    }

    /// <summary>The grab moment: the gun into the hand if it is not there yet; the first grab reports the step a second
    /// later, whether or not the equip had already shown the gun.</summary>
    public void TurnOnWeapon()
    {
        if (weapon is not null && !weapon.ActiveSelf)
        {
            weapon.SetActive(true);
            if (image is not null && sprite is not null) image.Sprite = sprite;
        }
        if (turnedOn) return;
        turnedOn = true;
        HelperFunctionsZK.DelayedCall(() => TutorialController.Instance?.CurrentIndexCompleted(), 1f);
    }
}
