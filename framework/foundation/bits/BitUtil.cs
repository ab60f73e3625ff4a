namespace orvel.lumo.util;

/// <summary>Flag bits, and two halves packed into one integer, with the halves handed back in shared arrays.</summary>
public static class BitUtil
{
    // Kept for the phone interface; no operation uses it.
#pragma warning disable IDE0052
    static readonly sbyte[] split_tmpB = new sbyte[2];
#pragma warning restore IDE0052

    // Split hands these out on every call so that it allocates nothing; callers take both values at once.
    static readonly short[] split_tmpS = new short[2];
    static readonly int[] split_tmpI = new int[2];

    public static bool Check(int v, int bit) => (v & bit) != 0;

    public static int On(int v, int bit) => v | bit;

    public static int Off(int v, int bit) => v & ~bit;

    public static int Join(short high, short low) => (high << 16) | (low & 0xFFFF);

    public static short[] Split(int value)
    {
        split_tmpS[0] = (short)(value >> 16);
        split_tmpS[1] = (short)value;
        return split_tmpS;
    }

    public static long Join(int high, int low) => ((long)high << 32) | (uint)low;

    public static int[] Split(long value)
    {
        split_tmpI[0] = (int)(value >> 32);
        split_tmpI[1] = (int)value;
        return split_tmpI;
    }
}
