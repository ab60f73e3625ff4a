using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>Paints a gable roof over isometric walls: the ridge runs along the columns, the front slope faces down-left
/// and is lit, the gable end faces down-right in the walls' shade, and the eaves overhang a little.</summary>
public static class RoofPainter
{
    const double Step = 0.5;

    /// <summary>Paints the roof into <paramref name="target"/> over walls of footprint (across, down) and height h
    /// whose box picture lies at (wx, wy).</summary>
    public static void Gable(PixPicture target, int wx, int wy, int across, int down, int height, Ramp roof, Ramp gable, int overhang = 6)
    {
        double rise = down / 4.0;
        double Z(double b) => height + rise * (1 - Math.Abs(2 * b - down) / down);
        void Plot(double a, double b, double z, char c)
        {
            int px = wx + (int)Math.Floor((a - b) / 2 + down / 2.0);
            int py = wy + (int)Math.Floor((a + b) / 4 + height - z);
            target[px, py] = c;
        }
        // The far slope faces away and only shows where it hides the walls' top; its overhang past the gable never shows.
        for (double b = 0; b <= down / 2.0; b += Step)
            for (double a = 0; a <= across; a += Step)
                Plot(a, b, Z(b), roof.Dark);
        for (double b = 0; b <= down; b += Step)
            for (double z = height; z <= Z(b); z += Step)
            {
                bool edge = z + Step > Z(b) || b < Step || b > down - Step;
                Plot(across, b, z, edge ? gable.Outline : z > height + 2 && Math.Abs(b - down / 2.0) < 2 && z < Z(b) - 3 ? gable.Dark : gable.Mid);
            }
        for (double b = down / 2.0; b <= down + overhang; b += Step)
            for (double a = -overhang; a <= across + overhang; a += Step)
            {
                bool ridge = b - down / 2.0 < 1;
                bool eave = b > down + overhang - 1.5;
                bool end = a < -overhang + 1 || a > across + overhang - 1;
                bool row = ((int)Math.Floor((b - down / 2.0) / 7)) != ((int)Math.Floor((b - down / 2.0 - Step) / 7));
                char c = ridge || eave || end ? roof.Outline : row ? roof.Dark : b > down + overhang - 4 ? roof.Light : roof.Mid;
                Plot(a, b, Z(b), c);
            }
    }
}
