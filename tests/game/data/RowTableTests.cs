/*
 * Checks the smaller table rows of the game: prizes, talk, balloons, news, names, search events,
 * install entries and medal items. Rows are mostly built by joining cells into a table line and
 * passing it through DataLoad, so the order of the cells must match the columns each type reads.
 * Tests that need other tables put small ones into the shared AppData, and saved state is compared
 * byte by byte. Balloon tests that replace shared tables, resources or the static show flag put
 * them back in a finally block, except for the last step of the hidden-balloon test, which leaves
 * the common resources null.
 */
using data;
using ext.util;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class RowTableTests : BareGlobalState
{
    AppData app => AppData.GetInstance();

    /// <summary>
    /// Turns the cells into one table line and loads a new row from it, so the row goes through the
    /// same column reading as a line of text. A missing or swapped cell shifts all the columns
    /// after it.
    /// </summary>
    static T Row<T>(params object?[] cells) where T : BaseData, new()
    {
        var row = new T();
        row.DataLoad(new StringArrayStream(TableLine.Of(cells)));
        return row;
    }

    /// <summary>
    /// Gives the exact bytes that Save writes, so a test can check field order and width as well as
    /// a round trip.
    /// </summary>
    static byte[] Saved(BaseData row)
    {
        var os = new ByteArrayOutputStream();
        row.Save(os);
        return os.ToByteArray();
    }

    /// <summary>
    /// Fixes the columns that do not matter here and lets the caller choose the goal script, the
    /// first find_ value and the group. NewGame runs afterwards so that the flags have their
    /// starting values before Check is asked.
    /// </summary>
    static Prize PrizeOf(int[] script, int firstFind, int group)
    {
        Prize prize = Row<Prize>(3, 10, 0, "Reach <0>", script, firstFind, new[] { 0, 500 }, group);
        prize.NewGame();
        return prize;
    }

    [Fact]
    public void PrizesAreTestedOnlyOnceKnownOrWithoutAGroup()
    {
        // Two of the three courses have been cleared at least once, so a goal of 2 is met and a
        // goal of 3 is not.
        app.courseDataList_ = [new CourseData { clearNum_ = 2 }, new CourseData { clearNum_ = 0 }, new CourseData { clearNum_ = 1 }];
        int[] twoCourses = [Prize.SCR_COURSE_CLEAR, 2];

        // The goal is already met, but a prize that starts unfound in group 3 has groupOpen_ at 1
        // and Check refuses it. Setting groupOpen_ to 0 is enough to let the goal count.
        Prize hidden = PrizeOf(twoCourses, 1, 3);
        Assert.Equal((1, 1, 1), ((int)hidden.find_, (int)hidden.isGet_, (int)hidden.groupOpen_));
        Assert.False(hidden.Check());
        hidden.groupOpen_ = 0;
        Assert.True(hidden.Check());

        Assert.True(PrizeOf(twoCourses, 0, 3).Check());
        // Without a group, groupOpen_ starts at 0, so Check looks at the goal although find_ is
        // still 1.
        Prize ungrouped = PrizeOf(twoCourses, 1, -1);
        Assert.Equal((1, 0), ((int)ungrouped.find_, (int)ungrouped.groupOpen_));
        Assert.True(ungrouped.Check());
        // isGet_ starts at 1 and 0 marks a prize already received, so Check turns false even
        // though its goal still holds.
        ungrouped.isGet_ = 0;
        Assert.False(ungrouped.Check());

        Assert.False(PrizeOf([Prize.SCR_COURSE_CLEAR, 3], 0, -1).Check());
        Assert.False(PrizeOf([18, 0], 0, -1).Check());
        // A goal of a kind the game does not know never holds, however short its line.
        Assert.False(PrizeOf([18], 0, -1).Check());
    }

    [Fact]
    public void PrizeGoalsCountTheirRows()
    {
        // Goal 1 holds and goal 2 fails below, so just one of these three cities counts.
        app.cityList_ = [new City { id_ = 0, isArraive_ = 0 }, new City { id_ = 1, isArraive_ = 0 }, new City { id_ = 2, isArraive_ = 1 }];
        // find_ is 0 for a known job, so two of these three count and a goal of 2 is met.
        app.jobList_ = [new Job { find_ = 0 }, new Job { find_ = 0 }, new Job { find_ = 1 }];
        app.enemyModelList_ = [new EnemyModel { downNum_ = 29, newFind_ = 1 }, new EnemyModel { downNum_ = 30, newFind_ = 0 }];
        app.shipList_ = [new ShipData { destroy_ = 1 }, new ShipData { destroy_ = 0 }];

        Assert.True(PrizeOf([Prize.SCR_ARRIVE_ISLAND, 1], 0, -1).Check());
        Assert.False(PrizeOf([Prize.SCR_ARRIVE_ISLAND, 2], 0, -1).Check());
        Assert.True(PrizeOf([Prize.SCR_FIND_JOB, 2], 0, -1).Check());
        // This script names a row of the enemy table and then the number of defeats needed. Row 1
        // has 30 and passes, so the bound is inclusive; row 0 has 29 and fails.
        Assert.True(PrizeOf([Prize.SCR_MONSTER_DOWN, 1, 30], 0, -1).Check());
        Assert.False(PrizeOf([Prize.SCR_MONSTER_DOWN, 0, 30], 0, -1).Check());
        Assert.True(PrizeOf([Prize.SCR_MONSTER_BOOK, 1], 0, -1).Check());
        Assert.False(PrizeOf([Prize.SCR_PIRATE_SHIP, 2], 0, -1).Check());
        // Row 7 is outside the two-row table, and the goal raises instead of counting as unmet.
        Assert.Throws<IndexOutOfRangeException>(() => PrizeOf([Prize.SCR_MONSTER_DOWN, 7, 1], 0, -1).Check());
    }

    [Fact]
    public void PrizeNamesShowTheirGoal()
    {
        // Money goals are written with thousands separators, login goals without them. A kind that
        // is not known, such as 30, leaves the placeholder in the name.
        Prize money = PrizeOf([Prize.SCR_MONEY, 1500000], 0, -1);
        Assert.Equal("Reach 1,500,000", money.GetName());
        Assert.Equal("Reach 12000", PrizeOf([Prize.SCR_LOGIN, 12000], 0, -1).GetName());
        Assert.Equal("Reach <0>", PrizeOf([30, 5], 0, -1).GetName());
        // The prize line is put together from source pieces; without a text table they stay as they are, whatever table an
        // earlier test left installed.
        using var language = new Tidewake.Tests.Framework.Localisation.LanguageState(1);
        // The flag chooses between the wording for a prize still to be won and the one for a prize
        // received; the 500 comes from the reward cell set in PrizeOf.
        TestLanguage.Use(TestLanguage.English, () =>
        {
            Assert.Equal("お金｢500G｣ が貰える", money.GetPrizeName(false));
            Assert.Equal("お金｢500G｣ をもらった", money.GetPrizeName(true));
        });
    }

    [Fact]
    public void PrizeFlagsSaveInOrder()
    {
        Prize prize = PrizeOf([Prize.SCR_MONEY, 1], 1, 3);
        prize.new_ = 1;
        prize.isGet_ = 0;
        // The bytes stand for new_, find_, isGet_ and groupOpen_, in that order. Changing the
        // order would make existing saves load into the wrong flags.
        Assert.Equal(new byte[] { 1, 1, 0, 1 }, Saved(prize));
        // Built with another first find and group, so that matching flags afterwards come from the
        // loaded bytes and not from the row's own start.
        Prize back = PrizeOf([Prize.SCR_MONEY, 1], 0, -1);
        back.Load(new ByteArrayInputStream(Saved(prize)));
        Assert.Equal((1, 1, 0, 1), ((int)back.new_, (int)back.find_, (int)back.isGet_, (int)back.groupOpen_));
    }

    [Fact]
    public void TalkPagesAreJoinedByTabs()
    {
        Talk talk = Row<Talk>(4, new[] { 1, 2 }, new[] { "Ahoy!", "Welcome aboard." });
        Assert.Equal("Ahoy!\tWelcome aboard.", talk.txt_);
        Assert.Equal(Talk.TYPE_KING, talk.GetTalkType());
        // A first entry of -1 and an empty list both give the default kind of talk, and a row
        // whose list is null still loads its text.
        Assert.Equal(Talk.TALK_DEFAULT, Row<Talk>(5, new[] { -1 }, new[] { "A" }).GetTalkType());
        Assert.Equal(Talk.TALK_DEFAULT, Row<Talk>(5, Array.Empty<int>(), new[] { "A" }).GetTalkType());
        Assert.Equal("A", Row<Talk>(5, null, new[] { "A" }).txt_);
    }

    /// <summary>
    /// The cases fit 8 points for each character plus 2: 1234 gives 4 × 8 + 2 = 34, -5 counts its
    /// sign and gives 18, and 0 still needs one digit, so 10.
    /// </summary>
    [Theory]
    [InlineData(1234, 34)]
    [InlineData(-5, 18)]
    [InlineData(0, 10)]
    public void ANumberBesideABalloonReservesItsDigitsAndSign(int value, int space) =>
        Assert.Equal(space, data.Balloon.ValueSpace(value));

    [Fact]
    public void ABalloonWithANumberIsANewBlueBalloonOfItsStylesTextWithRoomOnTheNumbersSide()
    {
        // Made without running its constructor, because the test only compares references and
        // never draws with it.
        var frame = (Seb)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Seb));
        var style = new data.Balloon { text_ = "crew", bal_ = new orvel.lumo.ui.Balloon("crew", 0) { Seb = frame } };

        orvel.lumo.ui.Balloon right = data.Balloon.ValueBalloon(style, 12, 30, data.Balloon.VALUE_SIDE_RIGHT);
        orvel.lumo.ui.Balloon left = data.Balloon.ValueBalloon(style, 12, 30, data.Balloon.VALUE_SIDE_LEFT);

        // Neither the style's colour nor its sprite: the frame is the one every new balloon takes.
        Assert.NotSame(frame, right.Seb);
        Assert.Equal(Graphics.GetColorOfRGB(12, 69, 251), right.TextColor);
        // Room is kept only on the side where the number stands: 18 points for the two digits of
        // 12, and 0 on the other side.
        Assert.Equal((0, data.Balloon.ValueSpace(12)), (right.leftSpace_, right.rightSpace_));
        Assert.Equal((data.Balloon.ValueSpace(12), 0), (left.leftSpace_, left.rightSpace_));
    }

    [Theory]
    [InlineData(data.Balloon.VALUE_SIDE_RIGHT)]
    [InlineData(data.Balloon.VALUE_SIDE_LEFT)]
    [InlineData(data.Balloon.VALUE_SIDE_CENTER)]
    public void ABalloonsNumberStandsOnTheRowSeventeenPointsAboveTheBalloonsFoot(int side)
    {
        // Opaque red as a signed colour value; unchecked is needed because 0xFFFF0000 does not fit
        // an int as a positive number.
        const int Red = unchecked((int)0xFFFF0000), DigitAnimation = 30, X = 80, Y = 100;
        (data.Balloon[] rows, ResourceManager common) = (app.fukidashiList_, app.resCom_);
        // The balloon table and the common resources are shared by the whole game, so the finally
        // block puts them back even when painting or a check fails.
        try
        {
            MediaPainter.Picture picture = MediaPainter.Paint(g =>
            {
                var pack = new ResourceManager(null, null, null, null, null, null, null)
                {
                    img = [MediaPainter.MakeImage([.. Enumerable.Repeat(Enumerable.Repeat(Red, 4).ToArray(), 6)])],
                };
                // Ten digit frames, each a red cell 4 × 6.
                var digits = new SebWriter(1, 10).Layer([.. Enumerable.Range(0, 10).Select(f => new SebWriter.Sprite(f, 0, 0, 0, 4, 6))]);
                // The digits are looked up by animation number, so the array has to reach index
                // 30. The other slots stay null.
                pack.seb = new Seb[DigitAnimation + 1];
                pack.seb[DigitAnimation] = new Seb(digits.Build()) { manager_ = pack };
                // Installed only now that the pack is complete, since the draw call below takes
                // its digits from the common resources.
                app.resCom_ = pack;
                app.fukidashiList_ = [new data.Balloon { text_ = "crew" }];
                data.Balloon.DrawFukidashiValue(g, 0, X, Y, 7, DigitAnimation, side);
            });

            // The balloon is drawn two points below the point given; its number's top is 17 above that, whatever the frame.
            int top = Enumerable.Range(0, MediaPainter.Height).First(y => Enumerable.Range(0, MediaPainter.Width).Any(x => IsRed(picture.Pixel(x, y))));
            // The first row holding a red pixel is taken as the top of the number: 100 + 2 - 17 =
            // 85, the same for all three sides.
            Assert.Equal(Y + 2 - 17, top);
        }
        finally
        {
            (app.fukidashiList_, app.resCom_) = (rows, common);
        }
    }

    /// <summary>
    /// Leaves a twentieth of the range on each channel, so small rounding in the painted picture
    /// does not matter.
    /// </summary>
    static bool IsRed(Tidewake.Engine.Graphics.Rgba c) => c.R > 0.95f && c.G < 0.05f && c.B < 0.05f;

    /// <summary>Crew side by side who say the same thing in one picture ("Need a bed!") show it once, where their balloons
    /// were printed over each other; other words, a balloon clear of the first and balloons outside a picture of figures
    /// all show.</summary>
    [Fact]
    public void FiguresSayingTheSameThingSideBySideShowOneBalloon()
    {
        data.Balloon[] rows = app.fukidashiList_;
        // Collects the answers in call order; the nine are compared together at the end, outside
        // the painting.
        var said = new List<bool>();
        try
        {
            MediaPainter.Paint(g =>
            {
                app.fukidashiList_ = [new data.Balloon { text_ = "Need a bed!" }, new data.Balloon { text_ = "Yum!" }];
                // Measured from the text, so that the fifth balloon starts to the right of the
                // first whatever the font's widths are.
                int clear = g.StringWidth("Need a bed!") + 10;
                data.Balloon.BeginPicture();
                // The first balloon is new; the next two, a few points away with the same words,
                // are repeats. Other words, a place a full width to the right and a place 30
                // points lower all count as new.
                foreach ((int type, int x, int y) in new[] { (0, 100, 100), (0, 104, 108), (0, 96, 92), (1, 100, 100), (0, 100 + clear, 100), (0, 100, 130) })
                {
                    said.Add(data.Balloon.SaidAlreadyHere(g, type, x, y));
                }
                data.Balloon.EndPicture();
                // Outside a picture nothing is remembered, so asking twice about the same spot
                // gives false both times.
                said.Add(data.Balloon.SaidAlreadyHere(g, 0, 100, 100));
                said.Add(data.Balloon.SaidAlreadyHere(g, 0, 100, 100));
                // A new picture forgets the last one's balloons.
                data.Balloon.BeginPicture();
                said.Add(data.Balloon.SaidAlreadyHere(g, 0, 100, 100));
                data.Balloon.EndPicture();
            });
        }
        finally
        {
            app.fukidashiList_ = rows;
        }
        Assert.Equal([false, true, true, false, false, false, false, false, false], said);
    }

    [Fact]
    public void NoBalloonIsDrawnWhileBalloonsAreHidden()
    {
        // The flag is static, so it must be set back in the finally block or later tests would
        // draw no balloons.
        data.Balloon.show_ = false;
        try
        {
            // With balloons hidden neither call reaches the resources, which this test leaves unloaded.
            data.Balloon.DrawFukidashi(null!, -30, 10, 10);
            data.Balloon.DrawFukidashiValue(null!, 5, 10, 10, 3, 30, data.Balloon.VALUE_SIDE_RIGHT);
        }
        finally
        {
            data.Balloon.show_ = true;
        }
        // With balloons shown again, the same call reaches the missing resources and fails, which
        // proves that the flag was what stopped it above.
        app.resCom_ = null!;
        Assert.Throws<NullReferenceException>(() => data.Balloon.DrawFukidashi(null!, -30, 10, 10));
    }

    /// <summary>
    /// Part 0 runs from 4 to 11 and part 1 from 12 to 18. Part 2 starts at 19 and goes over
    /// midnight up to 3, so the cases stand on both sides of each border.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    [InlineData(18, 1)]
    [InlineData(19, 2)]
    [InlineData(0, 2)]
    public void HoursFallIntoThreeParts(int hour, int part) => Assert.Equal(part, Information.GetTimeZone(hour));

    [Fact]
    public void UndatedNewsHasNoDatedText()
    {
        // The last cell is an empty script, for which GetScriptText answers null. The line-break
        // marks stay in text_ as they were written.
        Information tip = Row<Information>(0, "Tip", 0, "Line one<br>Line two", Array.Empty<int[]>());
        Assert.Equal("Line one<br>Line two", tip.text_);
        Assert.Null(tip.GetScriptText());
    }

    /// <summary>
    /// Installs name rows whose ids are their positions, with a fresh save. The first-name seed of
    /// -1 means that none has been chosen yet, while the last-name seed starts at the known value 7
    /// so that a test can follow it.
    /// </summary>
    void Names(params (string name, int gender, int type)[] rows)
    {
        app.nameList_ = rows.Select((r, i) => Row<NameData>(i, r.name, r.gender, r.type)).ToArray();
        app.save_ = new Property { ints = new int[32] };
        app.save_.ints![AppData.SAVEI_FIRSTNAME_SEED] = -1;
        app.save_.ints![AppData.SAVEI_LASTNAME_SEED] = 7;
    }

    [Fact]
    public void NamesComeFromTheRowsOfTheGenderAndMoveTheSeedOn()
    {
        // One row fits each request, so the expected names do not depend on the seed. The
        // full-gender row also serves a man's last name.
        Names(("Ada", NameData.GENDER_WOMAN, NameData.TYPE_FIRST_FULL), ("Bo", NameData.GENDER_MAN, NameData.TYPE_FIRST_FULL),
            ("Reef", NameData.GENDER_FULL, NameData.TYPE_LAST_FULL));
        TestLanguage.Use(TestLanguage.English, () =>
        {
            Assert.Equal("Ada", NameData.CreateFirstName(NameData.GENDER_WOMAN));
            Assert.Equal("Bo", NameData.CreateFirstName(NameData.GENDER_MAN));
            Assert.Equal("Reef", NameData.CreateLastName(NameData.GENDER_MAN));
        });
        int firstSeed = app.save_.ints![AppData.SAVEI_FIRSTNAME_SEED];
        // The seed of -1 is replaced by a random one and each of the two first names adds 1, so a
        // draw from 0 to 999 ends between 2 and 1001. The single last name moves 7 to 8.
        Assert.InRange(firstSeed, 2, 1001);
        Assert.Equal(8, app.save_.ints![AppData.SAVEI_LASTNAME_SEED]);
        // A gender without rows fails before the seed moves on.
        Assert.Throws<DivideByZeroException>(() => NameData.CreateFirstName(NameData.GENDER_WOMAN + 5));
        Assert.Equal(firstSeed, app.save_.ints![AppData.SAVEI_FIRSTNAME_SEED]);
    }

    [Fact]
    public void FrontPartsTakeABackPartOnlyWhenTheNameStaysShort()
    {
        // Each front part has two characters and each back part one, so the joined names have
        // three and are accepted.
        Names(("ミナ", NameData.GENDER_FULL, NameData.TYPE_FIRST_FRONT), ("ト", NameData.GENDER_FULL, NameData.TYPE_FIRST_BACK),
            ("ハヤ", NameData.GENDER_FULL, NameData.TYPE_LAST_FRONT), ("セ", NameData.GENDER_FULL, NameData.TYPE_LAST_BACK));
        TestLanguage.Use(TestLanguage.Japanese, () =>
        {
            Assert.Equal("ミナト", NameData.CreateFirstName(NameData.GENDER_MAN));
            Assert.Equal("ハヤセ", NameData.CreateLastName(NameData.GENDER_WOMAN));
        });
        // Joined, these would have five characters, so the front part stands alone. Names also
        // sets the seed back to -1, which the check below needs to show that it moved on.
        Names(("ミナミ", NameData.GENDER_FULL, NameData.TYPE_FIRST_FRONT), ("トリ", NameData.GENDER_FULL, NameData.TYPE_FIRST_BACK));
        TestLanguage.Use(TestLanguage.Japanese, () => Assert.Equal("ミナミ", NameData.CreateFirstName(NameData.GENDER_MAN)));
        Assert.NotEqual(-1, app.save_.ints![AppData.SAVEI_FIRSTNAME_SEED]);
        // In English the parts are not joined: a front or a back row can be picked as the whole
        // name, so the random seed may give either.
        TestLanguage.Use(TestLanguage.English, () => Assert.Contains(NameData.CreateFirstName(NameData.GENDER_MAN), new[] { "ミナミ", "トリ" }));
    }

    [Fact]
    public void SearchEventsPlaceTheirObjects()
    {
        // Each object starts with its kind, and the numbers after it are offsets from the x of
        // 100: 20 gives 120, and 5 with -6 gives x 105 and y -6. Kind 3 differs, as its 4 goes
        // into the fifth slot and x stays at 100. A lone kind stands at the given point.
        SearchEvent ev = Row<SearchEvent>(2, 0, new[] { new[] { 1, 20 }, new[] { 3, 4 }, new[] { 2, 5, -6 }, new[] { 7 } }, new[] { new[] { 8 } });
        int[][] objects = ev.GetEventObj(100, 0);
        Assert.Equal([1, 120, 0, 0, 0, 0, 0, 1], objects[0]);
        Assert.Equal([3, 100, 0, 0, 4, 0, 0, 1], objects[1]);
        Assert.Equal([2, 105, -6, 0, 0, 0, 0, 1], objects[2]);
        Assert.Equal([7, 100, 0, 0, 0, 0, 0, 1], objects[3]);

        Assert.True(ev.Check());
        // After one run the event is refused, unless oneLimit_ is 1, which lets it run again.
        ev.exeNum_ = 1;
        Assert.False(ev.Check());
        ev.oneLimit_ = 1;
        Assert.True(ev.Check());
        // Only exeNum_ is saved, as four bytes with the high byte first; oneLimit_ is also 1 here
        // but adds nothing.
        Assert.Equal(new byte[] { 0, 0, 0, 1 }, Saved(ev));
        ev.NewGame();
        Assert.Equal(0, ev.exeNum_);

        // Kinds 1 and 2 give caskets 0 and 2; the other kinds asked here give -1, for no casket.
        Assert.Equal([0, 2, -1, -1], new[] { 1, 2, 3, 0 }.Select(SearchEvent.GetCasketType));
    }

    [Fact]
    public void InstallEntriesDropBarsAndMarkObtainedOnesSeen()
    {
        // Each bar is removed while loading, from names and ids alike. The first entry of each
        // list is for Japanese and the second for English, whose id is empty here.
        Install entry = Row<Install>(14, 3, 7, 1, new[] { "島|の|船", "Island|Boat" }, new[] { "jp.|boat", "" });
        Assert.Equal(["島の船", "IslandBoat"], entry.appName_);
        Assert.Equal("jp.boat", entry.appID_[0]);
        TestLanguage.Use(TestLanguage.Japanese, () =>
        {
            Assert.True(entry.IsCurrentLanguageApp());
            Assert.Equal("島の船", entry.GetAppName());
        });
        TestLanguage.Use(TestLanguage.English, () => Assert.False(entry.IsCurrentLanguageApp()));

        entry.NewGame();
        Assert.False(entry.IsGet());
        entry.getTime_ = 1_800_000_000_000;
        byte[] saved = Saved(entry);
        // Eight bytes hold the time and the ninth holds new_. That byte is 0, yet new_ is 1 after
        // loading, because loading an entry with a time sets it.
        Assert.Equal(9, saved.Length);
        Assert.Equal(0, saved[8]);
        var back = Row<Install>(14, 3, 7, 1, new[] { "a", "b" }, new[] { "c", "d" });
        back.Load(new ByteArrayInputStream(saved));
        Assert.Equal((1_800_000_000_000L, 1), (back.getTime_, (int)back.new_));
    }

    /// <summary>
    /// An analysis speed-up costs half its base price more for each one bought: 100 + 3 × 50 = 250.
    /// The stamina item stays at 100 after three purchases.
    /// </summary>
    [Theory]
    [InlineData(MedalItem.TYPE_ANALYSIS_UP, 0, 100)]
    [InlineData(MedalItem.TYPE_ANALYSIS_UP, 1, 150)]
    [InlineData(MedalItem.TYPE_ANALYSIS_UP, 2, 200)]
    [InlineData(MedalItem.TYPE_ANALYSIS_UP, 3, 250)]
    [InlineData(MedalItem.TYPE_HEAL_STAMINA, 3, 100)]
    public void MedalPricesRiseOnlyForAnalysisSpeedUps(int type, int bought, int price) =>
        Assert.Equal(price, new MedalItem { type_ = type, priceOrg_ = 100, buyCount_ = bought }.price_);

    [Fact]
    public void MedalItemsReadTheirColumnsAndSaveTheirCounts()
    {
        // The cells follow the column order, so a column read too early or too late would show up
        // in one of the later values, such as the text at the end.
        MedalItem item = Row<MedalItem>(2, "Spyglass", 5, 1, 2, 3, 40, 5, MedalItem.TYPE_ITEM, new[] { new[] { 0, 4, 1 } }, 0, "Sharp eyes.");
        Assert.Equal(("Spyglass", 3, 40, 5, "Sharp eyes."), (item.name_, item.limitNum_, item.priceOrg_, item.rankLimit_, item.explain_));
        Assert.Equal(new int[][] { [0, 4, 1] }, item.script_);
        item.NewGame();
        Assert.Equal((0, 0, 1), ((int)item.new_, item.buyCount_, (int)item.isListup_));
        item.buyCount_ = 2;
        item.isListup_ = 0;
        // buyCount_ comes first in four bytes, followed by one byte for each of the two flags,
        // both 0 here.
        Assert.Equal(Convert.FromHexString("000000020000"), Saved(item));
        // Three bought reaches limitNum_, so the item is no longer listed, and it is not shown as
        // new either.
        item.buyCount_ = 3;
        Assert.False(item.IsListUp());
        Assert.False(item.IsNew());
    }
}
