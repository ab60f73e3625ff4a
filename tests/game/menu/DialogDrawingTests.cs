using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

using Graphics = orvel.lumo.ui.Graphics;

/// <summary>The message dialog and the settings screen drawn on a view of the picture's size, over one-point sprites.</summary>
public sealed class DialogDrawingTests : BareGlobalState
{
    readonly TestView view_ = new(MediaPainter.Width, MediaPainter.Height);
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly AppData previousLib_ = Lib.apdat_;
    readonly Image[] viewImages_ = GameView.images_;
    // The screens are drawn with their source texts.
    readonly IDisposable language_ = TestLanguage.Pin(TestLanguage.Japanese);

    public DialogDrawingTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        Lib.apdat_ = AppData.apdat_;
    }

    public override void Dispose()
    {
        language_.Dispose();
        Lib.apdat_ = previousLib_;
        GameView.images_ = viewImages_;
        MyFormBase.apdat_ = previousFormState_;
        AppData.apdat_.resCom_ = null!;
        AppData.apdat_.resWindow_ = null!;
        AppData.apdat_.save_ = null!;
        view_.Dispose();
        base.Dispose();
    }

    static void MakePacks()
    {
        int[] every = [.. Enumerable.Range(0, 120)];
        AppData.apdat_.resCom_ = GlyphPack.Pack(120, 4, 1, 1, every);
        AppData.apdat_.resWindow_ = GlyphPack.Pack(120, 4, 1, 1, every);
        // The view's own parts (the volume buttons) come from its texture table.
        GameView.images_ = [.. GameView.FILENAMES.Select(_ => GlyphPack.Strip(1, 64, 64))];
    }

    [Fact]
    public void TwoNarrowButtonsStand84PointsApartAndOnlyTheSelectedOneIsHighlighted()
    {
        var dialog = new SubForm(SubForm.TYPE_DIALOG) { text_ = "x", selectButtons_ = ["ab", "ab"], select_ = 0 };
        int[] origin = [];
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            MakePacks();
            dialog.DrawDialog(g);
            origin = [g.GetOriginX(), g.GetOriginY()];
        });

        // The 240-point layout is centred on the 160 × 220 view.
        Assert.Equal([-40, -10], origin);
        int top = 154 - 10;
        picture.AssertPixel(115 - 42 - 40, top, AppData.COLOR_COMMAND_BG);
        Assert.NotEqual(Graphics.ArgbToColor(AppData.COLOR_COMMAND_BG), picture.Pixel(115 + 42 - 40, top));
    }

    [Fact]
    public void TheSelectedSettingsRowAndItsCurrentValueAreHighlighted()
    {
        var ints = new int[AppData.SAVEI_QUALITY + 1];
        ints[AppData.SAVEI_QUALITY] = 1;
        AppData.apdat_.save_ = new Property(null, ints, null, null, null);
        var config = new SubForm(SubForm.TYPE_CONFIG) { select_ = SubForm.CONFIG_QUALITY };
        // The volume track reads its value from the top form of the view's own form stack.
        var forms = (FormManager)typeof(GameView).GetField("formMan_", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .GetValue(GameView.GetInstance())!;
        forms.Push(config);
        int[] box = [];
        (int X, int Y) o = default;
        MediaPainter.Picture picture;
        try
        {
            picture = MediaPainter.Paint(g =>
            {
                MakePacks();
                // The same window first, for its box edges; the screen then draws over it.
                box = (int[])config.DrawWindow(g, 210, 186, "", 4, 4, 39, 0, MyFormBase.WNDFLAG_BOX, 0, -1).Clone();
                o = (g.GetOriginX(), g.GetOriginY());
                config.DrawConfig(g);
            });
        }
        finally
        {
            forms.Pop(config);
        }

        // The window's edges are relative to its own corner, where it moves the origin.
        int l = box[MyFormBase.WNDRET_BOX_LEFT] + o.X;
        int r = box[MyFormBase.WNDRET_BOX_RIGHT] + o.X;
        int y = box[MyFormBase.WNDRET_BOX_TOP] + 10 + o.Y;
        int highlight = Graphics.GetColorOfRGB(159, 189, 255);
        picture.AssertPixel(l + 30, y - 1, highlight);
        // Quality "中" is value 1 of three cells between L + 75 and R − 15; its 30-point highlight is centred on the cell.
        int w = (r - 15 - (l + 75) - 2 * 2) / 3;
        int centre = l + 75 + (w + 2) + w / 2;
        picture.AssertPixel(centre - 14, y - 1, highlight);
        Assert.NotEqual(Graphics.ArgbToColor(highlight), picture.Pixel(l + 75 + w / 2 - 14, y - 1));
        // The next row is not selected.
        Assert.NotEqual(Graphics.ArgbToColor(highlight), picture.Pixel(l + 30, y + 23));
    }
}
