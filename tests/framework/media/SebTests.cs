/*
 * Checks how Seb reads sprite-animation files and answers for single frames: interpolation between
 * keys, mirroring, caching, bounding boxes and frame counting. The files are made in memory by
 * SebWriter, mostly through Read, which takes one array of key frames per layer. GetSprite returns
 * an int array indexed by the SP_ constants, or null where a layer shows nothing. These tests open
 * no engine session.
 */
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Framework.Media;

public class SebTests
{
    static Seb Read(int version, int frames, params Sprite[][] layers)
    {
        var writer = new SebWriter(version, frames);
        foreach (Sprite[] layer in layers) writer.Layer(layer);
        return new Seb(writer.Build());
    }

    [Theory]
    [InlineData(5, 5, 10)]
    [InlineData(3, 3, 10)]
    [InlineData(10, 10, 20)]
    public void KeyFramesMoveOnlyThePosition(int frame, int x, int w)
    {
        // Frame 5 lies halfway between x 0 and x 10, so x is 5, but the width stays the 10 of the
        // key before it until frame 10 is reached.
        Seb seb = Read(1, 12, [new Sprite(0, 0, 0, 0, 10, 4), new Sprite(10, 0, 10, 0, 20, 4)]);
        int[] sp = seb.GetSprite(frame, 0)!;
        Assert.Equal((x, w), (sp[Seb.SP_TRANS_X], sp[Seb.SP_W]));
        // The file has 12 frames, but the layer ends with its last key at 10.
        Assert.Null(seb.GetSprite(11, 0));
    }

    [Fact]
    public void InterpolationTruncatesTowardZeroInFixedPoint()
    {
        Seb seb = Read(1, 4, [new Sprite(0, 0, 0, 0, 1, 1), new Sprite(3, 0, -10, 0, 1, 1)]);
        // A third of the way to -10 is -3.33; rounding down would give -4.
        Assert.Equal(-3, seb.GetSprite(1, 0)![Seb.SP_TRANS_X]);
    }

    [Fact]
    public void BisectionFindsTheKeysOfLongLayers()
    {
        // Keys sit on the even frames 0 to 20 with x at twice the frame, so odd frames test
        // interpolation and even ones an exact hit.
        Sprite[] keys = [.. Enumerable.Range(0, 11).Select(i => new Sprite(i * 2, 0, i * 4, -i, 2, 2))];
        Seb seb = Read(1, 21, keys);
        for (int f = 0; f <= 20; f++)
        {
            int[] sp = seb.GetSprite(f, 0)!;
            Assert.Equal(f * 2, sp[Seb.SP_TRANS_X]);
            // The frame asked for is reported, not that of the key it came from: frame 3 says 3
            // although its key is at 2.
            Assert.Equal(f, sp[Seb.SP_FRAME_NO]);
        }
    }

    [Fact]
    public void VersionZeroAndOneReadAlike()
    {
        Sprite plain = new(0, 2, 5, -6, 7, 8, U: 9, V: 10, MirrorU: true);
        // A version 0 box stores no alpha, only a blend code, so the 0x80 expected below has to
        // come from the reader; a different alpha here would fail for version 0.
        Sprite box = new(0, Seb.TEXID_FRECT, 1, 2, 3, 4, Blend: 2, Argb: 0x80123456);
        foreach (int version in new[] { 0, 1 })
        {
            Seb seb = Read(version, 1, [plain], [box]);
            Assert.Equal(2, seb.GetLayersNum());
            int[] sp = seb.GetSprite(0, 0)!;
            // In order: frame, texture, U, V, width, height, x, y, the two mirror flags and the
            // blend.
            Assert.Equal(new[] { 0, 2, 9, 10, 7, 8, 5, -6, 1, 0, 0 }, sp[..11]);
            int[] fill = seb.GetSprite(0, 1)!;
            Assert.Equal((2, unchecked((int)0x80123456)), (fill[Seb.SP_BLEND], fill[Seb.SP_COLOR]));
        }
    }

    [Fact]
    public void AlphaBlendAtFullAlphaIsNoBlend()
    {
        Seb seb = Read(1, 1, [new Sprite(0, 0, 0, 0, 4, 4, Blend: 1, Argb: 0xFF102030)], [new Sprite(0, 0, 0, 0, 4, 4, Blend: 1, Argb: 0x80102030)]);
        Assert.Equal(0, seb.GetSprite(0, 0)![Seb.SP_BLEND]);
        Assert.Equal(1, seb.GetSprite(0, 1)![Seb.SP_BLEND]);
    }

    [Fact]
    public void MirroringFlipsPositionsAndSharedCopiesMirrorOnTheirOwn()
    {
        Seb seb = Read(1, 1, [new Sprite(0, 0, 3, 1, 5, 4)], [new Sprite(0, Seb.TEXID_HIDELINE, 3, 0, 5, 6, U: 4, V: 2)]);
        var copy = new Seb(seb);
        copy.Reverse(true, false);
        int[] sp = copy.GetSprite(0, 0)!;
        // The sprite covers 3 to 7, so its mirrored left edge is -(3 + 5 - 1) = -7.
        Assert.Equal((-7, 1), (sp[Seb.SP_TRANS_X], sp[Seb.SP_REVERS_U]));
        int[] line = copy.GetSprite(0, 1)!;
        // For a line, x, U and width are each negated on their own, with no width taken off as for
        // a sprite.
        Assert.Equal((-3, -4, -5), (line[Seb.SP_TRANS_X], line[Seb.SP_U], line[Seb.SP_W]));
        Assert.Equal(3, seb.GetSprite(0, 0)![Seb.SP_TRANS_X]);
        Assert.Same(seb.spriteBuffer_, copy.spriteBuffer_);
    }

    [Fact]
    public void CacheKeepsTheMostRecentlyUsedFrames()
    {
        Seb seb = Read(1, 4, [.. Enumerable.Range(0, 4).Select(i => new Sprite(i, 0, i, 0, 1, 1))]);
        seb.SetCacheSize(2);
        int[] first = seb.GetSprite(1, 0)!;
        int[] second = seb.GetSprite(2, 0)!;
        // Asking for frame 1 again makes frame 2 the one unused for longest, so frame 3 pushes out
        // frame 2.
        Assert.Same(first, seb.GetSprite(1, 0));
        int[] fourth = seb.GetSprite(3, 0)!;
        // The evicted array is filled anew, so second now holds frame 3; a caller must not keep an
        // array from GetSprite across later calls when a cache is set.
        Assert.Same(second, fourth);
        Assert.Equal(3, fourth[Seb.SP_TRANS_X]);
        Assert.Equal(1, seb.GetSprite(1, 0)![Seb.SP_TRANS_X]);
    }

    [Fact]
    public void BoxesSkipMarkersAndFollowTheMirror()
    {
        Seb seb = Read(1, 3,
            [new Sprite(0, 0, -4, -2, 10, 6), new Sprite(1, 0, 2, 3, 4, 4)],
            [new Sprite(2, Seb.TEXID_HIDERECT, 50, 50, 5, 5)]);
        Assert.Equal(new short[] { -4, -2, 10, 6 }, seb.GetBoundingRect(0));
        // Here the first layer has already ended and the other holds a marker, so nothing counts
        // and the box is all zero.
        Assert.Equal(new short[] { 0, 0, 0, 0 }, seb.GetBoundingRect(2));
        // The boxes span -4 to 6 by -2 to 4 and 2 to 6 by 3 to 7; together they reach from -2 down
        // to 7, hence height 9.
        Assert.Equal(new[] { -4, -2, 10, 9 }, seb.GetBoundingRect());
        seb.Reverse(true, true);
        // Boxes mirror by their outer edge: -(-4 + 10) = -6 and -(-2 + 6) = -4.
        Assert.Equal(new short[] { -6, -4, 10, 6 }, seb.GetBoundingRect(0));
    }

    [Fact]
    public void FramesWrapAtTheFrameCount()
    {
        Seb seb = Read(1, 4, [new Sprite(0, 0, 0, 0, 1, 1)]);
        for (int i = 0; i < 3; i++) seb.Frame();
        Assert.Equal(3, seb.GetCurFrame());
        seb.Frame();
        Assert.Equal(0, seb.GetCurFrame());
    }

    // The packed form once indexed escape entries with one byte; a file may hold any number of them.
    [Fact]
    public void ManyEscapedSpritesAndBoxesKeepTheirOwnValues()
    {
        Sprite[] keys = [.. Enumerable.Range(0, 300).Select(i => new Sprite(i, 0, 200 + i, i, 3, 3, Blend: 2, Argb: 0x40000000u | (uint)i))];
        Seb seb = Read(1, 300, keys);
        // 255 and 256 stand on either side of the most that one byte can count.
        foreach (int f in new[] { 0, 130, 255, 256, 299 })
        {
            int[] sp = seb.GetSprite(f, 0)!;
            Assert.Equal((200 + f, 0x40000000 | f), (sp[Seb.SP_TRANS_X], sp[Seb.SP_COLOR]));
            Assert.Equal(new short[] { (short)(200 + f), (short)f, 3, 3 }, seb.GetBoundingRect(f));
        }
    }

    [Fact]
    public void UnknownVersionsAndShortFilesAreRefused()
    {
        byte[] good = new SebWriter(1, 2).Layer(new Sprite(0, 0, 0, 0, 1, 1)).Build();
        byte[] version2 = [.. good];
        // The first byte holds the version negated, so -2 claims version 2.
        version2[0] = unchecked((byte)(sbyte)-2);
        var refused = Assert.Throws<InvalidDataException>(() => new Seb(version2));
        Assert.Contains("version 2", refused.Message, StringComparison.Ordinal);
        // The last three bytes are the key's height and mirror flags, so the only key is cut
        // short.
        Assert.ThrowsAny<Exception>(() => new Seb(good[..^3]));
    }
}
