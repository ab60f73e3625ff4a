using SkiaSharp;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>Screens of the table drawn by the real game into a folder of their own, removed on dispose, and the pixels
/// of their pictures.</summary>
internal sealed class DrawnScreens : IDisposable
{
    readonly string folder_ = Path.Combine(Path.GetTempPath(), "tidewake-screens-" + Guid.NewGuid().ToString("N"));

    /// <summary>Draws the screens of these names at both window sizes; fails unless each was drawn.</summary>
    public DrawnScreens(params string[] names) : this(ScreenTable.Entries.Where(e => names.Contains(e.Name)).ToArray())
    {
        Assert.Equal(names.Order(), Drawn.Order());
    }

    /// <summary>Draws these entries, which may be a table's screens drawn differently, at both window sizes.</summary>
    public DrawnScreens(ScreenEntry[] entries)
    {
        Directory.CreateDirectory(folder_);
        var results = new List<ScreenResult>();
        new ScreenRun(folder_, entries).Run(0, skipOpening: true, results.Add);
        Drawn = [.. results.Select(r => r.Name)];
        Assert.Equal(entries.Select(e => e.Name).Order(), Drawn.Order());
    }

    /// <summary>The names of the screens that the run reported.</summary>
    public IReadOnlyList<string> Drawn { get; }

    /// <summary>How many pixels of a rectangle of a screen's picture at the size ("480x720" or "1280x720") match.</summary>
    public int Count(string screen, string size, int left, int top, int width, int height, Func<SKColor, bool> match)
    {
        using var picture = SKBitmap.Decode(Path.Combine(folder_, $"{screen}-{size}.png"));
        int n = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (match(picture.GetPixel(x, y))) n++;
            }
        }
        return n;
    }

    /// <summary>The width and height of a screen's picture at the size.</summary>
    public (int Width, int Height) PictureSize(string screen, string size)
    {
        using var picture = SKBitmap.Decode(Path.Combine(folder_, $"{screen}-{size}.png"));
        return (picture.Width, picture.Height);
    }

    /// <summary>How many pixels of a rectangle differ between two screens' pictures at the size.</summary>
    public int Differing(string screen, string other, string size, int left, int top, int width, int height)
    {
        using var first = SKBitmap.Decode(Path.Combine(folder_, $"{screen}-{size}.png"));
        using var second = SKBitmap.Decode(Path.Combine(folder_, $"{other}-{size}.png"));
        int n = 0;
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++)
            {
                if (first.GetPixel(x, y) != second.GetPixel(x, y)) n++;
            }
        }
        return n;
    }

    public void Dispose() => Directory.Delete(folder_, recursive: true);
}
