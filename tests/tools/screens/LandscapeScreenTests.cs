using SkiaSharp;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>Screens drawn in a landscape window by the real game, where the room below the top bar is short: the battles'
/// crew portraits, or the band of both ships' names in a battle without cheers, stand below the bar, whose middle stays
/// as a menu screen leaves it, and a cheer's banner keeps clear of the portraits; the notice board's banner of the day
/// leaves its title readable; the sail dialog keeps clear of the sea map's info strip; a ship's facility bar under the
/// team screen says nothing beside its start key, and the team screen fills its rows with the teams a larger ship opens; and the view's last two columns,
/// past its last whole game unit, and a fade's right edge keep no part of an earlier picture.</summary>
public sealed class LandscapeScreenTests
{
    /// <summary>A game unit is three pixels at 1280 × 720.</summary>
    const int Unit = 3;
    /// <summary>The top bar's height in pixels.</summary>
    const int BarRows = 25 * Unit;
    /// <summary>The left edge of the centred 240-unit battle area, in game units.</summary>
    const int Side = (1280 / Unit - 240) / 2;
    /// <summary>A row, in pixels, above the soft key in the bottom-right corner.</summary>
    const int PadKeyTop = 600;

    /// <summary>Frames from the sail's opening to its fade's darkest.</summary>
    const int SailFadeFrames = 10;

    static readonly string[] Battles = ["quest-battle", "pirate-ship-battle-cheers", "net-battle", "emberkeys-black-tide-deck"];

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheBarThePortraitsAndTheTitlesStayClear()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-landscape-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string[] names = ["settings", "quest-battle-command", "wharf-quest", "land-search-area", "sail", .. Battles];
            // The sail's fade is pictured at its darkest, where nothing of the picture before it may show.
            ScreenEntry[] entries = ScreenTable.Entries.Where(e => names.Contains(e.Name))
                .Select(e => e.Name == "sail" ? e with { Frames = SailFadeFrames } : e).ToArray();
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

            // The band of the day's deep blue stays above the sea map's info strip, whose top is 57 units above the bottom.
            int band = Pixels(folder, "land-search-area", 400, 720 - 57 * Unit, 480, 57 * Unit)
                .Count(p => p.Blue > 120 && p.Red < 60 && p.Green < 60);
            Assert.True(band == 0, $"the sail dialog covers {band} pixels of the info strip");

            // Every screen follows others, and no form draws past 426 units: those columns are black above the soft key
            // in the corner, which the pad draws to the window's edge. So is the fade's last fitted unit, which rounding
            // down would leave short of the edge.
            foreach (string screen in names)
            {
                int lit = Pixels(folder, screen, 1280 - 2, 0, 2, PadKeyTop).Count(p => p.Red + p.Green + p.Blue > 0);
                Assert.True(lit == 0, $"{screen} keeps {lit} pixels of an earlier picture in the view's last two columns");
            }
            int unfaded = Pixels(folder, "sail", 1280 - 12, 0, 12, PadKeyTop).Count(p => p.Red + p.Green + p.Blue > 0);
            Assert.True(unfaded == 0, $"the sail's fade leaves {unfaded} pixels at the right edge");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheCornerKeysStandClearOfTheSurveyAndQuestBattlesAndTheMenusShowTheirFingerAndNoPhoneStatus()
    {
        using var screens = new DrawnScreens("survey-battle", "quest-field-battle", "main-menu");
        // Above each corner key and beside the battle, the strip's sky and grass would mean that it runs on under the key.
        foreach (string battle in new[] { "survey-battle", "quest-field-battle" })
        {
            foreach (int left in new[] { 0, 1280 - 180 })
            {
                int scenery = screens.Count(battle, "1280x720", left, 540, 180, 60, p => p.Red < 150 && (p.Green > 150 || p.Blue > 200));
                Assert.True(scenery == 0, $"the {battle}'s strip shows {scenery} pixels beside the key at {left}");
            }
        }
        // Left of the Back key, where a phone's clock and battery gauge would stand, the port shows through: its wood
        // is darker than the clock's light digits.
        int status = screens.Count("main-menu", "1280x720", 1130, 580, 150, 36, p => p.Red + p.Green + p.Blue > 600);
        Assert.True(status == 0, $"the menu shows {status} light pixels of a clock and a battery");
        // The finger beside the chosen entry of the crew page shows its hand, not only its tip at the list's edge.
        int hand = screens.Count("main-menu", "1280x720", 850, 220, 60, 40, p => p.Red > 230 && p.Green is > 170 and < 235 && p.Blue is > 130 and < 200);
        Assert.True(hand > 100, $"the menu's finger shows {hand} pixels of its hand");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void AFadeAndAnEntryBoxArePicturedAsALandscapeWindowShowsThem()
    {
        // A fade darkens the picture before it and an entry box stands over a list that stands still: a resize under
        // either redraws nothing, which left a black picture or a portrait one where a landscape player sees the screen.
        string[] fades = ["sail", "add-ship-size-fade"];
        using var screens = new DrawnScreens([.. fades, "support-code-entry"]);
        foreach (string screen in (string[])[.. fades, "support-code-entry"])
        {
            Assert.Equal((1280, 720), screens.PictureSize(screen, "1280x720"));
        }
        foreach (string screen in fades)
        {
            int area = 1270 * 500;
            int world = screens.Count(screen, "1280x720", 0, BarRows + 10, 1270, 500, p => p.Red + p.Green + p.Blue > 40);
            Assert.True(world > area / 2, $"{screen} shows the world through its fade in only {world} of {area} pixels");
        }
        // The code's pale entry field, in the middle of the landscape title.
        static bool Field(SKColor p) => p.Red > 235 && p.Green > 230 && p.Blue is > 200 and < 240;
        int field = screens.Count("support-code-entry", "1280x720", 340, 270, 600, 45, Field);
        Assert.True(field > 600 * 45 / 2, $"the support code's entry field shows {field} pixels");
        // The landscape title's ship stands right of the box, where a portrait picture would have nothing.
        int ship = screens.Count("support-code-entry", "1280x720", 980, 300, 220, 200, p => p.Red + p.Green + p.Blue > 300);
        Assert.True(ship > 1000, $"the title beside the entry shows {ship} light pixels");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheHandAtTheCaptainEndsBeforeTheFreeLabelBesideItThroughoutItsSwing()
    {
        // The hand swings two points to the right and back over eight frames; "Free" is wider for its slot at 1280 × 720,
        // so it begins nearer the hand, which there ended two units before its letters and read as lying on them. Each
        // frame of the swing is pictured, and at both sizes past the hand's skin and its outline three units of the open
        // slot stay clear before the label's white.
        HandEndsBeforeFreeThroughoutItsSwing("edit-force-captain-alone", "the captain", [("480x720", 2, 100, 155, 100, 40), ("1280x720", Unit, 470, 180, 120, 45)]);
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheHandAtAFarmPenEndsBeforeTheFreeLabelOfThePenBesideItThroughoutItsSwing()
    {
        // The chosen pen is the last one held in the top row; the pen to its right is free, its "Free" centred in it. At
        // both sizes and at each frame of the swing, past the hand's skin and its outline, three units stay clear
        // before the label's white. The rectangle holds the hand's rows from inside the chosen pen to the free pen's end.
        HandEndsBeforeFreeThroughoutItsSwing("monster-farm-beside-free-pen", "the chosen pen", [("480x720", 2, 340, 200, 110, 20), ("1280x720", Unit, 760, 238, 120, 22)]);
    }

    /// <summary>Draws each frame of the pointing hand's swing on a screen, and at each size finds, in a rectangle of the
    /// hand's rows, the hand's last column of skin and the first of the label's white after it.</summary>
    static void HandEndsBeforeFreeThroughoutItsSwing(string name, string beside, (string Size, int Unit, int Left, int Top, int Width, int Height)[] regions)
    {
        ScreenEntry entry = ScreenTable.Entries.Single(e => e.Name == name);
        ScreenEntry[] swing = [.. Enumerable.Range(0, FingerSwingFrames).Select(i => entry with { Name = $"{entry.Name}-{i}", Frames = entry.Frames + i })];
        using var screens = new DrawnScreens(swing);
        static bool Skin(SKColor p) => p.Red > 230 && p.Green is > 170 and < 235 && p.Blue is > 130 and < 200;
        static bool White(SKColor p) => p.Red > 250 && p.Green > 250 && p.Blue > 250;
        foreach ((string size, int unit, int left, int top, int width, int height) in regions)
        {
            foreach (ScreenEntry frame in swing)
            {
                int hand = LastColumn(screens, frame.Name, size, left, top, width, height, Skin);
                int label = Enumerable.Range(left, width).First(x => screens.Count(frame.Name, size, x, top, 1, height, White) > 0);
                Assert.True(hand >= 0, $"{frame.Name} at {size} shows no hand beside {beside}");
                Assert.True(label - hand - 1 >= (HandOutline + ClearOfLabel) * unit, $"{frame.Name} at {size}: the hand ends {label - hand - 1} pixels before \"Free\"");
            }
        }
    }

    /// <summary>Frames of the pointing hand's swing there and back.</summary>
    const int FingerSwingFrames = 8;
    /// <summary>The hand's outline past its skin, and the room it keeps from a label, in game units.</summary>
    const int HandOutline = 1, ClearOfLabel = 3;

    /// <summary>The rightmost column of a rectangle of a picture holding a matching pixel; -1 for none.</summary>
    static int LastColumn(DrawnScreens screens, string screen, string size, int left, int top, int width, int height, Func<SKColor, bool> match) =>
        Enumerable.Range(left, width).Reverse().Where(x => screens.Count(screen, size, x, top, 1, height, match) > 0).DefaultIfEmpty(-1).First();

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheNoticeBoardsFingerShowsPastTheListsRightEdge()
    {
        using var screens = new DrawnScreens("emberkeys-notice-board");
        // Right of the list's edge, beside the chosen quest and clear of the window's edge: the hand itself, not only its tip.
        int hand = screens.Count("emberkeys-notice-board", "480x720", 448, 206, 32, 30, p => p.Red > 230 && p.Green is > 170 and < 235 && p.Blue is > 130 and < 200);
        Assert.True(hand > 20, $"the notice board's finger shows {hand} pixels of its hand");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheTeamScreensWindowHoldsTheCrewStatsBoxAtBothSizes()
    {
        using var screens = new DrawnScreens("edit-force-survey");
        // A strip just under the stats box's lower edge, across its width: the window's teal panel shows there
        // when the window holds the box; the world's dark sea and wood when the box hangs out of it.
        foreach ((string size, int left, int top, int width) in new[] { ("480x720", 100, 480, 280), ("1280x720", 450, 570, 380) })
        {
            int strip = width * 4;
            int panel = screens.Count("edit-force-survey", size, left, top, width, 4, p => p.Green > 110 && p.Blue > 100 && p.Red < 80);
            Assert.True(panel > strip * 9 / 10, $"at {size} only {panel} of {strip} pixels under the stats box are the window's");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ANewCrewsTeamScreenShowsTheTeamsThatALargerShipOpens()
    {
        // The prepared crew sails the smallest ship, which holds one team of the three that the largest holds: the two
        // rows under that team say in white what opens them, where the panel's teal stood empty.
        using var screens = new DrawnScreens("edit-force-survey");
        static bool White(SKColor p) => p.Red > 220 && p.Green > 220 && p.Blue > 220;
        foreach ((string size, int left, int top, int width, int height) in new[] { ("480x720", 125, 220, 270, 145), ("1280x720", 500, 250, 320, 150) })
        {
            int words = screens.Count("edit-force-survey", size, left, top, width, height, White);
            Assert.True(words > 300, $"at {size} the rows under the team show {words} white pixels");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void UnderTheTeamScreenTheShipsFacilityBarSaysNothing()
    {
        // The team screen's start key stands on the row of a picked bunk's bar: beside the key the bar shows its wood,
        // none of its pale words or its resident, which the key would cut.
        using var screens = new DrawnScreens("edit-force-survey-over-bunk-bar");
        static bool Pale(SKColor p) => Math.Abs(p.Red - p.Green) < 30 && Math.Abs(p.Green - p.Blue) < 30 && p.Red + p.Green + p.Blue > 330;
        foreach ((int left, int width) in new[] { (195, 310), (770, 310) })
        {
            int words = screens.Count("edit-force-survey-over-bunk-bar", "1280x720", left, 655, width, 60, Pale);
            Assert.True(words == 0, $"the bar shows {words} pixels of its words beside the start key from {left}");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter LandscapeScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ALongCrewNameKeepsAGapAfterItsLabelAtBothSizes()
    {
        // The name's format draws it left of its place; with its room reckoned from that place, a name as long as the entry
        // takes ran straight on from "Crew's name" at 1280 × 720. Between the label's last dark column (as the row with a
        // short name shows it) and the long name's first, three game units stay clear.
        using var screens = new DrawnScreens("set-up", "set-up-long-name");
        static bool Dark(SKColor p) => p.Red + p.Green + p.Blue < 250;
        foreach (var (size, unit, left, right, top, height) in new[] { ("1280x720", Unit, 410, 870, 112, 53), ("480x720", 2, 90, 400, 154, 24) })
        {
            bool DarkColumn(string screen, int x) => screens.Count(screen, size, x, top, 1, height, Dark) > 0;
            int[] label = [.. Enumerable.Range(left, right - left).Where(x => DarkColumn("set-up", x))];
            // The label ends at the short name's row's first gap wider than a word space.
            int end = label.Zip(label.Skip(1)).First(pair => pair.Second - pair.First > 6 * unit).First;
            int next = Enumerable.Range(end + 1, right - end - 1).First(x => DarkColumn("set-up-long-name", x));
            Assert.True(next - end - 1 >= 3 * unit, $"at {size} the long name begins {next - end - 1} pixels after its label");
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
