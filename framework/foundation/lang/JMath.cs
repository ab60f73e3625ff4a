namespace java.lang;

/// <summary>Elementary math with the phone platform's exact results.</summary>
public static class JMath
{
    public static float Abs(float a) => a < 0 ? -a : a;

    /// <summary>The most negative value comes back unchanged, as two's-complement negation gives.</summary>
    public static int Abs(int a) => a < 0 ? unchecked(-a) : a;

    public static long Abs(long a) => a < 0 ? unchecked(-a) : a;

    public static double Sin(double a) => Math.Sin(a);

    public static double Sqrt(double a) => Math.Sqrt(a);

    public static double ToRadians(double angdeg) => angdeg * 3.141592653589793 / 180;
}
