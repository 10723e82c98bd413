/*
 * Turns the bytes of a font file into advances, line metrics and ink centres measured in units of
 * ascender minus descender, so callers multiply them by the font size. Read locates the tables,
 * picks a character map and hands both to the private constructor. The map is kept as a delegate
 * from codepoint to glyph index, where 0 means no glyph, and the lookups all go through it. They
 * read the byte array on demand, so its contents must stay unchanged while the instance lives.
 * Advance also fills a plain dictionary without a lock, so one instance must not be used from
 * several threads at once.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Glyph advances and line metrics read from a TrueType/OpenType font file (the head, hhea, hmtx and cmap tables),
/// scaled the way the rasteriser scales them: by the height from the highest ascent to the lowest descent.
/// </summary>
public sealed class TrueTypeMetrics : IFontMetrics
{
    private readonly byte[] _Data;
    private readonly int _Hmtx;
    private readonly int _HMetricCount;
    private readonly float _Scale;
    private readonly Func<int, int> _GlyphIndex;
    private readonly Dictionary<int, float> _Advances = new();
    /// <summary>
    /// Stays -1 when the font lacks the table, as _Glyf does; InkCenter then falls back to half the
    /// advance.
    /// </summary>
    private readonly int _Loca = -1;
    private readonly int _Glyf = -1;
    private readonly bool _LongOffsets;

    private TrueTypeMetrics(byte[] data, int hmtx, int hMetricCount, float scale, float ascent, float lineHeight, Func<int, int> glyphIndex,
        int loca, int glyf, bool longOffsets)
    {
        _Loca = loca;
        _Glyf = glyf;
        _LongOffsets = longOffsets;
        _Data = data;
        _Hmtx = hmtx;
        _HMetricCount = hMetricCount;
        _Scale = scale;
        Ascent = ascent;
        LineHeight = lineHeight;
        _GlyphIndex = glyphIndex;
    }

    public float Ascent { get; }
    public float LineHeight { get; }

    /// <summary>Reads the metrics of a font file's bytes; a file that is not a usable font is an <see cref="InvalidDataException"/>.</summary>
    public static TrueTypeMetrics Read(byte[] data)
    {
        try
        {
            var tables = ReadTables(data);
            // Required tables go through here and throw when missing; loca and glyf are looked up
            // with a default instead.
            int Table(string tag) => tables.TryGetValue(tag, out var o) ? o : throw new InvalidDataException($"The font has no '{tag}' table.");
            var hhea = Table("hhea");
            var ascender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 4));
            var descender = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 6));
            var lineGap = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(hhea + 8));
            var hMetrics = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(hhea + 34));
            var height = ascender - descender;
            // Zero height would break the division below, and zero metrics would give Advance a
            // record index of -1.
            if (height <= 0 || hMetrics == 0)
                throw new InvalidDataException("The font's line metrics are empty.");
            // The descender is normally negative, so ascender 1900 and descender -500 give a
            // height of 2400, and an advance of 1200 font units becomes 0.5.
            var scale = 1f / height;
            var head = Table("head");
            var longOffsets = BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(head + 50)) == 1;
            var glyphIndex = CharacterMap(data, Table("cmap"));
            // A negative line gap counts as 0, so LineHeight never drops below 1; a gap of 240 on
            // a height of 2400 gives 1.1.
            return new TrueTypeMetrics(data, Table("hmtx"), hMetrics, scale, ascender * scale, (height + Math.Max(lineGap, (short)0)) * scale, glyphIndex,
                tables.GetValueOrDefault("loca", -1), tables.GetValueOrDefault("glyf", -1), longOffsets);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // Offsets from the file are checked only by the span reads, which throw when one
            // points outside the array. The InvalidDataExceptions thrown above bypass the filter
            // and keep their own messages.
            throw new InvalidDataException("The font file is damaged.", e);
        }
    }

    public bool HasGlyph(int codepoint) => _GlyphIndex(codepoint) != 0;

    public float Advance(int codepoint)
    {
        if (_Advances.TryGetValue(codepoint, out var advance))
            return advance;
        var glyph = _GlyphIndex(codepoint);
        // Glyphs past the last full record share its advance: with 3 records, glyph 7 reads record
        // 2. A codepoint without a glyph gets the advance of glyph 0.
        var metric = Math.Min(glyph, _HMetricCount - 1);
        advance = BinaryPrimitives.ReadUInt16BigEndian(_Data.AsSpan(_Hmtx + metric * 4)) * _Scale;
        _Advances[codepoint] = advance;
        return advance;
    }

    /// <summary>The middle of the glyph's outline box (from the glyf table; half the advance for fonts without one).</summary>
    public float InkCenter(int codepoint)
    {
        var glyph = _GlyphIndex(codepoint);
        if (_Loca < 0 || _Glyf < 0 || glyph == 0)
            return Advance(codepoint) / 2f;
        try
        {
            int start, end;
            if (_LongOffsets)
            {
                start = (int)BinaryPrimitives.ReadUInt32BigEndian(_Data.AsSpan(_Loca + glyph * 4));
                end = (int)BinaryPrimitives.ReadUInt32BigEndian(_Data.AsSpan(_Loca + glyph * 4 + 4));
            }
            else
            {
                // Short offsets are stored halved, so a stored 50 means byte 100.
                start = BinaryPrimitives.ReadUInt16BigEndian(_Data.AsSpan(_Loca + glyph * 2)) * 2;
                end = BinaryPrimitives.ReadUInt16BigEndian(_Data.AsSpan(_Loca + glyph * 2 + 2)) * 2;
            }
            // Equal neighbouring offsets mark a glyph without an outline, such as a space.
            if (end <= start)
                return Advance(codepoint) / 2f;
            var at = _Glyf + start;
            // The glyph header starts with the contour count, then xMin, yMin, xMax and yMax, two
            // bytes each. The centre can be negative, as for a mark drawn left of its origin.
            var xMin = BinaryPrimitives.ReadInt16BigEndian(_Data.AsSpan(at + 2));
            var xMax = BinaryPrimitives.ReadInt16BigEndian(_Data.AsSpan(at + 6));
            return (xMin + xMax) / 2f * _Scale;
        }
        catch (ArgumentOutOfRangeException)
        {
            return Advance(codepoint) / 2f;
        }
    }

    private static Dictionary<string, int> ReadTables(byte[] data)
    {
        var offset = 0;
        if (data.Length >= 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f')
            offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12)); // first font of a collection
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset + 4));
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            // A 12-byte header precedes 16-byte records of tag, checksum, offset and length. Table
            // offsets count from the start of the file, even in a collection, so the font's own
            // offset is not added.
            var record = offset + 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
        }
        return tables;
    }

    private static Func<int, int> CharacterMap(byte[] data, int cmap)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(cmap + 2));
        int best = -1, bestRank = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(record + 2));
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 4));
            var format = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(sub));
            // Format 12 wins because it reaches codepoints above 0xFFFF. Unsupported subtables
            // rank -1 and can't beat the initial rank; on a tie the first one stays.
            var rank = (format, platform, encoding) switch
            {
                (12, _, _) => 3,
                (4, 3, 1) => 2,
                (4, 0, _) => 1,
                _ => -1,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = sub;
            }
        }
        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map.");
        return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(best)) == 12 ? Format12(data, best) : Format4(data, best);
    }

    private static Func<int, int> Format4(byte[] data, int sub)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(sub + 6)) / 2;
        var ends = sub + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
        return codepoint =>
        {
            if (codepoint is < 0 or > 0xFFFF)
                return 0;
            for (var i = 0; i < segments; i++)
            {
                // Segments are sorted by end code, so the first one ending at or after the
                // codepoint is the only candidate; if it starts later, the codepoint lies in a
                // gap.
                if (U16(ends + i * 2) < codepoint)
                    continue;
                var start = U16(starts + i * 2);
                if (start > codepoint)
                    return 0;
                var delta = U16(deltas + i * 2);
                var rangeOffset = U16(rangeOffsets + i * 2);
                // The delta wraps at 16 bits: codepoint 65 with delta 65507 gives 65572, which
                // masks to glyph 36.
                if (rangeOffset == 0)
                    return (codepoint + delta) & 0xFFFF;
                // The range offset counts bytes from the position of its own word, hence the
                // address starts there.
                var at = rangeOffsets + i * 2 + rangeOffset + (codepoint - start) * 2;
                var glyph = U16(at);
                // A stored 0 means no glyph and must not have the delta added.
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        };
    }

    private static Func<int, int> Format12(byte[] data, int sub)
    {
        var groups = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(sub + 12));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
        return codepoint =>
        {
            // Binary search, which relies on groups sorted by codepoint; with no groups it returns
            // 0 at once.
            int lo = 0, hi = groups - 1;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                // Each 12-byte group holds first codepoint, last codepoint and first glyph: if
                // 0x1F600 maps to glyph 500, 0x1F602 gives 502.
                var g = sub + 16 + mid * 12;
                if (codepoint < U32(g))
                    hi = mid - 1;
                else if (codepoint > U32(g + 4))
                    lo = mid + 1;
                else
                    return (int)(U32(g + 8) + (uint)(codepoint - U32(g)));
            }
            return 0;
        };
    }
}
