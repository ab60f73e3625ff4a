using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Engine.Graphics;
using Xunit;
using Sprite = Tidewake.Tests.Framework.Media.SebWriter.Sprite;

namespace Tidewake.Tests.Game.Ui;

[Collection(RuntimeCollection.Name)]
public sealed class TouchEffectDrawingTests
{
    const int Red = unchecked((int)0xFFFF0000), Green = unchecked((int)0xFF00FF00);

    sealed class Plain : SurfaceBase
    {
        public override void OnTouchEvent(TouchEvent evt)
        {
        }

        public override void Draw(Graphics g)
        {
        }

        public override bool IsGameSurface() => false;

        public override void RotateClear()
        {
        }
    }

    static Image Solid(int argb) => MediaPainter.MakeImage([.. Enumerable.Repeat(Enumerable.Repeat(argb, 8).ToArray(), 8)]);

    static ResourceManager Pack(Image image) => new(null, null, null, null, null, null, null) { img = [image, image] };

    /// <summary>Paints with a game state of the test's own, which is current while the painting runs.</summary>
    static MediaPainter.Picture PaintWithState(Action<AppData, Graphics> paint)
    {
        AppData previous = AppData.apdat_;
        using var clock = new ClockScope();
        // The painting session makes its own application current; the scope puts the one before it back.
        using var app = TestApplication.Enter();
        try
        {
            return MediaPainter.Paint(g =>
            {
                var state = new AppData();
                AppData.apdat_ = state;
                paint(state, g);
            });
        }
        finally
        {
            AppData.apdat_ = previous;
        }
    }

    [Fact]
    public void A_build_tab_flashes_the_window_packs_own_picture_where_its_sprite_points()
    {
        MediaPainter.Picture picture = PaintWithState((state, g) =>
        {
            state.resWindow_ = Pack(Solid(Red));
            // The common pack holds another picture under the same texture number; it must not be the one drawn.
            state.resCom_ = Pack(Solid(Green));
            var tab = new SebWriter(1, 2).Layer(new Sprite(0, 1, 0, 0, 8, 8), new Sprite(1, 1, 4, 2, 8, 8)).Build();
            state.resWindow_.seb = new Seb[35];
            state.resWindow_.seb[34] = new Seb(tab) { manager_ = state.resWindow_ };

            var surface = new Plain();
            surface.SetLocation(10, 20);
            var effect = new TouchEffect();
            effect.Init(surface, TouchEffect.ID_BUILDTAB, 30, 40, null!);
            effect.Draw(g);
        });
        // At its start the tab adds 180/255 of its picture at the sprite's place: (10 + 30 + 4, 20 + 40 + 2).
        Assert.Equal((44, 62, 52, 70), picture.PaintedBounds());
        Rgba inside = picture.Pixel(47, 65);
        Assert.InRange(inside.R, 0.6f, 0.8f);
        Assert.True(inside.G < 0.05f, "the common pack's picture was drawn");
    }

    /// <summary>The build cursor can stand off the storey, and the storey shown can change in the ghost's life.</summary>
    [Theory]
    [InlineData(5, -2)]
    [InlineData(-1, 0)]
    [InlineData(3, 1)]
    [InlineData(0, 2)]
    public void A_building_ghost_on_a_cell_off_the_storey_in_view_draws_nothing(int cx, int cy)
    {
        MediaPainter.Picture picture = PaintWithState((state, g) =>
        {
            var storey = new ShipInMap { mapchips_ = [[new ShipInChip(0, 0, 0), new ShipInChip(1, 0, 0), new ShipInChip(2, 0, 0)], [new ShipInChip(0, 1, 0), new ShipInChip(1, 1, 0), new ShipInChip(2, 1, 0)]] };
            var ship = new global::Ship(global::Ship.TYPE_PLAYER) { inMap_ = [storey] };
            state.player_ = new global::Player(true) { currentShip_ = new WorldVehicle(ship) };
            state.player_.EventFlagOn(global::Player.FLAG_GET_SHIP);
            state.player_.shipStorey_ = global::Player.STOREY_IN_UP_MAP;
            Assert.Same(storey, state.player_.GetCurrentMap());
            state.shipInChipModel_ = [new ShipInChipModel()];

            var effect = new TouchEffect();
            effect.Init(new Plain(), TouchEffect.ID_MAPCHIP, 0, 0, null!, new[] { cx, cy, 0 });
            effect.Draw(g);
        });
        Assert.Null(picture.PaintedBounds());
    }
}
