/*
 * Turns mouse, pad and slider input into looking, zooming and firing for the sniper player. The
 * slider's value is the one source of truth for zoom: input only moves it, and its change listener
 * passes the value on to the gun holder, the scope view and the label. A shot goes through
 * MarrOye, which sets isFiringBullet when the magazine is empty. From then on, shots and zoom
 * changes are held until BulletAnimationCompleted starts the reload and ReloadWait clears the
 * flags and restores the zoom from the slider.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The sniper player's controls: look from the look axes, zoom from the zoom slider (the wheel and the "UpDown" axis
/// move it on the desktop and the pad), a shot on the release of "Fire1" while zoomed, the fire delay, and the
/// zoom-out, reload and zoom-in cycle once the rifle is empty.
/// </summary>
public sealed class FPSInputController : Component
{
    public GunHanddle? gunHanddle;
    public FPSController? FPSmotor;
    public Slider? slider;
    public Text? x2X;
    public GameObject? img, normal;
    public Transform? rotatescope;
    public GameObject? cf2;
    public GameObject? shootButton;
    public GameObject?[] bulletsImg = [];
    public bool canNotAim;
    public bool _isReadyToFire = true;
    public bool canNotFirAnyMoreLastBulletFired;
    public GameObject? scopeAllLevels, scopeAutoLevel;
    public bool isTutorialComplete;
    public bool isFiringBullet;
    public bool isReloading;
    public AudioSource? aud;

    /// <summary>Slider units per wheel notch, and per second of a full "UpDown" axis.</summary>
    public float wheelStep = 5f;
    public float axisRate = 40f;

    public const string ZoomAxis = "UpDown";

    protected override void Awake()
    {
        FPSmotor = GetComponent<FPSController>();
        gunHanddle = GetComponent<GunHanddle>();
        var special = GameManager.Instance?.GetCurrentSelectedModeNo == 3;
        // Sub-mode 3 without a scopeAutoLevel object falls to the other branch, so the player
        // still gets a scope.
        if (special && scopeAutoLevel)
        {
            scopeAutoLevel!.SetActive(true);
            scopeAllLevels?.SetActive(false);
        }
        else
        {
            scopeAutoLevel?.SetActive(false);
            scopeAllLevels?.SetActive(true);
        }
        isTutorialComplete = Prefs.GetInt(ZKConstants.SNIPER_TUTORIAL_COMPLETE, 0) == 1;
    }

    protected override void Start()
    {
        if (x2X) x2X!.Value = "0X";
        slider?.OnValueChanged.AddListener(_ => UpdateSliderValue());
    }

    private float SliderValue => slider?.Value ?? 0f;

    protected override void Update()
    {
        // While the last bullet is in flight or the reload runs, the icons MarrOye hid are left
        // alone.
        if (!isFiringBullet)
        {
            var ammo = gunHanddle?.CurrentGun is { } gun ? gun.AmmoIn : 0;
            // Icon i is lit while i is below the rounds left: with 3 rounds, icons 0 to 2 show.
            // Without a gun all are off.
            for (var i = 0; i < bulletsImg.Length; i++) bulletsImg[i]?.SetActive(gunHanddle?.CurrentGun && i < ammo);
        }
        if (GameManager.Instance is not { gameStarted: true } || cf2 is not { ActiveInHierarchy: true }) return;
        if (Time.TimeScale > 0.05f && !canNotAim) FPSmotor?.Aim(new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")));
        DesktopZoom();
        if (Input.GetButtonUp("Fire1") && SliderValue > 0f) MarrOye();
        if (isTutorialComplete && !canNotAim) shootButton?.SetActive(SliderValue > 0f);
    }

    // The wheel and the zoom axis move the same slider the touch rig drags, so every device zooms alike.
    private void DesktopZoom()
    {
        if (!slider || Time.TimeScale <= 0.05f) return;
        // A wheel notch is a step, so it takes no frame time; the axis is a rate. At full tilt
        // over a 0.02 s frame it adds 40 * 0.02 = 0.8 units, against 5 for a notch.
        var change = Input.MouseWheel * wheelStep + Input.GetAxis(ZoomAxis) * axisRate * Time.UnscaledDeltaTime;
        if (change != 0f) slider!.Value = Math.Clamp(slider.Value + change, slider.MinValue, slider.MaxValue);
    }

    public void MarrOye()
    {
        // canNotAim waives the need to be zoomed in, but not the other three checks.
        if (canNotFirAnyMoreLastBulletFired || (SliderValue <= 0f && !canNotAim) || isFiringBullet || !_isReadyToFire) return;
        gunHanddle?.Shoot();
        StartCoroutine(FireDelay());
        // Ammo is read after the shot, so the round just fired counts. With no gun the pattern
        // fails and the empty-rifle cycle does not begin.
        if (gunHanddle?.CurrentGun is { AmmoIn: <= 0 })
        {
            isFiringBullet = true;
            foreach (var icon in bulletsImg) icon?.SetActive(false);
        }
    }

    private IEnumerator FireDelay()
    {
        _isReadyToFire = false;
        var special = GameManager.Instance?.GetCurrentSelectedModeNo == 3;
        // Real time keeps slow motion from stretching the delay. Outside sub-mode 3 the rifle's
        // own rate applies, or 0.2 s without one.
        yield return new WaitForSecondsRealtime(special ? 0.1f : gunHanddle?.CurrentGun?.FireRate ?? 0.2f);
        _isReadyToFire = true;
    }

    public void UpdateSliderValue()
    {
        // The slider can still move during the cycle; UpdateZoom applies its final position once
        // the reload ends.
        if (isFiringBullet || isReloading) return;
        var value = SliderValue;
        if (value > 0f)
        {
            ShowZoom(true, value);
            if (x2X)
            {
                if (value <= 15f) x2X!.Value = "1X";
                else if (value <= 25f) x2X!.Value = "2X";
                else if (value <= 50f) x2X!.Value = "3X";
            }
        }
        else
        {
            ShowZoom(false, value);
            if (x2X) x2X!.Value = "0X";
        }
        if (rotatescope is not null)
        {
            var ring = rotatescope!;
            // A quick second change would otherwise leave two tweens writing the ring's angles at
            // once.
            Tweens.Kill(ring);
            var from = ring.LocalEulerAngles;
            // Only Z turns with the zoom: a value of 20 gives -115 degrees.
            var to = new Vector3(from.X, from.Y, value * -5.75f);
            Tweens.To(() => ring.LocalEulerAngles, e => ring.LocalEulerAngles = e, to, 0.2f).SetTarget(ring);
        }
    }

    public void DoNotZoom()
    {
        if (slider) slider!.Value = 0f;
        UpdateSliderValue();
    }

    public void BulletAnimationCompleted()
    {
        if (isReloading) return;
        // isCompleted is also set by a failed level. No reload follows, so isFiringBullet stays
        // set and MarrOye refuses further shots.
        if (GameManager.Instance is { isCompleted: true })
        {
            gunHanddle?.ZoomAdjust(15f);
            return;
        }
        gunHanddle?.Zoom(false);
        isReloading = true;
        ReloadGun();
    }

    public void ReloadGun()
    {
        gunHanddle?.Reload();
        HideAim();
        StartCoroutine(ReloadWait());
    }

    private IEnumerator ReloadWait()
    {
        // This wait is in game time, so a time scale of 0 holds the reload.
        yield return new WaitForSeconds(2.2f);
        isFiringBullet = false;
        isReloading = false;
        UpdateZoom();
    }

    public void UpdateZoom()
    {
        if (GameManager.Instance is { isCompleted: true }) return;
        var value = SliderValue;
        if (value > 0f) ShowZoom(true, value);
        else
        {
            // Zoomed out, the amount is the slider's full range: a maximum of 50 at value 0 gives
            // 50. A missing slider would give 0, so 1 is passed instead.
            var amount = (slider?.MaxValue ?? 0f) - value;
            ShowZoom(false, amount <= 0f ? 1f : amount);
        }
    }

    // The scope up or down: the rifle's zoom and amount, and the scope view or the plain crosshair.
    private void ShowZoom(bool on, float amount)
    {
        gunHanddle?.Zoom(on);
        gunHanddle?.ZoomAdjust(amount);
        img?.SetActive(on);
        normal?.SetActive(!on);
    }

    public void HideAim()
    {
        // Both views go off; the next ShowZoom call brings one of them back.
        img?.SetActive(false);
        normal?.SetActive(false);
    }

    public void LastBulletFired()
    {
        // Only sub-mode 3 locks firing here, and nothing in this class lifts the lock.
        if (GameManager.Instance?.GetCurrentSelectedModeNo == 3) canNotFirAnyMoreLastBulletFired = true;
    }

    public void ShootBullet()
    {
        if (isReloading) gunHanddle?.Shoot();
    }

    public void StartTweenSound()
    {
        if (aud && !aud!.IsPlaying) aud.Play();
    }

    public void OnC() => aud?.Stop();
}
