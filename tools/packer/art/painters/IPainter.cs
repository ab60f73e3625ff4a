namespace Tidewake.Packer.Art.Painters;

/// <summary>Paints one kind of regular picture (a window, a floor, a gauge ...) from the settings of a "paint" line.</summary>
public interface IPainter
{
    /// <summary>The word that names the painter in a "paint" line.</summary>
    string Name { get; }

    /// <summary>The picture, in the palette of <paramref name="args"/>; unknown or bad settings fail through the args.</summary>
    Picture Paint(string name, PaintArgs args);
}
