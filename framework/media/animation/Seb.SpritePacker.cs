/*
 * Collects sprite records in growing lists and hands them out as arrays at the end. Each record
 * adds one frame number, one escape index and eight buffer bytes, so one record index serves all
 * three lists; an escaped record also adds seven shorts to a side list. Add copies the values out
 * of its argument, which lets the reader reuse a single array.
 */
namespace orvel.lumo.ui;

public partial class Seb
{
    /// <summary>Packs sprite records into 8 bytes each, escaping the ones that need colour or wider values.</summary>
    sealed class SpritePacker
    {
        readonly List<short> frames_ = [];
        readonly List<sbyte> buffer_ = [];
        readonly List<int> escapeIndexes_ = [];
        readonly List<short> escapes_ = [];

        public int Count => frames_.Count;

        public void Add(int[] r)
        {
            frames_.Add((short)r[SP_FRAME_NO]);
            int flag = (r[SP_BLEND] & FLAG_BLEND_MASK) | (r[SP_REVERS_V] != 0 ? FLAG_REVERSE_V : 0) | (r[SP_REVERS_U] != 0 ? FLAG_REVERSE_U : 0);
            if (NeedsEscape(r)) AddEscaped(r, flag);
            else AddPlain(r, flag);
        }

        static bool NeedsEscape(int[] r)
        {
            int tex = r[SP_TEX_ID];
            // The plain form has no room for a colour, so a blended record or one of these ids is
            // escaped even when its numbers are small.
            if (r[SP_BLEND] != 0 || tex is TEXID_FRECT or TEXID_RECT or TEXID_LINE or TEXID_HIDELINE) return true;
            // A texture of -128 would read back as the escape mark.
            return tex == ESCAPED || !FitsSByte(tex) || !FitsSByte(r[SP_TRANS_X]) || !FitsSByte(r[SP_TRANS_Y])
                || !FitsByte(r[SP_U]) || !FitsByte(r[SP_V]) || !FitsByte(r[SP_W]) || !FitsByte(r[SP_H]);
        }

        /// <summary>
        /// Texture coordinates and sizes are stored unsigned, unlike positions: 200 goes in as -56,
        /// the same eight bits.
        /// </summary>
        static bool FitsByte(int v) => v >= 0 && v <= 255;

        void AddPlain(int[] r, int flag)
        {
            buffer_.AddRange([(sbyte)r[SP_TEX_ID], (sbyte)r[SP_TRANS_X], (sbyte)r[SP_TRANS_Y],
                unchecked((sbyte)r[SP_U]), unchecked((sbyte)r[SP_V]), unchecked((sbyte)r[SP_W]), unchecked((sbyte)r[SP_H]), (sbyte)flag]);
            escapeIndexes_.Add(-1);
        }

        void AddEscaped(int[] r, int flag)
        {
            // Has to be taken before the seven values are appended: with 14 shorts in the list,
            // the new entry is number 2.
            int index = escapes_.Count / SPBUFEX_END;
            int color = r[SP_COLOR];
            // The colour takes the place of position and size, while the flag stays in byte 7 as
            // in a plain record. 0x80FF8000 is stored as -128, -1, -128, 0.
            buffer_.AddRange([ESCAPED, unchecked((sbyte)index), unchecked((sbyte)(color >> 24)), unchecked((sbyte)(color >> 16)),
                unchecked((sbyte)(color >> 8)), unchecked((sbyte)color), 0, (sbyte)flag]);
            escapeIndexes_.Add(index);
            escapes_.AddRange([(short)r[SP_TEX_ID], (short)r[SP_TRANS_X], (short)r[SP_TRANS_Y],
                (short)r[SP_U], (short)r[SP_V], (short)r[SP_W], (short)r[SP_H]]);
        }

        public short[] Frames() => [.. frames_];

        public sbyte[] Buffer() => [.. buffer_];

        public int[] EscapeIndexes() => [.. escapeIndexes_];

        public short[]? Escapes() => escapes_.Count > 0 ? [.. escapes_] : null;
    }
}
