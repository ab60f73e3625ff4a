namespace orvel.lumo.ui;

/// <summary>A small sprite picture that the text layout draws inline, scaled with the font (one unit = font height / 12).</summary>
public sealed class Pictograph(Seb seb, int frame, int wait, int x, int y, int margin, Matrix transform)
{
    public Seb Seb { get; } = seb;

    /// <summary>The frame shown; -1 runs the animation.</summary>
    public int Frame { get; } = frame;

    /// <summary>Layout draws per animation frame while <see cref="Frame"/> is -1.</summary>
    public int Wait { get; } = wait;

    public int X { get; } = x;

    public int Y { get; } = y;

    public int Margin { get; } = margin;

    public Matrix Transform { get; } = transform;
}
