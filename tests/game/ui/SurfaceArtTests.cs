/*
 * Loads the packed surface pictures and checks their widths, then draws the full pad and checks
 * its registered keys and painted area. Loading and drawing run inside one painting callback, and
 * the assertions follow once the picture is finished. The pad and both image tables are static, so
 * the fields hold their earlier values from before the test and Dispose puts them back.
 */
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>The packed surface archive against the tables that cut it, and the pad drawn from it.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SurfaceArtTests : IDisposable
{
    readonly GameViewFixture f_ = new();
    readonly GamePad pad_ = GamePad.GetInstance();
    readonly Image[] padImages_ = GamePad.images_;
    readonly Image[] viewImages_ = GameView.images_;
    readonly List<Fault> faults_ = [];

    public SurfaceArtTests() => Faults.Reported += faults_.Add;

    public void Dispose()
    {
        // This removes the constructor's handler although it makes a new delegate, because
        // delegates with the same target and method compare equal.
        Faults.Reported -= faults_.Add;
        GamePad.images_ = padImages_;
        GameView.images_ = viewImages_;
        pad_.ClearTouchComponent();
        pad_.EndTouchRegist(null!);
        f_.Dispose();
    }

    static JarInflater SystemArchive() => new(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Data", "system.dat")));

    [Fact]
    public void The_surface_pictures_have_the_widths_their_rectangles_are_cut_for_and_the_full_pad_draws_every_key()
    {
        int[] widths = [];
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            JarInflater jar = SystemArchive();
            GameView.Load(jar);
            GamePad.Load(jar);
            jar.Close();
            widths = [.. GameView.images_.Select(i => i.GetWidth()), .. GamePad.images_.Select(i => i.GetWidth())];

            // A 160 × 220 screen: the view's square above, the pad's full band below it.
            f_.View.SetLocation(0, 0);
            f_.View.SetSize(160, 140);
            f_.View.SetScaleRatio(66.666f);
            pad_.SetLocation(0, 0);
            pad_.SetSize(160, 220);
            // At ratio 50 the full pad is 80 high (540 at ratio 337.5 is the same 1.6 per unit),
            // so its band starts at 220 − 80 = 140, where the view ends.
            pad_.SetScaleRatio(50);
            pad_.mode_ = GamePad.MODE_FULL;
            // Registration is opened before Draw, and the key lookups after painting rely on this
            // order.
            pad_.BeginTouchRegist(g);
            pad_.Draw(g);
        });

        Assert.Equal([128, 63], widths[..2]);
        Assert.Equal([512, 512, 128], widths[2..]);
        Assert.Equal([512, 512, 128], GamePad.IMAGE_WIDTH);
        Assert.Empty(faults_);
        foreach (int id in new[] { GamePad.ID_UP, GamePad.ID_DOWN, GamePad.ID_LEFT, GamePad.ID_RIGHT, GamePad.ID_SELECT })
        {
            Assert.NotNull(pad_.GetComponentId(id));
        }
        (int Left, int Top, int Right, int Bottom)? painted = picture.PaintedBounds();
        Assert.NotNull(painted);
        // The band is placed half a pixel up, so that it meets the view without a seam.
        Assert.Equal((0, 139, 160, 220), painted);
    }
}
