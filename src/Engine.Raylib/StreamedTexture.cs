/*
 * Streams decoded PNG rows to the graphics card in small strips. Upload creates the texture, hands
 * an instance to the PNG decoder, and the decoder delivers pixels through Row. Row gathers them in
 * a native buffer that it writes to level 0 when full, and with mipmaps on it also builds a
 * half-size image in memory. WriteCoarserLevels must run after the last row, because it makes the
 * remaining levels from that image. Rows must arrive in order, since the strip's place in the
 * texture is counted rather than taken from the row number.
 */
using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Engine.Windowing;

/// <summary>
/// Uploads a PNG image (or a part of it) to a new texture as the decoder hands out its rows, a strip at a time, with its mipmap levels:
/// the processor never holds the whole image, only a strip and the half-size copy the smaller levels are made from.
/// </summary>
internal sealed unsafe class StreamedTexture : IPixelRows, IDisposable
{
    private const int StripRows = 32;

    private readonly uint _Id;
    private readonly int _Width, _Height, _CoarserWidth, _CoarserHeight;
    private readonly byte* _Strip;
    private readonly byte* _Even;
    private readonly byte* _Coarser;
    private readonly long _CoarserBytes;
    /// <summary>
    /// The texture row where the strip begins, and how many rows it holds so far.
    /// </summary>
    private int _StripStart, _StripRows;

    private StreamedTexture(uint id, int width, int height, bool mipmapped)
    {
        _Id = id;
        _Width = width;
        _Height = height;
        _Strip = (byte*)NativeMemory.Alloc((nuint)(StripRows * width * 4));
        _Even = (byte*)NativeMemory.Alloc((nuint)(width * 4));
        if (mipmapped)
        {
            (_CoarserWidth, _CoarserHeight) = (Math.Max(width >> 1, 1), Math.Max(height >> 1, 1));
            // Room for level 1 and the levels below it, packed end to end: an 8x4 texture needs
            // 4x2, 2x1 and 1x1, 44 bytes.
            _CoarserBytes = MipChain.ByteCount(_CoarserWidth, _CoarserHeight);
            _Coarser = (byte*)NativeMemory.Alloc((nuint)_CoarserBytes);
        }
    }

    /// <summary>The texture of <paramref name="area"/> of <paramref name="png"/> halved <paramref name="halvings"/> times, with every mipmap level when <paramref name="mipmapped"/>; none when the decoder cannot read it.</summary>
    public static Texture2D? Upload(byte[] png, int halvings, PixelArea area, bool mipmapped)
    {
        if (PngDecoder.ReadHeader(png) is not { Readable: true })
            return null;
        var (width, height) = PngDecoder.HalvedSize(area.Width, area.Height, halvings);
        int levels = mipmapped ? MipChain.LevelCount(width, height) : 1;
        uint id = GlTextureLevels.Create(width, height, levels);
        // Null pixels only reserve storage; the rows fill it later.
        if (id == 0)
            id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        if (id == 0)
            return null;
        // A 1x1 texture has a single level even when mipmapped, so the level count decides.
        using var upload = new StreamedTexture(id, width, height, levels > 1);
        if (!PngDecoder.Decode(png, halvings, upload, area))
        {
            // Dispose frees only the native buffers, so a failed decode must release the texture
            // here.
            Rlgl.UnloadTexture(id);
            return null;
        }
        upload.WriteCoarserLevels();
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Row(int y, ReadOnlySpan<byte> rgba)
    {
        int stride = _Width * 4;
        rgba.CopyTo(new Span<byte>(_Strip + _StripRows * stride, stride));
        _StripRows++;
        if (_Coarser != null)
        {
            var even = new Span<byte>(_Even, stride);
            // A lone row is paired with itself. Otherwise an even row waits in _Even for the odd
            // one after it: rows 2 and 3 make coarser row 1. With 5 rows, row 4 has no partner and
            // adds nothing.
            if (_Height == 1)
                MipChain.HalveRows(rgba, rgba, CoarserRow(0));
            else if ((y & 1) == 0)
                rgba.CopyTo(even);
            else if ((y >> 1) < _CoarserHeight)
                MipChain.HalveRows(even, rgba, CoarserRow(y >> 1));
        }
        // The last row flushes a partial strip: 70 rows go out as 32, 32 and 6.
        if (_StripRows == StripRows || y == _Height - 1)
        {
            GlTextureLevels.Write(_Id, 0, _StripStart, _Width, _StripRows, _Strip);
            _StripStart += _StripRows;
            _StripRows = 0;
        }
    }

    private Span<byte> CoarserRow(int y) => new(_Coarser + (long)y * _CoarserWidth * 4, _CoarserWidth * 4);

    private void WriteCoarserLevels()
    {
        if (_Coarser == null)
            return;
        MipChain.Build(new Span<byte>(_Coarser, (int)_CoarserBytes), _CoarserWidth, _CoarserHeight);
        long at = 0;
        for (int level = 0; level < MipChain.LevelCount(_CoarserWidth, _CoarserHeight); level++)
        {
            int w = Math.Max(_CoarserWidth >> level, 1), h = Math.Max(_CoarserHeight >> level, 1);
            // The buffer starts at the texture's level 1, hence the shift by one.
            GlTextureLevels.Write(_Id, level + 1, 0, w, h, _Coarser + at);
            at += 4L * w * h;
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(_Strip);
        NativeMemory.Free(_Even);
        if (_Coarser != null)
            NativeMemory.Free(_Coarser);
    }
}
