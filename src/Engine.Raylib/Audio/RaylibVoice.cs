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
    private readonly Sound _alias;
    private readonly Music _music;
    private readonly bool _isStream;
    private readonly bool _replayWhenDone;
    private bool _paused;

    private RaylibVoice(Sound alias, Music music, bool isStream, bool replayWhenDone)
    {
        _alias = alias;
        _music = music;
        _isStream = isStream;
        _replayWhenDone = replayWhenDone;
    }

    /// <summary>An alias of the clip's sound; <paramref name="loop"/> makes it start again whenever it ends (the fallback
    /// when a stream cannot be opened: a loop with a gap of up to a frame).</summary>
    public static RaylibVoice FromAlias(Sound alias, bool loop) => new(alias, default, false, loop);

    public static RaylibVoice FromStream(Music music) => new(default, music, true, false);

    public void Play(float volume, float pitch, float offset)
    {
        SetVolume(volume);
        SetPitch(pitch);
        if (_isStream)
        {
            Rl.PlayMusicStream(_music);
            if (offset > 0f) Rl.SeekMusicStream(_music, offset);
            Rl.UpdateMusicStream(_music);
        }
        else
        {
            Rl.PlaySound(_alias);
        }
    }

    public void Pause()
    {
        _paused = true;
        if (_isStream) Rl.PauseMusicStream(_music);
        else Rl.PauseSound(_alias);
    }

    public void Resume()
    {
        _paused = false;
        if (_isStream) Rl.ResumeMusicStream(_music);
        else Rl.ResumeSound(_alias);
    }

    public void SetVolume(float volume)
    {
        if (_isStream) Rl.SetMusicVolume(_music, volume);
        else Rl.SetSoundVolume(_alias, volume);
    }

    public void SetPitch(float pitch)
    {
        if (_isStream) Rl.SetMusicPitch(_music, pitch);
        else Rl.SetSoundPitch(_alias, pitch);
    }

    /// <summary>Refills a stream's buffers; restarts an alias that loops by replay.</summary>
    public void Update()
    {
        if (_paused) return;
        if (_isStream) Rl.UpdateMusicStream(_music);
        else if (_replayWhenDone && !Rl.IsSoundPlaying(_alias)) Rl.PlaySound(_alias);
    }

    public void StopAndUnload()
    {
        if (_isStream)
        {
            Rl.StopMusicStream(_music);
            Rl.UnloadMusicStream(_music);
        }
        else
        {
            Rl.StopSound(_alias);
            Rl.UnloadSoundAlias(_alias);
        }
    }
}
