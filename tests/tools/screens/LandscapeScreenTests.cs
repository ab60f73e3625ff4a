using SkiaSharp;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>Screens drawn in a landscape window by the real game, where the room below the top bar is short: the battles'
/// crew portraits, or the band of both ships' names in a battle without cheers, stand below the bar, whose middle stays
/// as a menu screen leaves it, and a cheer's banner keeps clear of the portraits; the notice board's banner of the day
/// leaves its title readable.</summary>
public sealed class LandscapeScreenTests
{
    /// <summary>A game unit is three pixels at 1280 × 720.</summary>
    const int Unit = 3;
    /// <summary>The top bar's height in pixels.</summary>
    const int BarRows = 25 * Unit;
    /// <summary>The left edge of the centred 240-unit battle area, in game units.</summary>
    const int Side = (1280 / Unit - 240) / 2;

    static readonly string[] Battles = ["quest-battle", "pirate-ship-battle-cheers", "net-battle", "emberkeys-black-tide-deck"];

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheBarThePortraitsAndTheTitlesStayClear()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-landscape-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string[] names = ["settings", "quest-battle-command", "wharf-quest", .. Battles];
            ScreenEntry[] entries = ScreenTable.Entries.Where(e => names.Contains(e.Name)).ToArray();
            var results = new List<ScreenResult>();
            new ScreenRun(folder, entries).Run(0, skipOpening: true, results.Add);
            Assert.Equal(names.Order(), results.Select(r => r.Name).Order());

            SKColor[] bar = Pixels(folder, "settings", 1280 / 2 - 150, 0, 300, BarRows);
            foreach (string battle in Battles)
            {
                SKColor[] drawn = Pixels(folder, battle, 1280 / 2 - 150, 0, 300, BarRows);
                int changed = drawn.Zip(bar).Count(p => p.First != p.Second);
                Assert.True(changed == 0, $"{battle} draws over {changed} pixels of the top bar");
            }

            // Left of the portraits (two a side start 61 units into the area) and above the gauges under them only the world
            // shows: the banner's bright blue there would mean that it slid over the portraits' row.
            int banner = Pixels(folder, "quest-battle-command", (Side + 40) * Unit, BarRows + Unit, 20 * Unit, 34 * Unit)
                .Count(p => p.Blue > 200 && p.Red < 120);
            Assert.True(banner == 0, $"the cheer's banner covers {banner} pixels beside the portraits");

            // The notice board's title plate, just below the bar, shows its white title above the banner's reach.
            int title = Pixels(folder, "wharf-quest", 490, BarRows, 300, 85)
                .Count(p => p.Red > 235 && p.Green > 235 && p.Blue > 235);
            Assert.True(title > 100, $"the notice board's title shows {title} white pixels");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The pixels of a rectangle of a screen's landscape picture.</summary>
    static SKColor[] Pixels(string folder, string screen, int left, int top, int width, int height)
    {
        using var picture = SKBitmap.Decode(Path.Combine(folder, $"{screen}-1280x720.png"));
        var pixels = new List<SKColor>();
        for (int y = top; y < top + height; y++)
        {
            for (int x = left; x < left + width; x++) pixels.Add(picture.GetPixel(x, y));
        }
        return [.. pixels];
    }
}
