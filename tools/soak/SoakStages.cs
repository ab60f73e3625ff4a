using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>The games a soak lane starts from: a new game just begun ("early"), a prepared game with a ship, crew, stock
/// and facilities ("middle"), the same grown on by many crew of every job at high levels, a rich purse, every item and
/// the online rank ("late"), or the stored game taken up from the title ("resume"; a new game when nothing is stored).</summary>
internal static class SoakStages
{
    public static readonly string[] Names = ["early", "middle", "late"];

    const int LateCrewLevel = 45;
    const int LateMoney = 5_000_000;
    const int LateItemStock = 9;

    /// <summary>Brings the game to the stage; null once there, otherwise what stopped it.</summary>
    public static string? Reach(ScreenDesk desk, string stage)
    {
        try
        {
            switch (stage)
            {
                case "resume":
                    if (!SoakGame.ReachTitleMenu(desk)) return "no title menu";
                    if (SoakGame.StoredGame() != null) return SoakGame.Continue(desk);
                    // A part that quit before the game's first save left nothing stored, and the title's first entry
                    // opens the set-up of a new game, as it does for any player with none: the lane plays that game.
                    SoakGame.Say("nothing stored to take up: a new game from the title");
                    PreparedGame.StartNewGame(desk, skipOpening: false);
                    return null;
                case "early":
                    if (!SoakGame.ReachTitleMenu(desk)) return "no title menu";
                    PreparedGame.StartNewGame(desk, skipOpening: false);
                    return null;
                case "middle":
                    PreparedGame.FromTitle(desk);
                    return null;
                case "late":
                    PreparedGame.FromTitle(desk);
                    GrowOn(desk);
                    return null;
                default:
                    return "no stage called " + stage;
            }
        }
        catch (ScreenSetUpException stopped)
        {
            return stopped.Message;
        }
    }

    /// <summary>What a long-played game has: crew of every job at high levels, the money, every item and piece of
    /// equipment found and stocked, and the rank that opens online battles.</summary>
    static void GrowOn(ScreenDesk desk)
    {
        Player player = ScreenDesk.Player;
        AppData app = ScreenDesk.App;
        for (int i = 0; i < app.jobList_.Length; i++)
        {
            Job job = app.jobList_[i];
            if (job == null) continue;
            job.find_ = 0;
            CharModel model = app.charList_[0].CreateChar(job.id_, job.sampleWeapon_, -1, -1, -1, i % 2);
            player.AddWharfCrew(new Character(model, LateCrewLevel));
        }
        foreach (ItemData item in app.itemList_.Where(i => i != null))
        {
            item.find_ = 0;
            item.Add(LateItemStock);
        }
        foreach (EquipData equip in app.equipList_.Where(e => e != null))
        {
            equip.find_ = 0;
            equip.Add(1);
        }
        player.AddMoney(Player.MONEY_TYPE_OTHER, LateMoney);
        player.EventFlagOn(Player.FLAG_NET_BATTLE);
        player.UpdataMapInfo();
        PreparedGame.SettleOnGameForm(desk);
    }
}
