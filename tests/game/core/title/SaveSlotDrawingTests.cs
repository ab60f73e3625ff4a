/*
 * Checks where the save-slot box puts its entries by drawing it and reading back the touch areas
 * it registers, not its pixels. The constructor points the shared statics at the current AppData
 * and a bare GameView, and Dispose puts the earlier ones back. In between, DrawBox paints one list
 * of entries and returns their areas, which InTheBox rebases so the test can compare fixed
 * numbers.
 */
using System.Runtime.CompilerServices;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Core.Title;

/// <summary>The save-slot box drawn with packs of solid test pieces on the real renderer, read back through the places of the
/// touch areas it registers.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SaveSlotDrawingTests : BareGlobalState
{
    /// <summary>
    /// Field initialisers run before the base constructor, so these hold the statics as they stood
    /// before any set-up.
    /// </summary>
    readonly AppData previousForms_ = MyFormBase.apdat_;
    readonly AppData previousLib_ = Lib.apdat_;
    readonly GameView previousView_ = SurfaceManager.view_;
    readonly TitleForm title_ = new();

    public SaveSlotDrawingTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        Lib.apdat_ = AppData.apdat_;
        // No constructor runs here, so size and scale must be set by hand; a ratio of 100 draws at
        // factor 1.
        var view = (GameView)RuntimeHelpers.GetUninitializedObject(typeof(GameView));
        view.SetSize(MediaPainter.Width, MediaPainter.Height);
        view.SetScaleRatio(100);
        SurfaceManager.view_ = view;
    }

    public override void Dispose()
    {
        GameView.GetInstance().ClearTouchComponent();
        SurfaceManager.view_ = previousView_;
        Lib.apdat_ = previousLib_;
        MyFormBase.apdat_ = previousForms_;
        AppData state = AppData.apdat_;
        (state.resWindow_, state.resCom_, state.resGame_) = (null!, null!, null!);
        base.Dispose();
    }

    /// <summary>The entries' touch areas as (value, x in the box), in the order they were registered.</summary>
    List<(int Value, int X)> DrawBox(params int[] entries)
    {
        title_.saveSlotMenu_ = entries;
        title_.saveSlotFocus_ = 0;
        var areas = new List<(int, int)>();
        MediaPainter.Paint(g =>
        {
            AppData state = AppData.apdat_;
            state.resWindow_ = GlyphPack.Pack(100, 2, 4, 4, AppData.RESWINDOW_SEB_NEW_GAME_BUTTON, AppData.RESWINDOW_SEB_BOX_CORNER,
                AppData.RESWINDOW_SEB_WNDCORNER, AppData.RESWINDOW_SEB_WNDBACK);
            state.resCom_ = GlyphPack.Pack(100, 2, 4, 4, AppData.RESCOM_SEB_SAVELOAD, AppData.RESCOM_SEB_FINGER_L);
            state.resGame_ = GlyphPack.Pack(40, 2, 4, 4, AppData.RESGAME_SEB_KINGS_WAIT, AppData.RESGAME_SEB_OPERATOR);
            GameView view = GameView.GetInstance();
            // A test may draw more than once, and areas left from an earlier draw would be counted
            // again.
            view.ClearTouchComponent();
            view.BeginTouchRegist(g);
            title_.DrawSaveSlot(g);
            for (int i = 0; i < view.GetComponentLength(); i++)
            {
                TouchComponent c = view.GetComponent(i)!;
                // The low 16 bits give the entry's position in the list: new game reads 1 among
                // two entries and 2 among three.
                if (c.id == GameView.ID_DLGSEL) areas.Add((c.value & 0xffff, c.paintX - g.GetOriginX()));
            }
            view.EndTouchRegist(g);
        });
        return areas;
    }

    /// <summary>
    /// Shifts all areas so the first lands on 8: raw 108 and 156 become 8 and 56. An empty list
    /// stays empty.
    /// </summary>
    static List<(int Value, int X)> InTheBox(List<(int Value, int X)> areas) =>
        [.. areas.Select(a => (a.Value, a.X - areas[0].X + 8))];

    [Fact]
    public void OneNewGameButtonStandsInTheMiddleAndTwoStandSideBySide()
    {
        // Places are told from the summary area, which stands at x = 8 of the box.
        var two = DrawBox(TitleForm.SAVE_SLOT_START, TitleForm.SAVE_SLOT_NEW_GAME);
        Assert.Equal([(0, 8), (1, 56)], InTheBox(two));

        var three = DrawBox(TitleForm.SAVE_SLOT_START, TitleForm.SAVE_SLOT_TAKE, TitleForm.SAVE_SLOT_NEW_GAME);
        Assert.Equal([(0, 8), (1, 13), (2, 102)], InTheBox(three));
    }
}
