namespace orvel.lumo.m3d4.util3d;

/// <summary>Float trigonometry in degrees and the conversion to 4096-based fixed point.</summary>
public static class FastMath
{
    public static float Abs(float a) => a < 0 ? -a : a;

    public static float Sin(float a) => (float)System.Math.Sin(JMath.ToRadians(a));

    public static float Cos(float a) => (float)System.Math.Cos(JMath.ToRadians(a));

    public static float Sqrt(float x) => (float)System.Math.Sqrt(x);

    /// <summary>v in fixed point (4096 = 1.0), truncated toward zero; values outside the int range are refused.</summary>
    public static int FloatToInnerInt(float v)
    {
        float r = v * 4096f;
        if (r > 2147483648.0f || r < -2147483648.0f || float.IsInfinity(v)) throw new ArgumentException("value out of range: " + v);
        return (int)r;
    }
}
