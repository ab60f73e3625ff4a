/*
 * Parses a block map into compact lookup tables that Image then takes over. The first byte chooses
 * between a grid of blocks and a list of sprite entries; either way ReadPieces gathers the pieces
 * of each record. BuildTables runs only after that, because the width of the access table is the
 * largest piece count of any record. It sorts the pieces into a byte table and a short table and
 * gives each one an access code that names its table and index.
 */
namespace orvel.lumo.ui;

/// <summary>Reads a block-map file (".opt"): blocks or sprite entries, each made of pieces of other textures.</summary>
internal sealed class BlockMapReader
{
    /// <summary>The first byte that marks the sprite variant.</summary>
    const int SPRITE_MARKER = -1;

    /// <summary>Highest table index that the 8-bit access codes can name (127 would read as "no piece").</summary>
    const int MAX_NARROW_ACCESS_INDEX = 126;

    public bool IsBlock;
    public short BlockWidth;
    public short BlockHeight;
    public int WidthNum;
    public int HeightNum;
    /// <summary>
    /// Starts at 1, so each record has at least one access slot, even when it has no pieces.
    /// </summary>
    public int Passes = 1;
    public sbyte[]? Narrow;
    public short[]? Wide;
    public sbyte[]? Access8;
    public short[]? Access16;
    public sbyte[]? Seb;
    public short[]? SebEx;

    /// <summary>
    /// The pieces of all records lie here end to end; pieceCounts_ tells how many belong to each
    /// record in turn.
    /// </summary>
    readonly List<short[]> pieces_ = [];
    readonly List<int> pieceCounts_ = [];

    public static BlockMapReader Read(InputStream stream)
    {
        var map = new BlockMapReader();
        // In a block map this byte is already the block width, read unsigned: 0xF0 means 240. A
        // width of 255 cannot occur, as it is the sprite marker.
        int first = StreamUtil.ReadByte(stream);
        if (first == SPRITE_MARKER) map.ReadSprites(stream);
        else map.ReadBlocks(stream, first & 0xFF);
        map.BuildTables();
        return map;
    }

    void ReadBlocks(InputStream stream, int blockWidth)
    {
        IsBlock = true;
        BlockWidth = (short)blockWidth;
        BlockHeight = (short)(StreamUtil.ReadByte(stream) & 0xFF);
        WidthNum = StreamUtil.ReadByte(stream);
        HeightNum = StreamUtil.ReadByte(stream);
        // Cells come row by row, so the record number is column + row * WidthNum, which
        // Image.GetOptimize relies on.
        for (int row = 0; row < HeightNum; row++)
            for (int column = 0; column < WidthNum; column++) ReadPieces(stream, StreamUtil.ReadByte(stream));
    }

    void ReadSprites(InputStream stream)
    {
        BlockWidth = BlockHeight = -1;
        int count = StreamUtil.ReadByte(stream);
        Seb = new sbyte[Math.Max(count, 0) * Image.OPTSEB_END];
        var escapes = new List<short>();
        for (int entry = 0; entry < count; entry++)
        {
            // The piece count stands before the rectangle in the stream, but the pieces themselves
            // come after it.
            int pieceCount = StreamUtil.ReadByte(stream);
            int at = entry * Image.OPTSEB_END;
            var uvwh = new int[Image.OPTSEB_END];
            for (int i = 0; i < uvwh.Length; i++) uvwh[i] = StreamUtil.ReadByte(stream) & 0xFF;
            // A u of 255 would look like the escape mark, so such an entry moves to the side list.
            // With 255, 4, 16, 16 as the first one, Seb gets 0xFF and 0, and SebEx gets all four
            // values.
            if (uvwh[Image.OPTSEB_U] == 255)
            {
                Seb[at] = unchecked((sbyte)0xFF);
                Seb[at + 1] = unchecked((sbyte)(escapes.Count / Image.OPTSEB_END));
                foreach (int value in uvwh) escapes.Add((short)value);
            }
            else
            {
                for (int i = 0; i < uvwh.Length; i++) Seb[at + i] = unchecked((sbyte)uvwh[i]);
            }
            ReadPieces(stream, pieceCount);
        }
        if (escapes.Count > 0) SebEx = [.. escapes];
    }

    void ReadPieces(InputStream stream, int count)
    {
        // A record without pieces is counted too, or the records after it would move up by one.
        pieceCounts_.Add(Math.Max(count, 0));
        for (int p = 0; p < count; p++)
        {
            var piece = new short[Image.OPT_END];
            for (int i = 0; i < piece.Length; i++) piece[i] = StreamUtil.ReadShort(stream);
            pieces_.Add(piece);
        }
        Passes = Math.Max(Passes, count);
    }

    void BuildTables()
    {
        var narrow = new List<sbyte>();
        var wide = new List<short>();
        // One row of Passes slots per record, with -1 for no piece. Piece counts of 2 and 1 give
        // two slots each, and the last slot stays -1.
        var access = new short[pieceCounts_.Count * Passes];
        Array.Fill(access, (short)-1);
        int pieceIndex = 0;
        for (int record = 0; record < pieceCounts_.Count; record++)
        {
            for (int pass = 0; pass < pieceCounts_[record]; pass++)
            {
                short[] piece = pieces_[pieceIndex++];
                access[record * Passes + pass] = Place(piece, narrow, wide);
            }
        }
        // Both tables are numbered from 0, so the longer one decides. With no pieces at all this
        // is -1 and the 8-bit form is used; just one of the two access arrays gets set.
        int highest = Math.Max(narrow.Count, wide.Count) / Image.OPT_END - 1;
        if (highest <= MAX_NARROW_ACCESS_INDEX) Access8 = ToNarrowCodes(access);
        else Access16 = access;
        if (narrow.Count > 0) Narrow = [.. narrow];
        if (wide.Count > 0) Wide = [.. wide];
    }

    static short Place(short[] piece, List<sbyte> narrow, List<short> wide)
    {
        // One value outside 0 to 255 sends the whole piece to the wide table. Wide piece 2 gets
        // the code 0x8002, narrow piece 2 just 2.
        if (Array.TrueForAll(piece, v => v >= 0 && v <= 255))
        {
            int index = narrow.Count / Image.OPT_END;
            foreach (short v in piece) narrow.Add(unchecked((sbyte)v));
            return (short)index;
        }
        int wideIndex = wide.Count / Image.OPT_END;
        wide.AddRange(piece);
        return (short)(wideIndex | 0x8000);
    }

    static sbyte[] ToNarrowCodes(short[] access)
    {
        var codes = new sbyte[access.Length];
        for (int i = 0; i < access.Length; i++)
        {
            short code = access[i];
            // The table bit moves from bit 15 to bit 7: 0x8002 becomes 0x82. BuildTables has made
            // sure that the index fits in the seven bits left.
            codes[i] = code == -1 ? (sbyte)-1 : unchecked((sbyte)(((code & 0x8000) != 0 ? 0x80 : 0) | (code & 0x7F)));
        }
        return codes;
    }
}
