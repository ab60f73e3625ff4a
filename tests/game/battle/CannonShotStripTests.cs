using SkiaSharp;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Strips of cannon shots on the deck drawn by the real game, for looking at: a ball fired over open water
/// until it falls, then, with a pirate ship alongside, the crew's shot at the pirate and the pirate's shot back, each
/// leaving its cannon, flying and striking the other deck.</summary>
/// <remarks>Runs only with <c>TIDEWAKE_CANNON_STRIPS=DIR</c>, in a process of its own; writes one PNG per shot.</remarks>
public sealed class CannonShotStripTests(ITestOutputHelper output) : StripSheetTests(output, "TIDEWAKE_CANNON_STRIPS")
{
    const int Columns = 6;
    const int EncounterLimit = 9000;
    const int ShotFrames = 36;
    /// <summary>The square of screen pixels that each frame keeps, reaching ahead of the muzzle in the ball's direction.</summary>
    const int CropSize = 320;

    [OwnProcessFact]
    public void StripsOfCannonShotsOnDeck()
    {
        RecordInto((dir, driver, desk) =>
        {
            DeckMap deck = Pl.currentShip_.GetShip().deck_;
            Shoot(driver, Path.Combine(dir, "00-open-water.png"), deck, right: true, crew: true);
            PirateVoyage.SetSailFor(desk, PirateVoyage.PirateCell());
            for (int i = 0; i < EncounterLimit && !(Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_PIRATE_BATTLE && Pl.battleGroup_[1].Size() > 0); i++)
            {
                if (FormManager.GetInstance().GetCurrentForm() is SubForm s && i % 10 == 0 && s.type_ != SubForm.TYPE_SAIL) driver.PressKey(Key.Return);
                Assert.True(desk.Step());
            }
            Assert.Equal(WorldVehicle.SHIP_STATE_PIRATE_BATTLE, Pl.currentShip_.state_);
            Ship pirate = Pl.ships_.Cast<WorldVehicle>().Select(v => v.GetShip()).First(s => s != null && s != deck.parentShip_);
            bool right = pirate.GetX() > deck.parentShip_.GetX();
            Shoot(driver, Path.Combine(dir, "01-at-the-pirate.png"), deck, right, crew: true);
            Shoot(driver, Path.Combine(dir, "02-from-the-pirate.png"), pirate.deck_, !right, crew: false);
        });
    }

    /// <summary>A cannon built on the deck's edge facing the shot, a squad on cannon duty at it, and every frame around
    /// the muzzle from the firing on.</summary>
    void Shoot(GameDriver driver, string path, DeckMap deck, bool right, bool crew)
    {
        int type = right ? DeckObjModel.TYPE_CANNON_RIGHT : DeckObjModel.TYPE_CANNON_LEFT;
        DeckObjModel model = App.deckObjModel_.First(m => m != null && m.type_ == type);
        DeckChip[] cells = [.. deck.GetEmptyChip().Cast<DeckChip>()];
        // The starboard cannons fire along the deck's right edge, the port ones along its top edge.
        DeckChip cannon = right
            ? cells.Where(c => c.GetAX() == cells.Max(d => d.GetAX())).OrderBy(c => c.GetAY()).First()
            : cells.Where(c => c.GetAY() == cells.Min(d => d.GetAY())).OrderBy(c => c.GetAX()).First();
        cannon.Build(deck, model.id_);
        deck.UpdataMapInfo();
        int[] at = (int[])deck.GetCellCenter(cannon.GetAX(), cannon.GetAY()).Clone();
        int side = crew ? 0 : 1;
        BattleGroup squad = crew
            ? BattleGroup.CreatePlayerGroup(0, at[0], at[1])
            : BattleGroup.CreateEnemyGroup(deck, 1, App.enemyGroupList_.First(g => g != null).id_, at[0], at[1], 5, -1);
        Pl.AddBattleForce(side, squad);
        squad.SetWorkInfo(right ? 1 : 3, cannon.GetAX(), cannon.GetAY());
        squad.ClearScript();
        squad.AddCommandFireCannon();
        Ship ship = deck.parentShip_;
        int[] muzzle = cannon.building_.GetCannonFirePos();
        int mx = muzzle[0] + cannon.GetDrawX() + (int)ship.GetX(), my = muzzle[1] + cannon.GetDrawY() + (int)ship.GetY() - DeckChip.BASE_HEIGHT;
        ScreenDesk.Game.SetCursor(mx, my, false);
        var frames = new List<SKBitmap>();
        int flying = 0, hits = 0, effects = Pl.effect_.Size();
        for (int i = 0; i < ShotFrames; i++)
        {
            Assert.True(driver.Step());
            if (Pl.bullet_.Size() > 0) flying++;
            hits = Math.Max(hits, Pl.effect_.Size() - effects);
            (int x, int y) = Screen(driver, mx, my);
            frames.Add(StripSheet.Cut(driver, right ? x - CropSize / 4 : x - CropSize * 3 / 4, right ? y - CropSize / 3 : y - CropSize * 2 / 3, CropSize, CropSize));
        }
        StripSheet.Write(path, frames, Columns);
        Output.WriteLine($"{Path.GetFileName(path)}: ball in flight {flying} frames, hit effects {hits}");
        foreach (SKBitmap f in frames) f.Dispose();
        Pl.battleGroup_[side].RemoveElement(squad);
        Pl.bullet_.RemoveAllElements();
    }

    /// <summary>The screen pixel of a world point, as the game form's camera places it.</summary>
    static (int X, int Y) Screen(GameDriver driver, int x, int y)
    {
        GameForm game = ScreenDesk.Game;
        driver.ReadScreen(out int width, out _);
        float scale = width / (float)(game.GetGameWidth() + GameForm.VIEW_X);
        return ((int)((x + GameForm.VIEW_X - game.camX_) * scale), (int)((y + GameForm.VIEW_Y - game.camY_) * scale));
    }
}
