/*
 * Exercises the hull and the port as script objects: shaking, queued waits and moves, and loading
 * from saved records. Commands are integer arrays whose first element is the id; Script or Update
 * works on the head of the queue, and a command that is not finished holds back those behind it.
 * The record tests write the bytes by hand in the order in which Load reads them.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Vessels;

public class HullTests : BareGlobalState
{
    /// <summary>
    /// Lists the ids still queued, head first, so a test can see which commands have finished.
    /// </summary>
    static int[] Ids(ScriptObjectBase o) => [.. Enumerable.Range(0, o.script_.Size()).Select(i => o.script_.ElementAt(i)[0])];

    [Fact]
    public void AVerticalShakeStartsAtItsPhaseAndDiesOut()
    {
        var ship = new global::Ship(global::Ship.TYPE_PLAYER);
        ship.SetShakeY(1);
        // The strength is stored a hundredfold and its sign picks the starting angle: 1 gives 90
        // and 100, −2 gives 270 and −200.
        Assert.Equal((90, 100), (ship.shakeAngleY_, ship.shakePowY_));
        ship.SetShakeY(-2);
        Assert.Equal((270, -200), (ship.shakeAngleY_, ship.shakePowY_));
        ship.SetShakeY(0);
        Assert.Equal(ship.y_, ship.GetY());
        ship.SetShakeX(1);
        Assert.Equal((1, 1), (ship.ladderL_, ship.ladderR_));
        Assert.Equal(ship.x_ + Lib.Sin(0) * 1, ship.GetX());
    }

    [Fact]
    public void TheHullQueueWaitsAndBlocksLikeTheVehicles()
    {
        var ship = new global::Ship(global::Ship.TYPE_ENEMY);
        ship.AddCommandWait(0);
        ship.AddCommandLadder(1);
        // A zero wait costs no tick, so a single call also gets through the ladder command.
        ship.Script(0);
        Assert.Empty(Ids(ship));
        Assert.Equal(0, ship.ladderR_);
        ship.AddCommandWait(1);
        ship.AddCommand([9]);
        ship.Script(0);
        ship.Script(0);
        ship.Script(0);
        // The wait of one tick has run out, but the unknown id 9 stays at the head however often
        // the script runs.
        Assert.Equal([9], Ids(ship));
        Assert.Equal(125, ship.GetMoveSpeed());
        ship.surfaceFrame_ = -250;
        Assert.Equal(2, ship.GetSurfaceFrame());
    }

    [Fact]
    public void AMoveGoesAtItsSpeedInHundredths()
    {
        var ship = new global::Ship(global::Ship.TYPE_ENEMY);
        ship.AddCommandMove(100, 0, 250);
        ship.Script(0);
        // 250 hundredths make 2.5 a tick, too little to cover 100 at once, so the move stays
        // queued.
        Assert.Equal(2.5f, ship.vx_, 3);
        Assert.Equal([global::Ship.SCR_MOVE], Ids(ship));
    }

    [Fact]
    public void ThePortRedrawsOnlyWhileItMoves()
    {
        var wharf = new Wharf();
        Assert.Equal(-1, wharf.cityIndex_);
        wharf.AddCommandWait(0);
        wharf.AddCommandMove(50, 0, 100, 1);
        wharf.Update(0);
        Assert.True(wharf.fullDraw_);
        Assert.Equal(1f, wharf.x_, 3);
        wharf.script_.Reset();
        wharf.Update(0);
        Assert.False(wharf.fullDraw_);
        wharf.AddCommand([7]);
        wharf.Update(0);
        Assert.Equal([7], Ids(wharf));
    }

    [Fact]
    public void APortRecordWithoutACityLoadsWithoutAMap()
    {
        var os = new ByteArrayOutputStream();
        var wharf = new Wharf { x_ = 3 };
        wharf.SaveBase(os);
        // City −1 means no map, yet the two numbers after it must still be read: Available() has
        // to be 0, or whatever follows in a save would be read out of place.
        StreamUtil.WriteInt(os, -1);
        StreamUtil.WriteInt(os, 4);
        StreamUtil.WriteInt(os, 5);
        var input = new ByteArrayInputStream(os.ToByteArray());
        Wharf back = Wharf.Load(input);
        Assert.Equal((-1, 3f, 0), (back.cityIndex_, back.x_, input.Available()));
        Assert.Null(back.wharfMap_);
    }

    [Fact]
    public void AHullRecordWhoseShipModelIsNotInTheTableIsRefusedAsItLoads()
    {
        AppData figures = ScriptObjectBase.apdat_;
        // Points the script objects at the same state whose ship table is replaced below. Both are
        // static, so the finally block puts them back even when an assertion fails.
        ScriptObjectBase.apdat_ = AppData.apdat_;
        ShipData[] before = AppData.apdat_.shipList_;
        AppData.apdat_.shipList_ = [new ShipData()];
        try
        {
            var os = new ByteArrayOutputStream();
            new global::Ship(global::Ship.TYPE_PLAYER).SaveBase(os);
            StreamUtil.WriteInt(os, global::Ship.TYPE_PLAYER);
            // Model 1 lies just past a table holding only entry 0.
            StreamUtil.WriteInt(os, 1);
            var error = Assert.Throws<IOException>(() => global::Ship.Load(new ByteArrayInputStream(os.ToByteArray()), null!));
            Assert.Equal("ship model 1 is not in its table", error.Message);
        }
        finally
        {
            AppData.apdat_.shipList_ = before;
            ScriptObjectBase.apdat_ = figures;
        }
    }
}
