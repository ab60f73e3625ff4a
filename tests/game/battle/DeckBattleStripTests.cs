using SkiaSharp;
using Tidewake.Desktop.Driving;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Strips of successive frames of boarding fights drawn by the real game on the ship's deck: the first force line
/// holding each weapon type against a squad of people, then against each of the content's monster groups, for looking
/// at.</summary>
/// <remarks>Runs only with <c>TIDEWAKE_DECK_STRIPS=DIR</c>, in a process of its own; writes one PNG per fight.</remarks>
public sealed class DeckBattleStripTests(ITestOutputHelper output) : StripSheetTests(output, "TIDEWAKE_DECK_STRIPS")
{
    /// <summary>Frames for the squads to march together before the strip starts.</summary>
    const int MarchFrames = 20;
    const int FramesPerStrip = 48;
    const int Columns = 8;
    /// <summary>The square of screen pixels around the fight that each frame keeps.</summary>
    const int CropSize = 200;
    const int EnemyLevel = 8;
    const int StandDownFrames = 400;

    [OwnProcessFact]
    public void StripsOfEveryWeaponAndMonsterGroupOnDeck()
    {
        RecordInto((dir, driver, desk) =>
        {
            ScreenDesk.Storey(Player.STOREY_DECK_MAP);
            Assert.True(desk.Step(4));
            Vector line = (Vector)Pl.GetForce().ElementAt(0);
            Human[] team = [.. line.Cast<Human>()];
            int persons = App.enemyGroupList_.First(g => OnlyOf(g, EnemyGroup.SCR_CHAR)).id_;
            int strip = 0;
            RecordCannon(driver, Path.Combine(dir, $"{strip++:00}-cannon-group{persons}.png"), persons);
            foreach ((int type, EquipData weapon) in WeaponOfEachType())
            {
                foreach (Human h in team.Where(h => h.crew_ is Character)) ((Character)h.crew_).Equip(EquipData.CLASS_WEAPON, weapon);
                Record(driver, Path.Combine(dir, $"{strip++:00}-weapon{type}-group{persons}.png"), persons, team);
            }
            foreach (EnemyGroup group in App.enemyGroupList_.Where(g => OnlyOf(g, EnemyGroup.SCR_MONSTER)))
            {
                Record(driver, Path.Combine(dir, $"{strip++:00}-monsters-group{group.id_}.png"), group.id_, team);
            }
        });
    }

    /// <summary>Whether every member of both lines of the group is of the kind: monsters or people.</summary>
    static bool OnlyOf(EnemyGroup g, int kind) => g != null && g.data_.SelectMany(l => l).All(m => m[0] == kind);

    /// <summary>The crew's first line and one enemy squad two cells apart on the deck; every second frame of their fight
    /// around the enemy's cell.</summary>
    void Record(GameDriver driver, string path, int group, Human[] team)
    {
        foreach (Human h in team)
        {
            h.crew_.battleHP_ = h.crew_.GetHPMax();
            h.crew_.battleSP_ = h.crew_.GetMPMax();
        }
        DeckMap deck = Pl.currentShip_.GetShip().deck_;
        DeckChip[] cells = [.. deck.GetEmptyChip().Cast<DeckChip>().OrderBy(c => c.GetAY()).ThenBy(c => c.GetAX())];
        DeckChip enemyAt = cells[cells.Length / 2];
        DeckChip crewAt = cells.FirstOrDefault(c => c.GetAY() == enemyAt.GetAY() && c.GetAX() == enemyAt.GetAX() - 2) ?? cells[0];
        int[] e = (int[])deck.GetCellCenter(enemyAt.GetAX(), enemyAt.GetAY()).Clone();
        int[] c = (int[])deck.GetCellCenter(crewAt.GetAX(), crewAt.GetAY()).Clone();
        BattleGroup crew = BattleGroup.CreatePlayerGroup(0, c[0], c[1]);
        Pl.AddBattleForce(0, crew);
        BattleGroup enemy = BattleGroup.CreateEnemyGroup(deck, 1, group, e[0], e[1], EnemyLevel, -1);
        Pl.AddBattleForce(1, enemy);
        Ship ship = deck.parentShip_;
        ScreenDesk.Game.SetCursor((e[0] + c[0]) / 2 + (int)ship.GetX(), (e[1] + c[1]) / 2 + (int)ship.GetY(), false);
        Assert.True(driver.Step(MarchFrames));
        driver.Screenshot(Path.ChangeExtension(path, ".full.png"));
        // The camera stays where it was put, so the square is chosen once, where the squads met.
        (int left, int top) = Square(driver, crew);
        var frames = new List<SKBitmap>();
        for (int i = 0; i < FramesPerStrip * 2 && Pl.battleGroup_[1].Size() > 0; i++)
        {
            Assert.True(driver.Step());
            if (i % 2 == 0) frames.Add(StripSheet.Cut(driver, left, top, CropSize, CropSize));
        }
        StripSheet.Write(path, frames, Columns);
        Output.WriteLine($"{Path.GetFileName(path)}: {frames.Count} frames, enemy squads left {Pl.battleGroup_[1].Size()}");
        foreach (SKBitmap f in frames) f.Dispose();
        // The enemy leaves; the crew stands down by itself and goes back to its posts.
        Pl.battleGroup_[1].RemoveAllElements();
        for (int i = 0; i < StandDownFrames && Pl.battleGroup_[0].Size() > 0; i++) Assert.True(driver.Step());
        Assert.Empty(Pl.battleGroup_[0]);
        Pl.dropItems_.RemoveAllElements();
    }

    /// <summary>A squad of people on cannon duty at a cannon mounted on the deck's right edge; every second frame around
    /// the cannon while it fires and the ball flies off.</summary>
    void RecordCannon(GameDriver driver, string path, int group)
    {
        DeckMap deck = Pl.currentShip_.GetShip().deck_;
        DeckObjModel model = App.deckObjModel_.First(m => m != null && m.type_ == DeckObjModel.TYPE_CANNON_RIGHT);
        DeckChip cannon = deck.GetEmptyChip().Cast<DeckChip>().Where(c => c.GetAX() == deck.GetWidthNum() - 1).OrderBy(c => c.GetAY()).First();
        cannon.Build(deck, model.id_);
        deck.UpdataMapInfo();
        int[] at = (int[])deck.GetCellCenter(cannon.GetAX(), cannon.GetAY()).Clone();
        BattleGroup squad = BattleGroup.CreateEnemyGroup(deck, 1, group, at[0], at[1], EnemyLevel, -1);
        Pl.AddBattleForce(1, squad);
        squad.SetWorkInfo(1, cannon.GetAX(), cannon.GetAY());
        squad.state_ = BattleGroup.STATE_CANNON;
        Ship ship = deck.parentShip_;
        ScreenDesk.Game.SetCursor(at[0] + (int)ship.GetX(), at[1] + (int)ship.GetY(), false);
        Assert.True(driver.Step(4));
        (int left, int top) = Square(driver, squad);
        var frames = new List<SKBitmap>();
        int balls = 0;
        for (int i = 0; i < FramesPerStrip * 2; i++)
        {
            Assert.True(driver.Step());
            balls = Math.Max(balls, Pl.bullet_.Size());
            if (i % 2 == 0) frames.Add(StripSheet.Cut(driver, left, top, CropSize, CropSize));
        }
        StripSheet.Write(path, frames, Columns);
        Output.WriteLine($"{Path.GetFileName(path)}: {frames.Count} frames, balls in the air at most {balls}");
        foreach (SKBitmap f in frames) f.Dispose();
        Pl.battleGroup_[1].RemoveAllElements();
        Pl.bullet_.RemoveAllElements();
    }

    /// <summary>The top left corner of a square of the screen around the squad's first fighter, as the game form's camera
    /// places it.</summary>
    static (int Left, int Top) Square(GameDriver driver, BattleGroup squad)
    {
        GameForm game = ScreenDesk.Game;
        DeckFighter? first = squad.line_.SelectMany(l => l.Cast<DeckFighter>()).FirstOrDefault();
        // A fighter is drawn raised by the height of the chip it stands on.
        int[] at = first == null ? [game.camX_, game.camY_] : [first.GetDrawPos()[0], first.GetDrawPos()[1] - (first.GetUnderChip()?.GetHeight() ?? 0)];
        driver.ReadScreen(out int width, out _);
        float scale = width / (float)(game.GetGameWidth() + GameForm.VIEW_X);
        int cx = (int)((at[0] + GameForm.VIEW_X - game.camX_) * scale), cy = (int)((at[1] + GameForm.VIEW_Y - game.camY_) * scale);
        return (cx - CropSize / 3, cy - CropSize / 2);
    }
}
