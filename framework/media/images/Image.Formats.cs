/*
 * Answers questions about image files from their raw bytes, and holds the block map that describes
 * a picture as pieces of other textures. The static methods recognise the format by its signature
 * and then read size, alpha type or GIF palette at the offsets of that format. LoadOptimize takes
 * its tables from BlockMapReader, and the GetOptimize methods turn a cell into an access code and
 * the code into a piece. Several results come back in shared static arrays, so they hold only
 * until the next call of the same kind.
 */
namespace orvel.lumo.ui;

// Reading image files without decoding them: format, size, GIF palettes and block maps (".opt").
public partial class Image
{
    /// <summary>
    /// The order of the seven values in a piece, both in the file and in the tables; OPT_END is the
    /// step from one piece to the next.
    /// </summary>
    public const int OPT_REF = 0;
    public const int OPT_X = 1;
    public const int OPT_Y = 2;
    public const int OPT_SRCX = 3;
    public const int OPT_SRCY = 4;
    public const int OPT_SRCW = 5;
    public const int OPT_SRCH = 6;
    public const int OPT_END = 7;

    public const int OPTSEB_U = 0;
    public const int OPTSEB_V = 1;
    public const int OPTSEB_W = 2;
    public const int OPTSEB_H = 3;
    public const int OPTSEB_END = 4;

    public Image?[]? images_;
    public short optimizeBlockWidth_;
    public short optimizeBlockHeight_;
    public int optimizeWidthNum_;
    public int optimizeHeightNum_;
    public int optimizePass_;
    public sbyte[]? optimize_;
    public short[]? optimizeEx_;
    /// <summary>
    /// A loaded map fills one of the two access arrays and leaves the other null: bytes while the
    /// piece indexes fit in seven bits, shorts beyond that.
    /// </summary>
    public short[]? optimizeAccessL_;
    public sbyte[]? optimizeAccess_;
    public sbyte[]? optimizeSeb_;
    public short[]? optimizeSebEx_;

    /// <summary>
    /// Shared by all images and overwritten by each lookup, so copy the values before asking again
    /// or from another thread.
    /// </summary>
    public static readonly int[] getOptimize_result = new int[OPT_END];
    public static readonly int[] getOptimizeSeb_result = new int[OPTSEB_END];
    public static readonly int[] getPaletteInfo_result = new int[2];
    public static readonly int[] getAreaSize_result = new int[2];

    /// <summary>
    /// Each length test stands before the byte tests, so an array too short for a signature gives
    /// null and does not throw.
    /// </summary>
    public static string? GetFileFormat(byte[]? data)
    {
        if (data == null) return null;
        if (data.Length >= 3 && data[0] == 'G' && data[1] == 'I' && data[2] == 'F') return "gif";
        if (data.Length >= 8 && data[0] == 0x89 && data[1] == 'P' && data[2] == 'N' && data[3] == 'G'
            && data[4] == 0x0D && data[5] == 0x0A && data[6] == 0x1A && data[7] == 0x0A) return "png";
        if (data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8) return "jpg";
        return null;
    }

    public static int[] GetAreaSize(byte[] data)
    {
        int[] size = getAreaSize_result;
        // Cleared first, because the array still holds the last answer; an unknown format then
        // gives 0 × 0.
        size[0] = size[1] = 0;
        switch (GetFileFormat(data))
        {
            case "gif":
                // GIF stores the low byte first: 0x40 0x01 is 320. PNG and JPEG store the high
                // byte first.
                size[0] = data[6] | (data[7] << 8);
                size[1] = data[8] | (data[9] << 8);
                break;
            case "png":
                size[0] = (int)ReadUInt32(data, 16);
                size[1] = (int)ReadUInt32(data, 20);
                break;
            case "jpg":
                ReadJpegSize(data, size);
                break;
        }
        return size;
    }

    static uint ReadUInt32(byte[] data, int at) => (uint)(data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3]);

    static int ReadUInt16(byte[] data, int at) => data[at] << 8 | data[at + 1];

    /// <summary>Walks the JPEG segments to the baseline start of frame; a file without one (progressive) gives 0 × 0.</summary>
    static void ReadJpegSize(byte[] data, int[] size)
    {
        // Skips the two-byte start marker, so that pos stands on the first segment.
        int pos = 2;
        while (pos + 3 < data.Length)
        {
            if (data[pos] == 0xFF && data[pos + 1] == 0xC0)
            {
                if (pos + 8 < data.Length)
                {
                    // Behind the marker come two length bytes and one precision byte, then the
                    // height before the width. If the data ends before pos + 8, the size stays 0 ×
                    // 0.
                    size[1] = ReadUInt16(data, pos + 5);
                    size[0] = ReadUInt16(data, pos + 7);
                }
                return;
            }
            // A segment length counts its own two bytes but not the marker, hence the 2. A length
            // of 16 at position 2 leads to position 20.
            pos += ReadUInt16(data, pos + 2) + 2;
        }
    }

    /// <summary>
    /// For PNG the colour type in byte 25 decides: grey (0) and RGB (2) are opaque, palette (3) is
    /// alpha-tested, and the types with an alpha channel give -1, as does an unknown format.
    /// </summary>
    public static int GetAlphaType(byte[] data) => GetFileFormat(data) switch
    {
        "gif" => ALPHATYPE_ALPHATEST,
        "jpg" => ALPHATYPE_OPAQUE,
        "png" => data[25] switch
        {
            0 or 2 => ALPHATYPE_OPAQUE,
            3 => ALPHATYPE_ALPHATEST,
            _ => -1,
        },
        _ => -1,
    };

    /// <summary>
    /// Gives the byte offset of the colour table and its number of colours, or null when there is
    /// none to be found. The global table wins; without one, the blocks are walked up to the first
    /// image, and only that image's local table counts.
    /// </summary>
    public static int[]? GetPaletteInfo(byte[]? data)
    {
        if (data == null) return null;
        string? format = GetFileFormat(data);
        if (format == "png")
        {
            if (Config.DEBUG) Log.Info("getPaletteInfo:PNGは対応していません", null);
            return null;
        }
        if (format != "gif") return null;
        int flags = data[10];
        // The fixed GIF header is 13 bytes long, and a global table follows it directly.
        if ((flags & 0x80) != 0) return PaletteInfo(13, flags);
        if (data.Length < 14) return null;
        int pos = 13;
        while (pos < data.Length)
        {
            if (data[pos] == 0x21)
            {
                if (pos + 2 >= data.Length) return null;
                // Skips introducer, label, size byte and the data. A graphic control block with 4
                // data bytes moves pos by 7, and the zero that ends it by one more.
                pos += data[pos + 2] + 3;
                if (pos < data.Length && data[pos] == 0) pos++;
            }
            else if (data[pos] == 0x2C)
            {
                if (pos + 9 >= data.Length) return null;
                int local = data[pos + 9];
                // The image descriptor takes 10 bytes with its flags in the last one, so a local
                // table starts at pos + 10.
                return (local & 0x80) != 0 ? PaletteInfo(pos + 10, local) : null;
            }
            else return null;
        }
        return null;
    }

    static int[] PaletteInfo(int offset, int flags)
    {
        getPaletteInfo_result[0] = offset;
        // The low three bits hold the size as a power of two less one: 0 gives 2 colours, 7 gives
        // 256.
        getPaletteInfo_result[1] = 1 << ((flags & 7) + 1);
        return getPaletteInfo_result;
    }

    public static byte[]? OverwritePaletteData(byte[]? image, byte[]? palette) =>
        image != null && palette != null ? OverwritePaletteData(image, palette, 0, 0, palette.Length / 3) : image;

    /// <summary>
    /// Changes the image array in place and returns the same array; without a palette to write to,
    /// it comes back untouched. Offsets and count are in colours of three bytes, not in bytes.
    /// </summary>
    public static byte[] OverwritePaletteData(byte[] image, byte[] palette, int imageOffset, int paletteOffset, int colors)
    {
        int[]? info = GetPaletteInfo(image);
        if (info == null) return image;
        int tableOffset = info[0];
        int tableColors = info[1];
        // Limits the copy to what both tables hold. With 16 colours in each, imageOffset 10 and
        // paletteOffset 0, a request for 16 copies 6 colours, which is 18 bytes.
        int count = Math.Min(colors, Math.Min(palette.Length / 3 - paletteOffset, tableColors - imageOffset));
        if (count > 0) Array.Copy(palette, paletteOffset * 3, image, tableOffset + imageOffset * 3, count * 3);
        return image;
    }

    public static string? GetOptionFile(string? file)
    {
        if (file == null) return null;
        // Cut at the comma before looking for the dot, so that a dot in the part behind it is not
        // taken for the extension: "tiles.png,a.b" gives "tiles.opt".
        int comma = file.IndexOf(',', StringComparison.Ordinal);
        string name = comma >= 0 ? file[..comma] : file;
        int dot = name.LastIndexOf('.');
        if (dot < 0) throw new ArgumentException("The image name has no extension: " + file, nameof(file));
        return name[..dot] + ".opt";
    }

    public void LoadOptimize(byte[]? data, Image?[]? images)
    {
        if (data == null) return;
        var stream = new ByteArrayInputStream(data);
        try
        {
            LoadOptimize(stream, images);
        }
        finally
        {
            stream.Close();
        }
    }

    public void LoadOptimize(InputStream stream, Image?[]? images)
    {
        // The map is read in full before any field changes, so a read that throws leaves the old
        // map in place.
        var map = BlockMapReader.Read(stream);
        images_ = images;
        optimizeSeb_ = map.Seb;
        optimizeSebEx_ = map.SebEx;
        optimizeBlockWidth_ = map.BlockWidth;
        optimizeBlockHeight_ = map.BlockHeight;
        // A sprite map has no grid, so the two counts are set for block maps only.
        if (map.IsBlock)
        {
            optimizeWidthNum_ = map.WidthNum;
            optimizeHeightNum_ = map.HeightNum;
        }
        optimizePass_ = map.Passes;
        optimize_ = map.Narrow;
        optimizeEx_ = map.Wide;
        optimizeAccess_ = map.Access8;
        optimizeAccessL_ = map.Access16;
    }

    public int[]? GetOptimize(int bx, int by, int passIndex)
    {
        // The same layout as in BlockMapReader.BuildTables: with 2 passes and 10 cells per row,
        // cell (3, 1) at pass 1 is slot 1 + 2 * 13 = 27. passIndex must be below optimizePass_, or
        // the slot belongs to the next cell.
        int at = passIndex + optimizePass_ * (bx + by * optimizeWidthNum_);
        if (optimizeAccess_ != null) return GetOptimize(optimizeAccess_[at]);
        return optimizeAccessL_ != null ? GetOptimize(optimizeAccessL_[at]) : null;
    }

    /// <summary>
    /// -1 has to be tested first, since its bits would otherwise name wide piece 127. The code 0x82
    /// means wide piece 2.
    /// </summary>
    public int[]? GetOptimize(sbyte access) => access == -1 ? null : GetOptimize((access & 0x80) != 0 ? 1 : 0, access & 0x7F);

    public int[]? GetOptimize(short access) => access == -1 ? null : GetOptimize((access & 0x8000) != 0 ? 1 : 0, access & 0x7FFF);

    public int[] GetOptimize(int type, int index)
    {
        int[] result = getOptimize_result;
        int at = index * OPT_END;
        // Narrow values go through byte to undo the signed storage, so -56 is 200 again; wide
        // values keep their sign.
        for (int i = 0; i < OPT_END; i++) result[i] = type == 1 ? optimizeEx_![at + i] : (byte)optimize_![at + i];
        return result;
    }

    public int[] GetOptimizeSeb(int index)
    {
        int[] result = getOptimizeSeb_result;
        int at = index * OPTSEB_END;
        if ((byte)optimizeSeb_![at] == 255)
        {
            // The byte behind the mark is the entry number in optimizeSebEx_, written by
            // BlockMapReader.ReadSprites; number 2 starts at short 8.
            int ex = (byte)optimizeSeb_[at + 1] * OPTSEB_END;
            for (int i = 0; i < OPTSEB_END; i++) result[i] = optimizeSebEx_![ex + i];
        }
        else
        {
            for (int i = 0; i < OPTSEB_END; i++) result[i] = (byte)optimizeSeb_[at + i];
        }
        return result;
    }
}
