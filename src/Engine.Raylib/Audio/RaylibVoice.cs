namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Music = Raylib_cs.Music;
using Sound = Raylib_cs.Sound;

/// <summary>
/// One voice on the device: a sound alias (a one-off from the start of its clip, overlapping freely with other
/// aliases of the same clip) or a music stream (a gapless loop, or a start part way in).
/// </summary>
internal sealed class RaylibVoice
{
    private readonly Sound alias;
    private readonly Music music;
    private readonly bool isStream;
    private readonly bool replayWhenDone;
    private bool paused;

    private RaylibVoice(Sound alias, Music music, bool isStream, bool replayWhenDone)
    {
        this.alias = alias;
        this.music = music;
        this.isStream = isStream;
        this.replayWhenDone = replayWhenDone;
    }

    /// <summary>An alias of the clip's sound; <paramref name="loop"/> makes it start again whenever it ends (the fallback
    /// when a stream cannot be opened: a loop with a gap of up to a frame).</summary>
    public static RaylibVoice FromAlias(Sound alias, bool loop) => new(alias, default, false, loop);

    public static RaylibVoice FromStream(Music music) => new(default, music, true, false);

    public void Play(float volume, float pitch, float offset)
    {
        SetVolume(volume);
        SetPitch(pitch);
        if (isStream)
        {
            Rl.PlayMusicStream(music);
            if (offset > 0f) Rl.SeekMusicStream(music, offset);
            Rl.UpdateMusicStream(music);
        }
        else
        {
            Rl.PlaySound(alias);
        }
    }

    public void Pause()
    {
        paused = true;
        if (isStream) Rl.PauseMusicStream(music);
        else Rl.PauseSound(alias);
    }

    public void Resume()
    {
        paused = false;
        if (isStream) Rl.ResumeMusicStream(music);
        else Rl.ResumeSound(alias);
    }

    public void SetVolume(float volume)
    {
        if (isStream) Rl.SetMusicVolume(music, volume);
        else Rl.SetSoundVolume(alias, volume);
    }

    public void SetPitch(float pitch)
    {
        if (isStream) Rl.SetMusicPitch(music, pitch);
        else Rl.SetSoundPitch(alias, pitch);
    }

    /// <summary>Refills a stream's buffers; restarts an alias that loops by replay.</summary>
    public void Update()
    {
        if (paused) return;
        if (isStream) Rl.UpdateMusicStream(music);
        else if (replayWhenDone && !Rl.IsSoundPlaying(alias)) Rl.PlaySound(alias);
    }

    public void StopAndUnload()
    {
        if (isStream)
        {
            Rl.StopMusicStream(music);
            Rl.UnloadMusicStream(music);
        }
        else
        {
            Rl.StopSound(alias);
            Rl.UnloadSoundAlias(alias);
        }
    }
}
