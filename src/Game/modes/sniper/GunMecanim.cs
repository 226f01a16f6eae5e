using Zarnik.Engine;

/// <summary>
/// A rifle whose model runs on an animator ("Shoot", "Reload"): it reloads through the animator, eases the scope's
/// field of view toward 60 minus the zoom, and answers an empty rifle by asking the input for the reload cycle.
/// </summary>
public sealed class GunMecanim : Gun
{
    public Animator? animator;
    public bool _isSoundPlayed;
    public AudioClip? scopeInOutClip, breathInClip, breathOutClip;

    public const float MinimumFieldOfView = 2f;

    protected override void StartGun()
    {
        animator ??= GetComponent<Animator>();
        inputController ??= FindObjectOfType<FPSInputController>();
    }

    public override void UpdateGun()
    {
        if (AmmoIn <= 0 && Time.TimeScale > 0f) inputController?.BulletAnimationCompleted();
        if (Time.TimeScale <= 0.1f || !animator || !Active) return;
        ApplySensitivity();
        if (NormalCamera)
        {
            if (Zooming && ZoomFOVLists.Length > 0)
            {
                // A full slider would reach a field of view of 0, which is no view at all.
                var target = MathF.Max(60f - zoomValue, MinimumFieldOfView);
                MouseSensitiveZoom = MouseSensitive * 0.16f / 10f * MathF.Max(target, 1f);
                NormalCamera!.FieldOfView = Mathf.Lerp(NormalCamera.FieldOfView, target, Time.DeltaTime * 4f);
                if (!_isSoundPlayed)
                {
                    if (scopeInOutClip is { } scope) audiosource?.PlayOneShot(scope);
                    if (breathInClip is { } breath) audiosource?.PlayOneShot(breath);
                    // Through the scope the music gives way to the heartbeat and the wind.
                    if (SniperSoundManager.Instance is { } sound)
                    {
                        sound.heartBeat?.Play();
                        sound.ambientSource?.Play();
                        if (GameManager.Instance?.GetCurrentSelectedLevelNo != 10) sound.PauseMusic();
                    }
                    _isSoundPlayed = true;
                }
            }
            else
            {
                NormalCamera!.FieldOfView += (fovTemp - NormalCamera.FieldOfView) / 10f;
                if (_isSoundPlayed)
                {
                    if (scopeInOutClip is { } scope) audiosource?.PlayOneShot(scope);
                    if (breathOutClip is { } breath) audiosource?.PlayOneShot(breath);
                    if (SniperSoundManager.Instance is { } sound)
                    {
                        sound.heartBeat?.Stop();
                        sound.ambientSource?.Stop();
                        if (GameManager.Instance?.GetCurrentSelectedLevelNo != 10) sound.ResumeMusic();
                    }
                    _isSoundPlayed = false;
                }
            }
        }
        FollowTimeScale();
    }

    public override void Reload()
    {
        animator?.SetTrigger("Reload");
        if (SoundReloadStart is { } start) audiosource?.PlayOneShot(start);
        UpdateGunAmmo();
    }

    public override void UpdateGunAmmo()
    {
        base.UpdateGunAmmo();
        AmmoIn = ClipSize;
    }

    public override void ShootAnimation() => animator?.SetTrigger("Shoot");
}
