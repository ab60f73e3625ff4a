/*
 * Finds what each layer of an animation shows at a frame. GetSprite and GetSpriteLocal go to
 * CachedSprite once SetCacheSize has made a cache; otherwise ComputeSprite fills a scratch record,
 * locating the key frames with FindKey, unpacking them and interpolating the position between two
 * of them. The records and boxes handed out are reused by later calls, so a caller must read them
 * before asking again. Unpack applies the mirroring set by Reverse, which therefore has to empty
 * the cache.
 */
namespace orvel.lumo.ui;

// Looking sprites up at a frame, interpolating between key frames, mirroring, caching and boxes.
public partial class Seb
{
    /// <summary>Scratch of one animation: the results of <see cref="GetSprite"/> and <see cref="GetSprites"/> without a cache.</summary>
    public sealed class WorkValue
    {
        public int[][] works_ = [];
        public int[]?[] result_ = [];

        /// <summary>
        /// Allocates only when the layer count changes; otherwise the same records come back with
        /// their last contents.
        /// </summary>
        public int[][] Records(int layers)
        {
            if (works_.Length != layers) works_ = NewRecords(layers);
            return works_;
        }

        public int[]?[] Results(int layers)
        {
            if (result_.Length != layers) result_ = new int[]?[layers];
            return result_;
        }
    }

    static int[][] NewRecords(int layers)
    {
        var records = new int[layers][];
        for (int i = 0; i < layers; i++) records[i] = new int[SP_END];
        return records;
    }

    /// <summary>Scratch of one thread, shared by all animations with the same layer count.</summary>
    public sealed class WorkStaticValue
    {
        public Dictionary<int, int[][]> works_ = [];
        public Dictionary<int, int[]?[]> result_ = [];
        public int[] getBoundingRectI_result = new int[4];
        public short[] getBoundingRect_result = new short[4];
        public int[] getSprite_sp1 = new int[SP_END];
        public int[] getSprite_sp2 = new int[SP_END];

        /// <summary>
        /// Keyed by layer count, so two animations with equal counts write to the same records on a
        /// thread.
        /// </summary>
        public int[][] Records(int layers)
        {
            if (!works_.TryGetValue(layers, out int[][]? records)) works_[layers] = records = NewRecords(layers);
            return records;
        }

        public int[]?[] Results(int layers)
        {
            if (!result_.TryGetValue(layers, out int[]?[]? results)) result_[layers] = results = new int[]?[layers];
            return results;
        }
    }

    WorkValue? work_;

    [ThreadStatic]
    static WorkStaticValue? workStatic_;

    WorkValue Work() => work_ ??= new WorkValue();

    /// <summary>
    /// Created on demand, because an initialiser on a thread-static field runs for one thread only.
    /// </summary>
    static WorkStaticValue WorkStatic() => workStatic_ ??= new WorkStaticValue();

    /// <summary>Marks a cached record of a frame at which the layer shows nothing.</summary>
    const int TEX_SHOWS_NOTHING = int.MinValue;

    /// <summary>Fixed-point one for the interpolation between key frames.</summary>
    const int FIXED_ONE = 4096;

    /// <summary>
    /// Without a cache the record belongs to this animation and holds until the same layer is
    /// looked up here again.
    /// </summary>
    public int[]? GetSprite(int frameNo, int lineNo) =>
        cache_ != null ? CachedSprite(frameNo, lineNo) : ComputeSprite(frameNo, lineNo, Work().Records(GetLayersNum())[lineNo]);

    public int[]?[] GetSprites(int frameNo)
    {
        int[]?[] result = Work().Results(GetLayersNum());
        for (int layer = 0; layer < result.Length; layer++) result[layer] = GetSprite(frameNo, layer);
        return result;
    }

    /// <summary>
    /// Without a cache the record belongs to the thread, so a lookup on another animation with as
    /// many layers can overwrite it.
    /// </summary>
    public int[]? GetSpriteLocal(int frameNo, int lineNo) =>
        cache_ != null ? CachedSprite(frameNo, lineNo) : ComputeSprite(frameNo, lineNo, WorkStatic().Records(GetLayersNum())[lineNo]);

    public int[]?[] GetSpritesLocal(int frameNo)
    {
        int[]?[] result = WorkStatic().Results(GetLayersNum());
        for (int layer = 0; layer < result.Length; layer++) result[layer] = GetSpriteLocal(frameNo, layer);
        return result;
    }

    /// <summary>Most recently used first: a hit moves to slot 0; a miss reuses the last slot's record as slot 0.</summary>
    int[]? CachedSprite(int frameNo, int lineNo)
    {
        int[][][] cache = cache_!;
        int size = cache.Length;
        int hit = -1;
        // Each layer keeps its own order across the slots. Filled slots stand at the front, so the
        // first -1 ends the search.
        for (int slot = 0; slot < size; slot++)
        {
            int frame = cache[slot][lineNo][SP_FRAME_NO];
            if (frame == -1) break;
            if (frame == frameNo)
            {
                hit = slot;
                break;
            }
        }
        int from = hit >= 0 ? hit : size - 1;
        int[] record = cache[from][lineNo];
        // With frames 7, 5, 4 cached, asking for 5 gives 5, 7, 4; asking then for 9 reuses the
        // record of 4 and gives 9, 5, 7.
        for (int slot = from; slot > 0; slot--) cache[slot][lineNo] = cache[slot - 1][lineNo];
        cache[0][lineNo] = record;
        if (hit >= 0) return record[SP_TEX_ID] == TEX_SHOWS_NOTHING ? null : record;
        int[]? result = ComputeSprite(frameNo, lineNo, record);
        if (result == null)
        {
            // ComputeSprite leaves the record untouched when it returns null, so it is stamped
            // here; the next lookup of this frame then hits and returns null without a search.
            record[SP_FRAME_NO] = frameNo;
            record[SP_TEX_ID] = TEX_SHOWS_NOTHING;
        }
        return result;
    }

    int[]? ComputeSprite(int frameNo, int lineNo, int[] result)
    {
        if (layerHeads_ == null || spriteFrames_ == null) return null;
        // A layer's keys run from its head up to the next layer's head, or to the end of the array
        // for the last layer. The search relies on their frames being in rising order.
        int first = layerHeads_[lineNo];
        int end = lineNo + 1 < layerHeads_.Length ? layerHeads_[lineNo + 1] : spriteFrames_.Length;
        // A layer shows nothing before its first key or after its last; this check also keeps
        // FindKey inside the layer.
        if (end <= first || frameNo < spriteFrames_[first] || frameNo > spriteFrames_[end - 1]) return null;
        int index = FindKey(frameNo, first, end);
        if (spriteFrames_[index] == frameNo)
        {
            Unpack(index, result);
            return result;
        }
        WorkStaticValue work = WorkStatic();
        // The frame lies strictly between two keys here, so index - 1 is in the same layer and
        // span is at least 2.
        int[] p = Unpack(index - 1, work.getSprite_sp1);
        int[] n = Unpack(index, work.getSprite_sp2);
        // Image, size and blend hold from the earlier key; only the position moves.
        Array.Copy(p, result, SP_END);
        int span = n[SP_FRAME_NO] - p[SP_FRAME_NO];
        int elapsed = frameNo - p[SP_FRAME_NO];
        // Must follow the copy, which brought in the earlier key's number; CachedSprite searches
        // by this one.
        result[SP_FRAME_NO] = frameNo;
        // From 10 at frame 0 to 20 at frame 4, frame 1 adds 10 * 4096 / 4 * 1 / 4096 = 2 and gives
        // 12; the fraction is cut off.
        result[SP_TRANS_X] = p[SP_TRANS_X] + (n[SP_TRANS_X] - p[SP_TRANS_X]) * FIXED_ONE / span * elapsed / FIXED_ONE;
        result[SP_TRANS_Y] = p[SP_TRANS_Y] + (n[SP_TRANS_Y] - p[SP_TRANS_Y]) * FIXED_ONE / span * elapsed / FIXED_ONE;
        return result;
    }

    /// <summary>The first record of the layer whose frame is at least the one asked for.</summary>
    int FindKey(int frameNo, int first, int end)
    {
        short[] frames = spriteFrames_!;
        int low = first;
        // Halving stops once low and high are neighbours, and the scan below takes the last step.
        // Keys 0, 10, 20, 30 with frame 15 end at low = 1, then step to index 2.
        if (frameNo > 1 && end - first > 2)
        {
            int high = end - 1;
            while (high - low > 1)
            {
                int middle = low + (high - low) / 2;
                if (frames[middle] == frameNo) return middle;
                if (frames[middle] < frameNo) low = middle;
                else high = middle;
            }
        }
        while (frames[low] < frameNo) low++;
        return low;
    }

    int[] Unpack(int index, int[] r)
    {
        sbyte[] buffer = spriteBuffer_!;
        int at = index * SPBUF_END;
        r[SP_FRAME_NO] = spriteFrames_![index];
        int escape = spriteExIndex_![index];
        // A negative escape means the byte record holds the values: positions are signed, while U,
        // V and sizes are 0 to 255. Otherwise it is the row in the 16-bit table, and bytes 2 to 5
        // of the byte record carry the colour, highest byte first.
        if (escape < 0)
        {
            r[SP_TEX_ID] = buffer[at + SPBUF_TEX];
            r[SP_TRANS_X] = buffer[at + SPBUF_X];
            r[SP_TRANS_Y] = buffer[at + SPBUF_Y];
            r[SP_U] = (byte)buffer[at + SPBUF_U];
            r[SP_V] = (byte)buffer[at + SPBUF_V];
            r[SP_W] = (byte)buffer[at + SPBUF_W];
            r[SP_H] = (byte)buffer[at + SPBUF_H];
        }
        else
        {
            r[SP_COLOR] = ((byte)buffer[at + 2] << 24) | ((byte)buffer[at + 3] << 16) | ((byte)buffer[at + 4] << 8) | (byte)buffer[at + 5];
            short[] ex = spritesBufferEx_!;
            int e = escape * SPBUFEX_END;
            r[SP_TEX_ID] = ex[e + SPBUFEX_TEX];
            r[SP_TRANS_X] = ex[e + SPBUFEX_X];
            r[SP_TRANS_Y] = ex[e + SPBUFEX_Y];
            r[SP_U] = ex[e + SPBUFEX_U];
            r[SP_V] = ex[e + SPBUFEX_V];
            r[SP_W] = ex[e + SPBUFEX_W];
            r[SP_H] = ex[e + SPBUFEX_H];
        }
        int flag = buffer[at + SPBUF_FLAG];
        r[SP_BLEND] = flag & FLAG_BLEND_MASK;
        r[SP_REVERS_U] = (flag & FLAG_REVERSE_U) != 0 ? 1 : 0;
        r[SP_REVERS_V] = (flag & FLAG_REVERSE_V) != 0 ? 1 : 0;
        // Mirroring comes last, since it needs the size, the image id and the reverse bits read
        // above.
        if ((flip_ & FLIP_U) != 0) MirrorU(r);
        if ((flip_ & FLIP_V) != 0) MirrorV(r);
        return r;
    }

    static void MirrorU(int[] r)
    {
        // Toggled, so a sprite already mirrored in the data turns back.
        r[SP_REVERS_U] ^= 1;
        if (r[SP_TEX_ID] == TEXID_HIDELINE)
        {
            r[SP_TRANS_X] = -r[SP_TRANS_X];
            r[SP_U] = -r[SP_U];
            r[SP_W] = -r[SP_W];
        }
        else r[SP_TRANS_X] = -(r[SP_TRANS_X] + r[SP_W] / 2) - r[SP_W] / 2;
    }

    /// <summary>
    /// Reflects about y = 0: y 3 with height 4 gives -(3 + 2) - 2 = -7. The halves are cut to
    /// integers, so height 5 gives -7 too.
    /// </summary>
    static void MirrorV(int[] r)
    {
        r[SP_REVERS_V] ^= 1;
        if (r[SP_TEX_ID] == TEXID_HIDELINE)
        {
            r[SP_TRANS_Y] = -r[SP_TRANS_Y];
            r[SP_V] = -r[SP_V];
            r[SP_H] = -r[SP_H];
        }
        else r[SP_TRANS_Y] = -(r[SP_TRANS_Y] + r[SP_H] / 2) - r[SP_H] / 2;
    }

    public void Frame()
    {
        // Wraps to 0 after maxFrame_ - 1; the check also keeps the remainder from dividing by
        // zero.
        if (maxFrame_ > 0) currentFrame_ = (currentFrame_ + 1) % maxFrame_;
    }

    public int[] GetBoundingRect()
    {
        int[] box = WorkStatic().getBoundingRectI_result;
        // Four signed 16-bit values are packed in one number, the first in the top bits; the casts
        // restore their signs.
        box[0] = (short)(boundingRect_ >> 48);
        box[1] = (short)(boundingRect_ >> 32);
        box[2] = (short)(boundingRect_ >> 16);
        box[3] = (short)boundingRect_;
        MirrorBox(box);
        return box;
    }

    public short[] GetBoundingRect(int frame)
    {
        short[] box = WorkStatic().getBoundingRect_result;
        sbyte[] boxes = boundingRects_!;
        int at = frame * 4;
        // A non-negative index picks four values from the 16-bit table, else the byte table has
        // them at frame * 4. The frame must be one the tables hold.
        if (boundingRectsExIndex_![frame] >= 0)
        {
            int e = boundingRectsExIndex_[frame] * 4;
            for (int i = 0; i < 4; i++) box[i] = boundingRectsEx_![e + i];
        }
        else
        {
            for (int i = 0; i < 4; i++) box[i] = boxes[at + i];
        }
        if ((flip_ & FLIP_U) != 0) box[0] = (short)(-box[0] - 2 * (box[2] / 2));
        if ((flip_ & FLIP_V) != 0) box[1] = (short)(-box[1] - 2 * (box[3] / 2));
        return box;
    }

    void MirrorBox(int[] box)
    {
        // Rounds as MirrorU does, so box and sprites stay aligned: x 3 with width 5 gives -3 - 4 =
        // -7.
        if ((flip_ & FLIP_U) != 0) box[0] = -box[0] - 2 * (box[2] / 2);
        if ((flip_ & FLIP_V) != 0) box[1] = -box[1] - 2 * (box[3] / 2);
    }

    public void Reverse(bool u, bool v)
    {
        // Sets the state rather than toggling it, so two false arguments remove the mirroring.
        flip_ = (sbyte)((u ? FLIP_U : 0) | (v ? FLIP_V : 0));
        EmptyCache();
    }

    public void SetCacheSize(int size)
    {
        // The records are laid out for the layer count at this call. The size must be at least 1,
        // as CachedSprite takes slot size - 1 on a miss.
        int layers = GetLayersNum();
        cache_ = new int[size][][];
        for (int slot = 0; slot < size; slot++)
        {
            cache_[slot] = new int[layers][];
            for (int layer = 0; layer < layers; layer++) cache_[slot][layer] = new int[SP_END];
        }
        // New records are zeroed, and without this a lookup of frame 0 would count as a hit on an
        // unfilled one.
        EmptyCache();
    }

    void EmptyCache()
    {
        if (cache_ == null) return;
        foreach (int[][] slot in cache_)
            foreach (int[] record in slot) record[SP_FRAME_NO] = -1;
    }
}
