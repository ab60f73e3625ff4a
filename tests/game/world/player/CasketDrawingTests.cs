/*
 * Paints reward boxes, caskets and dice cells through the real renderer, then checks pixels or
 * that no exception was reported. Pack builds resource sets whose animations are invisible except
 * for chosen ones in red, so a red pixel shows where that animation was drawn. Paint installs the
 * test state and these sets, then runs the drawing action. Some tests measure positions; others
 * run through many kinds and states to reach the drawing branches.
 */
using Tidewake.Engine;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>Caskets, prize boxes and dice cells as the real renderer paints them.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CasketDrawingTests : WorldFixture
{
    /// <summary>
    /// The hexadecimal literal is larger than the greatest int, so a constant cast needs unchecked
    /// to compile.
    /// </summary>
    const int Red = unchecked((int)0xFFFF0000);
    const int Clear = 0x00000000;
    const int Black = unchecked((int)0xFF000000);
    /// <summary>
    /// Index of the window animation painted red; its square marks where the content of the box
    /// begins.
    /// </summary>
    const int NAMED_POINT_ICON = 75;

    static Image Solid(int argb) => MediaPainter.MakeImage([.. Enumerable.Repeat(Enumerable.Repeat(argb, 8).ToArray(), 8)]);

    /// <summary>A pack of 120 one-frame animations showing a 4-point square of its invisible image, but for the listed
    /// animations, which show the red image.</summary>
    static ResourceManager Pack(params int[] red)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null) { img = [Solid(Clear), Solid(Red)] };
        pack.seb = new Seb[120];
        for (int i = 0; i < pack.seb.Length; i++)
        {
            int texture = red.Contains(i) ? 1 : 0;
            pack.seb[i] = new Seb(new SebWriter(1, 1).Layer(new Sprite(0, texture, 0, 0, 4, 4)).Build()) { manager_ = pack };
        }
        return pack;
    }

    /// <summary>
    /// Lib keeps its state in a static field that Paint overwrites, so the earlier value is held
    /// here and put back in Dispose.
    /// </summary>
    readonly AppData previousLibState_ = Lib.apdat_;

    public override void Dispose()
    {
        Lib.apdat_ = previousLibState_;
        base.Dispose();
    }

    /// <summary>
    /// The sets below are made anew on each call, just before the action runs. A test that needs a
    /// different one of them must replace it inside its action, or its change is overwritten.
    /// </summary>
    MediaPainter.Picture Paint(Action<Graphics> draw, params int[] redWindowAnimations)
    {
        using var app = TestApplication.Enter();
        return MediaPainter.Paint(g =>
        {
            // Three classes hold their own static reference to the state, and all must point to
            // the same one while drawing.
            AppData.apdat_ = state_;
            Lib.apdat_ = state_;
            GamePlayer.apdat_ = state_;
            state_.resGame_ = Pack();
            state_.resCom_ = Pack();
            // The plain balloon is cut from the first three frames of its animation.
            var balloon = new SebWriter(1, 3).Layer(new Sprite(0, 0, 0, 0, 4, 4), new Sprite(1, 0, 0, 0, 4, 4), new Sprite(2, 0, 0, 0, 4, 4));
            state_.resCom_.seb[AppData.RESCOM_SEB_FUKIDASHI_BASE] = new Seb(balloon.Build()) { manager_ = state_.resCom_ };
            state_.resWindow_ = Pack(redWindowAnimations);
            state_.resShipInChip_ = Pack();
            state_.resItemElement_ = Pack();
            draw(g);
        });
    }

    /// <summary>
    /// Content begins 12 points inside the box. At x 80 the 60-point box starts at 80, 50 or 20 for
    /// left, centre and right, which gives 92, 62 and 32.
    /// </summary>
    [Theory]
    [InlineData(Graphics.ANCHOR_LEFT, 92)]
    [InlineData(Graphics.ANCHOR_CENTER, 62)]
    [InlineData(Graphics.ANCHOR_RIGHT, 32)]
    public void ABoxSixtyPointsWideStartsItsContentByItsAnchor(int anchor, int left)
    {
        // Named points of two digits make a box 8 × 2 + 44 = 60 points wide.
        MediaPainter.Picture picture = Paint(g => GamePlayer.DrawGetCasketBox(g, 5, 0, 10, 80, 50, 1, 1, anchor, false), NAMED_POINT_ICON);
        // The right and bottom bounds are exclusive: the 4-point square covers left to left + 3.
        Assert.Equal((left, 50, left + 4, 54), picture.PaintedBounds());
    }

    [Fact]
    public void AFrameStillWideningHidesTheContent()
    {
        // Step 9 of 10 is one short of the full width; the anchor test passes 1 and 1, a box
        // already open.
        MediaPainter.Picture picture = Paint(g => GamePlayer.DrawGetCasketBox(g, 5, 0, 10, 80, 50, 10, 9, Graphics.ANCHOR_CENTER, true), NAMED_POINT_ICON);
        // The icon is the only red animation in the window set, so null means that it was not
        // drawn.
        Assert.Null(picture.PaintedBounds());
    }

    [Fact]
    public void EveryKindOfCasketDrawsInEveryStep()
    {
        // The first number is the casket's kind, so these five calls cover kinds 0 to 4; the
        // battle entries below go into the list directly.
        player_.AddReserveCasketNormal([0, 1, 20]);
        player_.AddReserveCasketNormal([1, 0]);
        player_.AddReserveCasketNormal([2, 3, 4]);
        player_.AddReserveCasketNormal([3, 2]);
        player_.AddReserveCasketNormal([4, 500]);
        player_.reserveCasket_.AddElement(new object[] { GamePlayer.RESERVE_CASKET_BATTLE, new[] { 1, 0, 0 }, null!, new[] { 2, 3, 7, 2 } });
        player_.reserveCasket_.AddElement(new object[] { GamePlayer.RESERVE_CASKET_BATTLE, new[] { 0, 0, 1, 3 }, null! });
        state_.itemElementList_ = [new ItemElement { id_ = 0, name_ = "shell" }];

        Paint(g =>
        {
            for (int casket = 0; casket < player_.reserveCasket_.Size(); casket++)
            {
                // The middle number of the array is the opening step.
                for (int step = 0; step <= 5; step++) player_.DrawReserveCasket(g, casket, 80, 120, [5, step, 7]);
            }
            // An index past the end of the list must be tolerated too.
            player_.DrawReserveCasket(g, 99, 80, 120, [0, 0, 0]);
        });
    }

    [Theory]
    [InlineData(SugorokuData.SCR_MONEY)]
    [InlineData(SugorokuData.SCR_CHAR)]
    public void APrizeShownInFullShinesAboveItselfWhateverItsKindButNotInFront(int kind)
    {
        const int ShineEffect = 24, X = 60, Y = 100;
        const int CharacterAnimation = 58;
        state_.charList_ = [new CharModel { equip_ = [-1, -1, -1, -1, -1] }];
        // The character itself is drawn with no parts, so that only the shines show.
        state_.resBody_.seb[CharacterAnimation] = new Seb(new SebWriter(1, 1).Build()) { manager_ = state_.resBody_ };
        state_.sugorokuList_ = [new SugorokuData { guridMax_ = 1, normal_ = [[[9, kind, 0, 1]]], goal_ = [[9, kind, 0, 1]], orvelPoint_ = [0, 0] }];
        var dice = new Dice();
        // Taken by nobody, in no casket, shown in full, without points or the last-set mark.
        object[] cell = [new[] { new[] { 1, kind, 0, 1 }, new[] { 1, 1, 1, 0, 0, 0, 0 } }, null!];

        // Paints the same cell in one of its two passes, behind or in front, with only the shine
        // effect in red.
        MediaPainter.Picture Shine(bool front) => Paint(g =>
        {
            state_.resEffect_ = Pack(ShineEffect);
            dice.DrawObject(g, cell, X, Y, 0, 0, front);
        });

        // The shine of the full display stands 21 points above the prize; a character's own shine, 17 above, does not reach it.
        Shine(front: false).AssertPixel(X + 1, Y - 20, Red);
        // Black is the untouched background. A 4-point square starting 21 above Y covers Y - 21 to
        // Y - 18, so row Y - 20 belongs to it, while one starting at Y - 17 begins lower down.
        Shine(front: true).AssertPixel(X + 1, Y - 20, Black);
    }

    [Fact]
    public void DiceCellsResultsAndTheStatusFrameDrawInEveryState()
    {
        state_.sugorokuItem_ = [new SugorokuItem { id_ = 0, name_ = "die" }];
        state_.sugorokuList_ = [new SugorokuData { guridMax_ = 3, normal_ = [[[9, SugorokuData.SCR_MONEY, 10, 20]]], goal_ = [[9, SugorokuData.SCR_ITEM, 1, 2]], orvelPoint_ = [40, 40] }];
        var dice = new Dice();
        // Combined with the six prizes below, these six states give 36 different cells.
        int[][] states = [[0, 1, 1, 1, 0, 0, 0], [1, 0, 1, 1, 9, 0, 0], [1, 0, 0, 0, -9, 3, 0], [1, 1, 1, 1, 0, 0, 2], [1, 1, 1, 0, 0, 0, 0], [1, 1, 1, 1, 0, 0, 0]];
        int[][] prizes = [[1, 0, 50], [0, 1, 5], [1, 2, 5], [1, 3, 0, 2], [1, 4, 1, 3], [0, 6, 0, 1]];

        var errors = new List<string>();
        // Collects exceptions that drawing reports as faults, and passes over faults of other
        // kinds.
        void Collect(Fault fault)
        {
            if (fault.Kind == FaultKind.Exception) errors.Add(fault.Detail);
        }
        // The event is static, so the handler must come off in the finally block or it would go on
        // collecting during later tests.
        Faults.Reported += Collect;
        try
        {
            DrawDiceAndResults(dice, states, prizes);
        }
        finally
        {
            Faults.Reported -= Collect;
        }
        // Comparing the list itself, not a flag, puts the fault details into the failure message.
        Assert.Empty(errors);
    }

    void DrawDiceAndResults(Dice dice, int[][] states, int[][] prizes)
    {
        Paint(g =>
        {
            foreach (int[] prize in prizes)
            {
                foreach (int[] state in states)
                {
                    object[] cell = [new[] { prize, state }, null!];
                    // Each cell is drawn in both passes, with a different vertical shift, and then
                    // its points are drawn on their own.
                    dice.DrawObject(g, cell, 60, 100, -4, 1, false);
                    dice.DrawObject(g, cell, 60, 100, 0, 1, true);
                    dice.DrawOrvelPoint(g, cell, 60, 100);
                }
            }
            // Kinds 0 to 4 come with usual values; an item number of 99 and a kind of 7 try the
            // edges.
            int[][] results = [[0, 1, 300], [1, 2, 4], [2, 0, 1], [3, 1200], [4, 0, 2], [1, 99, 1], [7, 0, 0]];
            foreach (int[] result in results)
            {
                player_.DrawAnalyzeItem(g, result, 60, 40, Graphics.ANCHOR_CENTER, true);
                // The second form adds the optional last argument, so both ways of calling are
                // drawn.
                player_.DrawAnalyzeItem(g, result, 60, 40, Graphics.ANCHOR_RIGHT, false, 45);
            }
            // The heading can be a text or a number, and the two calls take the two overloads.
            GamePlayer.DrawSearchBack(g, state_.resGame_, 10, 10, 42, 3, "title");
            GamePlayer.DrawSearchBack(g, state_.resGame_, 10, 10, 42, 3, 5);
        });
    }
}
