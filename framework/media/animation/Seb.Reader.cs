/*
 * Turns an animation file into flat arrays and works out the area that each frame covers. Loading
 * clears the old state, decodes the records one by one with RecordReader, hands each straight to
 * SpritePacker, and sets the fields only after the last record is read. ComputeBoxes has to come
 * last, because it looks sprites up by frame and layer in the loaded data. Box values too wide for
 * a byte go to a side table of shorts, with ESCAPED as the mark.
 */
namespace orvel.lumo.ui;

// Reading an animation file (versions 0 and 1) into the packed form.
public partial class Seb
{
    /// <summary>The highest file version this reader knows.</summary>
    public const int MAX_VERSION = 1;

    /// <summary>Byte 0 of an escaped record or frame box.</summary>
    const sbyte ESCAPED = -128;

    /// <summary>
    /// The three masks share no bit and together reach only 0x6F, so a flag byte stays positive as
    /// an sbyte.
    /// </summary>
    const int FLAG_BLEND_MASK = 0x0F;
    const int FLAG_REVERSE_V = 0x20;
    const int FLAG_REVERSE_U = 0x40;

    const int BLEND_NONE = 0;
    const int BLEND_ALPHA = 1;
    const int BLEND_ADD = 2;
    const int BLEND_SUB = 3;

    void _load(byte[] data)
    {
        var stream = new ByteArrayInputStream(data);
        try
        {
            _load(stream);
        }
        finally
        {
            stream.Close();
        }
    }

    void _load(InputStream stream)
    {
        Dispose();
        var input = new DataInputStream(stream);
        var reader = new RecordReader(input);
        int b0 = input.ReadByte();
        // A negative first byte is the negated version, so 0xFF means version 1. Any other first
        // byte is already the high half of a version-0 layer count: 0x00 0x03 gives 3 layers.
        int version = b0 < 0 ? -b0 : 0;
        if (version > MAX_VERSION)
            throw new InvalidDataException("Animation file of version " + version + "; this reader knows versions 0 to " + MAX_VERSION);
        int layerCount = version == 0 ? (b0 << 8) | input.Read() : input.ReadShort();
        if (layerCount < 0) throw new InvalidDataException("Animation file with a negative layer count: " + layerCount);
        int frameCount = input.ReadShort();
        var packer = new SpritePacker();
        var heads = new int[layerCount];
        for (int layer = 0; layer < layerCount; layer++)
        {
            // The head is the index of the layer's first record; an empty layer gets the same head
            // as the layer after it.
            heads[layer] = packer.Count;
            int n = input.ReadShort();
            // Version 0 has one more short per layer; it is read and dropped so that the records
            // behind it stay aligned.
            if (version == 0) input.ReadShort();
            for (int i = 0; i < n; i++) packer.Add(version == 0 ? reader.ReadVersion0() : reader.ReadVersion1());
        }
        layerHeads_ = heads;
        spriteFrames_ = packer.Frames();
        spriteBuffer_ = packer.Buffer();
        spriteExIndex_ = packer.EscapeIndexes();
        spritesBufferEx_ = packer.Escapes();
        maxFrame_ = frameCount;
        ComputeBoxes();
    }

    void ComputeBoxes()
    {
        // A negative frame count gives empty arrays here, where the raw value would make the
        // allocation throw.
        var boxes = new sbyte[Math.Max(maxFrame_, 0) * 4];
        var indexes = new int[Math.Max(maxFrame_, 0)];
        var escaped = new List<short>();
        int allLeft = 0, allTop = 0, allRight = 0, allBottom = 0;
        for (int f = 0; f < maxFrame_; f++)
        {
            (int left, int top, int right, int bottom) = FrameBox(f);
            StoreFrameBox(boxes, indexes, escaped, f, left, top, right - left, bottom - top);
            // Frame 0 seeds the union; starting from the zeros would stretch it to the origin even
            // when nothing lies there.
            if (f == 0)
            {
                (allLeft, allTop, allRight, allBottom) = (left, top, right, bottom);
                continue;
            }
            allLeft = Math.Min(allLeft, left);
            allTop = Math.Min(allTop, top);
            allRight = Math.Max(allRight, right);
            allBottom = Math.Max(allBottom, bottom);
        }
        boundingRects_ = boxes;
        boundingRectsExIndex_ = indexes;
        boundingRectsEx_ = escaped.Count > 0 ? [.. escaped] : null;
        boundingRect_ = PackBox(allLeft, allTop, allRight - allLeft, allBottom - allTop);
    }

    (int Left, int Top, int Right, int Bottom) FrameBox(int frame)
    {
        bool any = false;
        int left = 0, top = 0, right = 0, bottom = 0;
        for (int layer = 0; layer < layerHeads_!.Length; layer++)
        {
            int[]? sp = GetSpriteLocal(frame, layer);
            // Missing sprites and these markers cover no area; a frame with nothing else returns
            // all zeros.
            if (sp == null || sp[SP_TEX_ID] is TEXID_NONE or TEXID_HIDELINE or TEXID_HIDERECT) continue;
            int x = sp[SP_TRANS_X], y = sp[SP_TRANS_Y];
            if (!any)
            {
                (left, top, right, bottom) = (x, y, x + sp[SP_W], y + sp[SP_H]);
                any = true;
                continue;
            }
            left = Math.Min(left, x);
            top = Math.Min(top, y);
            right = Math.Max(right, x + sp[SP_W]);
            bottom = Math.Max(bottom, y + sp[SP_H]);
        }
        return (left, top, right, bottom);
    }

    static void StoreFrameBox(sbyte[] boxes, int[] indexes, List<short> escaped, int frame, int x, int y, int w, int h)
    {
        int at = frame * 4;
        // An x of -128 fits in a byte but would read back as the escape mark. A box of -10, 5,
        // 200, 40 is escaped for its width: as the first such box it stores -128 and 0 in boxes, 0
        // in indexes, and the four values as shorts.
        if (x == ESCAPED || !FitsSByte(x) || !FitsSByte(y) || !FitsSByte(w) || !FitsSByte(h))
        {
            int index = escaped.Count / 4;
            boxes[at] = ESCAPED;
            // This byte holds only the low eight bits and repeats from entry 256 on; indexes keeps
            // the whole number.
            boxes[at + 1] = unchecked((sbyte)index);
            indexes[frame] = index;
            escaped.AddRange([(short)x, (short)y, (short)w, (short)h]);
            return;
        }
        boxes[at] = (sbyte)x;
        boxes[at + 1] = (sbyte)y;
        boxes[at + 2] = (sbyte)w;
        boxes[at + 3] = (sbyte)h;
        indexes[frame] = -1;
    }

    static bool FitsSByte(int v) => v >= sbyte.MinValue && v <= sbyte.MaxValue;

    /// <summary>
    /// The ushort casts keep the sign bits of a negative value out of the fields above it: -2, 3,
    /// 10, 20 packs to 0xFFFE0003000A0014.
    /// </summary>
    static long PackBox(int x, int y, int w, int h) =>
        ((long)(ushort)x << 48) | ((long)(ushort)y << 32) | ((long)(ushort)w << 16) | (ushort)h;
}
