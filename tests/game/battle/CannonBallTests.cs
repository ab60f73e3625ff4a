/*
 * Steps bullets by hand through Updata, which returns true once a ball's flight is over, then
 * reads the marks left in player_.effect_ and on the parent ship. The constructor supplies the
 * bullet data and places the ship first, so a world point on deck is the ship's position plus a
 * cell centre. The last test checks Save and Load with no flight.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Cannon balls over open sea and onto a ship's deck: their flight, the hit and its effects, and the record.</summary>
public sealed class CannonBallTests : SquadWorld
{
    const int SLOPE_SEB = 6;

    public CannonBallTests() : base(4)
    {
        state_.bulletData_ = [new BulletData { id_ = 0, type_ = BulletData.TYPE_CANNON, seb_ = 0 }, new BulletData { id_ = 1, type_ = 1 }];
        state_.deckChipModel_[0].slopeSeb_ = SLOPE_SEB;
        deck_.parentShip_.x_ = 1000;
        deck_.parentShip_.y_ = 400;
    }

    int[][] Effects(int kind) => player_.effect_.Cast<int[]>().Where(e => e[0] == kind).ToArray();

    [Fact]
    public void ABallOverOpenSeaFallsAfterFortyNineTicks()
    {
        Bullet ball = Bullet.CreateCannon(0, 0, 1);
        for (int t = 1; t < 49; t++) Assert.False(ball.Updata());
        Assert.True(ball.Updata());
        // Direction 1 moves the ball by (8, 4) a tick, the falling tick included: 49 × 8 = 392 and
        // 49 × 4 = 196.
        Assert.Equal((392f, 196f), (ball.x_, ball.y_));
        Assert.Empty(player_.effect_.Cast<int[]>());

        Bullet left = Bullet.CreateCannon(0, 0, 3);
        left.Updata();
        Assert.Equal((-8f, -4f), (left.x_, left.y_));
        // Data id 1 is not of the cannon type, so Updata neither moves it nor ends it.
        Bullet other = new(1, 5, 5, -12, 1);
        Assert.False(other.Updata());
        Assert.Equal((5f, 5f), (other.x_, other.y_));
    }

    [Fact]
    public void ABallThatMeetsADeckStopsThereExplodesShakesTheShipAndBreaksTheEdgeOnce()
    {
        Ship ship = deck_.parentShip_;
        int[] c = deck_.GetCellCenter(0, 0);
        // Starts just short of the cell centre, so the first tick already meets the deck: the ball
        // keeps this position while the explosion is placed at the centre, raised by the chip's
        // height.
        var ball = Bullet.CreateCannon(1000 + c[0] - 2, 400 + c[1] - 1, 1);
        DeckChip chip = player_.GetDeckChip(ball.x_ + 2, ball.y_ + 1);
        Assert.NotNull(chip);

        Assert.True(ball.Updata());
        Assert.Equal((1000f + c[0] - 2, 400f + c[1] - 1), (ball.x_, ball.y_));
        Assert.Equal([GamePlayer.EFFECT_NORMAL_EFFECT, AppData.RESEFFECT_SEB_EXPLOSION, 1000 + c[0], 400 + c[1] - chip.GetHeight(), 0], Assert.Single(Effects(GamePlayer.EFFECT_NORMAL_EFFECT)));
        Assert.Single(Effects(GamePlayer.EFFECT_FLYING_SLOPE));
        Assert.Equal((0, 400, 90, 200), (ship.shakeAngleX_, ship.shakePowX_, ship.shakeAngleY_, ship.shakePowY_));

        // Meets the same cell from the other side: a second explosion is added but no second
        // flying slope, and the shake powers change sign with the direction.
        var fromRight = Bullet.CreateCannon(1000 + c[0] + 2, 400 + c[1] + 1, 3);
        Assert.True(fromRight.Updata());
        Assert.Equal(2, Effects(GamePlayer.EFFECT_NORMAL_EFFECT).Length);
        Assert.Single(Effects(GamePlayer.EFFECT_FLYING_SLOPE));
        Assert.Equal((0, -400, 270, -200), (ship.shakeAngleX_, ship.shakePowX_, ship.shakeAngleY_, ship.shakePowY_));
    }

    [Fact]
    public void ABallInFlightIsSavedAndReadBackWhole()
    {
        var ball = new Bullet(0, 12.5f, -3.25f, -7, 3) { vx_ = 1.5f, vy_ = -2, pow_ = 9.75f, frame_ = 4 };
        var os = new ByteArrayOutputStream();
        ball.Save(os);
        var copy = new Bullet();
        copy.Load(new ByteArrayInputStream(os.ToByteArray()));
        var again = new ByteArrayOutputStream();
        copy.Save(again);
        // Equal bytes also cover the speeds, which the tuple below leaves out.
        Assert.Equal(os.ToByteArray(), again.ToByteArray());
        Assert.Equal((12.5f, -3.25f, -7f, (sbyte)3, 9.75f, 4), (copy.x_, copy.y_, copy.h_, copy.dir_, copy.pow_, copy.frame_));
    }
}
