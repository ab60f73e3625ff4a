using Tidewake.Engine.Input;
using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>The developer screens, drawn as in a developer run: the debug screen's menu and sub-editors, the campaign-log
/// viewer over two snapshots, the debug form's menu and viewers, and the frame-rate overlay over the game.</summary>
internal static class DebugScreens
{
    static readonly string[] DebugSteps = ["InitDebug", "ProDebug", "DrawDebug"];
    static readonly string[] LogSteps = ["ProDebugCampaignLog", "DrawDebugCampaignLog"];

    /// <summary>The debug screen with its cursor on the row of entry <paramref name="id"/>, then these keys.</summary>
    static void DebugScreen(ScreenDesk desk, int id, params Key[] keys)
    {
        var rows = (object[])new SubForm(SubForm.TYPE_DEBUG).Also(s => s.InitDebug()).object_;
        int row = Array.FindIndex(rows, r => ((int[])((object[])r)[1])[0] == id);
        desk.Open(Screen(SubForm.TYPE_DEBUG, s => s.select_ = row), 2, keys);
    }

    static T Also<T>(this T value, Action<T> act)
    {
        act(value);
        return value;
    }

    /// <summary>Two snapshots of the campaign counts, the newer also with a campaign that the table no longer holds.</summary>
    static void CampaignLogs(ScreenDesk desk)
    {
        App.campaignLog_ = [Snapshot(1767000000, [0, 12, 30], [99, 3, 4]), Snapshot(1766900000, [0, 5, 9])];
        desk.Open(Screen(SubForm.TYPE_DEBUG_CAMPAIGN_LOG), 2);
    }

    static CampaignLog Snapshot(long time, params int[][] rows)
    {
        var log = new CampaignLog { time_ = time, timeZone_ = "UTC" };
        foreach (int[] row in rows) log.log_.AddElement(row);
        return log;
    }

    /// <summary>The debug form, in one of its states.</summary>
    static void Form(ScreenDesk desk, int state, params Key[] keys)
    {
        var form = new DebugForm();
        Push(form);
        desk.Step(2);
        if (state != DebugForm.STATE_NORMAL) form.ChangeState(state);
        desk.Step(2);
        foreach (Key key in keys) desk.Press(key);
    }

    static ScreenEntry Debug(string name, int id, params Key[] keys) =>
        new(name, ScreenStage.Prepared, s => DebugScreen(s, id, keys)) { MenuType = SubForm.TYPE_DEBUG, Steps = DebugSteps, Frames = 30, Developer = true };

    static ScreenEntry FormEntry(string name, int state, params Key[] keys) =>
        new(name, ScreenStage.Prepared, s => Form(s, state, keys)) { Frames = 40, Developer = true };

    public static readonly ScreenEntry[] Entries =
    [
        Debug("debug", 0),
        Debug("debug-menu-sounds", 37, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow),
        Debug("debug-menu-viewers", 59, Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow),
        Debug("debug-items", 25, Key.Return),
        Debug("debug-monster-adder", 27, Key.Return),
        Debug("debug-analysis-adder", 28, Key.Return),
        Debug("debug-crew-adder", 40, Key.Return, Key.DownArrow),
        Debug("debug-clock", 46, Key.Return),
        Debug("debug-net-rank-time", 49, Key.Return),
        Debug("debug-medal-items", 48, Key.Return),
        Debug("debug-events", 55, Key.Return),
        Debug("debug-prize", 62, Key.Return),
        new("debug-campaign-log", ScreenStage.Prepared, CampaignLogs) { MenuType = SubForm.TYPE_DEBUG_CAMPAIGN_LOG, Steps = LogSteps, Frames = 10, Developer = true },
        new("debug-campaign-log-rows", ScreenStage.Prepared, s => { CampaignLogs(s); s.Press(Key.Return); })
        {
            MenuType = SubForm.TYPE_DEBUG_CAMPAIGN_LOG, Steps = LogSteps, Frames = 10, Developer = true,
        },
        FormEntry("debug-form", DebugForm.STATE_NORMAL),
        FormEntry("debug-form-crew-motion", DebugForm.STATE_CHAR_MOTION, Key.Return),
        FormEntry("debug-form-facility-chip", DebugForm.STATE_SHIP_IN_CHIP, Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.DownArrow),
        FormEntry("debug-form-enemy-group", DebugForm.STATE_ENEMY_GROUP),
        FormEntry("debug-form-sound-test", DebugForm.STATE_SOUND_TEST),
        FormEntry("debug-form-monster-motion", DebugForm.STATE_ENEMY_MOTION, Key.DownArrow, Key.RightArrow, Key.RightArrow, Key.RightArrow),
        FormEntry("debug-form-name-test", DebugForm.STATE_NAME_TEST, Key.DownArrow, Key.Return),
        FormEntry("debug-form-item-counts", DebugForm.STATE_ITEM_EDIT),
        FormEntry("debug-form-residents", DebugForm.STATE_RESIDENT),
        new("debug-overlay", ScreenStage.Prepared, s =>
        {
            FormManager.GetInstance().ToggleOverlay();
            // The boxes show their labels over the first paints, their figures after.
            s.Step(45);
        })
        { Frames = 5, Developer = true },
    ];
}
