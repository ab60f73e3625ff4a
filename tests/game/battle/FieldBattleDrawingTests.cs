/*
 * Checks field battle drawing in two ways. Fighters are followed through the global depth list,
 * which RegistZSort and DrawFrontInfo fill and Listed reads back as objects with positions. The
 * whole quest battle is painted through MediaPainter, and single pixels are compared with colours
 * worked out by hand. Packs of transparent animations replace the game's art, so the drawing code
 * finds every animation it asks for while only the parts under test leave colour.
 */
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Game.Ui;
using Xunit;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.Battle;

/// <summary>What the battle window draws: which fighters enter the depth list and where, and the picture of the quest
/// battle screen with its window edge, background and end darkening as the real renderer paints them.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class FieldBattleDrawingTests : FieldFixture
{
    public FieldBattleDrawingTests() => Crewman(EQUIP_SWORD);

    /// <summary>The fighters of the depth list as {x, y, depth}.</summary>
    List<(SearchFighter Fighter, int X, int Y)> Listed()
    {
        var listed = new List<(SearchFighter, int, int)>();
        for (int i = 0; i < state_.gameObjectSize_[AppData.ZLIST_NORMAL]; i++)
        {
            int[] r = state_.gameObjects_[AppData.ZLIST_NORMAL][i];
            // Drawing enters other kinds of object in the same layer, and their owners are not
            // fighters.
            if (r[AppData.GOBJP_TYPE] != AppData.GOBJTYPE_SEARCH_FIGHTER) continue;
            // A record holds only numbers; its index field leads to the fighter in the parallel
            // object table.
            var f = (SearchFighter)state_.gameOptObj_[AppData.ZLIST_NORMAL][r[AppData.GOBJP_INDEX]];
            listed.Add((f, r[AppData.GOBJP_X], r[AppData.GOBJP_Y]));
        }
        return listed;
    }

    [Fact]
    public void AFighterIsListedAtItsDrawnPositionShiftedByItsAttackOrItsFallAndNotWhileHidden()
    {
        SearchBattle field = Field();
        SearchFighter f = Join(field, 0, Person([EQUIP_SWORD]));
        f.SetPosition(50, 40, 1);

        // The offset is added to the place: 50 + 10 and 40 + 20 give 60, 60.
        f.RegistZSort(10, 20);
        // The 6 and -3 in the attack command move the listed place from 60, 60 to 66, 57.
        f.AddCommand([SearchFighter.SCR_ATTACK, 2, -1, 0, 6, 1, -3, -1]);
        f.RegistZSort(10, 20);
        // The attack has to go first, as the fall is edited below through the head of the queue.
        f.ClearScript();
        f.AddCommandDeadEffect(0, Lib.NO);
        // The fall keeps its shift in elements 3 and 4, so 60 - 30 and 60 - 35 give 30, 25.
        f.GetFirstScript()![3] = -30;
        f.GetFirstScript()![4] = -35;
        f.RegistZSort(10, 20);
        f.hide_ = Lib.YES;
        f.RegistZSort(10, 20);

        // Four calls leave three entries, since the hidden fighter adds none.
        Assert.Equal([(f, 60, 60), (f, 66, 57), (f, 30, 25)], Listed());
    }

    [Fact]
    public void TheFrontInformationListsOnlyTheNightmareMonstersInView()
    {
        state_.frmGame_ = new GameForm();
        using var view = new TestView(240, 280);
        SearchBattle field = Field();
        SearchFighter nightmare = Join(field, 1, Beast(2));
        ((Monster)nightmare.crew_).nightmareFlag_ = Lib.YES;
        SearchFighter far = Join(field, 1, Beast(2));
        ((Monster)far.crew_).nightmareFlag_ = Lib.YES;
        // This ordinary monster shares the nightmare's place, so only the flag can explain why it
        // is left out.
        Join(field, 1, Beast(1)).SetPosition(150, 50, 2);
        nightmare.SetPosition(150, 50, 2);
        // With the camera at 0 the view is 240 wide, so x 300 lies beyond its right edge.
        far.SetPosition(300, 50, 2);
        field.cameraX_ = 0;

        MediaPainter.Paint(g =>
        {
            state_.resEnemy_.img = Transparent(64);
            // Four shadows, one for each size; the cache is rebuilt from this pack.
            state_.resEnemy_.seb[AppData.RESENEMY_SEB_SHADOW] = new Seb(new SebWriter(1, 4)
                .Layer(new Sprite(0, 0, 0, 0, 4, 4), new Sprite(1, 0, 0, 0, 4, 4), new Sprite(2, 0, 0, 0, 4, 4), new Sprite(3, 0, 0, 0, 4, 4)).Build());
            EnemyModel.shadowSp = null!;
            state_.resGame_ = Clear(102);
            state_.resWindow_ = Clear(103);
            state_.resCom_ = Clear(102);
            field.DrawFrontInfo(g, 0, 100);
        });
        // The shadow cache is static, so it is emptied again to keep later tests from drawing with
        // this pack's images.
        EnemyModel.shadowSp = null!;

        // The list gives y as 186, which is the monster's 50, the 100 passed to DrawFrontInfo and
        // 36 more.
        Assert.Equal([(nightmare, 150, 186)], Listed());
    }

    /// <summary>
    /// Makes an 8 by 8 picture of one colour; 0 is fully transparent.
    /// </summary>
    static Image Solid(int argb) => MediaPainter.MakeImage([.. Enumerable.Repeat(Enumerable.Repeat(argb, 8).ToArray(), 8)]);

    static Image[] Transparent(int count) => [.. Enumerable.Range(0, count).Select(_ => Solid(0))];

    /// <summary>A pack of transparent one-frame animations of two layers, as gauges have them.</summary>
    static ResourceManager Clear(int count)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null) { img = Transparent(64) };
        pack.seb = new Seb[count];
        for (int i = 0; i < count; i++)
        {
            // Each animation is tied back to its pack, which is where its images are held.
            pack.seb[i] = new Seb(new SebWriter(1, 1).Layer(new Sprite(0, 0, 0, 0, 4, 4)).Layer(new Sprite(0, 0, 0, 0, 4, 4)).Build()) { manager_ = pack };
        }
        return pack;
    }

    /// <summary>
    /// The expected blue falls by a twentieth of 255 for each step of the fade: 5 steps leave three
    /// quarters, about 191, and 10 steps leave half, about 128.
    /// </summary>
    [Theory]
    [InlineData(0, 255)]
    [InlineData(5, 191)]
    [InlineData(10, 128)]
    public void TheQuestBattlePictureHasItsEdgeAndBackgroundAndDarkensAsTheEndFadesIn(int fade, int blue)
    {
        using var view = new TestView(MediaPainter.Width, MediaPainter.Height);
        SearchBattle battle = Quest();
        // Both sides are emptied so that no fighter covers the sampled pixels.
        battle.force_[0].RemoveAllElements();
        battle.force_[1].RemoveAllElements();
        // The last number of the queued end command is the fade; at 0 nothing is queued and the
        // picture stays at full brightness.
        if (fade > 0) battle.script_.AddElement(new[] { SearchBattle.SCR_BATTLE_END, 1, 0, 30, fade });
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            // Both global references are pointed at this test's state before anything is drawn.
            AppData.apdat_ = state_;
            Lib.apdat_ = state_;
            state_.resGame_ = Clear(102);
            state_.resBullet_ = Clear(2);
            // The background: an 8-point blue tile on layer 0, nothing on layer 1.
            var bg = new ResourceManager(null, null, null, null, null, null, null) { img = [Solid(unchecked((int)0xFF0000FF))] };
            bg.seb = [new Seb(new SebWriter(1, 1).Layer(new Sprite(0, 0, 0, 0, 8, 8)).Layer(new Sprite(0, -1, 0, 0, 0, 0)).Build()) { manager_ = bg }];
            battle.resBg_ = bg;
            battle.DrawCheerBattle(g, 0, 0);
        });

        // The darkening covers the window's edge too.
        if (fade == 0)
        {
            // Column 20 crosses the three rows of the window edge, whose exact colours hold only
            // without the fade.
            picture.AssertPixel(20, 0, unchecked((int)0xFF5F4C14));
            picture.AssertPixel(20, 1, unchecked((int)0xFFC18900));
            picture.AssertPixel(20, 2, unchecked((int)0xFFE5B13B));
        }
        // 193 is the red of the edge's second row, 0xC1. At fade 10 it should be 193 × 128 / 255 =
        // 96, and the margin of 3 allows for rounding in the blend.
        Assert.InRange(picture.Pixel(20, 1).R * 255, 193 * blue / 255 - 3, 193 * blue / 255 + 3);
        // Row 10 lies below the edge, on the blue background tile.
        Assert.InRange(picture.Pixel(20, 10).B * 255, blue - 3, blue + 3);
    }
}
