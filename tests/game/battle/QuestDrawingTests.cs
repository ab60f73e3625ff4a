using data;
using Tidewake.Engine;
using Tidewake.Engine.Graphics;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The quest and survey windows and the result and defeat screens as the real renderer paints them.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class QuestDrawingTests : QuestFixture
{
    const int Red = unchecked((int)0xFFFF0000);
    const int Clear = 0x00000000;
    const int TOP = 100;

    readonly AppData previousLibState_ = Lib.apdat_;
    // The screens are drawn with their source texts.
    readonly IDisposable language_ = TestLanguage.Pin(TestLanguage.Japanese);

    public override void Dispose()
    {
        language_.Dispose();
        Lib.apdat_ = previousLibState_;
        base.Dispose();
    }

    static Image Solid(int argb) => MediaPainter.MakeImage([.. Enumerable.Repeat(Enumerable.Repeat(argb, 8).ToArray(), 8)]);

    /// <summary>A pack of one-frame animations showing a 4-point square of its invisible image, but for the listed ones,
    /// which show the red image.</summary>
    static ResourceManager Squares(int count, params int[] red)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null) { img = [Solid(Clear), Solid(Red)] };
        pack.seb = new Seb[count];
        for (int i = 0; i < count; i++)
        {
            int texture = red.Contains(i) ? 1 : 0;
            pack.seb[i] = new Seb(new SebWriter(1, 1).Layer(new Sprite(0, texture, 0, 0, 4, 4)).Build()) { manager_ = pack };
        }
        return pack;
    }

    /// <summary>Paints with fresh packs; any fault reported while drawing fails the test.</summary>
    MediaPainter.Picture Paint(Action<Graphics> draw, params int[] redGameAnimations)
    {
        var errors = new List<string>();
        void Collect(Fault fault) => errors.Add(fault.Kind + ": " + fault.Detail);
        using var app = TestApplication.Enter();
        Faults.Reported += Collect;
        try
        {
            MediaPainter.Picture picture = MediaPainter.Paint(g =>
            {
                AppData.apdat_ = state_;
                MyFormBase.apdat_ = state_;
                Lib.apdat_ = state_;
                global::Player.apdat_ = state_;
                state_.resGame_ = Squares(120, redGameAnimations);
                state_.resCom_ = Squares(120);
                // The plain balloon is cut from the first three frames of its animation.
                var balloon = new SebWriter(1, 3).Layer(new Sprite(0, 0, 0, 0, 4, 4), new Sprite(1, 0, 0, 0, 4, 4), new Sprite(2, 0, 0, 0, 4, 4));
                state_.resCom_.seb[AppData.RESCOM_SEB_FUKIDASHI_BASE] = new Seb(balloon.Build()) { manager_ = state_.resCom_ };
                state_.resWindow_ = Squares(120);
                state_.resEffect_ = Squares(40);
                state_.resBody_ = Squares(120);
                state_.resEgg_ = Squares(10);
                state_.resItemElement_ = Squares(10);
                draw(g);
            });
            Assert.Empty(errors);
            return picture;
        }
        finally
        {
            Faults.Reported -= Collect;
        }
    }

    /// <summary>An invisible background of two layers, far and near; call it while painting.</summary>
    static ResourceManager Scenery()
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null) { img = [Solid(Clear)] };
        var layer = new Sprite(0, 0, 0, 0, 4, 4);
        pack.seb = [new Seb(new SebWriter(1, 1).Layer(layer).Layer(layer).Build()) { manager_ = pack }];
        return pack;
    }

    static SearchCourse Back(SearchCourse run)
    {
        run.res_ = Scenery();
        return run;
    }

    SearchCourse Run(float leaderX)
    {
        Events(Event([]), Event([[SearchEvent.SHOW_OBJ_WOOD_CASKET]]));
        SearchCourse run = Start(Course(1000, [[100, 1]]));
        (run.openWidth_, run.playerPosX_) = (105, leaderX);
        return run;
    }

    [Theory]
    [InlineData(500, 500, 36)]
    [InlineData(990, 1000, 66)]
    public void TheViewFollowsTheLeaderUntilTheCourseEndComesIntoView(float leaderX, int flagX, int screenX)
    {
        SearchCourse run = Run(leaderX);
        run.AddEffectFlag(flagX, 0);
        // The casket of the event sits at the course end; only the flag is red.
        ((int[][])((object[])run.event_.ElementAt(0))[1])[0][SearchEvent.OBJ_SHOW] = 1;

        MediaPainter.Picture picture = Paint(g => Assert.True(Back(run).DrawSearch(g, 0, TOP)), AppData.RESGAME_SEB_GOAL_FLAG);

        // The flag stands on the ground line, cut off where the strip ends two points below it.
        AssertRedFrom(picture, screenX, TOP + 49);
        Assert.False(IsRed(picture, screenX + 1, TOP + 50));
    }

    [Fact]
    public void AHalfShutWindowMovesTheCourseLeftAndAShutOneIsReportedHidden()
    {
        // Before the leader reaches the window's edge the course does not scroll: its start is 32 points in.
        SearchCourse run = Run(-50);
        run.AddEffectFlag(60, 0);
        run.openWidth_ = 55;
        MediaPainter.Picture picture = Paint(g => Assert.True(Back(run).DrawSearch(g, 0, TOP)), AppData.RESGAME_SEB_GOAL_FLAG);
        AssertRedFrom(picture, 55 - 105 + 32 + 60, TOP + 49);

        run.openWidth_ = 0;
        Paint(g => Assert.False(Back(run).DrawSearch(g, 0, TOP)));
    }

    [Fact]
    public void EveryEffectOfTheQuestWindowDraws()
    {
        Team(50);
        SearchCourse run = Run(300);
        state_.charList_ = [new CharModel { id_ = 0 }];
        state_.enemyModelList_ = [];
        state_.itemElementList_ = [new ItemElement { id_ = 0, name_ = "shell" }];
        run.AddEffectgetCasket(300, 0, SearchEvent.SHOW_OBJ_CASKET);
        run.AddEffectOpenCasket(SearchEvent.SHOW_OBJ_WOOD_CASKET, 310, 0, 0);
        run.AddEffectClearFlag(320, 0);
        run.AddEffectNormal(AppData.RESEFFECT_SEB_HIT, 330, 0);
        run.AddEffectGetEgg(1, 340, 0);
        run.AddEffectHeal(350, 0);

        Paint(g =>
        {
            for (int frame = 0; frame < 60; frame++)
            {
                run.UpdataEffect();
                run.DrawEffect(g, 0, TOP);
            }
        });
    }

    [Fact]
    public void TheSurveyWindowDrawsItsShipAndReportsItselfOpen()
    {
        state_.landAreaList_ = [new LandArea { id_ = 0, length_ = 100 }];
        var survey = new SurveyCourse(0) { openWidth_ = 105, progress_ = 50 };
        MediaPainter.Picture picture = Paint(g =>
        {
            survey.resSail_ = Scenery();
            // The ship is drawn from its second frame, above its foot point.
            ResourceManager game = state_.resGame_;
            var hull = new Sprite(0, 1, 0, -10, 4, 4);
            game.seb[AppData.RESGAME_SEB_EVENT_SHIP] = new Seb(new SebWriter(1, 2).Layer(hull, hull with { Frame = 1 }).Build()) { manager_ = game };
            Assert.True(survey.Draw(g, 0, TOP));
        });
        // At 50 % the ship has sailed 30 points along the strip, bobbing by a point.
        AssertRedFrom(picture, 30, TOP + 42);
    }

    [Fact]
    public void EveryStepOfTheResultScreenDraws()
    {
        // One member down, whom the experience box names.
        Team(30, 0);
        state_.netBonusList_ = [new NetBonus { id_ = 0, type_ = NetBonus.TYPE_MONEY, script_ = [40, 40] }];
        player_.netManager_ = new NetBattleManager();
        player_.AddReserveCasketNormal([4, 99]);
        player_.AddReserveCasketNormal([4, 5]);
        Events(new SearchEvent());
        SubForm quest = ScreenSteps.Open(SubForm.CreateQuestClear(Course(100, [])));
        SubForm friend = ScreenSteps.Open(SubForm.CreateFriendBattleClear("Tern"));
        friend.list1_ = [10, 10, 3, 3];

        Paint(g =>
        {
            quest.resEvent_ = Squares(2);
            friend.resEvent_ = Squares(2);
            foreach (int step in new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 98 })
            {
                quest.processStep_ = step;
                for (int sub = 0; sub < 4; sub++)
                {
                    // From the casket step on, the intro's first job number counts the casket's sub-steps.
                    if (step >= 8) quest.value1_ = sub;
                    (quest.value5_, quest.frame_) = (sub * 15, sub * 4);
                    quest.DrawQuestClear(g);
                }
            }
            friend.processStep_ = 200;
            friend.DrawQuestClear(g);
        });
    }

    [Theory]
    [InlineData(true, 0, 80, 232)]
    [InlineData(false, 188, 56, 0)]
    public void TheWinOrLoseBoxHasItsFramesAndTheHeaderOfItsOutcome(bool win, int r, int g, int b)
    {
        Team(50, 50, 50);
        player_.AddReserveCasketNormal([4, 5]);
        var screen = new SubForm(SubForm.TYPE_LOSE);

        MediaPainter.Picture picture = Paint(gr => screen.DrawWinLoseBox(gr, 10, 10, win));

        picture.AssertPixel(10, 10, Graphics.GetColorOfRGB(163, 139, 89));
        picture.AssertPixel(10 + 125, 10 + 90, Graphics.GetColorOfRGB(163, 139, 89));
        picture.AssertPixel(11, 11, Graphics.GetColorOfRGB(252, 242, 187));
        picture.AssertPixel(12, 12, Graphics.GetColorOfRGB(r, g, b));
    }

    [Fact]
    public void TheDefeatScreenDrawsWithAndWithoutCasketsWaiting()
    {
        Team(0);
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(2, new LandArea { enemyLv_ = 600 }));
        Paint(g =>
        {
            lose.DrawLose(g);
            player_.AddReserveCasketNormal([4, 5]);
            lose.select_ = 1;
            lose.DrawLose(g);
        });
    }

    static bool IsRed(MediaPainter.Picture picture, int x, int y)
    {
        Rgba p = picture.Pixel(x, y);
        return p.R > 0.9f && p.G < 0.1f && p.B < 0.1f;
    }

    /// <summary>A red square starts at <paramref name="x"/> on line <paramref name="y"/>.</summary>
    static void AssertRedFrom(MediaPainter.Picture picture, int x, int y)
    {
        Assert.True(IsRed(picture, x, y) && IsRed(picture, x + 3, y), $"no red at ({x}, {y})");
        Assert.False(IsRed(picture, x - 1, y) || IsRed(picture, x + 4, y), $"red beside ({x}, {y})");
    }
}
