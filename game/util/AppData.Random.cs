/// <summary>The global state's own random generator, weighted choices, clamps and rounding.</summary>
public partial class AppData
{
    /// <summary>The generator behind <see cref="Random"/>, independent of the helper library's; reseeded only by
    /// <see cref="Randomize"/>.</summary>
    public static JRandom random = new(JSystem.CurrentTimeMillis());

    static readonly object randomLock_ = new();

    /// <summary>A draw in 0 … |n|−1; n below 1 is recorded in the error log, and n = 0 gives 0.</summary>
    public static int Random(int n)
    {
        if (n < 1) AddErrorLog("random(" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
        int draw;
        lock (randomLock_) draw = random.NextInt();
        return n == 0 ? 0 : JMath.Abs(draw % n);
    }

    public static void Randomize(long seed)
    {
        lock (randomLock_) random = new JRandom(seed);
    }

    public static int RandomChoice(int[] ratio)
    {
        if (ratio == null || ratio.Length == 0) return -1;
        int total = 0;
        foreach (int weight in ratio) total = unchecked(total + weight);
        return RandomChoice(ratio, total);
    }

    /// <summary>The index chosen with chance proportional to its weight, or -1 when the draw falls beyond the weights.</summary>
    public static int RandomChoice(int[] ratio, int ratioTotal)
    {
        if (ratio == null || ratio.Length == 0 || ratioTotal == 0) return -1;
        int a = Random(ratioTotal);
        int sum = 0;
        for (int i = 0; i < ratio.Length; i++)
        {
            sum = unchecked(sum + ratio[i]);
            if (a < sum) return i;
        }
        return -1;
    }

    // Clamps lower to max first and then raise to min, so min wins when the bounds cross.
    public static int Clamp(int val, int min, int max) => ClampMin(ClampMax(val, max), min);

    public static float Clamp(float val, float min, float max) => ClampMin(ClampMax(val, max), min);

    public static long Clamp(long val, long min, long max) => ClampMin(ClampMax(val, max), min);

    public static int ClampMin(int val, int min) => val < min ? min : val;

    public static float ClampMin(float val, float min) => val < min ? min : val;

    public static long ClampMin(long val, long min) => val < min ? min : val;

    public static int ClampMax(int val, int max) => val > max ? max : val;

    public static float ClampMax(float val, float max) => val > max ? max : val;

    public static long ClampMax(long val, long max) => val > max ? max : val;

    public static int Max(int v1, int v2) => v1 > v2 ? v1 : v2;

    public static int Min(int v1, int v2) => v1 < v2 ? v1 : v2;

    /// <summary>Rounds halves away from zero.</summary>
    public static int RoundFloat(float value)
    {
        int rounded = (int)(System.Math.Abs(value) + 0.5f);
        return value < 0 ? -rounded : rounded;
    }
}
