/*
 * Looks up glyph indices, advances and outline boxes straight from the bytes of a font file. The
 * constructor records where each table starts, then reads the scale and picks a character map,
 * both of which need those offsets. GlyphIndex turns a character into the index that Advance and
 * Ink take. Numbers are big-endian, and a missing table fails at the dictionary lookup.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorvane.Engine.Ui;

/// <summary>Reads the few tables of a TrueType file that laying out text needs. All measures come out in ems.</summary>
internal sealed class TrueTypeFile
{
    private readonly byte[] _bytes;
    private readonly Dictionary<string, int> _tables = [];
    private readonly float _unitsPerEm;
    private readonly int _characterMap;

    public TrueTypeFile(byte[] bytes)
    {
        _bytes = bytes;
        for (var i = 0; i < UInt16At(4); i++)
        {
            // A 12-byte header precedes records of 16 bytes: the tag comes first and the table's
            // offset 8 bytes in. The second record thus starts at 28 and its offset lies at 36.
            var entry = 12 + 16 * i;
            _tables[Encoding.ASCII.GetString(bytes, entry, 4)] = Int32At(entry + 8);
        }

        _unitsPerEm = UInt16At(_tables["head"] + 18);
        _characterMap = FindCharacterMap();
    }

    public float Ascent => EmsAt(_tables["hhea"] + 4);

    /// <summary>
    /// The file stores depths below the baseline as negative; the sign is turned so that Font can
    /// add this to the ascent.
    /// </summary>
    public float Descent => -EmsAt(_tables["hhea"] + 6);

    public float LineGap => EmsAt(_tables["hhea"] + 8);

    /// <summary>0 for a character that the font lacks.</summary>
    public ushort GlyphIndex(char character)
    {
        // Four parallel arrays, one entry for each range of characters: last, first, index shift, and offset into an index list.
        int arrayBytes = UInt16At(_characterMap + 6);
        // Ranges are sorted by their last character, so the first one that ends at or after the
        // character is the only candidate. The extra 2 in later offsets skips the padding behind
        // the first array.
        for (var entry = _characterMap + 14; entry < _characterMap + 14 + arrayBytes; entry += 2)
        {
            if (character > UInt16At(entry)) continue;
            int first = UInt16At(entry + 2 + arrayBytes);
            if (character < first) return 0;

            int shift = UInt16At(entry + 2 + 2 * arrayBytes);
            var listPointer = entry + 2 + 3 * arrayBytes;
            // The cast wraps at 65536, which lets a shift act as negative: character 65 with shift
            // 65500 gives glyph 29.
            if (UInt16At(listPointer) == 0) return (ushort)(character + shift);
            // The offset counts in bytes from the place where it is itself stored.
            var listed = UInt16At(listPointer + UInt16At(listPointer) + 2 * (character - first));
            return listed == 0 ? listed : (ushort)(listed + shift);
        }

        return 0;
    }

    public float Advance(ushort glyph)
    {
        // Glyphs beyond the listed ones share the last advance: with 3 listed, glyph 7 reads
        // record 2.
        var lastListed = UInt16At(_tables["hhea"] + 34) - 1;
        return UInt16At(_tables["hmtx"] + 4 * Math.Min(glyph, lastListed)) / _unitsPerEm;
    }

    /// <summary>The box around the glyph's outline; empty for a blank.</summary>
    public Rect Ink(ushort glyph)
    {
        var outline = OutlineStart(glyph);
        // A glyph ends where the next begins, so equal starts mean no outline and no box to read.
        if (outline == OutlineStart(glyph + 1)) return default;
        return Rect.FromEdges(EmsAt(outline + 2), EmsAt(outline + 4), EmsAt(outline + 6), EmsAt(outline + 8));
    }

    private int OutlineStart(int glyph)
    {
        var hasLongOffsets = UInt16At(_tables["head"] + 50) != 0;
        var offsets = _tables["loca"];
        // Short offsets are stored halved: 150 stands for byte 300 of the outline table.
        return _tables["glyf"] + (hasLongOffsets ? Int32At(offsets + 4 * glyph) : 2 * UInt16At(offsets + 2 * glyph));
    }

    private int FindCharacterMap()
    {
        const int RangesFormat = 4;
        var maps = _tables["cmap"];
        for (var i = 0; i < UInt16At(maps + 2); i++)
        {
            // Map offsets count from the start of this table, not of the file. The first map in
            // the wanted format is taken.
            var map = maps + Int32At(maps + 8 + 8 * i);
            if (UInt16At(map) == RangesFormat) return map;
        }

        throw new InvalidDataException("The font has no Unicode character map.");
    }

    /// <summary>
    /// Measures are signed: 65336 reads as -200, or -0.2 em at 1000 units per em.
    /// </summary>
    private float EmsAt(int offset) => (short)UInt16At(offset) / _unitsPerEm;

    private ushort UInt16At(int offset) => BinaryPrimitives.ReadUInt16BigEndian(_bytes.AsSpan(offset));

    private int Int32At(int offset) => BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(offset));
}
