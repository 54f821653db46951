/*
 * Decodes in stages: TryDecode walks the chunks, gathers header, palette, transparency and
 * compressed data, and validates the header before sizing any pixel buffer. It then inflates the
 * data into filtered rows, and for each row Unfilter restores the bytes and ExpandRow writes them
 * as 8-bit RGBA. Rows must be handled top to bottom, because a filter may refer to the row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SchoolEscape.Engine.UI;

/// <summary>Reads non-interlaced PNG files of every colour type at 1 to 16 bits into RGBA rows, top row first.</summary>
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// On failure rgba is null and error holds a phrase that LoadImage puts into its warning; width
    /// and height may already carry the header's values.
    /// </summary>
    public static bool TryDecode(byte[] data, out int width, out int height, out byte[] rgba, out string error)
    {
        width = height = 0;
        rgba = null;
        error = null;
        if (data == null || data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) { error = "not a PNG file"; return false; }
        int depth = 0, colorType = 0, interlace = 0;
        byte[] palette = null, alphaTable = null;
        // Image data may be split over several IDAT chunks, which are joined in file order into
        // one zlib stream.
        using var idat = new MemoryStream();
        int at = 8;
        bool sawHeader = false, sawEnd = false;
        while (at + 8 <= data.Length && !sawEnd)
        {
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            // A length above int.MaxValue turns negative in the cast and is refused here. The 12
            // bytes are the length, type and checksum fields, and the long sum cannot wrap.
            if (length < 0 || at + 12L + length > data.Length) { error = "a chunk runs past the end of the file"; return false; }
            var type = data.AsSpan(at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) { error = "the header is too short"; return false; }
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                depth = body[8];
                colorType = body[9];
                interlace = body[12];
                sawHeader = true;
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = body.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) alphaTable = body.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) sawEnd = true;
            at += 12 + length;
        }
        if (!sawHeader) { error = "the header is missing"; return false; }
        // Dimensions too large for an int arrive negative. The limit of 67,108,864 pixels, such as
        // 8192x8192, also keeps width * height * 4 within an int for the RGBA buffer.
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) { error = "the size " + width + "x" + height + " is unusable"; return false; }
        if (interlace != 0) { error = "interlaced pictures are not supported"; return false; }
        // Palette pictures store one index per pixel, hence one channel; 0 marks an unknown colour
        // type.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        // Only grey and palette pictures may pack pixels below 8 bits; ExpandRow relies on this
        // when it steps through the other types in whole bytes.
        if (channels == 0 || depth is not (1 or 2 or 4 or 8 or 16) || (depth < 8 && colorType is not (0 or 3)) || (depth == 16 && colorType == 3))
        {
            error = "colour type " + colorType + " at " + depth + " bits is not valid";
            return false;
        }
        if (colorType == 3 && palette == null) { error = "the palette is missing"; return false; }
        // Rows are padded to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2 bytes.
        int bitsPerPixel = channels * depth;
        // In long: a wide 16-bit row overflows an int before the size check above can catch it.
        long rowBytes = ((long)width * bitsPerPixel + 7) / 8;
        // The extra byte per row is the filter number stored in front of it.
        if ((rowBytes + 1) * height > int.MaxValue) { error = "the size " + width + "x" + height + " is unusable"; return false; }
        int stride = (int)rowBytes;
        // Distance back to the matching byte of the pixel on the left: 8 for 16-bit RGBA, and 1
        // when several pixels share a byte.
        int bpp = Math.Max(1, bitsPerPixel / 8);
        var raw = new byte[(stride + 1) * height];
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            int read = 0;
            // A single Read may return fewer bytes than asked for, so it repeats until the buffer
            // is full or the stream ends.
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) break;
                read += n;
            }
            if (read < raw.Length) { error = "the picture data is cut short"; return false; }
        }
        catch (InvalidDataException) { error = "the compressed picture data is corrupt"; return false; }
        var current = new byte[stride];
        // Starts as zeros, which the filters need as the row above the first one. The two buffers
        // then swap roles after each row.
        var previous = new byte[stride];
        rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            if (!Unfilter(filter, current, previous, bpp)) { error = "row " + y + " has an unknown filter"; rgba = null; return false; }
            ExpandRow(current, y, width, depth, colorType, palette, alphaTable, rgba);
            (previous, current) = (current, previous);
        }
        return true;
    }

    /// <summary>
    /// Works in place from left to right, so the bytes to the left are already restored when they
    /// are read. Sums wrap at 256: 200 + 100 gives 44.
    /// </summary>
    private static bool Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        switch (filter)
        {
            case 0: return true;
            case 1: for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp]; return true;
            case 2: for (int i = 0; i < row.Length; i++) row[i] += prev[i]; return true;
            case 3:
                // The average is taken in int, so the carry survives: 200 and 101 give 301 >> 1 =
                // 150.
                for (int i = 0; i < row.Length; i++) row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + prev[i]) >> 1);
                return true;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                    // Picks the neighbour closest to left + above - upper left, with ties going to
                    // left, then above. For 10, 20 and 12 the estimate is 18, the distances are 8,
                    // 2 and 6, and above wins.
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return true;
            default: return false;
        }
    }

    private static void ExpandRow(byte[] row, int y, int width, int depth, int colorType, byte[] palette, byte[] alphaTable, byte[] rgba)
    {
        for (int x = 0; x < width; x++)
        {
            int o = (y * width + x) * 4;
            byte r, g, b, a = 255;
            switch (colorType)
            {
                case 0:
                    int v = Sample(row, x, depth);
                    r = g = b = ScaleToByte(v, depth);
                    // Compares the unscaled sample, since different 16-bit greys can scale to the
                    // same byte.
                    if (alphaTable is { Length: >= 2 } && v == BinaryPrimitives.ReadUInt16BigEndian(alphaTable)) a = 0;
                    break;
                case 3:
                    int index = Sample(row, x, depth);
                    // An index without a full palette entry becomes black instead of reading past
                    // the array.
                    if (index * 3 + 2 < palette.Length) { r = palette[index * 3]; g = palette[index * 3 + 1]; b = palette[index * 3 + 2]; }
                    else r = g = b = 0;
                    // The alpha table may be shorter than the palette; the remaining colours stay
                    // opaque.
                    if (alphaTable != null && index < alphaTable.Length) a = alphaTable[index];
                    break;
                default:
                    int channels = colorType switch { 2 => 3, 4 => 2, _ => 4 };
                    int step = depth / 8;
                    int baseAt = x * channels * step;
                    // Reads the first byte of a sample, which for 16 bits is the high one, so the
                    // low byte is dropped.
                    byte C(int ch) => row[baseAt + ch * step];
                    if (colorType == 4) { r = g = b = C(0); a = C(1); }
                    else { r = C(0); g = C(1); b = C(2); if (colorType == 6) a = C(3); }
                    break;
            }
            rgba[o] = r;
            rgba[o + 1] = g;
            rgba[o + 2] = b;
            rgba[o + 3] = a;
        }
    }

    private static int Sample(byte[] row, int x, int depth)
    {
        if (depth == 8) return row[x];
        if (depth == 16) return BinaryPrimitives.ReadUInt16BigEndian(row.AsSpan(x * 2));
        int perByte = 8 / depth;
        // The leftmost pixel sits in the highest bits. At depth 2, x = 5 is the second pixel of
        // byte 1: the shift is 8 - 2 * 2 = 4 and the mask is 3.
        int shift = 8 - depth * (x % perByte + 1);
        return (row[x / perByte] >> shift) & ((1 << depth) - 1);
    }

    /// <summary>
    /// Small depths are stretched so that their largest value becomes 255: at 2 bits, 2 gives 2 *
    /// 255 / 3 = 170.
    /// </summary>
    private static byte ScaleToByte(int v, int depth) => depth switch
    {
        16 => (byte)(v >> 8),
        8 => (byte)v,
        _ => (byte)(v * 255 / ((1 << depth) - 1)),
    };
}
