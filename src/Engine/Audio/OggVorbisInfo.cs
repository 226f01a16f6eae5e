using System.Buffers.Binary;

namespace Zarnik.Engine;

/// <summary>
/// What an Ogg Vorbis file holds, read from its pages without decoding a sample: the channels and rate from the
/// identification header on the first page, the length from the granule position of the last page (the sample
/// frame count of a stream that starts at zero). Headless runs time clips by this; the sound device decodes them.
/// </summary>
public readonly record struct OggVorbisInfo(int Channels, int Frequency, long Frames)
{
    private const int PageHeader = 27;

    /// <summary>Reads the info of a whole Ogg Vorbis file in <paramref name="file"/>.</summary>
    /// <exception cref="InvalidDataException">Not an Ogg Vorbis stream, or cut short.</exception>
    public static OggVorbisInfo Read(ReadOnlySpan<byte> file)
    {
        var first = PageAt(file, 0) ?? throw new InvalidDataException("Not an Ogg stream: no page at the start.");
        var body = file.Slice(first.BodyStart, first.BodyLength);
        // Identification header: type 1, "vorbis", version (4), channels (1), rate (4).
        if (body.Length < 16 || body[0] != 1 || !body.Slice(1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("The first Ogg page holds no Vorbis identification header.");
        int channels = body[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(body.Slice(12, 4));
        if (channels < 1 || rate <= 0) throw new InvalidDataException($"Vorbis header with {channels} channels at {rate} Hz.");

        long granule = -1;
        var offset = 0;
        while (PageAt(file, offset) is { } page)
        {
            if (page.Granule >= 0) granule = page.Granule;
            offset = page.BodyStart + page.BodyLength;
        }
        if (offset != file.Length) throw new InvalidDataException($"The Ogg stream breaks off at byte {offset} of {file.Length}.");
        if (granule < 0) throw new InvalidDataException("The Ogg stream has no page with a sample position.");
        return new OggVorbisInfo(channels, rate, granule);
    }

    /// <summary>Length in seconds.</summary>
    public double Seconds => Frames / (double)Frequency;

    private static Page? PageAt(ReadOnlySpan<byte> file, int offset)
    {
        if (offset < 0 || file.Length - offset < PageHeader || !file.Slice(offset, 4).SequenceEqual("OggS"u8)) return null;
        var granule = BinaryPrimitives.ReadInt64LittleEndian(file.Slice(offset + 6, 8));
        int segments = file[offset + 26];
        if (file.Length - offset < PageHeader + segments) return null;
        var length = 0;
        foreach (var lace in file.Slice(offset + PageHeader, segments)) length += lace;
        var bodyStart = offset + PageHeader + segments;
        if (file.Length - bodyStart < length) return null;
        return new Page(granule, bodyStart, length);
    }

    private readonly record struct Page(long Granule, int BodyStart, int BodyLength);
}
