namespace orvel.lumo.ui;

public partial class ImageAtlas
{
    /// <summary>One column of the skyline: the first free row of page column <see cref="X"/>.</summary>
    public sealed class HeightPoint
    {
        public int X;
        public int Y;

        public void Set(int x, int y)
        {
            X = x;
            Y = y;
        }

        public void Set(int y) => Y = y;
    }
}
