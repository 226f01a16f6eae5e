/*
 * Tells a drawn picture from a blank one by decoding the PNG itself and looking for a second
 * colour. Inspect walks the chunks and gathers the IDAT bodies into one stream, then inflates that
 * row by row, undoing the row filters with Unfilter and Paeth before it compares pixels with the
 * first one. An image it refuses comes back as a Verdict with HasPicture false and the reason in
 * Message.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zarnik;

/// <summary>Reads an 8-bit PNG and tells whether it holds more than one colour (the CI's screenshot check).</summary>
internal static class PngCheck
{
    public readonly record struct Verdict(bool HasPicture, string Message);

    public static Verdict Inspect(string path)
    {
        if (!File.Exists(path)) return new Verdict(false, "no such file");
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            return new Verdict(false, e.Message);
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        // 33 bytes are the signature plus one whole IHDR chunk: 4 length, 4 type, 13 body and 4
        // CRC.
        if (data.Length < 33 || !data.AsSpan(0, 8).SequenceEqual(signature)) return new Verdict(false, "not a PNG file");
        int width = 0, height = 0, depth = 0, colorType = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= data.Length)
        {
            var len = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            if (pos + 12 + len > data.Length) return new Verdict(false, "truncated PNG");
            var body = data.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                depth = body[8];
                colorType = body[9];
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            pos += 12 + len;
        }
        // Bytes per pixel at depth 8; palette images (type 3) and unknown types give 0 and are
        // refused below.
        var channels = colorType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
        if (depth != 8 || channels == 0 || width <= 0 || height <= 0) return new Verdict(false, $"unsupported PNG (depth {depth}, colour type {colorType})");
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // The filters take the row above the first one as zeros, which a new array already holds.
        var prev = new byte[stride];
        var row = new byte[stride];
        byte[]? first = null;
        var distinct = false;
        for (var y = 0; y < height; y++)
        {
            var filter = z.ReadByte();
            if (filter < 0 || z.ReadAtLeast(row, stride, throwOnEndOfStream: false) < stride) return new Verdict(false, "truncated image data");
            Unfilter(filter, row, prev, channels);
            // The range copies the pixel, which must outlive row: the two row arrays swap and are
            // overwritten.
            first ??= row[..channels];
            // After a second colour the comparing stops but the decoding goes on, so image data
            // cut short further down is still reported.
            for (var x = 0; x < stride && !distinct; x += channels)
                if (!row.AsSpan(x, channels).SequenceEqual(first)) distinct = true;
            (prev, row) = (row, prev);
        }
        return distinct
            ? new Verdict(true, $"{width}x{height}, more than one colour")
            : new Verdict(false, $"{width}x{height}, one flat colour");
    }

    /// <summary>
    /// Works in place from left to right, so row[i - bpp] is already decoded when byte i needs it;
    /// the casts keep sums modulo 256.
    /// </summary>
    private static void Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = prev[i];
            int c = i >= bpp ? prev[i - bpp] : 0;
            row[i] = filter switch
            {
                1 => (byte)(row[i] + a),
                2 => (byte)(row[i] + b),
                3 => (byte)(row[i] + ((a + b) >> 1)),
                4 => (byte)(row[i] + Paeth(a, b, c)),
                _ => row[i],
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. For a=10, b=20, c=12, p
    /// is 18 and the distances are 8, 2 and 6, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
