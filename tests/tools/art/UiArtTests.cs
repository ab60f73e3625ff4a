using Tidewake.Packer.Art;
using Tidewake.Packer.Art.Mock;
using Xunit;

namespace Tidewake.Tests.Tools.Art;

/// <summary>The UI art of the content folder packs, keeps the shapes the game's drawing code relies on, and composes the
/// look-check scene (written as PNG at 2x and 4x when TIDEWAKE_MOCK_DIR names a folder).</summary>
public class UiArtTests
{
    static readonly string ContentRoot = FindContent();

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "art"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("no content/art above the test assembly");
    }

    static RecordArt Compile(string folder)
    {
        Palette palette = Palette.Load(Path.Combine(ContentRoot, "art", "palette.pal"), "art/palette.pal");
        return RecordArt.Compile(Path.Combine(ContentRoot, "art", folder), "art/" + folder, palette, new Dictionary<string, int>());
    }

    static SebKey Key(RecordArt art, int anim, int frame, int layer = 0) =>
        art.Animations[anim].Layers[layer].Last(k => k.Frame <= frame);

    [Fact]
    public void ThePaletteHasAboutFortyEightColoursInRampsOfThreeOrFour()
    {
        Palette palette = Palette.Load(Path.Combine(ContentRoot, "art", "palette.pal"), "art/palette.pal");
        Assert.InRange(palette.Colors.Count, 40, 56);
        var ramps = palette.Colors.GroupBy(c => c.Ramp).Where(g => g.Key is not ("ink" or "shadow"));
        Assert.All(ramps, r => Assert.InRange(r.Count(), 3, 4));
    }

    [Fact]
    public void DigitStripsHaveTheirFramesAndEightPointCells()
    {
        RecordArt com = Compile("com");
        foreach (int strip in new[] { 16, 26, 27, 28, 30, 31, 53, 54, 55 })
            Assert.Equal(8, Key(com, strip, 0).W);
        Assert.True(com.Animations[30].FrameCount > 16);
        Assert.True(Key(com, 30, 16).Texture >= 0, "30 needs the slash");
        Assert.True(Key(com, 45, 12).Texture >= 0, "45 needs the level badge");
        Assert.True(Key(com, 56, 10).Texture >= 0, "56 needs the colon");
        Assert.Equal(46, com.Animations[16].FrameCount);
        Assert.True(Key(com, 16, 45).Texture >= 0, "the number font needs its minus at 45");
        for (int frame = 0; frame < 10; frame++) Assert.True(Key(com, 28, frame).Texture >= 0);
        // The outing window writes its per cent right-aligned at 25 inside a frame whose rim is two points wide: 100
        // must fit between the two.
        Assert.True(3 * Key(com, 11, 0).W <= 25 - 2, "100 in 11 runs over the outing window's rim");
    }

    /// <summary>The map-change highlight pulses over the top bar's two halves, whose plates and numbers fill its upper
    /// rows: it may light only the bar's bottom rim, from 17 points down.</summary>
    [Fact]
    public void TheMapChangeHighlightLeavesTheStatusPlatesClear()
    {
        RecordArt game = Compile("game");
        foreach (string half in new[] { "map_change_left", "map_change_right" })
        {
            Picture p = game.Pictures!.Get(half, "", 0);
            int top = Enumerable.Range(0, p.Height).First(y => Enumerable.Range(0, p.Width).Any(x => p[x, y] != Palette.Transparent));
            Assert.True(top >= 17, $"{half} lights the bar from {top} points down");
        }
    }

    /// <summary>The point counters' plate stands at the view's right edge under the top bar; each counter writes its amount
    /// in 8-point digits right-aligned 48 points into its 45-point step of the plate (the first step 4 points in), with its
    /// gauge just after. An amount of three digits must lie wholly on its counter's slot: the supplies' last digit stood
    /// on the bare plank between the slots, against the gauge and the medal, so that "212" read "21".</summary>
    [Fact]
    public void ThePointCountersAmountsLieOnTheirSlots()
    {
        Picture plate = Compile("game").Pictures!.Get("point_bar", "", 0);
        int row = plate.Height / 2;
        // The first counter's gauge stands on the bare plank between the two slots.
        char plank = plate[4 + 45, row];
        for (int counter = 0; counter < 2; counter++)
        {
            int right = 4 + 45 * counter + 44;
            int[] bare = [.. Enumerable.Range(right - 24, 24).Where(x => plate[x, row] == plank || plate[x, row] == Palette.Transparent)];
            Assert.True(bare.Length == 0, $"counter {counter}'s amount stands off its slot at columns {string.Join(", ", bare)}");
        }
    }

    /// <summary>A thousands comma is drawn over the join of two digits, 2 points left of the second and 6 points down,
    /// and the digits are packed 8 points apart. Drawn from the packed strips as the money figures are, the comma must
    /// leave every point of both neighbours' ink as the two digits have it without it, whatever the digits, and touch
    /// neither; in "0,0" it must stand in the join between the two noughts' upright sides, a dark column apart from each,
    /// reach the digits' foot line and hang a tail below their rings. A comma laid into a join no wider than the digits'
    /// two rings left "300,000G" reading "300000G" (it could only hang under the join), and a dark gap cut over the join
    /// took a stroke from each neighbour, so that "1,019G" read "1,D19G".</summary>
    [Fact]
    public void TheThousandsCommaSitsOnTheLineInANotchBetweenTwoDigits()
    {
        RecordArt com = Compile("com");
        foreach (var (strip, colour) in CommaStrips)
        {
            var (zero, zeroKey, ring) = StripNought(com, strip, colour);
            bool Lit(Dictionary<(int X, int Y), uint> d, (int, int) at) => d.TryGetValue(at, out uint c) && c != ring;

            for (int a = 0; a < 10; a++)
                for (int b = 0; b < 10; b++)
                {
                    var plain = new Dictionary<(int X, int Y), uint>();
                    DrawFrame(com, strip, a, 0, 0, plain);
                    DrawFrame(com, strip, b, 8, 0, plain);
                    var drawn = new Dictionary<(int X, int Y), uint>(plain);
                    var commaOnly = new Dictionary<(int X, int Y), uint>();
                    DrawFrame(com, strip, 11, 8 - 2, 6, drawn);
                    DrawFrame(com, strip, 11, 8 - 2, 6, commaOnly);
                    var lost = plain.Keys.Where(p => Lit(plain, p) && drawn[p] != plain[p]).ToList();
                    Assert.True(lost.Count == 0, $"the {colour} comma covers {lost.Count} points of the ink of \"{a}{b}\", first at {lost.FirstOrDefault()}\n{Dump(drawn, commaOnly, ring)}");
                    var comma = commaOnly.Keys.Where(p => Lit(drawn, p) && drawn[p] == commaOnly[p]).ToList();
                    var touching = comma.Where(p => new[] { (p.X - 1, p.Y), (p.X + 1, p.Y), (p.X, p.Y - 1) }
                        .Any(n => Lit(plain, n) && !comma.Contains(n))).ToList();
                    Assert.True(touching.Count == 0, $"the {colour} comma touches the ink of \"{a}{b}\" at {touching.FirstOrDefault()}\n{Dump(drawn, commaOnly, ring)}");
                    if (a != 0 || b != 0) continue;

                    int[] inkRows = [.. InkRows(Ink(zero)).Select(y => zeroKey.Y + y)];
                    int foot = inkRows.Max();
                    int leftSide = zeroKey.X + InkColumns(Ink(zero)).Max(), rightSide = 8 + zeroKey.X + InkColumns(Ink(zero)).Min();
                    // Rows where both noughts stand on their upright sides, not their rounded corners.
                    int[] upright = [.. inkRows.Where(y => Lit(plain, (leftSide, y)) && Lit(plain, (rightSide, y)))];
                    var inJoin = comma.Where(p => upright.Contains(p.Y) && p.X > leftSide + 1 && p.X < rightSide - 1).ToList();
                    Assert.True(inJoin.Count > 0, $"the {colour} comma does not stand in the join between the noughts' sides (columns {leftSide} and {rightSide}, rows {upright.Min()} to {upright.Max()})\n{Dump(drawn, commaOnly, ring)}");
                    Assert.True(comma.Any(p => p.Y == foot), $"the {colour} comma does not reach the digits' foot line (row {foot})\n{Dump(drawn, commaOnly, ring)}");
                    Assert.True(comma.Any(p => p.Y > foot + 1), $"the {colour} comma has no tail below the digits' rings\n{Dump(drawn, commaOnly, ring)}");
                }
        }
    }

    /// <summary>The digit strips that carry a thousands comma, with their colour names.</summary>
    static readonly (int Strip, string Colour)[] CommaStrips = [(28, "red"), (30, "yellow"), (31, "blue"), (27, "gold"), (53, "crimson")];

    /// <summary>A strip's nought, its frame's key and the colour of the strip's ring as the nought is drawn.</summary>
    static (Picture Zero, SebKey Key, uint Ring) StripNought(RecordArt com, int strip, string colour)
    {
        Picture zero = com.Pictures!.Get(colour + "_0", "", 0);
        SebKey key = Key(com, strip, 0);
        var lone = new Dictionary<(int X, int Y), uint>();
        DrawFrame(com, strip, 0, 0, 0, lone);
        return (zero, key, lone[(key.X, key.Y + zero.Height / 2)]);
    }

    /// <summary>On a cream or gold ground the digits are read by their rings, and so is the comma: a comma one lit point
    /// wide, in the join's dark and then under it, read as a speck of dirt ("5,000G" as "5000G", "5,013 pts" as "5013").
    /// Drawn as the money figures draw it, the comma has a head as thick as a digit's stroke, two lit points by two, below
    /// the digits' foot line, where its ring stands on the ground and not in the join, and a tail under the head that
    /// turns back towards the digit before it.</summary>
    [Fact]
    public void TheThousandsCommaHasAHeadAsThickAsADigitsStrokeAndATail()
    {
        RecordArt com = Compile("com");
        foreach (var (strip, colour) in CommaStrips)
        {
            var (zero, zeroKey, ring) = StripNought(com, strip, colour);
            int foot = zeroKey.Y + InkRows(Ink(zero)).Max();
            var comma = new Dictionary<(int X, int Y), uint>();
            DrawFrame(com, strip, 11, 8 - 2, 6, comma);
            var lit = comma.Where(p => p.Value != ring).Select(p => p.Key).ToHashSet();
            var heads = lit.Where(p => p.Y > foot && lit.Contains((p.X + 1, p.Y)) && lit.Contains((p.X, p.Y + 1)) && lit.Contains((p.X + 1, p.Y + 1))).ToList();
            Assert.True(heads.Count > 0, $"the {colour} comma has no head of 2 x 2 lit points below the digits' foot line (row {foot}), of {lit.Count} lit points\n{Dump(comma, comma, ring)}");
            var head = heads.MaxBy(p => p.Y);
            Assert.True(lit.Any(p => p.Y > head.Y + 1 && p.X < head.X + 1), $"the {colour} comma's tail does not hang under its head towards the digit before it\n{Dump(comma, comma, ring)}");
        }
    }

    /// <summary>A comma whose lit neck rose up the lower half of the join, between the dark ring of the digit before and
    /// that of the digit after, read at true size as a third upright of the digit before: the hollow of a nought is as
    /// dark as the join, so "20,000G" read "20000G" with a barred nought, and "3,225G" "3225G" with a struck-through two.
    /// Drawn as the money figures draw it, the comma shows lit in the join on no more than the two rows above and on the
    /// digits' foot line: the rest of it hangs below them.</summary>
    [Fact]
    public void TheThousandsCommaRisesNoHigherInTheJoinThanTheDigitsLastRows()
    {
        RecordArt com = Compile("com");
        foreach (var (strip, colour) in CommaStrips)
        {
            var (_, _, ring) = StripNought(com, strip, colour);
            var drawn = new Dictionary<(int X, int Y), uint>();
            DrawFrame(com, strip, 0, 0, 0, drawn);
            DrawFrame(com, strip, 0, 8, 0, drawn);
            int foot = drawn.Where(p => p.Value != ring).Max(p => p.Key.Y);
            var comma = new Dictionary<(int X, int Y), uint>();
            DrawFrame(com, strip, 11, 8 - 2, 6, comma);
            DrawFrame(com, strip, 11, 8 - 2, 6, drawn);
            int rows = comma.Where(p => p.Value != ring && p.Key.Y <= foot).Select(p => p.Key.Y).Distinct().Count();
            Assert.True(rows <= 2, $"the {colour} comma stands lit in the join on {rows} rows of the digits'\n{Dump(drawn, comma, ring)}");
        }
    }

    /// <summary>A five whose foot curled up at its left read as an S at 1x on cream: "+525" as "+S2S", "×5" as "×S". The
    /// five stands on a flat foot that reaches its left edge, and the row over the foot is clear at the left, so its lower
    /// left is a square corner open to the ground and not a curve.</summary>
    [Fact]
    public void TheFiveStandsOnAFlatFootWithItsLowerLeftOpen()
    {
        RecordArt com = Compile("com");
        foreach (string strip in BigStrips.Append("narrow"))
        {
            bool[,] ink = Ink(com.Pictures!.Get($"{strip}_5", "", 0));
            int left = InkColumns(ink).Min(), foot = InkRows(ink).Max();
            Assert.True(ink[left, foot], $"{strip}_5's foot does not reach its left edge (column {left})");
            Assert.True(!ink[left, foot - 1] && !ink[left + 1, foot - 1], $"{strip}_5's foot curls up at its left");
        }
    }

    /// <summary>A drawn patch as text, for failure messages: '#' digit ink, 'c' the comma's, 'o' the ring.</summary>
    static string Dump(Dictionary<(int X, int Y), uint> drawn, Dictionary<(int X, int Y), uint> mark, uint ring)
    {
        int x0 = drawn.Keys.Min(p => p.X), x1 = drawn.Keys.Max(p => p.X), y0 = drawn.Keys.Min(p => p.Y), y1 = drawn.Keys.Max(p => p.Y);
        var rows = Enumerable.Range(y0, y1 - y0 + 1).Select(y => string.Concat(Enumerable.Range(x0, x1 - x0 + 1).Select(x =>
            !drawn.TryGetValue((x, y), out uint c) ? '.' : c == ring ? 'o' : mark.TryGetValue((x, y), out uint m) && m == c ? 'c' : '#')));
        return string.Join("\n", rows);
    }

    /// <summary>The monster farm lays a hatching egg's clock on the nest, on the row 42 points down of a cell whose egg
    /// stands at (20, 48): hours right-aligned at 9, a colon at 9, minutes at 24, a colon at 24, seconds at 39. The
    /// clock's cream digits must stand out from whatever of the nest and egg lies under them, and the nest must lie under
    /// nearly all of them: on light straw "1:02:02" read as "10202".</summary>
    [Fact]
    public void TheHatchingClockReadsOnTheNest()
    {
        RecordArt com = Compile("com"), egg = Compile("egg");
        var ground = new Dictionary<(int X, int Y), uint>();
        DrawFrame(egg, 1, 0, 20, 48, ground);

        const int Clock = 56, Colon = 10, Row = 42;
        int step = Key(com, Clock, 0).W;
        var clock = new Dictionary<(int X, int Y), uint>();
        void Digits(string digits, int right)
        {
            for (int i = 0; i < digits.Length; i++) DrawFrame(com, Clock, digits[i] - '0', right - (digits.Length - i) * step, Row, clock);
        }
        Digits("1", 9);
        DrawFrame(com, Clock, Colon, 9, Row, clock);
        Digits("02", 24);
        DrawFrame(com, Clock, Colon, 24, Row, clock);
        Digits("05", 39);

        // A lone nought's leftmost point in its middle row is its ring.
        var nought = new Dictionary<(int X, int Y), uint>();
        DrawFrame(com, Clock, 0, 0, 0, nought);
        int middle = (nought.Keys.Min(p => p.Y) + nought.Keys.Max(p => p.Y)) / 2;
        uint ring = nought.Where(p => p.Key.Y == middle).MinBy(p => p.Key.X).Value;
        var ink = clock.Where(p => p.Value != ring).ToList();
        var weak = ink.Where(p => ground.TryGetValue(p.Key, out uint under) && Contrast(p.Value, under) < 3).Select(p => p.Key).ToList();
        Assert.True(weak.Count == 0, $"{weak.Count} points of the clock's digits stand on the nest or egg with a contrast under 3:1, first at {weak.FirstOrDefault()}");
        int onNest = ink.Count(p => ground.ContainsKey(p.Key));
        Assert.True(onNest * 10 >= ink.Count * 9, $"the nest lies under {onNest} of the clock's {ink.Count} points of ink");
    }

    /// <summary>The build menu's card draws a facility's first frame with its cell's box at (37, 20) inside a card whose
    /// inside runs from (23, 3) to (111, 50), and cuts what lies outside. The galley, the first card a new crew builds,
    /// stood 12 points over the card's top, so its stove top and pots were cut away and the card showed a red box. Drawn
    /// as the card draws it, no point of the galley stands above the card's inside or below it, and beside it only the
    /// stove's left end, six points of its seventy.</summary>
    [Fact]
    public void TheGalleyShowsWholeOnItsBuildCard()
    {
        const int Galley = 7, Left = 23, Top = 3, Right = 111, Bottom = 50;
        var drawn = new Dictionary<(int X, int Y), uint>();
        DrawFrame(Compile("ship_in_chip"), Galley, 0, 37, 20, drawn);
        int over = drawn.Keys.Count(p => p.Y < Top || p.Y >= Bottom);
        Assert.True(over == 0, $"{over} points of the galley stand over or under its card, from row {drawn.Keys.Min(p => p.Y)}");
        int left = drawn.Keys.Min(p => p.X), right = drawn.Keys.Max(p => p.X);
        Assert.True(Left - left <= 6 && right < Right, $"the galley runs from column {left} to {right} across a card inside from {Left} to {Right}");
    }

    /// <summary>The island card draws the sea picture at its own left edge and, for an island not yet visited, the foes'
    /// level (the "Lv" tag at 174 and the figure centred at 200, on row 47, 22 points below the picture's top) over it:
    /// no island, palm or sand may stand there, where the far island's palm read as part of "Lv 20".</summary>
    [Fact]
    public void TheSeaPictureLeavesTheFoesLevelOfAnUnvisitedIslandOnOpenSky()
    {
        Picture sea = Compile("event_03").Pictures!.Get("stage_sea", "", 0);
        const int Left = 174, Right = 215, Top = 47 - 22, Bottom = 60 - 22;
        char[] land = ['f', 'l', 'L', 'F', 'a', 'W', 'w', 'v', 'V'];
        var found = new List<(int X, int Y)>();
        for (int y = Top; y <= Bottom; y++)
            for (int x = Left; x <= Right; x++)
                if (land.Contains(sea[x, y])) found.Add((x, y));
        Assert.True(found.Count == 0, $"{found.Count} points of land under the foes' level, first at {found.FirstOrDefault()}");
    }

    /// <summary>The shade of the port and deck views is stretched over the whole view, so that one of its points covers
    /// some 20 × 37 pixels of a portrait window and 53 × 37 of a landscape one. It may only darken an even rim: every shaded
    /// point lies on the outermost ring or in a corner's next point, and the picture is the same mirrored either way, so
    /// that no lone dark block lies over the quay or the sea.</summary>
    [Fact]
    public void TheViewShadeIsAnEvenRimClearInside()
    {
        Picture p = Compile("game").Pictures!.Get("view_shade", "", 0);
        var stray = new List<string>();
        for (int y = 0; y < p.Height; y++)
        {
            for (int x = 0; x < p.Width; x++)
            {
                int inset = Math.Min(Math.Min(x, p.Width - 1 - x), Math.Min(y, p.Height - 1 - y));
                bool corner = Math.Min(x, p.Width - 1 - x) == 1 && Math.Min(y, p.Height - 1 - y) == 1;
                bool shaded = p[x, y] != Palette.Transparent;
                if (shaded && inset > 0 && !corner) stray.Add($"({x},{y}) shaded inside");
                if (shaded != (p[p.Width - 1 - x, y] != Palette.Transparent)) stray.Add($"({x},{y}) not mirrored across");
                if (shaded != (p[x, p.Height - 1 - y] != Palette.Transparent)) stray.Add($"({x},{y}) not mirrored down");
            }
        }
        Assert.True(stray.Count == 0, string.Join("; ", stray.Take(8)));
        // Fine enough that a point of the rim stays narrower than half a floor tile (30 pixels) in a landscape window.
        Assert.True(1280 / p.Width < 30, $"the shade is {p.Width} points wide");
    }

    /// <summary>Over a crewmate who learns at a facility, a knowledge kind's icon (cell n of the 12-point strip) is drawn
    /// 10 points above the mini "Lv" mark with its level. The mark's one-point ink ring may meet the icon's outline; its
    /// letters, one row inside the ring, may not be covered.</summary>
    [Fact]
    public void TheKnowledgeIconsEndAboveTheLevelMarkUnderThem()
    {
        RecordArt com = Compile("com");
        SebKey cell = Key(com, 62, 0), mark = Key(com, 37, 12);
        Picture icons = com.Pictures!.Get("know_icons", "", 0), lv = com.Pictures!.Get("mini_slv", "", 0);
        int ring = Enumerable.Range(0, lv.Height).First(y => Enumerable.Range(0, lv.Width).Any(x => lv[x, y] != Palette.Transparent));
        int letters = 10 + mark.Y + ring + 1;
        for (int kind = 0; kind < icons.Height / cell.H; kind++)
        {
            int bottom = Enumerable.Range(0, cell.H).Last(y => Enumerable.Range(0, cell.W).Any(x => icons[x, kind * cell.H + y] != Palette.Transparent));
            Assert.True(cell.Y + bottom < letters, $"knowledge icon {kind} reaches row {bottom}, over the Lv mark's letters from row {letters}");
        }
    }

    /// <summary>The Belongings page draws each entry's icon on a blue tile 37 points wide from x 24 and as tall as its
    /// row (48 points for the first, 24 for the rest), at a fixed point from the row's top. The next row's tile is drawn
    /// after it, so an icon that runs past its tile's foot is cut there, and one that starts above its tile's top sits
    /// on the seam: the bag hung over "View gear" and the gear row's cutlass lay on the seam above its empty tile.</summary>
    [Theory]
    [InlineData("window", 29, 0, 43, 44, 48)]
    [InlineData("game", 48, 0, 43, 20, 24)]
    [InlineData("window", 12, 0, 30, -1, 24)]
    public void TheBelongingsIconsStandOnTheirOwnTiles(string pack, int anim, int frame, int x, int y, int tile)
    {
        RecordArt art = Compile(pack);
        foreach (List<SebKey> layer in art.Animations[anim].Layers)
        {
            SebKey k = layer.Last(key => key.Frame <= frame);
            if (k.Texture < 0) continue;
            Assert.InRange(x + k.X, 24, 61 - k.W);
            Assert.True(y + k.Y >= 0 && y + k.Y + k.H <= tile, $"sprite {anim} spans rows {y + k.Y} to {y + k.Y + k.H} of a {tile}-point tile");
        }
    }

    /// <summary>The King's Hall draws its new-record badge at (143, 32) over the score, whose digits' cells start at
    /// y 47 on a panel from y 41: the badge may cross the panel's rim but ends two points above the digits.</summary>
    [Fact]
    public void TheNewRecordBadgeEndsAboveTheScoreDigits()
    {
        SebKey badge = Key(Compile("window"), 57, 0);
        Assert.True(32 + badge.Y + badge.H <= 47 - 2, $"the badge reaches row {32 + badge.Y + badge.H - 1}, the digits start at 47");
    }

    /// <summary>The sea map draws the online battle's prize ribbon 18 points left of and 13 above the rival ship's cell, and
    /// writes the prize's name in a box from 1 to 59 points right of that point (or, in Japanese, centred on the ribbon's
    /// marker): the ribbon must leave the bobbing ship in view and carry the name in its middle.</summary>
    [Fact]
    public void ThePrizeRibbonLeavesTheRivalShipInViewAndCarriesItsNameInTheMiddle()
    {
        RecordArt game = Compile("game");
        SebKey ribbon = Key(game, 90, 0), name = Key(game, 90, 0, 1);
        int left = -18 + ribbon.X, top = -13 + ribbon.Y;
        foreach (int frame in new[] { 0, 10 })
        {
            SebKey ship = Key(game, 77, frame);
            bool apart = left >= ship.X + ship.W || ship.X >= left + ribbon.W || top >= ship.Y + ship.H || ship.Y >= top + ribbon.H;
            Assert.True(apart, $"the ribbon ({left}, {top}, {ribbon.W} x {ribbon.H}) covers the ship ({ship.X}, {ship.Y}, {ship.W} x {ship.H})");
        }
        Assert.InRange(ribbon.X + ribbon.W / 2, 29, 31);
        Assert.Equal(30, name.X);
        Assert.InRange(name.Y, ribbon.Y, ribbon.Y + ribbon.H - 15);
    }

    /// <summary>The painter fills a glyph's hollows with its outline colour, so a digit is told by how many hollows its
    /// ink closes: an 8 has two and a 0 one, and a bar across the 0 would give it two like the 8.</summary>
    [Theory]
    [InlineData("big", "1000101021")]
    [InlineData("mid", "1000101021")]
    [InlineData("small", "1000001021")]
    public void EachDigitClosesItsOwnNumberOfHollows(string size, string hollows)
    {
        RecordArt com = Compile("com");
        for (int digit = 0; digit < 10; digit++)
        {
            Picture glyph = com.Pictures!.Get($"{size}_{digit}", "", 0);
            Assert.True(hollows[digit] - '0' == Hollows(glyph), $"{size}_{digit} closes {Hollows(glyph)} hollows");
        }
    }

    /// <summary>In the smallest digits a hollow is a single point of the ring's dark colour, which does not read at the real
    /// size beside the ring: their outlines tell them apart, so no two share one. An 8 drawn as a full box read as the 0.</summary>
    [Fact]
    public void NoTwoSmallDigitsShareAnOutline()
    {
        RecordArt com = Compile("com");
        var shapes = new Dictionary<string, int>();
        for (int digit = 0; digit < 10; digit++)
        {
            Picture glyph = com.Pictures!.Get($"small_{digit}", "", 0);
            bool[,] outside = Outside(glyph);
            string shape = string.Concat(Enumerable.Range(0, glyph.Height)
                .SelectMany(y => Enumerable.Range(0, glyph.Width).Select(x => outside[x, y] ? '.' : 'k')));
            if (shapes.TryGetValue(shape, out int same)) Assert.Fail($"small_{digit} has the outline of small_{same}");
            shapes[shape] = digit;
        }
    }

    /// <summary>The smallest nought is three points wide round a one-point hollow that its ring fills: with a single lit
    /// point over and under that dark core the middle column read as a stroke through a ring, and "0:10:00" as "Φ:1Φ:ΦΦ".
    /// It stands on a foot as wide as its sides, so nothing lit runs on under the hollow.</summary>
    [Fact]
    public void TheSmallNoughtStandsOnAFlatFoot()
    {
        Picture glyph = Compile("com").Pictures!.Get("small_0", "", 0);
        int foot = glyph.Height - 1;
        int[] feet = [.. Enumerable.Range(0, glyph.Width).Where(x => glyph[x, foot] != Palette.Transparent)];
        Assert.True(feet.Length == glyph.Width, $"small_0's foot is {feet.Length} of its {glyph.Width} points wide");
    }

    /// <summary>The grade letters stand in digit cells beside digits, as in "C → B" of a job change or a monster's page.
    /// At the window's size two corners turned square do not show, four points with the ring: a D that was a nought with
    /// square left corners read as one ("0 → 0"), and a B that was that D with a bar across read as it. Each letter's
    /// outline differs from every digit's, and from every other letter's, in more points than that.</summary>
    [Fact]
    public void EveryGradeLetterHasAnOutlineOfItsOwnBesideTheDigits()
    {
        RecordArt com = Compile("com");
        var shapes = new List<(string Name, bool[,] Outline)>();
        for (int digit = 0; digit < 10; digit++) shapes.Add(($"{digit}", Outside(com.Pictures!.Get($"yellow_{digit}", "", 0))));
        var faults = new List<string>();
        foreach (char letter in "FEDCBAS")
        {
            bool[,] outline = Outside(com.Pictures!.Get($"grade_{letter}", "", 0));
            foreach (var (name, other) in shapes)
            {
                int apart = OutlineDifference(outline, other);
                if (apart < MinimumOutlineDifference) faults.Add($"{letter} and {name} differ in {apart} points");
            }
            shapes.Add(($"{letter}", outline));
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>The fewest points in which two glyphs' outlines may differ and still be told apart at the window's size.</summary>
    const int MinimumOutlineDifference = 6;

    static int OutlineDifference(bool[,] a, bool[,] b)
    {
        int w = Math.Max(a.GetLength(0), b.GetLength(0)), h = Math.Max(a.GetLength(1), b.GetLength(1)), count = 0;
        bool At(bool[,] o, int x, int y) => x >= o.GetLength(0) || y >= o.GetLength(1) || o[x, y];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (At(a, x, y) != At(b, x, y)) count++;
        return count;
    }

    /// <summary>The map chooser's occupancy rows draw their label 86 points from the view's right edge and right-align the
    /// count at 38: a label plate that reached under the count hid the left of its 0, which read as a D ("D/ 14"). Each
    /// label leaves room for a count of three digits of eight points.</summary>
    [Fact]
    public void TheOccupancyLabelsLeaveRoomForTheirCounts()
    {
        RecordArt game = Compile("game");
        const int label = 86, count = 38, digits = 3, digitWidth = 8;
        foreach (int frame in new[] { 0, 1 })
        {
            SebKey key = Key(game, 53, frame);
            Assert.True(key.X + key.W <= label - count - digits * digitWidth, $"the label of row {frame} is {key.X + key.W} points wide");
        }
    }

    /// <summary>The brass "Lv" before a crew member's level is lettering one point thick with a dark ring: a dark point
    /// between two lit strokes of one row is a notch that splits a letter, and the v with one between its arms read as a
    /// w ("Lw 1"). The tag stands on plain plates, so the v's hollow shows the plate: its ring runs round the outside of
    /// the arms only, for a ring point inside the hollow, beside an arm, stood as a dark middle stroke and the v read as a w
    /// again.</summary>
    [Fact]
    public void TheLevelTagsLettersHaveNoDarkNotchBetweenTheirStrokes()
    {
        Picture tag = Compile("window").Pictures!.Get("level_tag", "", 0);
        char ring = tag[0, 1], lit = tag[1, 1];
        for (int y = 0; y < tag.Height; y++)
            for (int x = 1; x < tag.Width - 1; x++)
                Assert.False(tag[x, y] == ring && tag[x - 1, y] == lit && tag[x + 1, y] == lit, $"a dark notch at {x},{y}");

        // The v is the lit part not joined to the L, which stands in the first lit column.
        var l = new HashSet<(int X, int Y)>();
        int first = Enumerable.Range(0, tag.Width).First(x => Enumerable.Range(0, tag.Height).Any(y => tag[x, y] == lit));
        var todo = new Stack<(int X, int Y)>(Enumerable.Range(0, tag.Height).Where(y => tag[first, y] == lit).Select(y => (first, y)));
        while (todo.TryPop(out var p))
        {
            if (p.X < 0 || p.Y < 0 || p.X >= tag.Width || p.Y >= tag.Height || tag[p.X, p.Y] != lit || !l.Add(p)) continue;
            todo.Push((p.X - 1, p.Y));
            todo.Push((p.X + 1, p.Y));
            todo.Push((p.X, p.Y - 1));
            todo.Push((p.X, p.Y + 1));
        }
        for (int y = 0; y < tag.Height; y++)
        {
            int[] v = [.. Enumerable.Range(0, tag.Width).Where(x => tag[x, y] == lit && !l.Contains((x, y)))];
            if (v.Length < 2) continue;
            for (int x = v.Min() + 1; x < v.Max(); x++)
                Assert.True(tag[x, y] != ring, $"the v's hollow holds a ring point at {x},{y}");
        }
    }

    /// <summary>The white "Lv" tag over a figure fills its v's hollow with the ring's dark, so that legs under the tag do
    /// not show there as a middle stroke. Drawn from the packed strip, the fill must stay below the arms' tops: a dark
    /// point between the arms as high as the rings over them made three dark prongs, and on the chosen slot's orange
    /// plate "Lv 1" read "Lw 1".</summary>
    [Fact]
    public void TheWhiteLevelTagsVOpensAtItsTopBetweenItsArms()
    {
        RecordArt com = Compile("com");
        var tag = new Dictionary<(int X, int Y), uint>();
        DrawFrame(com, 37, 12, 0, 0, tag);
        int x0 = tag.Keys.Min(p => p.X), y0 = tag.Keys.Min(p => p.Y);
        Picture mask = com.Pictures!.Get("mini_slv", "", 0);
        uint ring = tag[(x0, y0 + mask.Height / 2)];
        var lit = tag.Where(p => p.Value != ring).Select(p => p.Key).ToHashSet();
        // The L stands in the first lit column; the v is what is lit right of the L's foot.
        int lColumn = lit.Min(p => p.X), lFoot = lit.Where(p => p.X == lColumn).Max(p => p.Y);
        int lRight = lColumn;
        while (lit.Contains((lRight + 1, lFoot))) lRight++;
        var v = lit.Where(p => p.X > lRight).ToList();
        int top = v.Min(p => p.Y);
        int left = v.Where(p => p.Y == top).Min(p => p.X), right = v.Where(p => p.Y == top).Max(p => p.X);
        Assert.True(right - left >= 2, $"the v's arms do not stand apart at their tops (columns {left} to {right})\n{Dump(tag, [], ring)}");
        var prongs = Enumerable.Range(left + 1, right - left - 1).Where(x => tag.TryGetValue((x, top - 1), out uint c) && c == ring).ToList();
        Assert.True(prongs.Count == 0, $"a dark point stands between the v's arms over their tops, at column {prongs.FirstOrDefault()} of row {top - 1}");
        Assert.True(tag.TryGetValue(((left + right) / 2, top + 1), out uint hollow) && hollow == ring, "the v's hollow is not filled with the ring's dark");
    }

    /// <summary>The rank letter A stands in a digit cell beside the quests' names: it comes to a point, its top row of
    /// ink at most two points wide over the middle of its legs and every row down to its bar as wide as the one above or
    /// wider. A top as wide as the legs with the bar across read as an H at the window's size.</summary>
    [Fact]
    public void TheRankLetterAComesToAPoint()
    {
        bool[,] ink = Ink(Compile("com").Pictures!.Get("grade_A", "", 0));
        int[] rows = [.. InkRows(ink)];
        int[] Columns(int y) => [.. Enumerable.Range(0, ink.GetLength(0)).Where(x => ink[x, y])];
        int[] top = Columns(rows[0]), legs = Columns(rows[^1]);
        Assert.True(top.Length <= 2, $"the A's top row is {top.Length} points wide");
        Assert.Equal(legs.Min() + legs.Max(), top.Min() + top.Max());
        int bar = rows.First(y => Columns(y).Length == legs.Max() - legs.Min() + 1);
        for (int y = rows[0] + 1; y <= bar; y++)
            Assert.True(Columns(y).Max() - Columns(y).Min() >= Columns(y - 1).Max() - Columns(y - 1).Min(), $"the A narrows at row {y}");
    }

    /// <summary>The small clock's colon: its two points each keep a ring of their own with ground between the rings, so
    /// on a white field it shows two dots, not one dark blob round two light points ("0ø10ø00").</summary>
    [Fact]
    public void TheSmallClocksColonShowsTwoPointsApart()
    {
        RecordArt com = Compile("com");
        var colon = new Dictionary<(int X, int Y), uint>();
        DrawFrame(com, 56, 10, 0, 0, colon);
        var ring = new Dictionary<(int X, int Y), uint>();
        DrawFrame(com, 56, 0, 0, 0, ring);
        uint dark = ring[(ring.Keys.Min(p => p.X), ring.Keys.Where(p => p.X == ring.Keys.Min(q => q.X)).Min(p => p.Y))];
        var points = colon.Where(p => p.Value != dark).Select(p => p.Key).OrderBy(p => p.Y).ToList();
        Assert.Equal(2, points.Count);
        Assert.Equal(points[0].X, points[1].X);
        var between = Enumerable.Range(points[0].Y + 1, points[1].Y - points[0].Y - 1).Where(y => !colon.ContainsKey((points[0].X, y))).ToList();
        Assert.True(between.Count > 0, $"the colon's points at rows {points[0].Y} and {points[1].Y} share one ring with no ground between them");
    }

    /// <summary>The build box's clock, as it is laid: minutes right-aligned at 105, the colon's cell at 105 and the
    /// seconds right-aligned at 124, three points into that cell and drawn over it. The colon must stand clear of both
    /// neighbours by about as much on each side: pressed against the seconds' first nought with one ring point
    /// between them, "30:00" read "3000".</summary>
    [Fact]
    public void TheBuildClocksColonStandsMidwayBetweenTheMinutesAndTheSeconds()
    {
        RecordArt com = Compile("com");
        var clock = new Dictionary<(int X, int Y), uint>();
        DrawFrame(com, 26, 3, 105 - 16, 0, clock);
        DrawFrame(com, 26, 0, 105 - 8, 0, clock);
        var colonOnly = new Dictionary<(int X, int Y), uint>();
        DrawFrame(com, 26, 10, 105, 0, colonOnly);
        DrawFrame(com, 26, 10, 105, 0, clock);
        DrawFrame(com, 26, 0, 124 - 16, 0, clock);
        DrawFrame(com, 26, 0, 124 - 8, 0, clock);
        Picture zero = com.Pictures!.Get("white_0", "", 0);
        uint ring = clock[(105 - 8 + Key(com, 26, 0).X, Key(com, 26, 0).Y + zero.Height / 2)];
        var colon = colonOnly.Keys.Where(p => colonOnly[p] != ring && clock[p] == colonOnly[p]).ToList();
        Assert.True(colon.Count >= 2, $"the colon shows {colon.Count} lit points\n{Dump(clock, colonOnly, ring)}");
        int[] rows = [.. colon.Select(p => p.Y).Distinct()];
        int GapTo(int from, int step) => Enumerable.Range(1, 8).First(d => rows.Any(y => clock.TryGetValue((from + step * d, y), out uint c) && c != ring && !colon.Contains((from + step * d, y)))) - 1;
        int left = GapTo(colon.Min(p => p.X), -1), right = GapTo(colon.Max(p => p.X), 1);
        Assert.True(left >= 2 && right >= 2 && Math.Abs(left - right) <= 1, $"the colon stands {left} points from the minutes and {right} from the seconds\n{Dump(clock, colonOnly, ring)}");
    }

    /// <summary>The build box draws a clock's minutes up to the separator's cell and its two seconds from three points
    /// into that cell, so only a colon inside those three points shows whole; the seconds covered the old middle colon.
    /// The online battle's clock has a point of its own after the colon, for its hundredths.</summary>
    [Fact]
    public void AClocksSeparatorsShowBesideTheDigitsDrawnOverTheirCells()
    {
        RecordArt com = Compile("com");
        Picture colon = com.Pictures!.Get("white_colon", "", 0);
        Picture ring = com.Pictures.Get("white_0", "", 0);
        char outline = ring[0, ring.Height / 2];
        var ink = Enumerable.Range(0, colon.Width).Where(x => Enumerable.Range(0, colon.Height)
            .Any(y => colon[x, y] != Palette.Transparent && colon[x, y] != outline)).ToArray();
        Assert.NotEmpty(ink);
        Assert.InRange(ink.Max(), 0, 2);
        Assert.True(Key(com, 56, 11).Texture >= 0, "56 needs the point after the colon");
    }

    /// <summary>The ring fills every gap of two points or less, so the money mark reads as a G and not as one more 6
    /// only where its mouth lets the ground in towards its stem: at 1x "500G" read "5006" while the ring shut the mouth.
    /// The 6's ground reaches no further in than its right column.</summary>
    [Fact]
    public void TheMoneyMarksMouthLetsTheGroundInWhereTheSixIsShut()
    {
        RecordArt com = Compile("com");
        foreach (string strip in new[] { "yellow", "gold", "white" })
        {
            // Columns of the 6-point mask: the stem is 0 and 1, its ring 2.
            int mark = DeepestGround(com.Pictures!.Get($"{strip}_coin", "", 0));
            Picture sixGlyph = com.Pictures.Get($"{strip}_6", "", 0);
            int six = DeepestGround(sixGlyph), sixRight = InkColumns(Ink(sixGlyph)).Max() - 1;
            Assert.True(mark <= 3, $"{strip}_coin lets the ground in to column {mark}");
            Assert.True(six >= sixRight, $"{strip}_6 lets the ground in to column {six}, inside its right column {sixRight}");
        }
    }

    static readonly string[] BigStrips = ["yellow", "red", "blue", "white", "gold", "crimson", "cream"];

    /// <summary>At 1x a digit is read by its whole painted shape, lit points and ring together, against the ground. In
    /// every strip no two digits may paint the same shape or one a few points off, and the 3 must let the ground in at
    /// its left side between its arms and its middle stroke, where the 8 is painted: a 3 whose ring filled its left
    /// middle painted an 8's outline ("38/38" read "88/88").</summary>
    [Fact]
    public void EveryDigitPaintsAnOutlineOfItsOwn()
    {
        RecordArt com = Compile("com");
        foreach (string strip in BigStrips.Append("narrow"))
        {
            Picture[] digits = [.. Enumerable.Range(0, 10).Select(d => com.Pictures!.Get($"{strip}_{d}", "", 0))];
            bool Painted(int d, int x, int y) => digits[d][x, y] != Palette.Transparent;
            for (int a = 0; a < 10; a++)
                for (int b = a + 1; b < 10; b++)
                {
                    int apart = 0;
                    for (int y = 0; y < digits[a].Height; y++)
                        for (int x = 0; x < digits[a].Width; x++)
                            if (Painted(a, x, y) != Painted(b, x, y)) apart++;
                    Assert.True(apart >= 4, $"{strip}_{a} and {strip}_{b} paint outlines only {apart} points apart");
                }
            // The mask's left column and its middle rows, between the arms and the middle stroke (a point of margin).
            int open = Enumerable.Range(3, 4).Count(y => !Painted(3, 1, y) && Painted(8, 1, y));
            Assert.True(open >= 3, $"{strip}_3 lets the ground in at its left middle on {open} rows where the 8 is painted");
        }
    }


    /// <summary>A nought five points wide with sides as thick as a one's stem left a hollow of one point, which the ring
    /// filled: at 1x "500G" read "5IIG", two uprights where a ring was meant. On the rows where it stands on both sides,
    /// the nought's sides are each narrower than the one's stem and the hollow between them wider than a side; the hollow
    /// narrows to its top and its foot, so the nought is round; and it shows the ring's dark all through on any ground.</summary>
    [Fact]
    public void TheNoughtIsARingWithAHollowWiderThanItsSides()
    {
        RecordArt com = Compile("com");
        foreach (string strip in BigStrips.Append("narrow"))
        {
            Picture zero = com.Pictures!.Get($"{strip}_0", "", 0);
            bool[,] ink = Ink(zero), one = Ink(com.Pictures.Get($"{strip}_1", "", 0));
            int stem = InkRows(one).Min(y => InkColumns(one).Count(x => one[x, y]));
            var hollows = new List<(int Y, int From, int Width)>();
            foreach (int y in InkRows(ink))
            {
                int[] lit = [.. InkColumns(ink).Where(x => ink[x, y])];
                int left = lit.TakeWhile((x, i) => x == lit[0] + i).Count(), right = lit.Reverse().TakeWhile((x, i) => x == lit[^1] - i).Count();
                int hollow = lit[^1] - lit[0] + 1 - lit.Length;
                if (hollow == 0) continue;
                hollows.Add((y, lit[0] + left, hollow));
                if (y > InkRows(ink).Min() + 1 && y < InkRows(ink).Max() - 1)
                    Assert.True(left < stem && right < stem && hollow > Math.Max(left, right),
                        $"{strip}_0 on row {y}: sides {left} and {right} beside a hollow of {hollow}, the 1's stem {stem} wide");
            }
            int widest = hollows.Max(h => h.Width);
            Assert.True(hollows[0].Width < widest && hollows[^1].Width < widest, $"{strip}_0's hollow does not narrow to its top and foot");
            var open = hollows.SelectMany(h => Enumerable.Range(h.From, h.Width).Select(x => (X: x, h.Y))).Where(p => zero[p.X, p.Y] == Palette.Transparent).ToList();
            Assert.True(open.Count == 0, $"{strip}_0 shows the ground in its hollow at {string.Join(", ", open)}");
        }
    }

    /// <summary>With its waist in the middle shade, as the nought's sides are on those rows, an eight on a pale ground was
    /// a dark ring with a dull bar across it, and "80/80" on the hire card's pale blue read "00/00" at a glance. On the
    /// rows of its waist the eight is painted lighter than the nought is on the same rows, and stands out from the dark of
    /// its hollows by more.</summary>
    [Fact]
    public void TheEightsWaistIsLighterThanTheNoughtsMiddle()
    {
        RecordArt com = Compile("com");
        Palette palette = Palette.Load(Path.Combine(ContentRoot, "art", "palette.pal"), "art/palette.pal");
        foreach (string strip in BigStrips.Append("narrow"))
        {
            Picture eight = com.Pictures!.Get($"{strip}_8", "", 0), zero = com.Pictures.Get($"{strip}_0", "", 0);
            bool[,] ink = Ink(eight), nought = Ink(zero);
            uint ring = palette.Argb(zero[0, zero.Height / 2]);
            int[] rows = [.. InkRows(ink)];
            int[] waist = [.. rows.Skip(1).SkipLast(1).Where(y =>
            {
                int[] lit = [.. InkColumns(ink).Where(x => ink[x, y])];
                return lit[^1] - lit[0] + 1 == lit.Length;
            })];
            Assert.True(waist.Length > 0, $"{strip}_8 has no waist row");
            double Least(Picture p, bool[,] i) => waist.SelectMany(y => InkColumns(i).Where(x => i[x, y]).Select(x => Contrast(palette.Argb(p[x, y]), ring))).Min();
            double Most(Picture p, bool[,] i) => waist.SelectMany(y => InkColumns(i).Where(x => i[x, y]).Select(x => Contrast(palette.Argb(p[x, y]), ring))).Max();
            Assert.True(Least(eight, ink) > Most(zero, nought), $"{strip}_8's waist stands out from its dark by {Least(eight, ink):0.0} : 1, the nought's sides on those rows by {Most(zero, nought):0.0} : 1");
        }
    }

    /// <summary>An eight whose hollows were single points beside a nought whose hollow is a tall dark slot read, at 1x
    /// and on cream or white, as one more nought ("800G" as "000G"): both were a rim round dark. The eight's two hollows
    /// are each as wide as the nought's at its widest, dark all through, one over the other, and between them a waist
    /// lit across the columns where the nought is hollow, with the ring standing in at either end of it.</summary>
    [Fact]
    public void TheEightsTwoHollowsAreAsWideAsTheNoughtsWithALitWaistBetween()
    {
        RecordArt com = Compile("com");
        foreach (string strip in BigStrips.Append("narrow"))
        {
            Picture eight = com.Pictures!.Get($"{strip}_8", "", 0);
            bool[,] ink = Ink(eight), zero = Ink(com.Pictures.Get($"{strip}_0", "", 0));
            int[] rows = [.. InkRows(ink)];
            // Each row's hollow: the points between its first and last ink that are not ink.
            int[] Gap(bool[,] g, int y)
            {
                int[] lit = [.. InkColumns(g).Where(x => g[x, y])];
                return lit.Length == 0 ? [] : [.. Enumerable.Range(lit[0], lit[^1] - lit[0] + 1).Where(x => !g[x, y])];
            }
            int Hollow(bool[,] g, int y) => Gap(g, y).Length;
            int widest = InkRows(zero).Max(y => Hollow(zero, y));
            int[] wide = [.. rows.Where(y => Hollow(ink, y) >= widest)];
            Assert.True(wide.Length > 0, $"{strip}_8's widest hollow is {rows.Max(y => Hollow(ink, y))}, the nought's {widest}");
            int waist = Enumerable.Range(wide.Min(), wide.Max() - wide.Min() + 1).FirstOrDefault(y => Hollow(ink, y) == 0 && InkColumns(ink).Count(x => ink[x, y]) >= widest, -1);
            Assert.True(waist > 0 && wide.Min() < waist && wide.Max() > waist, $"{strip}_8 has no lit waist between two hollows as wide as the nought's ({string.Join(",", wide)})");
            int[] across = [.. InkColumns(ink).Where(x => ink[x, waist])];
            int[] zeroHollow = [.. InkRows(zero).Where(y => Hollow(zero, y) == widest).SelectMany(y => Gap(zero, y)).Distinct()];
            Assert.True(zeroHollow.All(across.Contains), $"{strip}_8's waist on row {waist} is not lit where the nought is hollow");
            int bowl = rows.Max(y => InkColumns(ink).Where(x => ink[x, y]).DefaultIfEmpty(-1).Max() - InkColumns(ink).Where(x => ink[x, y]).DefaultIfEmpty(0).Min());
            Assert.True(across[^1] - across[0] + 2 <= bowl, $"{strip}_8's waist is not pinched: {across.Length} points against bowls {bowl + 1} wide");
            var open = rows.SelectMany(y => Gap(ink, y).Select(x => (X: x, Y: y))).Where(p => eight[p.X, p.Y] == Palette.Transparent).ToList();
            Assert.True(open.Count == 0, $"{strip}_8 shows the ground in its hollows at {string.Join(", ", open)}");
        }
    }

    /// <summary>Where a reader tells the money mark from a 6 at 1x: the G's top turns down at its right end, its right
    /// side stays open for three rows and comes back as an inward bar that leaves the stem; the 6's top never reaches
    /// down at the right. A G whose flat top ran to the edge read as one more 6 ("500G" as "5006").</summary>
    [Fact]
    public void TheMoneyMarksTopTurnsDownAndItsBarStandsOffTheStem()
    {
        RecordArt com = Compile("com");
        foreach (string strip in BigStrips)
        {
            bool[,] mark = Ink(com.Pictures!.Get($"{strip}_coin", "", 0)), six = Ink(com.Pictures.Get($"{strip}_6", "", 0));
            var (right, top) = (InkColumns(mark).Max(), InkRows(mark).Min());
            Assert.True(mark[right, top + 1], $"{strip}_coin: the top does not turn down at the right");
            int bar = Enumerable.Range(top + 2, mark.GetLength(1) - top - 2).First(y => mark[right, y]);
            Assert.True(bar - top - 2 >= 3, $"{strip}_coin: the right side is open for {bar - top - 2} rows");
            int stem = Enumerable.Range(0, mark.GetLength(0)).First(x => mark[x, bar]);
            int stemEnd = Enumerable.Range(stem, right - stem).First(x => !mark[x, bar]);
            Assert.True(stemEnd < right, $"{strip}_coin: the bar joins the stem");
            var (sixRight, sixTop) = (InkColumns(six).Max(), InkRows(six).Min());
            Assert.False(six[sixRight, sixTop + 1], $"{strip}_6 turns down at the top like the G");
        }
    }

    /// <summary>A plus painted with its ring following the arms' inner corners was a diamond at 1x ("+46" read "◆46").
    /// All that the plus paints, ring included, is two square bars crossing, each reaching two points past the other,
    /// with nothing in the corners between its arms.</summary>
    [Fact]
    public void ThePlusIsTwoSquareBarsWithClearCorners()
    {
        RecordArt com = Compile("com");
        foreach (string strip in BigStrips)
        {
            Picture plus = com.Pictures!.Get($"{strip}_plus", "", 0);
            var painted = new HashSet<(int X, int Y)>();
            for (int y = 0; y < plus.Height; y++)
                for (int x = 0; x < plus.Width; x++)
                    if (plus[x, y] != Palette.Transparent) painted.Add((x, y));
            var perColumn = painted.GroupBy(p => p.X).ToDictionary(c => c.Key, c => c.Count());
            var perRow = painted.GroupBy(p => p.Y).ToDictionary(r => r.Key, r => r.Count());
            int[] bar = [.. perColumn.Where(c => c.Value == perColumn.Values.Max()).Select(c => c.Key)];
            int[] beam = [.. perRow.Where(r => r.Value == perRow.Values.Max()).Select(r => r.Key)];
            int top = perRow.Keys.Min(), bottom = perRow.Keys.Max(), left = perColumn.Keys.Min(), right = perColumn.Keys.Max();
            var cross = new HashSet<(int X, int Y)>();
            foreach (int x in bar)
                for (int y = top; y <= bottom; y++) cross.Add((x, y));
            foreach (int y in beam)
                for (int x = left; x <= right; x++) cross.Add((x, y));
            Assert.True(cross.SetEquals(painted), $"{strip}_plus paints {painted.Except(cross).Count()} points off its two bars and leaves {cross.Except(painted).Count()} of them clear");
            Assert.True(beam.Min() - top >= 2 && bottom - beam.Max() >= 2, $"{strip}_plus: the upright arm barely passes the crossbar");
            Assert.True(bar.Min() - left >= 2 && right - bar.Max() >= 2, $"{strip}_plus: the crossbar barely passes the upright arm");
        }
    }

    /// <summary>The "Lv" marks' v (the digit strips' and the crew slots' tag) opens three points between its arms, so the ground shows there past the ring, and its
    /// arms meet in one point: a v three points wide, filled by its ring, read as a w.</summary>
    [Fact]
    public void TheLevelMarksVOpensWideAndMeetsInAPoint()
    {
        RecordArt com = Compile("com"), window = Compile("window");
        var marks = new[] { "mini", "green", "pink", "cream" }.Select(strip => com.Pictures!.Get($"{strip}_slv", "", 0))
            .Append(window.Pictures!.Get("level_tag", "", 0));
        foreach (Picture mark in marks)
        {
            string strip = mark.Name;
            bool[,] ink = Ink(mark);
            var l = new HashSet<(int X, int Y)>();
            var todo = new Stack<(int X, int Y)>(InkRows(ink).Where(y => ink[InkColumns(ink).Min(), y]).Select(y => (InkColumns(ink).Min(), y)));
            while (todo.TryPop(out var p))
            {
                if (p.X < 0 || p.Y < 0 || p.X >= ink.GetLength(0) || p.Y >= ink.GetLength(1) || !ink[p.X, p.Y] || !l.Add(p)) continue;
                todo.Push((p.X - 1, p.Y));
                todo.Push((p.X + 1, p.Y));
                todo.Push((p.X, p.Y - 1));
                todo.Push((p.X, p.Y + 1));
            }
            var v = new List<(int X, int Y)>();
            foreach (int y in InkRows(ink))
                foreach (int x in InkColumns(ink))
                    if (ink[x, y] && !l.Contains((x, y))) v.Add((x, y));
            Assert.NotEmpty(v);
            var arms = v.Where(p => p.Y == v.Min(q => q.Y)).Select(p => p.X).ToArray();
            Assert.True(arms.Max() - arms.Min() >= 4, $"{strip}: the v's arms are {arms.Max() - arms.Min() - 1} points apart");
            Assert.Single(v, p => p.Y == v.Max(q => q.Y));
        }
    }

    /// <summary>At true size a reader tells an "Lv" tag by its two letters' outlines apart: where the L's foot brought its
    /// ring against the v's arm, even at a corner, the two rings ran on into one squiggle ("ω 1" on the hire card, "Lw 12"
    /// on the crew list's silver tag). In every colour of the tag, all that the L paints, ring and all, stands clear of all
    /// that the v paints, with the plate or the ground between them.</summary>
    [Fact]
    public void TheLevelTagsLAndVStandApartOnThePlate()
    {
        RecordArt com = Compile("com");
        var tags = new[] { "mini", "green", "pink", "cream" }.Select(strip => com.Pictures!.Get($"{strip}_slv", "", 0))
            .Append(Compile("window").Pictures!.Get("level_tag", "", 0));
        foreach (Picture tag in tags)
        {
            var l = new HashSet<(int X, int Y)>();
            var todo = new Stack<(int X, int Y)>(Enumerable.Range(0, tag.Height).Where(y => tag[0, y] != Palette.Transparent).Select(y => (0, y)));
            while (todo.TryPop(out var p))
            {
                if (p.X < 0 || p.Y < 0 || p.X >= tag.Width || p.Y >= tag.Height || tag[p.X, p.Y] == Palette.Transparent || !l.Add(p)) continue;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++) todo.Push((p.X + dx, p.Y + dy));
            }
            Assert.NotEmpty(l);
            int right = l.Max(p => p.X);
            Assert.True(right < tag.Width / 2, $"{tag.Name}: the L's outline runs on into the v's, out to column {right} of {tag.Width}");
        }
    }

    /// <summary>The white "Lv" tag stands over the figures of a quest's team, where whatever showed through its v's hollow
    /// (blue legs, dark boots) read as a middle stroke: "Lv2" as "Lw2". Drawn with all its layers, the tag has no clear
    /// point between the v's arms in any row above the point where they meet.</summary>
    [Fact]
    public void TheWhiteLevelTagClosesTheHollowOfItsV()
    {
        RecordArt com = Compile("com");
        const int strip = 37, frame = 12;
        var drawn = new Dictionary<(int X, int Y), char>();
        for (int layer = 0; layer < com.Animations[strip].Layers.Count; layer++)
        {
            if (!com.Animations[strip].Layers[layer].Any(k => k.Frame <= frame)) continue;
            SebKey key = Key(com, strip, frame, layer);
            if (key.Frame != frame) continue;
            Picture p = com.Pictures!.Get(layer == 0 ? "mini_slv" : "mini_slv_hollow", "", 0);
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (p[x, y] != Palette.Transparent) drawn[(key.X + x, key.Y + y)] = p[x, y];
        }
        Picture tag = com.Pictures!.Get("mini_slv", "", 0);
        SebKey tagKey = Key(com, strip, frame);
        bool[,] ink = Ink(tag);
        // The v is the ink right of the L's foot, which ends three points in.
        int vLeft = InkColumns(ink).Min() + 3;
        int[] vRows = [.. InkRows(ink).Where(y => Enumerable.Range(vLeft, ink.GetLength(0) - vLeft).Any(x => ink[x, y]))];
        foreach (int y in vRows.SkipLast(1))
        {
            int[] arms = [.. Enumerable.Range(vLeft, ink.GetLength(0) - vLeft).Where(x => ink[x, y])];
            for (int x = arms.Min() + 1; x < arms.Max(); x++)
                Assert.True(drawn.ContainsKey((tagKey.X + x, tagKey.Y + y)), $"the tag shows what lies under it at {x},{y}, inside its v");
        }
    }

    /// <summary>The painted pixels of a glyph that are neither clear nor its ring, the ring being what the middle row
    /// meets first from the left.</summary>
    /// <summary>Draws every layer of an animation's frame from the packed images, as the game's sprite drawing does.</summary>
    static void DrawFrame(RecordArt art, int anim, int frame, int x, int y, Dictionary<(int X, int Y), uint> onto)
    {
        foreach (var layer in art.Animations[anim].Layers)
        {
            SebKey key = layer.LastOrDefault(k => k.Frame <= frame);
            if (key.Frame != frame || key.Texture < 0) continue;
            var (width, _, argb) = art.Images[key.Texture];
            for (int py = 0; py < key.H; py++)
                for (int px = 0; px < key.W; px++)
                {
                    uint c = argb[(key.V + py) * width + key.U + px];
                    if (c >> 24 != 0) onto[(x + key.X + px, y + key.Y + py)] = c;
                }
        }
    }

    static bool[,] Ink(Picture glyph)
    {
        int middle = glyph.Height / 2;
        char ring = Enumerable.Range(0, glyph.Width).Select(x => glyph[x, middle]).First(c => c != Palette.Transparent);
        var ink = new bool[glyph.Width, glyph.Height];
        for (int y = 0; y < glyph.Height; y++)
            for (int x = 0; x < glyph.Width; x++) ink[x, y] = glyph[x, y] != Palette.Transparent && glyph[x, y] != ring;
        return ink;
    }

    static IEnumerable<int> InkColumns(bool[,] ink) =>
        Enumerable.Range(0, ink.GetLength(0)).Where(x => Enumerable.Range(0, ink.GetLength(1)).Any(y => ink[x, y]));

    static IEnumerable<int> InkRows(bool[,] ink) =>
        Enumerable.Range(0, ink.GetLength(1)).Where(y => Enumerable.Range(0, ink.GetLength(0)).Any(x => ink[x, y]));

    /// <summary>The leftmost column of a big glyph's mask, within its own rows, that the ground outside the cell reaches.</summary>
    static int DeepestGround(Picture glyph)
    {
        bool[,] open = Outside(glyph);
        for (int x = 1; x < glyph.Width - 1; x++)
            for (int y = 1; y < glyph.Height - 1; y++)
                if (open[x, y]) return x - 1;
        return glyph.Width;
    }

    /// <summary>The figures on the top bar's stamina and rank plates and in the stamina timer's balloon are the cream
    /// digits: cream on a cream plate showed only their ring, and the timer's 4 and 9 looked alike. Every shade of the digits' ink stands out from the plate's face by 3 : 1 or more.</summary>
    [Theory]
    [InlineData("stamina_plate")]
    [InlineData("rank_plate")]
    [InlineData("timer_plate")]
    public void TheTopBarsFiguresReadOnTheirPlates(string plate)
    {
        Palette palette = Palette.Load(Path.Combine(ContentRoot, "art", "palette.pal"), "art/palette.pal");
        RecordArt com = Compile("com"), game = Compile("game");
        Picture face = game.Pictures!.Get(plate, "", 0);
        char ground = face[face.Width / 2, face.Height / 2];
        Picture zero = com.Pictures!.Get("cream_0", "", 0);
        char ring = zero[0, zero.Height / 2];
        foreach (char ink in zero.Symbols().Where(s => s != ring))
        {
            double contrast = Contrast(palette.Argb(ink), palette.Argb(ground));
            Assert.True(contrast >= 3, $"the digits' {ink} on {plate}'s {ground}: {contrast:0.0} : 1");
        }
    }

    static double Contrast(uint a, uint b)
    {
        static double Luminance(uint argb)
        {
            static double Linear(uint c) => c / 255.0 <= 0.04045 ? c / 255.0 / 12.92 : Math.Pow((c / 255.0 + 0.055) / 1.055, 2.4);
            return 0.2126 * Linear((argb >> 16) & 0xff) + 0.7152 * Linear((argb >> 8) & 0xff) + 0.0722 * Linear(argb & 0xff);
        }
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The clear pixels that reach the picture's border through clear pixels, side by side.</summary>
    static bool[,] Outside(Picture glyph)
    {
        var reached = new bool[glyph.Width, glyph.Height];
        var todo = new Stack<(int X, int Y)>();
        for (int x = 0; x < glyph.Width; x++)
        {
            todo.Push((x, 0));
            todo.Push((x, glyph.Height - 1));
        }
        for (int y = 0; y < glyph.Height; y++)
        {
            todo.Push((0, y));
            todo.Push((glyph.Width - 1, y));
        }
        while (todo.TryPop(out var p))
        {
            if (p.X < 0 || p.Y < 0 || p.X >= glyph.Width || p.Y >= glyph.Height) continue;
            if (reached[p.X, p.Y] || glyph[p.X, p.Y] != Palette.Transparent) continue;
            reached[p.X, p.Y] = true;
            todo.Push((p.X - 1, p.Y));
            todo.Push((p.X + 1, p.Y));
            todo.Push((p.X, p.Y - 1));
            todo.Push((p.X, p.Y + 1));
        }
        return reached;
    }

    /// <summary>The regions of clear pixels, joined edge to edge, that do not reach the picture's border.</summary>
    static int Hollows(Picture glyph)
    {
        var seen = new bool[glyph.Width, glyph.Height];
        int hollows = 0;
        for (int y = 0; y < glyph.Height; y++)
            for (int x = 0; x < glyph.Width; x++)
            {
                if (seen[x, y] || glyph[x, y] != Palette.Transparent) continue;
                bool open = false;
                var todo = new Stack<(int X, int Y)>([(x, y)]);
                seen[x, y] = true;
                while (todo.TryPop(out var p))
                {
                    if (p.X == 0 || p.Y == 0 || p.X == glyph.Width - 1 || p.Y == glyph.Height - 1) open = true;
                    foreach (var (nx, ny) in new[] { (p.X - 1, p.Y), (p.X + 1, p.Y), (p.X, p.Y - 1), (p.X, p.Y + 1) })
                    {
                        if (nx < 0 || ny < 0 || nx >= glyph.Width || ny >= glyph.Height) continue;
                        if (seen[nx, ny] || glyph[nx, ny] != Palette.Transparent) continue;
                        seen[nx, ny] = true;
                        todo.Push((nx, ny));
                    }
                }
                if (!open) hollows++;
            }
        return hollows;
    }

    [Fact]
    public void TheLibraryPackHoldsTheFourAnimationsInTheirShapes()
    {
        RecordArt lib = Compile("orvellib");
        Assert.Equal([0, 1, 2, 3], lib.Animations.Keys);
        Assert.Equal("orvellib", lib.Settings.Record);
        // The spinner and its plate turn and sit on their origin: centred boxes.
        foreach (int anim in new[] { 1, 2 })
        {
            SebKey k = Key(lib, anim, 0);
            Assert.Equal((-k.W / 2, -k.H / 2), (k.X, k.Y));
        }
        SebAnimation balloon = lib.Animations[3];
        Assert.Equal(10, balloon.FrameCount);
        for (int frame = 0; frame < 10; frame++)
        {
            SebKey k = Key(lib, 3, frame);
            Assert.Equal((frame, 0, 0), (k.Frame, k.X, k.Y));
            Assert.True(k.W >= 1 && k.H >= 1);
        }
        Assert.InRange(Key(lib, 3, 0).H + Key(lib, 3, 6).H, 16, 18);
    }

    [Fact]
    public void TheSurfaceArchiveHoldsTheFivePlainImagesAtTheirSizes()
    {
        RecordArt system = Compile("system");
        Assert.False(system.Settings.HasLists);
        var sizes = system.Entries.ToDictionary(e => e.Name, e => Image.GetAreaSize(e.Data).ToArray());
        Assert.Equal(["keypad01.png", "keypad02.png", "battery.png", "buttoneffect.png", "notes.png"], sizes.Keys);
        Assert.Equal(512, sizes["keypad01.png"][0]);
        Assert.True(sizes["keypad01.png"][1] >= 252);
        Assert.Equal(512, sizes["keypad02.png"][0]);
        Assert.True(sizes["keypad02.png"][1] >= 208);
        Assert.Equal(128, sizes["battery.png"][0]);
        Assert.True(sizes["battery.png"][1] >= 50);
        Assert.Equal(128, sizes["buttoneffect.png"][0]);
        Assert.True(sizes["buttoneffect.png"][1] >= 113);
        Assert.Equal([63, 22], sizes["notes.png"]);
    }

    /// <summary>The rectangles the pad and the view cut from their images (image slot, u, v, w, h): every one must show a
    /// picture, not a hole.</summary>
    public static TheoryData<string, int, int, int, int, int> PadPieces => new()
    {
        { "board", 0, 0, 0, 320, 160 }, { "unlit up", 0, 104, 0, 109, 57 }, { "unlit select", 0, 121, 41, 78, 78 },
        { "button", 0, 1, 161, 73, 37 }, { "button lit", 0, 75, 161, 81, 47 },
        { "small button", 0, 0, 198, 75, 20 }, { "small lit", 0, 320, 230, 82, 22 }, { "small off", 0, 237, 196, 73, 17 },
        { "up lit", 0, 322, 1, 109, 57 }, { "down lit", 0, 322, 59, 109, 57 }, { "left lit", 0, 322, 117, 56, 109 },
        { "right lit", 0, 379, 117, 56, 109 }, { "select lit", 0, 157, 161, 78, 78 }, { "web 1", 0, 432, 13, 21, 19 },
        { "web 2", 0, 454, 13, 20, 19 }, { "notice", 0, 432, 0, 52, 12 }, { "notice en", 0, 432, 53, 52, 12 },
        { "pad on", 0, 432, 65, 22, 12 }, { "pad off", 0, 453, 65, 22, 12 },
        { "band", 1, 0, 0, 320, 65 }, { "band top", 1, 0, 67, 320, 50 }, { "band bottom", 1, 0, 118, 320, 90 },
        { "soft frame 1", 1, 320, 0, 85, 46 }, { "soft frame 2", 1, 320, 46, 85, 46 },
        { "digit 0", 2, 2, 1, 8, 10 }, { "digit 9", 2, 92, 1, 8, 10 }, { "colon", 2, 102, 1, 3, 10 }, { "am", 2, 106, 1, 10, 5 },
        { "pm", 2, 106, 7, 10, 5 }, { "battery 0", 2, 0, 15, 21, 11 }, { "battery 13", 2, 63, 39, 21, 11 }, { "charging", 2, 84, 39, 21, 11 },
        { "page left", 3, 0, 57, 15, 20 }, { "page right lit", 3, 52, 57, 20, 26 }, { "minus", 3, 1, 85, 22, 21 },
        { "plus lit", 3, 76, 85, 28, 28 }, { "marker left", 3, 70, 1, 7, 26 }, { "marker right", 3, 87, 1, 7, 26 },
        { "knob", 3, 73, 57, 9, 23 }, { "up", 3, 0, 0, 20, 18 }, { "down lit", 3, 21, 20, 26, 19 }, { "notes", 4, 0, 0, 63, 22 },
    };

    [Theory]
    [MemberData(nameof(PadPieces))]
    public void EveryRectangleThePadAndViewCutShowsAPicture(string piece, int slot, int u, int v, int w, int h)
    {
        var image = SystemImages.Value.Images[slot];
        int opaque = 0;
        for (int y = v; y < v + h; y++)
            for (int x = u; x < u + w; x++)
                if (image.Argb[y * image.Width + x] >> 24 != 0) opaque++;
        Assert.True(opaque * 5 >= w * h, $"{piece} is mostly clear ({opaque} of {w * h} pixels)");
    }

    /// <summary>A soft key without a label is drawn with the disabled rectangle: it is clear, so that a screen with no key
    /// on that side shows the board there and not an empty button.</summary>
    [Fact]
    public void TheDisabledSoftKeyIsClear()
    {
        var image = SystemImages.Value.Images[0];
        for (int y = 161; y < 161 + 34; y++)
            for (int x = 237; x < 237 + 73; x++)
                Assert.True(image.Argb[y * image.Width + x] >> 24 == 0, $"the disabled soft key shows a pixel at ({x}, {y})");
    }

    static readonly Lazy<RecordArt> SystemImages = new(() => Compile("system"));

    [Fact]
    public void TheMockSceneComposes()
    {
        MockCanvas scene = MockScene.Compose(ContentRoot);
        string? folder = Environment.GetEnvironmentVariable("TIDEWAKE_MOCK_DIR");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "mock-2x.png"), scene.ToPng(2));
            File.WriteAllBytes(Path.Combine(folder, "mock-4x.png"), scene.ToPng(4));
            foreach (string record in new[] { "com", "window", "system", "orvellib" })
                foreach (var (slot, image) in MockScene.Images(Compile(record)))
                    File.WriteAllBytes(Path.Combine(folder, $"{record}-{slot}.png"), image.ToPng(Math.Clamp(400 / image.Width, 2, 8)));
        }
        Assert.Equal(MockScene.VIEW_W, scene.Width);
        // The window's parchment shows inside its frame.
        Assert.NotEqual(scene[5, 100], scene[40, 150]);
    }
}
