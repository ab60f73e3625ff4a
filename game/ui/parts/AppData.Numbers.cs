/// <summary>Numbers and digit strings drawn with the frames of a digit animation, and the bouncing damage number.</summary>
public partial class AppData
{
    public void DrawNumImage(Graphics g, ResourceManager res, int seb, string header, long value, string footer, int x, int y, int padding, int anchor) => throw new NotImplementedException();

    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding, int anchor) => throw new NotImplementedException();

    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding) => throw new NotImplementedException();

    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y) => throw new NotImplementedException();

    public void DrawNumImage(Graphics g, int seb, long value, int x, int y, int padding, int anchor) => throw new NotImplementedException();

    public void DrawNumImage(Graphics g, int seb, long value, int x, int y, int padding) => throw new NotImplementedException();

    public void DrawNumImage(Graphics g, int seb, long value, int x, int y) => throw new NotImplementedException();

    public int DrawNumImage(Graphics g, int seb, string value, int x, int y, int padding, int anchor) => throw new NotImplementedException();

    public int DrawNumImage(Graphics g, int seb, string value, int x, int y, int padding) => throw new NotImplementedException();

    public int DrawNumImage(Graphics g, int seb, string value, int x, int y) => throw new NotImplementedException();

    public static void DrawNumAnime(Graphics g, string value, int seb, int x, int y, int padding, int anchor, int[] table, int frame, bool reverse, int interval) => throw new NotImplementedException();
}
