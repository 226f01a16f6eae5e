/*
 * Keeps one shared sound hub alive: Awake claims the static Instance and carries the object across
 * scene loads, and OnDestroy gives the claim up. While enabled, that instance listens to two
 * static events, one swapping the mission music and one playing narration; other callers reach it
 * through Instance. Music goes through MisssionBgSound or CityBgSound, which set volume, clip and
 * playback together, and narration goes through PlayOn. Sources and clips are public fields filled
 * from outside, so playback methods do nothing when their source is missing.
 */
using System.Collections;
using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// The persistent hub of in-play sound: city ambience and mission music on two looping sources, two narrators, the
/// effects source with its one-shots, dedicated sources (weapon, equip, coin counter, purchase, officer down, wanted
/// level, phone) and the clips other parts pick by name.
/// </summary>
public sealed class SoundManager : Component
{
    [RunState]
    public static SoundManager? Instance;

    public AudioMixer? carRadioMixer;
    public string carMixerGroupName = "CarRadio";
    public AudioSource? bgAmbientCity;
    public AudioSource? bgMission;
    public AudioSource? wantedLevelSource;
    public AudioSource? vehicleCollisionSource;
    public AudioSource? questCompleteSource;
    public AudioSource? questNarratorSource;
    public AudioSource? questNarratorSource2;
    public AudioSource? weaponSource;
    public AudioSource? effects;
    public AudioSource? weaponEquipSource;
    public AudioClip? citybg;
    public AudioClip? chaseChase;
    public AudioClip? enemyShooting;
    public AudioClip? civilianDeath;
    public AudioClip? surrender;
    public AudioClip? onComplete;
    public AudioClip? buttonSound;
    public AudioClip? mapButtonSound;
    public AudioClip? mmSound;
    public AudioClip? jumpSound;
    public AudioClip? powerUp;
    public AudioClip? robotSound;
    public AudioClip? engineSound;
    public AudioClip? questCompleteAudioClip;
    public List<AudioClip> arrayEffectObjectiveStart = new();
    public List<AudioClip> maleDeathSounds = new();
    public List<AudioClip> alienDeathSounds = new();
    public List<AudioClip> femaleDeathSounds = new();
    public List<AudioClip> wantedLevelStartClips = new();
    public List<AudioClip> wantedLevelEndClips = new();
    /// <summary>
    /// Indexed by the number of an SFXType. A null entry keeps the later effects at their right
    /// index and plays nothing.
    /// </summary>
    public List<AudioClip?> sfxList = new();
    public AudioSource? sfxSource;
    public AudioSource? officerDownSource;
    public AudioSource? coinCounterSource;
    public AudioClip? coinCounterClip;
    public AudioSource? itemBoughtSource;
    public AudioClip? missionStart;
    public AudioClip? typing;
    public AudioClip? enemyGunShot;
    public float waitAfterEveryClip = 2f;
    public float radioVolume = 0.8f;
    public float musicVolume = 0.3f;
    public AudioSource? phoneRingingSource;
    /// <summary>
    /// The mission clip that was set when a music object switched on; PlayGivenMusic puts it back
    /// when the object switches off.
    /// </summary>
    public AudioClip? previousMusicClip;
    public bool pausedduringCutscene;
    public bool narratorPaused;

    private bool subscribed;

    protected override void Awake()
    {
        if (Instance && Instance != this)
        {
            // A later copy removes only its hub; its sources stay in its scene.
            Destroy(this);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        // A duplicate that lost the claim in Awake must not listen, and the flag stops a second
        // subscription, which would run each handler twice per event.
        if (Instance != this || subscribed) return;
        PlayMusicClipObject.onMusicClipObjectEnabledEvent += PlayGivenMusic;
        QuestNarrator.playQuestNarrationEvent += PlayNarrator;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        // The events are static and outlive this component, so the handlers have to come off here
        // or a disabled hub would still react.
        if (!subscribed) return;
        PlayMusicClipObject.onMusicClipObjectEnabledEvent -= PlayGivenMusic;
        QuestNarrator.playQuestNarrationEvent -= PlayNarrator;
        subscribed = false;
    }

    protected override void Start()
    {
        if (bgAmbientCity is not null) bgAmbientCity.Loop = true;
        if (bgMission is not null) bgMission.Loop = true;
    }

    protected override void OnDestroy()
    {
        // Only the owner clears the reference; a duplicate being destroyed must leave the running
        // hub in place.
        if (Instance == this) Instance = null;
    }

    // ---------------------------------------------------------------- music and ambience

    public void MisssionBgSound(AudioClip? clip, bool isRadioSound)
    {
        // Even if the same clip is already playing, it is stopped and started again. The flag only
        // selects the volume, by default 0.8 for radio and 0.3 for background music.
        if (bgMission is null) return;
        bgMission.Stop();
        bgMission.Volume = isRadioSound ? radioVolume : musicVolume;
        bgMission.Clip = clip;
        bgMission.Play();
    }

    public void CityBgSound(AudioClip? clip, bool isRadioSound)
    {
        if (bgAmbientCity is null) return;
        bgAmbientCity.Volume = isRadioSound ? radioVolume : musicVolume;
        bgAmbientCity.Clip = clip;
        bgAmbientCity.Play();
    }

    public void PlayGPBGM() => CityBgSound(citybg, false);

    public void PlayCarMusic(AudioClip? clipToPlay) => MisssionBgSound(clipToPlay, true);

    /// <summary>The music-swap handler: the object's clip at radio volume while it is on, the saved music after.</summary>
    public void PlayGivenMusic(bool enabled, AudioClip? musicClipToPlay)
    {
        if (enabled)
        {
            // Saved before the next call overwrites the source's clip. There is a single slot, so
            // an enable should be matched by its disable before another enable comes.
            previousMusicClip = bgMission?.Clip;
            MisssionBgSound(musicClipToPlay, true);
        }
        else
        {
            // Restores the clip only: it is started anew, at musicVolume rather than at the volume
            // it had before.
            MisssionBgSound(previousMusicClip, false);
        }
    }

    public void PlayQuestCompleteMusic()
    {
        MisssionBgSound(questCompleteAudioClip, false);
        // After 5 seconds PlayGP puts the chase music on the mission source, replacing whatever
        // clip is set there by then.
        Invoke(nameof(PlayGP), 5f);
    }

    private void PlayGP() => MisssionBgSound(chaseChase, false);

    public void PauseBGM(bool pause)
    {
        // Covers just the two music sources, so a narrator clip started right after PauseBGM(true)
        // is still heard.
        foreach (var s in new[] { bgAmbientCity, bgMission })
        {
            if (s is null) continue;
            if (pause) s.Pause();
            else s.UnPause();
        }
    }

    /// <summary>
    /// Reaches further than PauseBGM by the effects source; narrators and the dedicated sources are
    /// left running.
    /// </summary>
    public void PauseAll()
    {
        bgAmbientCity?.Pause();
        bgMission?.Pause();
        effects?.Pause();
    }

    public void ResumeAll()
    {
        bgAmbientCity?.Play();
        bgMission?.Play();
        effects?.Play();
    }

    // ---------------------------------------------------------------- narrators

    public void PlayNarrator(AudioClip? clipToPlay) => PlayOn(questNarratorSource, clipToPlay);

    public void PlayNarrator2(AudioClip? clipToPlay) => PlayOn(questNarratorSource2, clipToPlay);

    /// <summary>
    /// A new clip replaces the one on the same narrator, while the other narrator is untouched, so
    /// the two can speak at once.
    /// </summary>
    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source is null) return;
        if (source.IsPlaying) source.Stop();
        source.Clip = clip;
        source.Play();
    }

    public void StopNarrator()
    {
        if (questNarratorSource is { IsPlaying: true }) questNarratorSource.Stop();
        if (questNarratorSource2 is { IsPlaying: true }) questNarratorSource2.Stop();
    }

    /// <summary>
    /// Muting acts on both narrators, whereas the two pause methods below act on the first one
    /// only.
    /// </summary>
    public void MuteNarrators(bool mute)
    {
        if (questNarratorSource is not null) questNarratorSource.Mute = mute;
        if (questNarratorSource2 is not null) questNarratorSource2.Mute = mute;
    }

    public void PauseNarrator(bool pauseNarrator)
    {
        if (questNarratorSource is null) return;
        if (pauseNarrator)
        {
            // The flag is set only if the narrator was really playing. Pausing during silence
            // leaves it false, so the later resume does not start an old clip.
            if (!questNarratorSource.IsPlaying) return;
            questNarratorSource.Pause();
            narratorPaused = true;
        }
        else if (narratorPaused)
        {
            questNarratorSource.UnPause();
            narratorPaused = false;
        }
    }

    /// <summary>
    /// Has its own flag so that a cutscene resumes only what it paused itself. If PauseNarrator has
    /// already silenced the source, the playing check returns early, and the end of the cutscene
    /// leaves the narrator paused.
    /// </summary>
    public void PauseNarratorDuringCutscene(bool pause)
    {
        if (questNarratorSource is null) return;
        if (pause)
        {
            if (!questNarratorSource.IsPlaying) return;
            questNarratorSource.Pause();
            pausedduringCutscene = true;
        }
        else if (pausedduringCutscene)
        {
            questNarratorSource.Play();
            pausedduringCutscene = false;
        }
    }

    // ---------------------------------------------------------------- effects

    public void EffectsSounds(AudioClip? clip)
    {
        // A one-shot plays over what the effects source is doing and leaves its Clip alone, so
        // clicks and screams can overlap.
        if (clip is not null) effects?.PlayOneShot(clip);
    }

    public void PlaySFX(SFXType sfxToPlay)
    {
        var i = (int)sfxToPlay;
        // Rejects numbers outside the list as well as empty entries. All these effects share one
        // source, so a new one cuts off the one before.
        if (sfxSource is null || i < 0 || i >= sfxList.Count || sfxList[i] is null) return;
        sfxSource.Clip = sfxList[i];
        sfxSource.Play();
    }

    public void PlaySFXAtPoint(Vector3 position, SFXType sfxToPlay, float volume)
    {
        var i = (int)sfxToPlay;
        // An index outside the list becomes a null clip, which the overload below ignores.
        PlaySFXAtPoint(position, i >= 0 && i < sfxList.Count ? sfxList[i] : null, volume);
    }

    /// <summary>Plays the clip from a pooled source at the position and hands the source back after the clip (real time).</summary>
    public void PlaySFXAtPoint(Vector3 position, AudioClip? clip, float volume)
    {
        if (clip is null) return;
        var pooler = YVK.ObjectPoolerHandler.objectPooler;
        var obj = pooler?.GetObject("PointSource");
        if (obj is null) return;
        obj.Transform.Position = position;
        // The pooled object has to be active before Play, since a source on an inactive object
        // does not sound.
        obj.SetActive(true);
        var source = obj.GetComponent<AudioSource>();
        if (source is null) return;
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        // The object is held for the clip's full length, because returning it sooner could cut the
        // sound. The pooler is not null here, as obj came from it.
        HelperFunctionsZK.DelayedCall(() => pooler!.ReturnToPool(obj), clip.Length);
    }

    public void PlayGunSound(AudioClip? clipToPlay)
    {
        if (weaponSource is null) return;
        weaponSource.Clip = clipToPlay;
        weaponSource.Play();
    }

    public void EnemyGunShotSound()
    {
        if (effects is null) return;
        // The clip is assigned only when it differs; Play then starts the shot from the beginning
        // every time.
        if (effects.Clip != enemyGunShot) effects.Clip = enemyGunShot;
        effects.Play();
    }

    public void playMaleDeathSound() => OneShotRandom(maleDeathSounds);

    public void playAlienDeathSound() => OneShotRandom(alienDeathSounds);

    public void playFemaleDeathSound() => OneShotRandom(femaleDeathSounds);

    private void OneShotRandom(List<AudioClip> clips)
    {
        if (clips.Count == 0) return;
        // The upper bound of the range is exclusive: 4 clips give index 0 to 2, and 1 clip gives
        // 0. RandomIndex also returns 0 for a count of 0, hence the empty check above.
        effects?.PlayOneShot(clips[RandomIndex(clips.Count)]);
    }

    /// <summary>The random pick of the hub: every clip but the last (a list of one plays that one).</summary>
    public static int RandomIndex(int count) => GameRandom.Range(0, Math.Max(1, count - 1));

    public void StopObjectiveSound() => effects?.Stop();

    public void PlayWeaponEquipSound() => weaponEquipSource?.Play();

    public void PlayItemBoughtSound() => itemBoughtSource?.Play();

    public void PlayOfficerDown() => officerDownSource?.Play();

    public void PlayCoinCounter(bool playCC)
    {
        if (coinCounterSource is null) return;
        // Acts only on a change of state, so repeated calls with true let the loop run on instead
        // of restarting it.
        if (playCC && !coinCounterSource.IsPlaying) coinCounterSource.Play();
        else if (!playCC && coinCounterSource.IsPlaying) coinCounterSource.Stop();
    }

    // ---------------------------------------------------------------- wanted level and phone

    public void PlayWantedLevelStart() => StartCoroutine(WantedLevelStart());

    private IEnumerator WantedLevelStart()
    {
        // Iterates over a copy, because the coroutine spans many frames and a change to the list
        // meanwhile would make the enumeration throw.
        foreach (var clip in wantedLevelStartClips.ToArray())
        {
            if (wantedLevelSource is not null)
            {
                wantedLevelSource.Clip = clip;
                wantedLevelSource.Play();
            }
            // Waits out the clip and then the gap: with the default gap of 2, a 3 second clip is
            // followed by the next one after 5 seconds. The waits run even without a source.
            yield return new WaitForSeconds(clip.Length);
            yield return new WaitForSeconds(waitAfterEveryClip);
        }
    }

    public void PlayWantedLevelEnd() => PlayRandom(wantedLevelSource, wantedLevelEndClips);

    public void PlayRandom(AudioSource? source, List<AudioClip> clipsArray)
    {
        if (source is null || clipsArray.Count == 0) return;
        // Plays one clip and not the whole sequence, unlike the wanted level start.
        source.Clip = clipsArray[RandomIndex(clipsArray.Count)];
        source.Play();
    }

    public void PlayPhoneRinging(bool isPhoneRinging)
    {
        if (isPhoneRinging)
        {
            // The first ring comes after 1 second and the next ones every 2.5 seconds, so at 1,
            // 3.5 and 6.
            InvokeRepeating(nameof(PlayPhoneRing), 1f, 2.5f);
            return;
        }
        // Cancels the schedule first so that no later ring starts the source again, then cuts off
        // the ring now sounding.
        CancelInvoke(nameof(PlayPhoneRing));
        phoneRingingSource?.Stop();
    }

    private void PlayPhoneRing() => phoneRingingSource?.Play();
}
