/*
 * Keeps a sniper level's ammunition count and passes aiming, reload and shot calls to the rifle in
 * CurrentGun. Start picks the index and fills the count, but here CurrentGun is set only by
 * SwithGunOnLevelStart or SwitchGun; while it is null those calls do nothing. Shoot takes one
 * bullet per call, and the last one stops time, opens the ammo panel and clears canShoot.
 * GiveExtraBullets, handed to the rewarded video as its callback, reverses those three steps and
 * refills the count.
 */
using System.Globalization;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The sniper player's rifles and the level's ammunition: picks the selected rifle, forwards zoom, reload and shot to
/// it, and counts the bullets handed out in magazines of three ("bullets of this magazine/magazines left"). The last
/// bullet pauses the game on the rewarded-ammunition panel; a watched video refills it.
/// </summary>
public sealed class GunHanddle : Component
{
    public Camera? FPScamera;
    public Gun?[] Guns = [];
    public int GunIndex;
    public Gun? CurrentGun;
    public int totalBullets;
    public Text? ammoCountText;
    public int magazineCapacity = 3;
    public int remaingBulletsPerRound;
    public int remainingMagazineCount;
    public bool canShoot = true;
    public bool isScopeOpen;
    public Sprite? bulletsSprite;

    /// <summary>The developer tool that empties the ammunition; off in play, so no shortcut reaches it.</summary>
    public bool developerTools;

    // Each magazine step below counts in threes whatever the capacity says.
    private const int Magazine = 3;

    protected override void Start()
    {
        // Mode 3 uses the gun at index 6 whatever is selected; without a DataManager, GunIndex
        // keeps the value it already had.
        if (DataManager.Instance is { } data) GunIndex = data.selectedMode == 3 ? 6 : data.SelectedGun;
        if (Guns.Length == 0) Guns = GetComponentsInChildren<Gun>(true);
        foreach (var gun in Guns)
        {
            if (!gun || !FPScamera) continue;
            gun!.NormalCamera = FPScamera;
            // GunMecanim eases the camera back to this value after zooming, so it has to be read
            // while the camera is still unzoomed.
            gun.fovTemp = FPScamera!.FieldOfView;
        }
        InitAmmo(GlobalGameManager.Instance?.maxBulletsCount ?? 6);
    }

    public void InitAmmo(int newTotalBullets)
    {
        totalBullets = newTotalBullets;
        remaingBulletsPerRound = magazineCapacity;
        // The magazine already in the rifle is not counted as left: 6 bullets give 6 / 3 - 1 = 1,
        // shown as 3/1.
        remainingMagazineCount = newTotalBullets / magazineCapacity - 1;
        Show(remaingBulletsPerRound, remainingMagazineCount);
    }

    public string AmmoText => ammoCountText?.Value ?? string.Empty;

    private void Show(int bullets, int magazines)
    {
        var text = bullets.ToString(CultureInfo.InvariantCulture) + "/" + magazines.ToString(CultureInfo.InvariantCulture);
        if (ammoCountText) ammoCountText!.Value = text;
        SniperTrace.Write($"ammo {text}");
    }

    public void SwithGunOnLevelStart()
    {
        if (GunIndex < 0 || GunIndex >= Guns.Length || !Guns[GunIndex]) return;
        CurrentGun = Guns[GunIndex];
        CurrentGun!.GameObject.SetActive(true);
        CurrentGun.Active = true;
        if (GetComponent<FPSController>() is { } look) look.GunView = CurrentGun.gunCamera;
    }

    public void Zoom(bool val) => CurrentGun?.Zoom(val);

    public void ZoomToggle() => CurrentGun?.ZoomToggle();

    public void Reload() => CurrentGun?.Reload();

    public void ZoomAdjust(float delta) => CurrentGun?.ZoomDelta(delta);

    public void OffsetAdjust(Vector2 delta) => CurrentGun?.OffsetAdjust(delta);

    public void SwitchGun(int index)
    {
        // Checked before anything is switched off, so a missing or disabled camera leaves the
        // present rifle as it is.
        if (!FPScamera || !FPScamera!.Enabled) return;
        foreach (var gun in Guns) gun?.SetActive(false);
        if (index < 0 || index >= Guns.Length || !Guns[index]) return;
        GunIndex = index;
        CurrentGun = Guns[index];
        CurrentGun!.SetActive(true);
    }

    /// <summary>
    /// Wraps from the last gun to the first; the length test avoids a remainder by zero, and the 0
    /// passed for an empty array is refused by the range check.
    /// </summary>
    public void SwitchGun() => SwitchGun(Guns.Length == 0 ? 0 : (GunIndex + 1) % Guns.Length);

    public void Shoot()
    {
        if (!CurrentGun || !canShoot) return;
        CurrentGun!.Shoot();
        // The bullet counts whatever the rifle did with it, the cinematic kill shot included.
        if (totalBullets == 0) return;
        var t = --totalBullets;
        // A magazine is used up when the count left is a multiple of three. From 6 bullets, the
        // third shot leaves t = 3 and takes the magazines from 1 to 0.
        if (t >= 1 && t % Magazine == 0 && remainingMagazineCount >= 1) remainingMagazineCount--;
        remaingBulletsPerRound = t % Magazine;
        if (totalBullets > 0)
        {
            // On a magazine boundary the remainder is 0, but a fresh magazine is in the rifle, so
            // 3 is shown. Six bullets therefore read 3/1, 2/1, 1/1, 3/0, 2/0, 1/0 and finally 0/0.
            Show(remaingBulletsPerRound == 0 ? Magazine : remaingBulletsPerRound, remainingMagazineCount);
            return;
        }
        Show(0, 0);
        Time.TimeScale = 0f;
        GamePlayUIHandler.Instance?.rewardedForAmmo?.SetActive(true);
        canShoot = false;
    }

    public void HideGun() => GunAt(GunIndex)?.SetActive(false);

    public void ShowGun() => GunAt(GunIndex)?.SetActive(true);

    /// <summary>
    /// Gives null for an index out of range or a missing gun, which lets HideGun and ShowGun skip
    /// the call.
    /// </summary>
    private Gun? GunAt(int i) => i >= 0 && i < Guns.Length && Guns[i] ? Guns[i] : null;

    public void HoldBreath(int noiseMult)
    {
        if (CurrentGun?.FPSmotor is { } look) look.breathHolderValtarget = noiseMult;
    }

    public void OutOfBullets()
    {
        if (!developerTools) return;
        totalBullets = 0;
        Show(0, 0);
        Time.TimeScale = 0f;
        GamePlayUIHandler.Instance?.rewardedForAmmo?.SetActive(true);
        FbAnalytics.Instance?.LogEvent("S_O_Ammo");
    }

    public void WatchVideo()
    {
        FbAnalytics.Instance?.LogEvent("AM_WV_CL");
        // With no video ready the panel stays open and time stays stopped, since only
        // GiveExtraBullets resumes play here.
        if (BrenvikAdsHelperClass.IsRewardedAvailable()) BrenvikAdsHelperClass.ShowRewardedVideo(GiveExtraBullets, null);
    }

    public void GiveExtraBullets()
    {
        RewardPromptPanel.Instance?.EnablePrompt("AMMO RESTORED", "CONGRATULATIONS! AMMO HAS BEEN RESTORED", bulletsSprite, RewardPromptType.NONE, false, false);
        FbAnalytics.Instance?.LogEvent("S_EB_GV");
        GamePlayUIHandler.Instance?.rewardedForAmmo?.SetActive(false);
        Time.TimeScale = 1f;
        InitAmmo(GlobalGameManager.Instance?.extraBulletsToGive ?? 6);
        canShoot = true;
    }
}
