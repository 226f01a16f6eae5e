using System.Buffers.Binary;

namespace Zarnik.Engine;

/// <summary>Writes clips as 16-bit PCM RIFF WAV, the form every audio library decodes.</summary>
public static class WavEncoder
{
    public const int HeaderBytes = 44;

    /// <summary>The whole clip as WAV bytes.</summary>
    public static byte[] Encode(AudioClip clip) => Encode(clip, 0, clip.Samples);

    /// <summary><paramref name="frameCount"/> frames of the clip from <paramref name="firstFrame"/>, as WAV bytes.</summary>
    public static byte[] Encode(AudioClip clip, int firstFrame, int frameCount)
    {
        ArgumentNullException.ThrowIfNull(clip);
        firstFrame = Math.Clamp(firstFrame, 0, clip.Samples);
        frameCount = Math.Clamp(frameCount, 0, clip.Samples - firstFrame);
        return Encode(clip.Data.Slice(firstFrame * clip.Channels, frameCount * clip.Channels), clip.Channels, clip.Frequency);
    }

    public static byte[] Encode(ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        var bytes = new byte[HeaderBytes + interleaved.Length * 2];
        Write(bytes, interleaved, channels, frequency);
        return bytes;
    }

    /// <summary>Fills <paramref name="destination"/> (at least 44 + 2 bytes per sample) with the WAV file.</summary>
    public static void Write(Span<byte> destination, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        var dataBytes = interleaved.Length * 2;
        var d = destination;
        "RIFF"u8.CopyTo(d);
        BinaryPrimitives.WriteInt32LittleEndian(d[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(d[8..]);
        "fmt "u8.CopyTo(d[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(d[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(d[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(d[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(d[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(d[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(d[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(d[34..], 16);
        "data"u8.CopyTo(d[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(d[40..], dataBytes);
        var body = d[HeaderBytes..];
        for (var i = 0; i < interleaved.Length; i++)
        {
            var s = interleaved[i];
            var v = float.IsFinite(s) ? (int)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f) : 0;
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], (short)v);
        }
    }

    /// <summary>Saves the clip to a file (developer listening; the game never writes sound files).</summary>
    public static void WriteFile(string path, AudioClip clip) => File.WriteAllBytes(path, Encode(clip));
}
