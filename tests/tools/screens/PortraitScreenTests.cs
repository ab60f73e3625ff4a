using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Tools.Screens;

/// <summary>Screens drawn in the default portrait window by the real game: the main menu's tabs, opened over a bar of
/// the game form that the world's picture under the menu still holds, show none of the bar's words between them, and the
/// sea map's strip says nothing under a menu; and the
/// news banner, which waits for a tap with no end of its own, has the plate that says so beneath it; and a block's name
/// board at the view's side, and the foes' name plate of a field battle, stay whole inside it; and the sail question's
/// weekly badge leaves its button whole, and the day bonus's box is headed by its day; and the medal history's "Held" stands on a light ground, and a long crew name leaves
/// its label whole.</summary>
public sealed class PortraitScreenTests
{
    /// <summary>The left edges of the gaps between the five tabs, in pixels at 480 × 720, and the rows of the tabs.</summary>
    static readonly int[] TabGaps = [88, 186, 282, 378];
    const int GapWidth = 12, TabTop = 585, TabRows = 35;
    /// <summary>How far above the tabs' row the focused tab rises, and the gaps beside it reach.</summary>
    const int TabRise = 30;

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheMenuTabsShowNoWordsOfABarBetweenThem()
    {
        // A picked bunk's bar, and the sea map's taller info strip with a survey area's name at the tabs' upper half.
        string[] over = ["main-menu-over-bunk-bar", "main-menu-over-sea-strip"];
        using var screens = new DrawnScreens(over);
        foreach (string screen in over)
        {
            foreach (int left in TabGaps)
            {
                int letters = screens.Count(screen, "480x720", left, TabTop - TabRise, GapWidth, TabRows + TabRise, DimmedLetter);
                Assert.True(letters == 0, $"over {screen} the gap at {left} shows {letters} pixels of a bar's words");
            }
        }
    }

    /// <summary>A bar's letters as the menu's dimming leaves them: the white ones grey, the sea strip's cream ones a dull
    /// olive; the tabs' wood is redder than either, and their bright rims are lighter.</summary>
    static bool DimmedLetter(SkiaSharp.SKColor p) =>
        Math.Abs(p.Red - p.Green) < 25 && Math.Abs(p.Green - p.Blue) < 25 && p.Red + p.Green + p.Blue > 300
        || p.Red is > 95 and < 140 && p.Green * 100 >= p.Red * 82 && p.Blue * 100 < p.Green * 80;

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void UnderAMenuTheSeaMapsStripSaysNothing()
    {
        // The survey card opens with the cursor on the home port, whose counts and gift row the strip would write below
        // the card, cut by the card's keys; under a menu the strip keeps only its frame, at both sizes.
        using var screens = new DrawnScreens("land-search-area");
        (string Size, int Left, int Top, int Width, int Height)[] strips = [("480x720", 10, 515, 460, 95), ("1280x720", 200, 560, 880, 150)];
        foreach (var (size, left, top, width, height) in strips)
        {
            int letters = screens.Count("land-search-area", size, left, top, width, height, DimmedLetter);
            Assert.True(letters == 0, $"at {size} the strip under the survey card shows {letters} pixels of its words");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheSailQuestionsWeeklyBadgeHangsUnderItsButton()
    {
        // On a day of half-price sailing the badge's dark-rimmed balloon shows under the "Set sail" button's left end, on
        // the cream band, and none of its parchment on the button's orange face.
        using var screens = new DrawnScreens("land-search-area");
        static bool Parchment(SkiaSharp.SKColor p) => p.Red > 225 && p.Green > 195 && p.Blue is > 140 and < 215;
        int onButton = screens.Count("land-search-area", "480x720", 216, 254, 190, 28, Parchment);
        int shown = screens.Count("land-search-area", "480x720", 215, 314, 50, 18, p => p.Red + p.Green + p.Blue < 150);
        Assert.True(shown > 80 && onButton == 0, $"the badge shows {shown} pixels, {onButton} of them on the button");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheDayBonusBoxIsHeadedByTheDayThatEarnedIt()
    {
        // The box under the survey card heads the bonus's name with the day's words ("Wednesday Bonus") in white and sky
        // blue on its dark blue; a bonus listed for a day its rules do not hold has no such words, and the heading stood empty.
        using var screens = new DrawnScreens("land-search-area");
        static bool Heading(SkiaSharp.SKColor p) => p.Red + p.Green + p.Blue > 600 || p.Blue > 200 && p.Green > 160 && p.Red < 120;
        int letters = screens.Count("land-search-area", "480x720", 30, 405, 420, 28, Heading);
        Assert.True(letters > 150, $"the day bonus's heading shows {letters} pixels of words");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ABlocksNameBoardAtTheViewsSideStaysInsideIt()
    {
        // In a new game's first view the notice board stands at the view's right edge. Its brown letters, cream fill and
        // brown rim are all warm; they end a few pixels short of the edge, where the grey and blue paving shows, so that
        // the board reads as whole and not as cut by the window.
        using var screens = new DrawnScreens("game-port");
        static bool Board(SkiaSharp.SKColor p) => p.Red > p.Blue + 40;
        int board = screens.Count("game-port", "480x720", 474, 236, 6, 40, Board);
        Assert.True(board == 0, $"{board} pixels of the notice board stand in the view's last columns");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ABoardAtTheViewsTopShowsItsCountWholeBesideThePointCountersTheAnchorAndTheQuestsWindow()
    {
        // With the King's Hall at the view's top right its board's count, the crown gauge, reached under the point
        // counters' plate and the top bar. It shows as whole there as in the first view of the port, where it stands free;
        // its deep blue, also as the view's top shades it, is redder than the sea's.
        using var screens = new DrawnScreens("game-port", "game-port-top-right");
        static bool Gauge(SkiaSharp.SKColor p) => p.Blue > 100 && p.Green * 2 < p.Blue && p.Red * 100 > p.Blue * 28;
        (string Size, int Left, int Top, int Width, int Height, int PlateLeft, int PlateBottom)[] sizes =
            [("480x720", 150, 80, 110, 30, 290, 75), ("1280x720", 500, 120, 200, 50, 988, 112)];
        foreach (var (size, left, top, width, height, plateLeft, plateBottom) in sizes)
        {
            int free = screens.Count("game-port", size, left, top, width, height, Gauge);
            int shown = screens.Count("game-port-top-right", size, 0, 0, plateLeft, plateBottom + 2 * height, Gauge);
            Assert.True(free > 500 && shown >= free, $"at {size} the hall's gauge shows {shown} pixels beside the counters, {free} where it stands free");
        }

        // With the ship at home the anchor and its timer stand at the view's top left: a hall's board moved in from the
        // view's left side stands beside them, its crown and gauge as whole as where it stands free.
        using var anchored = new DrawnScreens("game-port", "game-port-shop-experience");
        (string Size, int[] Free, int[] Left)[] anchors =
            [("480x720", [150, 80, 110, 30], [0, 55, 240, 40]), ("1280x720", [500, 120, 200, 50], [0, 80, 400, 60])];
        foreach (var (size, free, left) in anchors)
        {
            int whole = anchored.Count("game-port", size, free[0], free[1], free[2], free[3], Gauge);
            int shown = anchored.Count("game-port-shop-experience", size, left[0], left[1], left[2], left[3], Gauge);
            Assert.True(shown >= whole, $"at {size} the hall's gauge shows {shown} pixels beside the anchor, {whole} where it stands free");
        }

        // While a quest team is out its window covers the view's top left: with the hall there its board stands right of
        // the window, the gauge as whole as where it stands free (the Notice Board's lies lower than these rows).
        using var quest = new DrawnScreens("game-port", "quest-window-over-the-port");
        (string Size, int Left, int Top, int Width, int Height, int WindowRight, int Beside, int Rows)[] windows =
            [("480x720", 150, 80, 110, 30, 212, 268, 100), ("1280x720", 500, 120, 200, 50, 318, 660, 175)];
        foreach (var (size, left, top, width, height, windowRight, beside, rows) in windows)
        {
            int free = quest.Count("game-port", size, left, top, width, height, Gauge);
            int shown = quest.Count("quest-window-over-the-port", size, windowRight, 50, beside, rows, Gauge);
            Assert.True(shown >= free, $"at {size} the hall's gauge shows {shown} pixels beside the quest's window, {free} where it stands free");
        }

        // A continued game can leave the view sitting high, the hall's board just above its top, with and without the
        // quest's window there: the boards come down and aside until every count stands clear of the top bar, the
        // counters and the window at once, and all of them show as whole as in the first view, beside the window or
        // below it (the window's own heading is of the same blue).
        using var high = new DrawnScreens("game-port", "game-port-high", "quest-window-over-the-port-high");
        (string Size, int Width, int WindowRight, int WindowBottom, int[] Hall, int[] Notices)[] views =
            [("480x720", 480, 212, 156, [150, 80, 110, 30], [300, 200, 100, 30]),
             ("1280x720", 1280, 318, 234, [500, 120, 200, 50], [880, 305, 150, 45])];
        foreach (var (size, viewWidth, windowRight, windowBottom, hall, notices) in views)
        {
            int free = high.Count("game-port", size, hall[0], hall[1], hall[2], hall[3], Gauge)
                + high.Count("game-port", size, notices[0], notices[1], notices[2], notices[3], Gauge);
            int shown = high.Count("game-port-high", size, 0, 0, viewWidth, 300, Gauge);
            int beside = high.Count("quest-window-over-the-port-high", size, windowRight, 0, viewWidth - windowRight, 300, Gauge)
                + high.Count("quest-window-over-the-port-high", size, 0, windowBottom, windowRight, 300 - windowBottom, Gauge);
            Assert.True(shown >= free && beside >= free,
                $"at {size} the boards' gauges show {shown} pixels under a high view, {beside} beside the quest's window there, {free} where they stand free");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ThePortsBoardsStandClearOfEachOtherWhereverTheViewSits()
    {
        // Each board from its count's top to its plate's foot, as the last frame drew it, at both sizes: in the first
        // view, scrolled to the harbour's water, at the top right, with the view sitting high or right of and below both
        // boards (as over the docked ship), with a quest's window over its top left and both at once, and in another
        // country's port. A board moved from its place by the top bar, the counters or the window must not land on
        // another board's count or plate.
        string[] views = ["game-port", "game-port-boat", "game-port-banner", "game-port-high", "game-port-boards-pushed-together",
            "game-port-top-right", "quest-window-over-the-port", "quest-window-over-the-port-high", "emberkeys-port"];
        var drawn = new List<(string View, string Size, (string Name, GameForm.BoardExtent Extent)[] Boards)>();
        using var screens = DrawnRecording(views, (view, size) =>
        {
            drawn.Add((view, size,
                [.. ScreenDesk.Game.BoardsDrawn.DistinctBy(b => b.Block).Select(b => (b.Block.GetArea().GetBlock().name_, b.Extent))]));
        });
        Assert.Equal(views.Length * 2, drawn.Count);
        var overlaps = new List<string>();
        foreach (var (view, size, boards) in drawn)
        {
            Assert.True(boards.Length >= (view.StartsWith("emberkeys", StringComparison.Ordinal) ? 1 : 2),
                $"{view} at {size}: boards drawn: {string.Join(", ", boards.Select(b => b.Name))}");
            for (int i = 0; i < boards.Length; i++)
            {
                for (int j = i + 1; j < boards.Length; j++)
                {
                    var (a, b) = (boards[i].Extent, boards[j].Extent);
                    if (a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom)
                        overlaps.Add($"{view} at {size}: the {boards[i].Name}'s board {a} lies over the {boards[j].Name}'s {b}");
                }
            }
        }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ThePortsBoardsKeepTheirBlocksSidesAsAQuestStartsAndEndsAndTheViewMoves()
    {
        // A board moved aside for the quest's window, the counters or another board stays on its own block's side of
        // the other board: the King's Hall's board left of the Notice Board's where the hall stands left of it, in the
        // first view, with a quest out, scrolled, high and at the top right, at both sizes; stacked boards have no side.
        string[] views = ["game-port", "game-port-boat", "game-port-high", "game-port-top-right", "quest-window-over-the-port",
            "quest-window-over-the-port-high", "quest-window-opening-over-the-port"];
        var swapped = new List<string>();
        using var screens = DrawnRecording(views, (view, size) =>
        {
            var boards = ScreenDesk.Game.BoardsDrawn.DistinctBy(b => b.Block).ToArray();
            for (int i = 0; i < boards.Length; i++)
            {
                for (int j = i + 1; j < boards.Length; j++)
                {
                    var (a, b) = (boards[i], boards[j]);
                    bool stacked = a.Extent.Left < b.Extent.Right && b.Extent.Left < a.Extent.Right;
                    bool blockLeft = a.Block.GetDrawX() < b.Block.GetDrawX(), boardLeft = a.Extent.Left < b.Extent.Left;
                    if (!stacked && a.Block.GetDrawX() != b.Block.GetDrawX() && blockLeft != boardLeft)
                        swapped.Add($"{view} at {size}: the {a.Block.GetArea().GetBlock().name_}'s board {a.Extent} stands on the other side of the {b.Block.GetArea().GetBlock().name_}'s {b.Extent}");
                }
            }
        });
        Assert.True(swapped.Count == 0, string.Join("\n", swapped));
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheStoreysNameBannerLeavesTheBoardsCountsClear()
    {
        // After a map change, as when a continued game opens on the port, the storey's name ("Pier") comes in below the
        // point counters for a few seconds; no board's count or plate lies under it, in any of the port's views.
        string[] views = ["game-port", "game-port-boat", "game-port-high", "game-port-top-right", "quest-window-over-the-port"];
        var under = new List<string>();
        using var screens = DrawnRecording(views, (view, size) =>
        {
            Assert.True(ScreenDesk.Game.mapChangeEffectFrame_ < 40, $"{view} at {size}: no banner after the map change");
            var banner = ScreenDesk.Game.MapBannerPlate();
            var (left, top, right, bottom) = banner;
            foreach (var (block, b) in ScreenDesk.Game.BoardsDrawn.DistinctBy(d => d.Block))
            {
                if (b.Left < right && left < b.Right && b.Top < bottom && top < b.Bottom)
                    under.Add($"{view} at {size}: the {block.GetArea().GetBlock().name_}'s board {b} lies under the banner {banner}");
            }
        }, desk =>
        {
            ScreenDesk.Game.MapChanged();
            desk.Step(12);
        });
        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ABoardsCountStandsOnItsPlateToItsLastDigit()
    {
        // A board's count is written from its plate's mark to a two-digit total: "0 / 2", "0 /21". Between the cleared
        // figure and the total's last digit, in the plate's inner rows, every pixel is the plate's navy or a digit's gold
        // and dark outline, never the paving, fence or papers behind the board. The plate's own left part, before the
        // count, shows the navy at the same place, which holds the test to where the board was drawn.
        string[] views = ["game-port", "game-port-boat", "quest-window-over-the-port"];
        var drawn = new List<(string View, string Size, int Pixels, (string Name, GameForm.BoardExtent Extent)[] Boards)>();
        using var screens = DrawnRecording(views, (view, size) =>
        {
            // Pixels to a hundred points of the world as the view scales it.
            int pixels = (size == "480x720" ? 480 : 1280) * ScreenDesk.Game.GetScale() / ScreenDesk.Game.GetGameWidth();
            drawn.Add((view, size, pixels,
                [.. ScreenDesk.Game.BoardsDrawn.DistinctBy(b => b.Block).Select(b => (b.Block.GetArea().GetBlock().name_, b.Extent))]));
        });
        static bool Navy(SkiaSharp.SKColor p) => p.Blue > p.Red + 60 && p.Green < p.Red + 30;
        static bool Backed(SkiaSharp.SKColor p) =>
            Navy(p) || p.Red + p.Green + p.Blue < 160 || p.Red > 170 && p.Red > p.Blue + 60 && p.Green > p.Blue;
        var unbacked = new List<string>();
        foreach (var (view, size, pixels, boards) in drawn)
        {
            foreach (var (name, extent) in boards.Where(b => b.Name is "Notice Board" or "King's Hall"))
            {
                // The count's label stands one point below the count's top; of its inner rows the lower four, as the
                // view's top shades the upper ones of a board standing there.
                int Px(int points) => points * pixels / 100;
                int label = extent.CountLeft, top = extent.Top + 5;
                int mark = screens.Count(view, size, Px(label + 14), Px(top), Px(22), Px(4), Navy);
                int bare = Px(26) * Px(4) - screens.Count(view, size, Px(label + 46), Px(top), Px(26), Px(4), Backed);
                Assert.True(mark > Px(22) * Px(4) / 2, $"{view} at {size}: the {name}'s plate shows {mark} navy pixels before its count");
                if (bare > 0) unbacked.Add($"{view} at {size}: {bare} pixels of the {name}'s count field show what lies behind the board");
            }
        }
        Assert.True(unbacked.Count == 0, string.Join("\n", unbacked));
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ThePortsBoardsStandStillAsTheQuestsWindowSlidesOpenAgain()
    {
        // Between a quest's fights its window slides shut and open again. The boards beside it stand where they stand
        // beside the open window all the while, at both sizes, and do not hop to the other side and back.
        string[] views = ["quest-window-over-the-port", "quest-window-opening-over-the-port"];
        var drawn = new List<(string View, string Size, string Boards)>();
        using var screens = DrawnRecording(views, (view, size) =>
        {
            drawn.Add((view, size, string.Join(", ", ScreenDesk.Game.BoardsDrawn.DistinctBy(b => b.Block)
                .Select(b => $"{b.Block.GetArea().GetBlock().name_} {b.Extent}"))));
        });
        foreach (string size in new[] { "480x720", "1280x720" })
        {
            string open = drawn.Single(d => d.View == views[0] && d.Size == size).Boards;
            string opening = drawn.Single(d => d.View == views[1] && d.Size == size).Boards;
            Assert.True(open == opening, $"at {size} the boards beside the open window: {open}; as it opens again: {opening}");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void WhileTheViewsAreChosenTheBoardsStandWholeBesideTheirColumn()
    {
        // Map opens the column of views down the view's left, the anchor and its timer beside it and the deck's boarders
        // badge beside that. The boards move out beside them: right of the column their plates' navy shows as whole as
        // in the first view of the port, where nothing covers them.
        var drawn = new List<(string View, string Size, int Column, (int Left, int Top, int Width, int Height)[] Boards)>();
        string[] views = ["game-port", "game-map-select"];
        using var screens = DrawnRecording(views, (view, size) =>
        {
            int pixels = (size == "480x720" ? 480 : 1280) / ScreenDesk.Game.GetGameWidth();
            int column = view == "game-map-select" ? ScreenDesk.Game.MapSelectRight() * pixels : 0;
            drawn.Add((view, size, column, [.. ScreenDesk.Game.BoardsDrawn.DistinctBy(b => b.Block).Select(b =>
                (b.Extent.Left * pixels, b.Extent.Top * pixels, (b.Extent.Right - b.Extent.Left) * pixels, (b.Extent.Bottom - b.Extent.Top) * pixels))]));
        });
        // The plates' navy body, which neither the roofs' blues nor the sea's share.
        static bool Navy(SkiaSharp.SKColor p) => Math.Abs(p.Red - 0x34) < 6 && Math.Abs(p.Green - 0x42) < 6 && Math.Abs(p.Blue - 0x8C) < 6;
        foreach (string size in new[] { "480x720", "1280x720" })
        {
            int Shown(string view)
            {
                var (_, _, column, boards) = drawn.Single(d => d.View == view && d.Size == size);
                return boards.Sum(b => screens.Count(view, size, Math.Max(b.Left, column), b.Top, b.Left + b.Width - Math.Max(b.Left, column), b.Height, Navy));
            }
            int free = Shown("game-port"), beside = Shown("game-map-select");
            Assert.True(free > 1000 && beside >= free * 97 / 100,
                $"at {size} the boards' navy shows {beside} pixels right of the views' column, {free} in the port's first view");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void AFiguresBalloonAtTheViewsSideShowsItsWordsWhole()
    {
        // The captain stands at the view's right edge saying "Need a bed!": the balloon moves in from the edge, so all its
        // red words show (cut by the edge, "Need" alone showed 114 of them at 480 × 720 and 220 at 1280 × 720). Below
        // the counters, whose full supplies gauge has a red upright of its own.
        using var screens = new DrawnScreens("game-port-balloon-at-the-side");
        static bool Words(SkiaSharp.SKColor p) => p.Red > 240 && p.Green < 80 && p.Blue < 80;
        (string Size, int Width, int Whole)[] sizes = [("480x720", 480, 280), ("1280x720", 1280, 650)];
        foreach (var (size, width, whole) in sizes)
        {
            int words = screens.Count("game-port-balloon-at-the-side", size, 0, 120, width, 500, Words);
            Assert.True(words >= whole, $"at {size} the balloon shows {words} pixels of its words, {whole} when whole");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheBuildScreenOpenedOverTheSeaMapStandsOverTheShip()
    {
        // Tapped open from the menu bar's build page while the sea map was shown, the build screen switches the view to
        // the ship's upper storey; the world's picture under it must be drawn anew, with no open sea left beside it.
        using var screens = new DrawnScreens("build-from-sea-map");
        // The sea's blue, as bright as on the map or dimmed under the screen; the ship's storey is dark and brown.
        static bool Sea(SkiaSharp.SKColor p) => p.Blue > 70 && p.Blue > 3 * p.Red && p.Blue > p.Green + 25;
        (string Size, int Left, int Width)[] sides = [("480x720", 0, 10), ("1280x720", 0, 340)];
        foreach (var (size, left, width) in sides)
        {
            int sea = screens.Count("build-from-sea-map", size, left, 100, width, 400, Sea);
            Assert.True(sea == 0, $"at {size} {sea} pixels of open sea show beside the build screen");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ABonusPageTurnedByATapLeavesNoFrameAcrossTheBox()
    {
        // A tap on the bonus box's right half turns its page; it chooses nothing, so no frame of a chosen area may stay
        // over the box, where its brown uprights cut through the bonus's words.
        using var screens = new DrawnScreens("wharf-quest-bonus-page");
        static bool Frame(SkiaSharp.SKColor p) => p.Red is > 70 and < 125 && p.Green is > 45 and < 90 && p.Red > p.Blue + 15;
        int frame = screens.Count("wharf-quest-bonus-page", "480x720", 18, 494, 438, 71, Frame);
        Assert.True(frame == 0, $"{frame} pixels of a frame stand over the bonus box");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheNoticeBoardsBannerOfTheDayLeavesThePointCountersClear()
    {
        using var screens = new DrawnScreens("wharf-quest");
        // The banner's pale yellow runs the view's width in portrait: it shows, but not on the point counters' plate below
        // the top bar at the right.
        static bool Band(SkiaSharp.SKColor p) => p.Red > 250 && p.Green > 240 && p.Blue is > 150 and < 225;
        int shown = screens.Count("wharf-quest", "480x720", 0, 50, 480, 80, Band);
        int over = screens.Count("wharf-quest", "480x720", 290, 50, 190, 28, Band);
        Assert.True(shown > 5000 && over == 0, $"the banner shows {shown} pixels, {over} of them on the point counters");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheBuildMenusAssistToggleStandsWholeAboveItsBar()
    {
        // The game form in build mode shows the toggle whole at the view's lower left; over the build menu the toggle
        // stands lower, nearer the menu's bar, and must still show as many of its pale rim's pixels above the bar's top.
        using var screens = new DrawnScreens("game-build", "build-second-tab");
        static bool Rim(SkiaSharp.SKColor p) => p.Red > 170 && p.Green > 170 && p.Blue > 170;
        int whole = screens.Count("game-build", "480x720", 60, 500, 72, 76, Rim);
        int shown = screens.Count("build-second-tab", "480x720", 60, 500, 72, 76, Rim);
        Assert.True(whole > 300 && shown >= whole * 9 / 10,
            $"the toggle shows {shown} pixels of its rim above the build menu's bar, {whole} on the game form");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void AFieldBattlesOpeningShowsTheFoesGaugeAndLevelBesideTheirNamePlate()
    {
        // The foes' gauges begin to fill while their crew's name and level still show: the plate's pale fill shows in the
        // strip, but none of it on the foes' gauge, at either size.
        using var screens = new DrawnScreens("quest-field-battle-opening", "quest-field-battle-walk-in");
        static bool Plate(SkiaSharp.SKColor p) => p.Red > 245 && p.Green > 245 && p.Blue is > 195 and < 230;
        (string Size, int Left, int Top, int Width, int Height, int StripTop)[] sizes =
            [("480x720", 290, 492, 168, 16, 488), ("1280x720", 715, 528, 250, 20, 518)];
        foreach (var (size, left, top, width, height, stripTop) in sizes)
        {
            int shown = screens.Count("quest-field-battle-opening", size, 0, stripTop, size == "480x720" ? 480 : 1280, 100, Plate);
            int over = screens.Count("quest-field-battle-opening", size, left, top, width, height, Plate);
            Assert.True(shown > 1000 && over == 0, $"at {size} the name plate shows {shown} pixels, {over} of them on the foes' gauge");
        }
        // In portrait the battle window is as wide as its layout: the level's blue digits end before the window's edge.
        int edge = screens.Count("quest-field-battle-opening", "480x720", 472, 540, 8, 30,
            p => p.Red < 90 && p.Green < 170 && p.Blue > 150);
        Assert.True(edge == 0, $"{edge} pixels of the foes' level reach the window's right edge");
        // Halfway through the walk-in the camera has not come to rest; the plate waits at the layout's edge, whole.
        int walking = screens.Count("quest-field-battle-walk-in", "480x720", 0, 488, 480, 100, Plate);
        int cut = screens.Count("quest-field-battle-walk-in", "480x720", 474, 488, 6, 100, Plate);
        Assert.True(walking > 1000 && cut == 0, $"during the walk-in the name plate shows {walking} pixels, {cut} of them in the window's last columns");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheShipsStoreysOfAPlayedGameShowNoNewBurstsOverTheBottomBar()
    {
        // The Map and Menu keys carry a gold burst from the first ship until each is pressed; the prepared game is one
        // whose player has pressed both, so nothing gold stands above the keys, over the picked bunk's bar.
        using var screens = new DrawnScreens("game-bunk-resident");
        static bool Burst(SkiaSharp.SKColor p) => p.Red > 240 && p.Green > 225 && p.Blue is > 120 and < 170;
        foreach (int left in new[] { 40, 400 })
        {
            int gold = screens.Count("game-bunk-resident", "480x720", left, 585, 40, 40, Burst);
            Assert.True(gold == 0, $"{gold} pixels of a new burst above the key at {left}");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheSeaStripAsksForNoTapWhileAShipIsPickedOrADialogIsOpen()
    {
        // The cursor on a pirate ship, whose plate names it: the strip below stays empty. A hidden sea's note open over
        // the map: the strip under it keeps quiet too, where it asked to tap something.
        string[] screens = ["emberkeys-sea-map-cleared", "emberkeys-hidden-sea-note"];
        using var drawn = new DrawnScreens(screens);
        static bool Letter(SkiaSharp.SKColor p) => p.Green > 95 && p.Blue > 65;
        foreach (string screen in screens)
        {
            int letters = drawn.Count(screen, "480x720", 60, 525, 360, 80, Letter);
            Assert.True(letters == 0, $"{screen}: the strip shows {letters} pixels of words");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ASeaBeingOpenedIsNamedOnTheStripBelowIt()
    {
        // The opening draws only its markers over the map, but stood over it, so the strip kept quiet as under a menu and
        // showed a bare brown band while the cursor glided to the new sea: it names that sea.
        using var drawn = new DrawnScreens("open-land-area");
        static bool Letter(SkiaSharp.SKColor p) => p.Green > 95 && p.Blue > 65;
        int letters = drawn.Count("open-land-area", "480x720", 60, 525, 360, 80, Letter);
        Assert.True(letters > 100, $"the strip under the opening sea shows {letters} pixels of words");
    }

    /// <summary>A mark that must not stand on a plate, bar or label beneath it: the screen and size, the rectangle of the
    /// thing beneath, the mark's colour, and how many of the mark's pixels, or of the thing's own ones, the rectangle
    /// must hold at most or at least.</summary>
    sealed record ClearCase(string Screen, string Size, int Left, int Top, int Width, int Height, Func<SkiaSharp.SKColor, bool> Match,
        int AtMost, int AtLeast, string What);

    // The gain's and the figure's digits by their middle and light shades: an eight's waist takes the light one.
    static bool GainYellow(SkiaSharp.SKColor p) => p.Red is >= 225 and <= 240 && p.Green is >= 175 and <= 190 && p.Blue is >= 50 and <= 66
        || p.Red >= 248 && p.Green is >= 235 and <= 249 && p.Blue is >= 140 and <= 156;
    static bool FigureBlue(SkiaSharp.SKColor p) => p.Red is >= 42 and <= 58 && p.Green is >= 136 and <= 152 && p.Blue is >= 206 and <= 222
        || p.Red is >= 108 and <= 124 && p.Green is >= 196 and <= 212 && p.Blue is >= 234 and <= 250;
    static bool RoundIconRim(SkiaSharp.SKColor p) => p.Red is >= 175 and <= 195 && p.Green is >= 180 and <= 197 && p.Blue is >= 195 and <= 212;

    static bool NamePlateFill(SkiaSharp.SKColor p) => p.Red > 245 && p.Green > 245 && p.Blue is > 195 and < 230;

    static bool SheetLabel(SkiaSharp.SKColor p) => Math.Abs(p.Red - 163) < 12 && Math.Abs(p.Green - 176) < 12 && Math.Abs(p.Blue - 182) < 12;

    static bool RangeBoxBlue(SkiaSharp.SKColor p) => p.Red < 20 && p.Green is > 90 and < 120 && p.Blue > 240;

    static bool PlateParchment(SkiaSharp.SKColor p) => p.Red == 233 && p.Green == 209 && p.Blue == 152;

    static bool DialogLetters(SkiaSharp.SKColor p) => p.Red + p.Green + p.Blue < 150;

    static bool LockedSlotGrey(SkiaSharp.SKColor p) => p.Red == 155 && p.Green == 155 && p.Blue == 153;

    static bool WhiteOutline(SkiaSharp.SKColor p) => p.Red > 240 && p.Green > 240 && p.Blue > 240;

    /// <summary>The dark wood of a gauge's frame, of the top bar's plates and of a notice plate's rim, darker than the bar's
    /// own top rim.</summary>
    static bool DarkWood(SkiaSharp.SKColor p) => p.Red is > 50 and < 80 && p.Green is > 25 and < 45 && p.Blue is > 15 and < 35;

    /// <summary>The light blue of the entry screens' panel, bluer than the sea under it.</summary>
    static bool EntryPanelBlue(SkiaSharp.SKColor p) => p.Blue > 245 && p.Red < 115 && p.Green > 120;

    static bool FightMark(SkiaSharp.SKColor p) => p.Red > 200 && p.Green is > 60 and < 95 && p.Blue is > 40 and < 70;

    static bool BoxUnderBandRim(SkiaSharp.SKColor p) => p.Red is > 170 and < 190 && p.Blue > 245;

    static bool FingerSkin(SkiaSharp.SKColor p) => p.Red > 240 && p.Green is > 200 and < 235 && p.Blue is > 170 and < 210;

    static readonly ClearCase[] ClearCases =
    [
        new("quest-battle", "480x720", 290, 156, 168, 16, NamePlateFill, 0, 0, "the foes' name plate on their gauge"),
        new("quest-battle", "1280x720", 715, 206, 250, 22, NamePlateFill, 0, 0, "the foes' name plate on their gauge"),
        new("quest-battle", "480x720", 0, 140, 480, 120, NamePlateFill, int.MaxValue, 1000, "the foes' name plate in the strip"),
        new("crew-detail-item-gains", "1280x720", 525, 372, 60, 32, SheetLabel, int.MaxValue, 200, "the letters of the job's label"),
        new("build", "1280x720", 70, 540, 100, 80, RoundIconRim, int.MaxValue, 900, "the assist toggle's rim above the corner key"),
        // The egg ranges start 3 points in, over the window's frame.
        new("picture-book-detail", "480x720", 0, 440, 23, 80, RangeBoxBlue, int.MaxValue, 200, "the egg range box on the window's frame"),
        new("picture-book-detail", "480x720", 0, 400, 300, 150, RangeBoxBlue, int.MaxValue, 2500, "the egg range box"),
        // The box under a question's band stands at 168, 4 points below the band.
        new("medal-shop-confirm", "480x720", 20, 390, 440, 2, BoxUnderBandRim, int.MaxValue, 800, "the rim of the box at 168"),
        new("medal-shop-confirm", "480x720", 20, 384, 440, 6, BoxUnderBandRim, 0, 0, "a box rim above 168"),
        new("monster-farm-part-with", "480x720", 20, 406, 440, 2, BoxUnderBandRim, int.MaxValue, 800, "the rim of the box at 168"),
        new("monster-farm-part-with", "480x720", 20, 398, 440, 6, BoxUnderBandRim, 0, 0, "a box rim above 168"),
        // A focused command's white outline keeps off both ends of its button's fill, and its words still show.
        new("monster-farm-top-menu", "480x720", 138, 205, 8, 30, WhiteOutline, 0, 0, "the command's outline at the fill's left end"),
        new("monster-farm-top-menu", "480x720", 334, 205, 8, 30, WhiteOutline, 0, 0, "the command's outline at the fill's right end"),
        new("monster-farm-top-menu", "480x720", 146, 205, 188, 30, WhiteOutline, int.MaxValue, 500, "the command's outline"),
        // A focused row's pointing hand stands whole: clear of the view's right edge, and not cut by the list's clip.
        new("wharf-smith-materials", "480x720", 476, 120, 4, 60, FingerSkin, 0, 0, "the hand at the view's edge"),
        new("wharf-quest", "480x720", 476, 190, 4, 60, FingerSkin, 0, 0, "the hand at the view's edge"),
        new("ririka-shop", "480x720", 476, 190, 4, 60, FingerSkin, 0, 0, "the hand at the view's edge"),
        new("edit-force-quest-teams", "480x720", 440, 150, 40, 40, FingerSkin, int.MaxValue, 130, "the hand beside the list's clip"),
        new("sugoroku-item", "480x720", 456, 165, 16, 40, FingerSkin, int.MaxValue, 6, "the hand beside the list's clip"),
        new("skills-choose", "480x720", 440, 215, 30, 30, FingerSkin, int.MaxValue, 60, "the hand beside the list's clip"),
        // A hand pointing right at a row that starts near the view's left edge stands whole inside the view.
        new("crew-list-team", "480x720", 0, 210, 4, 50, FingerSkin, 0, 0, "the hand at the view's left edge"),
        new("crew-list-team", "480x720", 0, 210, 40, 50, FingerSkin, int.MaxValue, 140, "the hand beside the first row"),
        new("egg-list", "480x720", 0, 210, 4, 50, FingerSkin, 0, 0, "the hand at the view's left edge"),
        new("egg-list", "480x720", 0, 210, 40, 50, FingerSkin, int.MaxValue, 140, "the hand beside the first row"),
        // A notice plate at the view's bottom keeps its dark lower rim inside a landscape view, which has no bar below it.
        // A member who fights on deck has the red mark on the picture, standing on its frame's lower rim, not below it.
        new("crew-list-fighting", "480x720", 36, 266, 80, 24, FightMark, 0, 0, "the fighting mark below the picture's frame"),
        new("crew-list-fighting", "480x720", 36, 190, 80, 76, FightMark, int.MaxValue, 150, "the fighting mark"),
        // The whistle's round indicator at the view's lower left shows whole, above the bar or the window's edge.
        new("game-deck-whistle", "480x720", 0, 560, 60, 62, RoundIconRim, int.MaxValue, 650, "the whistle indicator's rim"),
        new("game-deck-whistle", "1280x720", 180, 600, 100, 120, RoundIconRim, int.MaxValue, 1450, "the whistle indicator's rim"),
        // With a facility's bar open below it, it stands above the bar, clear of the bar's label.
        new("game-bunk-resident", "480x720", 0, 578, 60, 42, RoundIconRim, 0, 0, "the whistle indicator over the bar's label"),
        new("game-bunk-resident", "480x720", 0, 520, 60, 58, RoundIconRim, int.MaxValue, 600, "the whistle indicator above the bar"),
        new("game-bunk-resident", "1280x720", 180, 657, 110, 58, RoundIconRim, 0, 0, "the whistle indicator over the bar's label"),
        new("game-bunk-resident", "1280x720", 180, 570, 110, 87, RoundIconRim, int.MaxValue, 1400, "the whistle indicator above the bar"),
        // The hand at a chosen team slot ends before the label or the figure of the slot beside it.
        new("edit-force", "480x720", 134, 160, 16, 40, FingerSkin, 0, 0, "the hand over the next slot"),
        new("edit-force", "480x720", 80, 150, 60, 50, FingerSkin, int.MaxValue, 140, "the hand at the chosen slot"),
        // A team slot's experience gauge ends on its band's lower edge: the first row of the figure's place below it shows
        // the head, not the gauge's dark wood.
        new("edit-force", "480x720", 40, 164, 160, 2, DarkWood, 0, 0, "the gauges' wood over the figures' heads"),
        new("edit-force", "480x720", 40, 150, 160, 14, DarkWood, int.MaxValue, 100, "the gauges' wood in the slots' bands"),
        new("edit-force", "1280x720", 390, 192, 250, 3, DarkWood, 0, 0, "the gauges' wood over the figures' heads"),
        new("edit-force", "1280x720", 390, 170, 250, 22, DarkWood, int.MaxValue, 120, "the gauges' wood in the slots' bands"),
        // The stamina timer's balloon keeps its dark rim below the bar's own top rim, which it would cut at the window's edge.
        new("game-stamina-timer", "480x720", 160, 0, 60, 2, DarkWood, 0, 0, "the timer balloon's rim on the window's edge"),
        new("game-stamina-timer", "480x720", 160, 2, 60, 20, DarkWood, int.MaxValue, 300, "the timer balloon's rim"),
        new("game-stamina-timer", "1280x720", 240, 0, 90, 3, DarkWood, 0, 0, "the timer balloon's rim on the window's edge"),
        new("game-stamina-timer", "1280x720", 240, 3, 90, 30, DarkWood, int.MaxValue, 700, "the timer balloon's rim"),
        // The nickname change stands in the middle of a landscape window, not at its left as in a view 240 wide.
        new("friend-rename", "1280x720", 0, 260, 370, 240, EntryPanelBlue, 0, 0, "the rename panel at the window's left"),
        new("friend-rename", "1280x720", 400, 260, 480, 240, EntryPanelBlue, int.MaxValue, 60000, "the rename panel in the middle"),
        // A quest's running total is a figure, not a gain: blue digits as every figure, where the clear's own score is yellow.
        new("quest-clear-score", "480x720", 290, 300, 40, 16, GainYellow, 0, 0, "the gain's yellow in the running total"),
        new("quest-clear-score", "480x720", 290, 300, 40, 16, FigureBlue, int.MaxValue, 60, "the figure's blue in the running total"),
        new("quest-clear-score", "480x720", 262, 254, 40, 16, GainYellow, int.MaxValue, 60, "the gain's yellow in the clear's score"),
        // A person without the skill to carry a shield has the shield's slot locked in the gear list; one who wears a
        // shield has its row there instead (whose letters' edges take the band's grey in a few pixels).
        new("crew-detail-equip", "480x720", 145, 280, 280, 40, LockedSlotGrey, int.MaxValue, 3000, "the locked shield slot's band"),
        new("crew-detail-equip-shield", "480x720", 145, 280, 280, 40, LockedSlotGrey, 20, 0, "the locked shield slot's band under a worn shield"),
        new("crew-detail-equip-shield", "1280x720", 520, 330, 340, 45, LockedSlotGrey, 20, 0, "the locked shield slot's band under a worn shield"),
        // A message of several lines keeps four points of its white box clear at both sides (its corners' brass left out).
        new("friend-name-entry-terms", "480x720", 56, 275, 8, 70, DialogLetters, 0, 0, "the letters within four points of the box's left side"),
        new("friend-name-entry-terms", "480x720", 412, 275, 8, 70, DialogLetters, 0, 0, "the letters within four points of the box's right side"),
        new("friend-name-entry-terms", "480x720", 70, 275, 340, 70, DialogLetters, int.MaxValue, 1500, "the message's letters"),
        new("friend-name-entry-terms", "1280x720", 363, 300, 12, 120, DialogLetters, 0, 0, "the letters within four points of the box's left side"),
        new("friend-name-entry-terms", "1280x720", 897, 300, 12, 120, DialogLetters, 0, 0, "the letters within four points of the box's right side"),
        // The fleet's power plate keeps off the chosen country's frame, which stands in the chart's top-left corner here,
        // and still shows at the chart's left edge.
        new("royal-family-chart", "480x720", 120, 150, 115, 35, PlateParchment, 0, 0, "the power plate over the chosen country's frame"),
        new("royal-family-chart", "480x720", 0, 100, 120, 370, PlateParchment, int.MaxValue, 1000, "the power plate"),
        new("royal-family-chart", "1280x720", 495, 205, 145, 40, PlateParchment, 0, 0, "the power plate over the chosen country's frame"),
        // Last: the notice it brings in stays up over the screens drawn after it.
        new("game-storey-notice", "1280x720", 500, 712, 500, 8, DarkWood, int.MaxValue, 1000, "the notice plate's lower rim"),
    ];

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void MarksStandClearOfThePlatesAndLabelsBeneathThem()
    {
        using var screens = new DrawnScreens(ClearCases.Select(c => c.Screen).Distinct().ToArray());
        var faults = new List<string>();
        foreach (ClearCase c in ClearCases)
        {
            int n = screens.Count(c.Screen, c.Size, c.Left, c.Top, c.Width, c.Height, c.Match);
            if (n > c.AtMost || n < c.AtLeast) faults.Add($"{c.Screen} at {c.Size}: {n} pixels of {c.What}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ABuildNoticeLeavesTheRoundKeysBelowItWhole()
    {
        // The facility's note comes in over the lower part of the view in build mode: the round keys at the view's lower
        // corners show about as many of their pale rims' pixels as with no note (the crew walking behind them moves a
        // few); a note over them hides half.
        string[] screens = ["game-build", "game-build-notice"];
        using var drawn = new DrawnScreens(screens);
        foreach ((int left, int width) in new[] { (395, 60), (60, 72) })
        {
            int whole = drawn.Count(screens[0], "480x720", left, 515, width, 70, RoundIconRim);
            int shown = drawn.Count(screens[1], "480x720", left, 515, width, 70, RoundIconRim);
            Assert.True(whole > 300 && shown >= whole * 9 / 10, $"the key at {left} shows {shown} rim pixels under the note, {whole} without");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void AQuestTeamsDepartureBoxHoldsOnlyItsWordsWhileAndAfterTheTeamWalks()
    {
        // The box of the words holds only the words, while the team walks down the slope and once the last walker is
        // off the picture: the screen takes a tap anywhere, and no hand stands at the box's right end.
        string[] screens = ["departure-event", "departure-event-waiting"];
        using var drawn = new DrawnScreens(screens);
        static bool Pale(SkiaSharp.SKColor p) => p.Red > 200 && p.Green > 200 && p.Blue > 180;
        int walking = drawn.Count(screens[0], "480x720", 400, 150, 45, 45, Pale);
        int waiting = drawn.Count(screens[1], "480x720", 400, 150, 45, 45, Pale);
        Assert.True(walking < 10 && waiting < 10, $"pale hand pixels: {walking} while walking, {waiting} once the team is gone");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void OnceTheQuestTeamHasLeftTheQuaysSeaMovesOn()
    {
        // With the team gone, the screen waits for a tap: half a swell later the quay's sea and sky in the picture are
        // not what they were, so the waiting screen does not stand still as a hung game would.
        string[] screens = ["departure-event-waiting", "departure-event-waiting-later"];
        using var drawn = new DrawnScreens(screens);
        foreach ((string size, int left, int top, int width, int height) in new[] { ("480x720", 4, 288, 472, 88), ("1280x720", 356, 312, 560, 105) })
        {
            int moved = drawn.Differing(screens[0], screens[1], size, left, top, width, height);
            Assert.True(moved > 100, $"at {size} the quay's sky and sea show {moved} changed pixels half a swell later");
        }
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ThePointsPlateShowsPointsWithoutTheGoldMarks()
    {
        // The dice trail's points plate: its figures are in the gold digits, but the token at its left and the mark after
        // the figures are not gold, so the points do not read as money ("400G" beside the purse's "250,500G").
        using var screens = new DrawnScreens("sugoroku-throw");
        static bool Gold(SkiaSharp.SKColor p) => p.Red > 220 && p.Green > 160 && p.Blue < 160 && p.Red - p.Blue > 90;
        int figures = screens.Count("sugoroku-throw", "480x720", 370, 192, 66, 34, Gold);
        int token = screens.Count("sugoroku-throw", "480x720", 300, 192, 40, 34, Gold);
        int mark = screens.Count("sugoroku-throw", "480x720", 436, 192, 34, 34, Gold);
        Assert.True(figures > 50 && token == 0 && mark == 0,
            $"the plate's figures show {figures} gold pixels, its token {token} and the mark after them {mark}");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheMedalHistorysHeldLabelIsWrittenOnALightGround()
    {
        // The footer's "Held" is the window's blue heading ink; under the box the window's ground is the deep teal kept
        // for white text, where the blue label all but vanished.
        using var screens = new DrawnScreens("medal-history");
        static bool Blue(SkiaSharp.SKColor p) => p.Blue > 150 && p.Blue - p.Red > 80 && p.Blue - p.Green > 40;
        static bool Teal(SkiaSharp.SKColor p) => p.Green > 100 && p.Green - p.Red > 60 && p.Blue - p.Red > 50 && p.Blue < 200;
        int ink = screens.Count("medal-history", "480x720", 288, 478, 56, 24, Blue);
        int teal = screens.Count("medal-history", "480x720", 288, 478, 56, 24, Teal);
        Assert.True(ink > 30 && teal == 0, $"the label shows {ink} pixels of its blue ink and {teal} of the deep teal ground");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void ALongCrewNameLeavesItsRowsLabelWhole()
    {
        // A name as long as the entry takes ("Saltwind Scallywags"), centred on its place, ran back over "Crew's name":
        // the label's pixels are those of the row with a short name.
        using var screens = new DrawnScreens("set-up", "set-up-long-name");
        int changed = screens.Differing("set-up-long-name", "set-up", "480x720", 90, 154, 106, 24);
        Assert.True(changed == 0, $"{changed} pixels of the label differ under the long name");
    }
    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void TheBuildMenusTabLabelsAndCardPicturesKeepClearOfTheirArrowsAndFrames()
    {
        // The outer tabs' labels keep four points from the arrows that stand on the tabs' ends; and the galley, drawn up
        // to the card's edge, lay over the chosen card's frame. The four points after the left arrow show none of
        // "Works"' cream, and the frame's top band none of the galley's slate roof or red walls.
        using var screens = new DrawnScreens("build", "build-second-tab");
        static bool Cream(SkiaSharp.SKColor p) => p.Red > 200 && p.Green > 180 && p.Blue > 110 && p.Blue < 190;
        static bool Galley(SkiaSharp.SKColor p) => p.Blue > p.Red + 15 || p.Red > 150 && p.Green < 90;
        int label = screens.Count("build-second-tab", "480x720", 100, 136, 8, 30, Cream);
        int roof = screens.Count("build", "480x720", 60, 180, 168, 6, Galley);
        Assert.True(label == 0 && roof == 0, $"{label} pixels of \"Works\" touch its arrow, {roof} of the galley lie on its card's frame");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void AFacilitysPictureStandsWholeInItsCardAndAboveItsGauge()
    {
        // The galley spans two cells and reaches past its anchor cell's left: drawn at the card's picture point its left
        // end lay under the card's frame, and in the build information's box its red side lay across the experience
        // gauge at the box's foot. Its slate top and red side keep inside the frame and above the gauge's rows, and
        // still show above them.
        using var screens = new DrawnScreens("build", "build-info-preview");
        static bool Galley(SkiaSharp.SKColor p) => p.Red > 200 && p.Green < 100 && p.Blue < 80 || p.Blue > p.Red + 15 && p.Blue < 200 && p.Red > 90;
        int underFrame = screens.Count("build", "480x720", 50, 183, 8, 95, Galley);
        int onGauge = screens.Count("build-info-preview", "480x720", 46, 294, 100, 18, Galley);
        int inBox = screens.Count("build-info-preview", "480x720", 46, 200, 100, 94, Galley);
        // At 1280 × 720 the card's frame stands a little wider than its three points: the galley's dark edges lay over
        // the frame's inner dark line on the left and at the top, and the galley looked cut. The line keeps its brown.
        static bool NotFrameLine(SkiaSharp.SKColor p) => !(p.Red < 80 && p.Green < 50 && p.Blue < 40);
        int onLine = screens.Count("build", "1280x720", 418, 224, 2, 100, NotFrameLine) + screens.Count("build", "1280x720", 424, 218, 156, 2, NotFrameLine);
        Assert.True(underFrame == 0 && onGauge == 0 && inBox > 300 && onLine == 0,
            $"the galley shows {underFrame} pixels under its card's frame, {onLine} on the frame's inner line at 1280x720; in the build information {onGauge} on the gauge's rows, {inBox} above them");
    }

    /// <summary><c>TIDEWAKE_BOOT_TEST=1 dotnet test tests --filter PortraitScreenTests</c>.</summary>
    [OwnProcessFact]
    public void HowToPlaysFullestPageEndsInsideItsBoxAtBothSizes()
    {
        // At 1280 × 720 the glyphs stand larger in the page's box, and the medals page wrapped to a line more than the
        // box holds: it stopped at "… on the dice", mid-sentence.
        var pages = new List<string>();
        using var screens = DrawnRecording(["manual-medals"], (view, size) =>
        {
            TextLayout page = Assert.IsType<BillingForm>(ScreenDesk.Top).textLay_;
            pages.Add($"{size}: {page.GetHeight()} of {page.height_} points{(page.overArea_ ? ", cut" : "")}");
            Assert.True(!page.overArea_ && page.GetHeight() <= page.height_, $"the medals page at {size} runs {page.GetHeight()} points into its {page.height_}");
        });
        Assert.Equal(2, pages.Count);
    }

    /// <summary>Draws these table screens at both sizes, calling <paramref name="record"/> with each screen's name and
    /// size once its frames have run, and <paramref name="then"/> before it, while the game stands as its picture shows it.</summary>
    static DrawnScreens DrawnRecording(string[] views, Action<string, string> record, Action<ScreenDesk>? then = null)
    {
        var seen = new HashSet<string>();
        ScreenEntry[] entries = [.. ScreenTable.Entries.Where(e => views.Contains(e.Name)).Select(e => e with
        {
            EachSize = true,
            SetUp = desk =>
            {
                e.SetUp(desk);
                desk.Step(e.Frames);
                then?.Invoke(desk);
                record(e.Name, seen.Add(e.Name) ? "480x720" : "1280x720");
            },
        })];
        return new DrawnScreens(entries);
    }
}
