using SkiaSharp;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>The battles drawn in a landscape window by the real game: the crew portraits, or the band of both ships' names
/// in a battle without cheers, stand below the top bar, whose middle stays as a menu screen leaves it.</summary>
public sealed class BattleLandscapeTests
{
    /// <summary>The top bar's height in pixels at 1280 × 720, where a game unit is three pixels.</summary>
    const int BarRows = 25 * 3;

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter BattleLandscapeTests</c>.</summary>
    [OwnProcessFact]
    public void TheBattlesPortraitsLeaveTheTopBarClear()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-battles-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string[] names = ["settings", "quest-battle", "pirate-ship-battle-cheers", "net-battle", "emberkeys-black-tide-deck"];
            ScreenEntry[] entries = ScreenTable.Entries.Where(e => names.Contains(e.Name)).ToArray();
            var results = new List<ScreenResult>();
            new ScreenRun(folder, entries).Run(0, skipOpening: true, results.Add);
            Assert.Equal(names.Order(), results.Select(r => r.Name).Order());

            SKColor[] bar = TopBarMiddle(folder, "settings");
            foreach (string battle in names.Skip(1))
            {
                SKColor[] drawn = TopBarMiddle(folder, battle);
                int changed = drawn.Zip(bar).Count(p => p.First != p.Second);
                Assert.True(changed == 0, $"{battle} draws over {changed} pixels of the top bar");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The pixels of the bar's middle in a screen's landscape picture, between the stamina and the money.</summary>
    static SKColor[] TopBarMiddle(string folder, string screen)
    {
        using var picture = SKBitmap.Decode(Path.Combine(folder, $"{screen}-1280x720.png"));
        var middle = new List<SKColor>();
        for (int y = 0; y < BarRows; y++)
        {
            for (int x = picture.Width / 2 - 150; x < picture.Width / 2 + 150; x++) middle.Add(picture.GetPixel(x, y));
        }
        return [.. middle];
    }
}
