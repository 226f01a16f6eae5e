/*
 * Gives each listed gun a finite load and keeps the ammunition counter in step with the gun in
 * use. Start sets the guns up, equip events choose which gun the counter shows, and shooting
 * events refresh it. When a shooting event finds the gun empty, outOfAmmoEvent asks
 * BossModeGPUIHandler for its restore panel, and that class's ammoRestoredEvent comes back to
 * RestoreAmmo here. The flag outOfAmmoInvoked and the count currentTries space the requests out.
 */
using System.Globalization;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The hero's finite ammunition in the boss scene: every gun gets the record's rounds, the counter shows current over
/// magazine, and an empty gun is reported at the first empty pull and then at every third.
/// </summary>
public sealed class BossModePlayerAmmoHandler : Component
{
    public delegate void BossModeAmmoEvents(bool outOfAmmo);

    [field: RunState]
    public static event BossModeAmmoEvents? outOfAmmoEvent;

    [RunState]
    public static BossModePlayerAmmoHandler? instance;

    public Text? ammoCountText;
    public RangedWeapon?[] allRangedWeapons = [];
    public RangedWeapon? currentWeapon;
    /// <summary>
    /// Start overwrites this with the boss record's value, or with 30 when there is no game
    /// manager.
    /// </summary>
    public float ammoToRestore = 5f;
    public bool outOfAmmoInvoked;
    public int showRestoreAmmoAfterTries = 3;
    public int currentTries;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnEnable()
    {
        EventManager.onEquipWeaponEvent += ShowHideAmmo;
        ShooterAbility.currentAmmoEvent += UpdateAmmo;
        BossModeGPUIHandler.ammoRestoredEvent += RestoreAmmo;
    }

    protected override void OnDisable()
    {
        EventManager.onEquipWeaponEvent -= ShowHideAmmo;
        ShooterAbility.currentAmmoEvent -= UpdateAmmo;
        BossModeGPUIHandler.ammoRestoredEvent -= RestoreAmmo;
    }

    protected override void Start()
    {
        ammoToRestore = GlobalGameManager.Instance?.remoteSettingsBossMode.bossModeRemoteSettings.playerAmmoToGiveInBossMode ?? 30;
        SetText(ammoToRestore, ammoToRestore);
        foreach (var gun in allRangedWeapons)
        {
            if (gun is null || !gun) continue;
            gun.infinityAmmo = false;
            // One value fills all three fields, so with 30 a gun starts with 30 loaded, a magazine
            // of 30 and a total of 30.
            gun.magzineSize = gun.currentAmmo = gun.totalAmmo = ammoToRestore;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device; whole values show no
    /// decimals, so 30 gives "30".
    /// </summary>
    private static string N(float v) => v.ToString(CultureInfo.InvariantCulture);

    private void SetText(float current, float magazine)
    {
        if (ammoCountText) ammoCountText!.Value = N(current) + "/" + N(magazine);
    }

    /// <summary>
    /// The counter's parent object, switched as a whole so that whatever surrounds the text hides
    /// with it; null when the text is missing or has no parent.
    /// </summary>
    private GameObject? Frame => ammoCountText && ammoCountText!.Transform.Parent is { } p ? p.GameObject : null;

    public void ShowHideAmmo(Weapon? equippedWeapon)
    {
        if (equippedWeapon is null) return;
        if (equippedWeapon.weaponType == WeaponType.RangedWeapon && equippedWeapon is RangedWeapon gun)
        {
            // Stored before the label check, so the gun is remembered even in a scene without a
            // counter.
            currentWeapon = gun;
            if (!ammoCountText) return;
            Frame?.SetActive(true);
            SetText(gun.currentAmmo, gun.magzineSize);
            return;
        }
        // Any other weapon hides the counter, but currentWeapon keeps the last gun.
        Frame?.SetActive(false);
    }

    public void UpdateAmmo(RangedWeapon currentShootingWeapon)
    {
        SetText(currentShootingWeapon.currentAmmo, currentShootingWeapon.magzineSize);
        if (currentShootingWeapon.currentAmmo > 0f) return;
        if (!outOfAmmoInvoked)
        {
            outOfAmmoEvent?.Invoke(true);
            outOfAmmoInvoked = true;
            return;
        }
        // Counts empty reports after the first. With the limit at 3, report 1 raises the event, 2
        // and 3 only count, and 4 raises it and resets the count; the next is 7.
        currentTries++;
        if (currentTries < showRestoreAmmoAfterTries) return;
        outOfAmmoEvent?.Invoke(true);
        currentTries = 0;
    }

    public void RestoreAmmo()
    {
        // Writes a full magazine to the text only; the gun's own currentAmmo is not changed here.
        // Clearing the flag makes the next empty report raise the event at once.
        if (currentWeapon is not null) SetText(currentWeapon.magzineSize, currentWeapon.magzineSize);
        outOfAmmoInvoked = false;
    }
}
