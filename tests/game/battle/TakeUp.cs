using Tidewake.Tools.Screens;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A game saved where it stands and loaded again as the title loads it, with a new main screen taking it up.</summary>
static class TakeUp
{
    /// <summary>Saves, loads the record and hands it to a new main screen; the size of the record.</summary>
    public static int SaveAndLoad(ScreenDesk desk)
    {
        AppData app = AppData.apdat_;
        app._saveGame();
        byte[] saved = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_)!;
        app.LoadGame(AppData.currentSaveSlot_, saved);
        var game = new GameForm();
        app.frmGame_ = game;
        FormManager.GetInstance()!.ChangeCurrentForm(game, false);
        Assert.True(desk.Step(2));
        return saved.Length;
    }
}
