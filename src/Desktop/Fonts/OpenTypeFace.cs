using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;

namespace SchoolEscape.Desktop.Fonts;

/// <summary>
/// One face of a TrueType or OpenType file, as a standalone font file, with the few tables the atlas needs:
/// character coverage (cmap), and the vertical metrics and em size that Raylib's rasteriser scales by.
/// The file is mapped, not read: only the pages the rasteriser touches come into memory. A face of a collection
/// becomes a standalone file in place: its table directory is copied over the collection's header in a private
/// copy of that one page, and its tables' offsets, counted from the start of the file, hold as they are.
/// </summary>
internal sealed unsafe class OpenTypeFace : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _data;
    /// <summary>
    /// Position of the chosen subtable from the start of Data, not from the cmap table; -1 until
    /// ChooseCmap has succeeded.
    /// </summary>
    private int _cmapOffset = -1;
    private int _cmapFormat;

    private OpenTypeFace(MemoryMappedFile file, MemoryMappedViewAccessor view, byte* data, int length, string source)
    {
        _file = file;
        _view = view;
        _data = data;
        Length = length;
        Source = source;
    }

    /// <summary>A standalone font file Raylib can load, <see cref="Length"/> bytes long.</summary>
    public byte* Data => _data;

    public int Length { get; }

    /// <summary>Where the face came from, for messages.</summary>
    public string Source { get; }

    public int UnitsPerEm { get; private set; }
    public int Ascender { get; private set; }
    public int Descender { get; private set; }
    public int LineGap { get; private set; }

    /// <summary>The rasteriser's pixel height for an em of one pixel.</summary>
    public float PixelHeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    private ReadOnlySpan<byte> Bytes => new(_data, Length);

    /// <summary>Maps face <paramref name="index"/> of a font file or collection; throws InvalidDataException on a malformed file.</summary>
    public static OpenTypeFace Open(string path, int index)
    {
        long size = new FileInfo(path).Length;
        if (size < 12 || size > int.MaxValue) throw new InvalidDataException("The font file is " + size + " bytes long.");
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
        MemoryMappedViewAccessor view = null;
        try
        {
            view = file.CreateViewAccessor(0, size, MemoryMappedFileAccess.CopyOnWrite);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            data += view.PointerOffset;
            var face = new OpenTypeFace(file, view, data, (int)size, path + ":" + index);
            if (face.IsCollection()) face.StandOut(index);
            face.ReadTables();
            return face;
        }
        catch
        {
            if (view != null)
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
                view.Dispose();
            }
            file.Dispose();
            throw;
        }
    }

    /// <summary>Whether the face maps the codepoint to a real glyph.</summary>
    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) > 0;

    public void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }

    private bool IsCollection() => _data[0] == 't' && _data[1] == 't' && _data[2] == 'c' && _data[3] == 'f';

    /// <summary>Puts the face's table directory at the start of the (privately copied) first page, checking its tables lie in the file.</summary>
    private void StandOut(int index)
    {
        var d = Bytes;
        int faces = (int)U32(d, 8);
        Checked(d, 12, 4L * faces);
        if (index < 0 || index >= faces) throw new InvalidDataException("The collection has " + faces + " faces, not face " + index + ".");
        int dir = Checked(d, (int)U32(d, 12 + 4 * index), 12);
        int tables = U16(d, dir + 4);
        int headerSize = 12 + 16 * tables;
        Checked(d, dir, headerSize);
        for (int i = 0; i < tables; i++) Checked(d, (int)U32(d, dir + 12 + 16 * i + 8), U32(d, dir + 12 + 16 * i + 12));
        var directory = d.Slice(dir, headerSize).ToArray();
        directory.CopyTo(new Span<byte>(_data, headerSize));
    }

    private void ReadTables()
    {
        var d = Bytes;
        Checked(d, 0, 12);
        int tables = U16(d, 4);
        Checked(d, 12, 16 * tables);
        int head = -1, hhea = -1, cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            uint tag = U32(d, record);
            int offset = (int)U32(d, record + 8);
            if (tag == Tag("head")) head = offset;
            else if (tag == Tag("hhea")) hhea = offset;
            else if (tag == Tag("cmap")) cmap = offset;
        }
        if (head < 0 || hhea < 0 || cmap < 0) throw new InvalidDataException("The font lacks a head, hhea or cmap table.");
        Checked(d, head, 54);
        Checked(d, hhea, 36);
        UnitsPerEm = U16(d, head + 18);
        Ascender = (short)U16(d, hhea + 4);
        Descender = (short)U16(d, hhea + 6);
        LineGap = (short)U16(d, hhea + 8);
        if (UnitsPerEm <= 0 || Ascender - Descender <= 0) throw new InvalidDataException("The font's metrics are unusable.");
        ChooseCmap(cmap);
    }

    /// <summary>Prefers the full-Unicode subtable (format 12), then the basic-plane one (format 4).</summary>
    private void ChooseCmap(int cmap)
    {
        var d = Bytes;
        Checked(d, cmap, 4);
        int count = U16(d, cmap + 2);
        Checked(d, cmap + 4, 8 * count);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(d, cmap + 4 + 8 * i);
            int encoding = U16(d, cmap + 4 + 8 * i + 2);
            long offset = cmap + (long)U32(d, cmap + 4 + 8 * i + 4);
            // The subtable's header must fit too, so glyph lookups later never read past the file.
            if (offset + 16 > d.Length) continue;
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(d, (int)offset);
            if (format == 12 && bestFormat != 12) { best = (int)offset; bestFormat = 12; }
            else if (format == 4 && bestFormat == 0) { best = (int)offset; bestFormat = 4; }
        }
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
        _cmapOffset = best;
        _cmapFormat = bestFormat;
    }

    private int GlyphIndex(int cp)
    {
        if (_cmapOffset < 0 || cp < 0) return 0;
        return _cmapFormat == 12 ? Format12(cp) : Format4(cp);
    }

    private int Format12(int cp)
    {
        var d = Bytes;
        int groups = (int)U32(d, _cmapOffset + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            long at = _cmapOffset + 16 + 12L * mid;
            if (at + 12 > d.Length) return 0;
            int g = (int)at;
            uint start = U32(d, g), end = U32(d, g + 4);
            if (cp < start) hi = mid - 1;
            else if (cp > end) lo = mid + 1;
            else return (int)(U32(d, g + 8) + (uint)cp - start);
        }
        return 0;
    }

    private int Format4(int cp)
    {
        if (cp > 0xFFFF) return 0;
        var d = Bytes;
        int t = _cmapOffset;
        int segments = U16(d, t + 6) / 2;
        int ends = t + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        if (ranges + 2 * segments > d.Length) return 0;
        for (int lo = 0, hi = segments - 1; lo <= hi;)
        {
            int mid = (lo + hi) >> 1;
            int end = U16(d, ends + 2 * mid), start = U16(d, starts + 2 * mid);
            if (cp > end) { lo = mid + 1; continue; }
            if (cp < start) { hi = mid - 1; continue; }
            int delta = (short)U16(d, deltas + 2 * mid);
            int rangeOffset = U16(d, ranges + 2 * mid);
            if (rangeOffset == 0) return (cp + delta) & 0xFFFF;
            int at = ranges + 2 * mid + rangeOffset + 2 * (cp - start);
            if (at + 2 > d.Length) return 0;
            int glyph = U16(d, at);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));

    private static int Checked(ReadOnlySpan<byte> d, int offset, long length)
    {
        if (offset < 0 || length < 0 || (long)offset + length > d.Length) throw new InvalidDataException("The font file is cut short or its offsets are wrong.");
        return offset;
    }
}
