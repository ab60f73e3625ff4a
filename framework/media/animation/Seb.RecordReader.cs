/*
 * Decodes sprite records of either file version into one common layout, indexed by the SP_
 * constants. Both read methods fill the same scratch array and return it, so a record must be used
 * or copied before the next one is read; the loader does this by packing it at once. Both end in
 * Settle, so the packer sees blends in one form whatever the version.
 */
namespace orvel.lumo.ui;

public partial class Seb
{
    /// <summary>
    /// Reads sprite records. A version-1 record leaves out u and v for markers, which the writer does only when they are 0;
    /// its colour, where left out, keeps the value of the record before it.
    /// </summary>
    sealed class RecordReader(DataInputStream input)
    {
        /// <summary>Primitives from -2 down to this one carry a colour (-5 and -6 draw nothing).</summary>
        const int LAST_COLOURED_TEXID = -6;

        /// <summary>
        /// Lives as long as the reader: a version-1 record without a colour finds the last one
        /// still here, or 0 if none came before.
        /// </summary>
        readonly int[] record_ = new int[SP_END];

        public int[] ReadVersion0()
        {
            int[] r = record_;
            r[SP_FRAME_NO] = input.ReadShort();
            r[SP_TEX_ID] = input.ReadShort();
            r[SP_U] = input.ReadShort();
            r[SP_V] = input.ReadShort();
            r[SP_W] = input.ReadShort();
            r[SP_H] = input.ReadShort();
            r[SP_TRANS_X] = input.ReadShort();
            r[SP_TRANS_Y] = input.ReadShort();
            // The meaning of the last two shorts depends on the texture id: mirror switches for an
            // image, blend and colour for a negative id.
            int a = input.ReadShort();
            int b = input.ReadShort();
            if (r[SP_TEX_ID] >= 0)
            {
                r[SP_REVERS_U] = a == 1 ? 1 : 0;
                r[SP_REVERS_V] = b == 1 ? 1 : 0;
                r[SP_BLEND] = BLEND_NONE;
                r[SP_COLOR] = unchecked((int)0xFFFFFFFF);
            }
            else
            {
                r[SP_REVERS_U] = r[SP_REVERS_V] = 0;
                // The high byte of a selects the blend, its low byte is red, and b holds green and
                // blue. With a = 0x20FF and b = 0x8000 the record gets an alpha blend and the
                // colour 0x80FF8000.
                r[SP_BLEND] = ((a >> 8) & 0xFF) switch
                {
                    0x80 => BLEND_SUB,
                    0x40 => BLEND_ADD,
                    0x20 => BLEND_ALPHA,
                    _ => BLEND_NONE,
                };
                int alpha = r[SP_BLEND] == BLEND_NONE ? 0xFF : 0x80;
                r[SP_COLOR] = (alpha << 24) | ((a & 0xFF) << 16) | (b & 0xFFFF);
            }
            return Settle(r);
        }

        public int[] ReadVersion1()
        {
            int[] r = record_;
            r[SP_FRAME_NO] = input.ReadShort();
            int tex = r[SP_TEX_ID] = input.ReadShort();
            r[SP_TRANS_X] = input.ReadShort();
            r[SP_TRANS_Y] = input.ReadShort();
            r[SP_BLEND] = input.Read();
            // The stream has colour bytes only in these cases, so a change to this test would
            // shift the fields that follow.
            if ((tex >= 0 && r[SP_BLEND] != 0) || (tex <= TEXID_FRECT && tex >= LAST_COLOURED_TEXID))
            {
                int alpha = input.Read(), red = input.Read(), green = input.Read(), blue = input.Read();
                r[SP_COLOR] = (alpha << 24) | (red << 16) | (green << 8) | blue;
            }
            if (tex >= 0 || tex == TEXID_HIDELINE)
            {
                r[SP_U] = input.ReadShort();
                r[SP_V] = input.ReadShort();
            }
            else
            {
                // The array still holds the record before, so fields that the stream leaves out
                // have to be cleared.
                r[SP_U] = r[SP_V] = 0;
            }
            r[SP_W] = input.ReadShort();
            r[SP_H] = input.ReadShort();
            // Bit 0 mirrors u and bit 1 mirrors v, so 3 mirrors both.
            int flags = tex >= 0 ? input.ReadByte() : 0;
            r[SP_REVERS_U] = flags & 1;
            r[SP_REVERS_V] = (flags >> 1) & 1;
            return Settle(r);
        }

        /// <summary>An alpha blend at full alpha is no blend.</summary>
        static int[] Settle(int[] r)
        {
            // The shift keeps the sign, so a top byte of 0xFF comes down as -1 and needs the mask.
            // Without its blend, an image with small values can be packed plain.
            if (r[SP_BLEND] == BLEND_ALPHA && ((r[SP_COLOR] >> 24) & 0xFF) == 0xFF) r[SP_BLEND] = BLEND_NONE;
            return r;
        }
    }
}
