using data;
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Battle;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The quest state with what the voyage screens read besides: event messages, prizes, treasures, countries, the
/// royal chart's records, a list of silent fixed events whose runs can be counted, and a player with money and a
/// team; screens are stepped one frame at a time with keys and soft keys pressed into the display.</summary>
public abstract class VoyageFixture : QuestFixture
{
    /// <summary>The event-message rows of the gain screens, with their placeholders.</summary>
    protected static readonly string[] Messages = ["count <0> x<1>", "one <0>", "param <0> <1>", "supplies <0>", "speed", "stamina <0>"];

    protected const int EVENTS = 200;

    protected readonly ScreenSteps steps_;

    protected VoyageFixture()
    {
        // After the quest state's own set-up, which starts the application that the display belongs to.
        steps_ = new ScreenSteps();
        state_.evMessageList_ = Messages;
        state_.eventList_ = [.. Enumerable.Range(0, EVENTS).Select(i => new FixEvent { id_ = i, oneLimit_ = 1, moveScript_ = [] })];
        state_.prizeList_ = [];
        state_.treasureList_ = [];
        state_.landList_ = [Land(0, 0), Land(1, 3000), Land(2, 12000)];
        state_.medalList_ = [];
        state_.jobList_[0].sampleWeapon_ = -1;
        player_.countryIndex_ = 0;
        player_.stamina_ = [1, 0, 3, 0, 0];
        player_.paramAdd_ = new int[6];
        player_.researchPoint_ = [60, 0];
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_WORLD_CHIP, new PackBuilder().Add("img.inf", "").Add("seb.inf", "").Build());
        WriteWorldMap(WorldMap);
    }

    public override void Dispose()
    {
        steps_.Dispose();
        base.Dispose();
    }

    /// <summary>A chart of 4 x 2 cells: Coralreach in the first column and a half, Galeholm beside it, the Emberkeys in
    /// the last column.</summary>
    protected const string WorldMap = "4\t2\n0\t0\t0\n0\t1\t1\n0\t1\t1\n0\t2\t2\n0\t0\t0\n-1\t0\t-1\n0\t1\t1\n0\t2\t2\n";

    protected static void WriteWorldMap(string text) =>
        RecordStore.WriteRecord(AppData.RS_RESOURCE, AppData.RSRES_WORLD_MAP, new PackBuilder().Add("map.map", text).Build());

    protected static Land Land(int id, int needPow) => new() { id_ = id, name_ = "land" + id, needPow_ = needPow, explain_ = [], new_ = Lib.NO };

    /// <summary>Pushes the screen and runs its set-up; it then runs as the stack runs it, so screens it pushes go
    /// directly above it.</summary>
    protected static T Open<T>(T form) where T : SubForm
    {
        ScreenSteps.Open(form);
        form.formProcMode_ = 1;
        return form;
    }

    protected int Runs(int fixedEvent) => state_.eventList_[fixedEvent].exeNum_;

    /// <summary>One frame of the screen's own step with these keys newly pressed.</summary>
    protected bool Frame(SubForm form, int keys = 0, bool hold = false) => steps_.Frame(form, form.Update, keys, hold);

    protected void Frames(SubForm form, int count)
    {
        for (int i = 0; i < count; i++) Frame(form);
    }

    /// <summary>One frame with the soft key that shows the label pressed.</summary>
    protected void Soft(SubForm form, int label)
    {
        steps_.Canvas.UpdateSoftLabel();
        int key = steps_.Canvas.GetSoftLabelL() == AppData.softLabels_[label] ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;
        Frame(form, key);
    }

    /// <summary>The forms above <paramref name="form"/> on the stack, from the top down, that are staying.</summary>
    protected static List<FormBase> Above(FormBase form)
    {
        FormManager forms = FormManager.GetInstance();
        var above = new List<FormBase>();
        for (int i = forms.GetFormsNum() - 1; i > forms.GetFormIndex(form); i--)
        {
            if (forms.GetForm(i).GetProcessMode() != 4) above.Add(forms.GetForm(i));
        }
        return above;
    }

    protected static Prize Prize(int id, int sortID, int money, int[] reward, bool found = true) => new()
    {
        id_ = id,
        sortID_ = sortID,
        name_ = "save <0>",
        script_ = [data.Prize.SCR_MONEY, money],
        prize_ = reward,
        find_ = found ? Lib.YES : Lib.NO,
        isGet_ = Lib.NO,
        groupOpen_ = Lib.NO,
    };

    /// <summary>A treasure whose every level gives <paramref name="gain"/> and costs <paramref name="cost"/>.</summary>
    protected static Treasure Treasure(int id, int sortID, int levels, int[] gain, int[] cost) => new()
    {
        id_ = id,
        sortID_ = sortID,
        name_ = "treasure" + id,
        info_ = [.. Enumerable.Range(0, levels).Select(l => new Treasure.TreasureInfo
        {
            getInfo_ = gain,
            script_ = [[data.Treasure.SCR_GET_EVENT]],
            clearPoint_ = 10 * (l + 1),
            lvupTime_ = 30,
            costInfo_ = cost,
            explain_ = "",
        })],
    };

    protected static void Found(params Treasure[] treasures)
    {
        foreach (Treasure t in treasures)
        {
            t.find_ = Lib.YES;
            t.isGet_ = Lib.YES;
        }
    }
}
