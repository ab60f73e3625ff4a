/// <summary>Intersections and unions of rectangles held as {x, y, w, h}, and the circular motion offset.</summary>
public partial class AppData
{
    public int[] GetContainRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2) => throw new NotImplementedException();

    public int[] CompositeRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2) => throw new NotImplementedException();

    public int[] CompositeRect(int[] rc1, int[] rc2) => throw new NotImplementedException();

    public short[] CompositeRect(short x1, short y1, short w1, short h1, short x2, short y2, short w2, short h2) => throw new NotImplementedException();

    public short[] CompositeRect(short[] rc1, short[] rc2) => throw new NotImplementedException();

    public static int RotaryMotion(int angle, int scale) => throw new NotImplementedException();
}
