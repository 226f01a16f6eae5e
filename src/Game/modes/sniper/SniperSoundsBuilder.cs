/*
 * Each synthesised sound is a private routine that fills a mono sample buffer in place: it mixes
 * or copies in its layers, filters them where needed, and ends with a loop or one-shot finishing
 * step. Clip wraps such a routine in a callback for AudioClip.Create, and Source hangs a clip on a
 * child object with its own loop flag and volume. Build ties these to a SniperSoundManager, which
 * does the playing. A routine's timings must fit the length given to Clip, since the two are set
 * in separate places.
 */
using Zarnik.Engine;
using Zarnik.Game;

/// <summary>
/// Builds the sniper scene's sound holder with its sources and synthesised clips: a heartbeat and a wind for the
/// scope, a crowd's cry for the last kill, a rising sting when a level opens and a low thud for a kill; the music
/// comes from the game's own loops. Samples are made only when a device first needs them.
/// </summary>
public static class SniperSoundsBuilder
{
    public static SniperSoundManager Build()
    {
        var go = new GameObject("SniperSoundManager");
        // Held inactive while the fields are filled: the manager's Awake copies
        // enemyKilledAudioClip into the source it creates, so it must not run until that clip is
        // set.
        go.SetActive(false);
        var sounds = GameSounds.Shared;
        var manager = go.AddComponent<SniperSoundManager>();
        manager.uiEffectSounds = Source(go, "UI Effects", sounds.Get(GameSounds.ButtonClick), false);
        manager.gamePlayAudioSource = Source(go, "Music", sounds.Get(GameSounds.MissionMusic3), true, 0.55f);
        manager.ambientSource = Source(go, "Ambience", Clip("SniperWind", 6f, Wind), true, 0.6f);
        manager.heartBeat = Source(go, "Heart Beat", Clip("SniperHeartBeat", 1.6f, HeartBeat), true);
        manager.crowdScreaming = Source(go, "Crowd Screaming", Clip("SniperCrowd", 2.4f, Crowd), false, 0.7f);
        manager.enemyKilledAudioClip = Clip("SniperEnemyKilled", 0.7f, Thud);
        manager.mmSound = sounds.Get(GameSounds.MenuMusic);
        manager.gamePlaySoundClip = sounds.Get(GameSounds.MissionMusic3);
        manager.zombieModeGpBg = sounds.Get(GameSounds.MissionMusic2);
        manager.levelStartClip = Clip("SniperLevelStart", 1.4f, Sting);
        manager.breathInClip = manager.breathOutClip = sounds.Get(GameSounds.Swish);
        manager.scopeInOutClip = sounds.Get(GameSounds.ButtonClick);
        go.SetActive(true);
        return manager;
    }

    /// <summary>The objective panel's typing: one short click, looped while letters appear.</summary>
    public static AudioClip TypingClip() => Clip("SniperTyping", 0.09f, (b, _) =>
    {
        // The tone lasts 15 ms of the 90 ms clip; the silence after it sets the pace when looped,
        // about 11 clicks a second.
        SoundSynth.Mix(b, SoundSynth.Tone(2200f, 0.015f, Waveform.Square, Envelope.Strike(0.02f, 0.001f), 0.3f), 0f);
        SoundSynth.FinishOneShot(b, 0.5f, 1f);
    });

    private static AudioSource Source(GameObject parent, string name, AudioClip clip, bool loop, float volume = 1f)
    {
        var source = new GameObject(name, parent.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.PlayOnAwake = false;
        return source;
    }

    private static AudioClip Clip(string name, float seconds, Action<float[], SynthRandom> make)
    {
        // Seeding by name gives each clip its own random stream, so renaming a clip can change its
        // noise.
        var random = SynthRandom.For(GameSounds.DefaultSeed, name);
        return AudioClip.Create(name, SoundSynth.Frames(seconds), 1, SoundSynth.SampleRate, b => make(b, random));
    }

    // Two low beats, "lub-dub", then a rest.
    private static void HeartBeat(float[] b, SynthRandom random)
    {
        // Each beat falls from 70 Hz to about 51 Hz over 0.16 s. The second ends at 0.44 s,
        // leaving the rest of the 1.6 s loop as the pause.
        foreach (var (at, gain) in new[] { (0f, 0.9f), (0.28f, 0.65f) })
            SoundSynth.Mix(b, SoundSynth.Sweep(0.16f, Waveform.Sine, t => 70f - t * 120f, t => MathF.Exp(-t * 22f) * gain), at);
        SoundSynth.LowPass(b, 300f);
        SoundSynth.FinishLoop(b, 0.8f, 1f);
    }

    private static void Wind(float[] b, SynthRandom random)
    {
        var noise = SoundSynth.BrownNoise(random, SoundSynth.Seconds(b.Length));
        Array.Copy(noise, b, Math.Min(b.Length, noise.Length));
        // The swell moves between 0.2 and 1 with a period of 6 s, equal to the clip length, so its
        // level matches where the loop joins.
        SoundSynth.Shape(b, t => 0.6f + 0.4f * MathF.Sin(t * MathF.PI / 3f));
        SoundSynth.LowPass(b, 500f, circular: true);
        SoundSynth.FinishLoop(b, 0.5f, 1f);
    }

    private static void Crowd(float[] b, SynthRandom random)
    {
        // Six voices from 420 to 770 Hz enter 0.12 s apart, each wavering at its own rate; the
        // last ends at 2 s, inside the 2.4 s clip.
        for (var k = 0; k < 6; k++)
        {
            var pitch = 420f + k * 70f;
            SoundSynth.Mix(b, SoundSynth.Sweep(1.4f, Waveform.Saw, t => pitch + 90f * MathF.Sin(t * (5f + k)), t => MathF.Min(1f, t * 8f) * MathF.Exp(-t * 1.6f) * 0.2f), k * 0.12f);
        }
        SoundSynth.Mix(b, SoundSynth.Noise(random, 1.8f, new Envelope(0.05f, 1.5f, 0.2f, 0.3f), 0.25f), 0f);
        SoundSynth.BandPass(b, 300f, 2600f);
        SoundSynth.FinishOneShot(b);
    }

    private static void Sting(float[] b, SynthRandom random)
    {
        float[] notes = [57f, 60f, 64f, 69f];
        // Notes last 0.5 s but start 0.12 s apart, so they overlap; the last ends at 0.86 s.
        for (var k = 0; k < notes.Length; k++)
            SoundSynth.Mix(b, SoundSynth.Tone(SoundSynth.Note(notes[k]), 0.5f, Waveform.Triangle, Envelope.Strike(0.8f), 0.5f), k * 0.12f);
        SoundSynth.FinishOneShot(b);
    }

    private static void Thud(float[] b, SynthRandom random)
    {
        // The pitch drops from 120 Hz to 50 Hz; a longer sweep would reach zero at about 0.86 s.
        SoundSynth.Mix(b, SoundSynth.Sweep(0.5f, Waveform.Sine, t => 120f - t * 140f, t => MathF.Exp(-t * 9f)), 0f);
        SoundSynth.Mix(b, SoundSynth.Noise(random, 0.08f, Envelope.Strike(0.12f), 0.4f), 0f);
        SoundSynth.LowPass(b, 900f);
        SoundSynth.FinishOneShot(b);
    }
}
