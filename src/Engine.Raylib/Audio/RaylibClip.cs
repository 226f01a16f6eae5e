using System.Runtime.InteropServices;

namespace Zarnik.Engine.Raylib;

using Rl = Raylib_cs.Raylib;
using Sound = Raylib_cs.Sound;

/// <summary>
/// A clip on the device: one sound that aliases share for overlapping plays, and, made on first need, a native copy
/// of its WAV bytes that music streams decode from (raylib reads a streamed WAV in place, so the bytes must stay put
/// for as long as any stream of the clip lives).
/// </summary>
internal sealed unsafe class RaylibClip : IDisposable
{
    private byte* _streamBytes;
    private int _streamLength;

    public RaylibClip(AudioClip clip, Sound sound)
    {
        Clip = clip;
        Sound = sound;
    }

    public AudioClip Clip { get; }

    public Sound Sound { get; }

    public bool IsValid => Rl.IsSoundValid(Sound);

    /// <summary>The clip's file (its own compressed one, else WAV) in native memory, made once.</summary>
    public (nint Bytes, int Length) StreamData()
    {
        if (_streamBytes is null)
        {
            var wav = Clip.Encoded ?? WavEncoder.Encode(Clip);
            _streamBytes = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(_streamBytes, wav.Length));
            _streamLength = wav.Length;
        }
        return ((nint)_streamBytes, _streamLength);
    }

    /// <summary>Frees the sound and the stream bytes; every alias and stream of the clip must be gone.</summary>
    public void Dispose()
    {
        if (IsValid) Rl.UnloadSound(Sound);
        if (_streamBytes is not null) NativeMemory.Free(_streamBytes);
        _streamBytes = null;
    }
}
