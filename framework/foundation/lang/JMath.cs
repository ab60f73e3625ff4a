namespace java.lang;

/// <summary>Elementary math with the phone platform's exact results.</summary>
public static class JMath
{
    public static float Abs(float a) => throw new NotImplementedException();

    public static int Abs(int a) => throw new NotImplementedException();

    public static long Abs(long a) => throw new NotImplementedException();

    public static double Sin(double a) => throw new NotImplementedException();

    public static double Sqrt(double a) => throw new NotImplementedException();

    public static double ToRadians(double angdeg) => throw new NotImplementedException();
}
