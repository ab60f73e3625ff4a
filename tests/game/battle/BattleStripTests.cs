using SkiaSharp;
using Tidewake.Desktop.Driving;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Strips of successive frames of field battles drawn by the real game in the survey window: a team of each
/// weapon type against the content's monsters and people, on each of the eleven backgrounds, for looking at.</summary>
/// <remarks>Runs only with <c>TIDEWAKE_BATTLE_STRIPS=DIR</c>, in a process of its own; writes one PNG per battle.</remarks>
public sealed class BattleStripTests(ITestOutputHelper output) : StripSheetTests(output, "TIDEWAKE_BATTLE_STRIPS")
{
    const int Backgrounds = 11;
    const int FirstFrame = 30;
    const int FramesPerStrip = 48;
    const int Columns = 4;
    const int EndFrames = 16;
    const int EndLimit = 6000;
    /// <summary>The battle window in view points: drawn at (0, 240), 240 wide and 68 high.</summary>
    const int WindowTop = 240;
    const int WindowWidth = 240;
    const int WindowHeight = 68;

    [OwnProcessFact]
    public void StripsOfEveryWeaponAndBackground()
    {
        RecordInto((dir, driver, desk) =>
        {
            Human[] team = Team();
            int strip = 0;
            foreach ((int type, EquipData weapon) in WeaponOfEachType())
            {
                foreach (Human h in team) ((Character)h.crew_).Equip(EquipData.CLASS_WEAPON, weapon);
                int group = strip % 2 == 0 ? 3 : 4;
                Record(driver, desk, Path.Combine(dir, $"{strip:00}-weapon{type}-{weapon.name_}-group{group}.png"), strip % Backgrounds, group, team);
                strip++;
            }
            for (int bg = 0; bg < Backgrounds; bg++)
            {
                Record(driver, desk, Path.Combine(dir, $"{strip++:00}-background{bg:00}.png"), bg, bg % 2 == 0 ? 6 : 10, team);
            }
        });
    }

    /// <summary>Three crew members in the first line, refilled before each battle.</summary>
    static Human[] Team()
    {
        Vector crew = App.humans_[AppData.HUMAN_CREW];
        var captain = (Human)crew.ElementAt(0);
        captain.crew_.racialLv_ = 2;
        Human[] mates = [.. crew.Cast<Human>().Where(h => h.crew_ is Character && h != captain).Take(2)];
        foreach (Human mate in mates) Pl.AddForce(0, mate);
        foreach (Human h in crew.Cast<Human>().Where(h => h.crew_ is Monster)) h.crew_.battleHP_ = 0;
        return [captain, .. mates];
    }

    /// <summary>Runs one battle in the survey window and writes every second frame of its opening and fight as a strip.</summary>
    void Record(GameDriver driver, ScreenDesk desk, string path, int background, int group, Human[] team)
    {
        foreach (Human h in team) h.crew_.Refill();
        var survey = new SurveyCourse(0) { processStep_ = SurveyCourse.PRO_SURVEY, openWidth_ = 105, progress_ = 900 };
        survey.event_.RemoveAllElements();
        Pl.surveyCourse_ = survey;
        Pl.currentShip_.ChangeState(WorldVehicle.SHIP_STATE_ARRIVE_AREA);
        survey.battle_ = new SearchBattle(CourseData.LoadResource(background), group, 3, (sbyte)0);
        survey.script_.AddElement(new[] { SurveyCourse.SCR_BOSS_BATTLE, 3, 0 });
        Assert.True(driver.Step(FirstFrame));
        var frames = new List<SKBitmap>();
        for (int i = 0; i < FramesPerStrip * 2 && Pl.surveyCourse_ != null && survey.battle_ != null; i++)
        {
            Assert.True(driver.Step());
            if (i % 2 == 0) frames.Add(Crop(driver));
        }
        // The rest of the fight unrecorded, then its last frames with the end banner.
        var last = new Queue<SKBitmap>();
        for (int i = 0; i < EndLimit && survey.battle_ is SearchBattle { battleEndState_: FieldBase.BATTLE_END_STATE_NONE }; i++)
        {
            Assert.True(driver.Step());
            Vector queue = survey.battle_?.script_ ?? new Vector();
            if (queue.Size() == 0 || ((int[])queue.ElementAt(0))[0] != SearchBattle.SCR_BATTLE_END || i % 2 != 0) continue;
            last.Enqueue(Crop(driver));
            if (last.Count > EndFrames) last.Dequeue().Dispose();
        }
        frames.AddRange(last);
        StripSheet.Write(path, frames, Columns);
        Output.WriteLine($"{Path.GetFileName(path)}: {frames.Count} frames");
        foreach (SKBitmap f in frames) f.Dispose();
        survey.battle_?.Dispose();
        survey.battle_ = null!;
        Pl.surveyCourse_ = null!;
        // A lost battle leaves its defeat screen open.
        while (FormManager.GetInstance().GetCurrentForm() is SubForm open)
        {
            FormManager.GetInstance().Pop(open);
            Assert.True(driver.Step());
        }
        Pl.currentShip_.ChangeState(WorldVehicle.SHIP_STATE_VISIT_CITY);
        Assert.True(driver.Step(2));
    }

    /// <summary>The battle window's rows of the screen, the whole width.</summary>
    static SKBitmap Crop(GameDriver driver)
    {
        driver.ReadScreen(out int width, out _);
        float scale = width / (float)WindowWidth;
        return StripSheet.Cut(driver, 0, (int)(WindowTop * scale), width, (int)(WindowHeight * scale));
    }
}
