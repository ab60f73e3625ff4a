using SkiaSharp;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Tools.Screens;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Frames cut from the game's screen and laid out as one sheet, left to right and top to bottom.</summary>
static class StripSheet
{
    /// <summary>When <paramref name="variable"/> names a folder, starts the real game on a prepared new game and hands the
    /// folder, the driver and the desk to <paramref name="record"/>; the faults met on the way are written out after it.
    /// Without the variable it does nothing.</summary>
    public static void RecordInto(string variable, ITestOutputHelper output, Action<string, GameDriver, ScreenDesk> record)
    {
        string? dir = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(dir)) return;
        Directory.CreateDirectory(dir);
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        var desk = new ScreenDesk(driver);
        try
        {
            PreparedGame.FromTitle(desk);
            record(dir, driver, desk);
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    /// <summary>The screen's pixels in the rectangle, kept inside the screen.</summary>
    public static SKBitmap Cut(GameDriver driver, int left, int top, int w, int h)
    {
        Rgba[] pixels = driver.ReadScreen(out int width, out int height);
        w = Math.Min(w, width);
        h = Math.Min(h, height);
        left = Math.Clamp(left, 0, width - w);
        top = Math.Clamp(top, 0, height - h);
        var bitmap = new SKBitmap(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                Rgba p = pixels[(top + y) * width + left + x];
                bitmap.SetPixel(x, y, new SKColor(Channel(p.R), Channel(p.G), Channel(p.B), 255));
            }
        }
        return bitmap;
    }

    static byte Channel(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);

    /// <summary>Writes the frames as a PNG sheet of <paramref name="columns"/> columns; nothing for no frames.</summary>
    public static void Write(string path, IReadOnlyList<SKBitmap> frames, int columns)
    {
        if (frames.Count == 0) return;
        int w = frames[0].Width, h = frames[0].Height;
        int rows = (frames.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(w * columns, h * rows);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.Black);
            for (int i = 0; i < frames.Count; i++)
            {
                using SKImage image = SKImage.FromBitmap(frames[i]);
                canvas.DrawImage(image, i % columns * w, i / columns * h, new SKSamplingOptions(SKFilterMode.Nearest));
            }
        }
        using SKData data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
