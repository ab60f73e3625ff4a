namespace Tidewake.Tests.Game.Core;

/// <summary>What a player would notice of a stored game when it is taken up again: the names, the purse, the login
/// count, the settings, the crew, where the ship is bound and what has happened so far. The clock's own counters are left out, since they run on
/// between the save and the next start.</summary>
internal static class PlayedState
{
    public static string[] Describe()
    {
        AppData app = AppData.apdat_;
        Player player = app.player_;
        var lines = new List<string>
        {
            $"country {player.saveName_}",
            $"captain {player.humanName_}",
            $"money {player.GetMoney()} medals {player.GetMedalNum()}",
            $"login days {player.loginDays_}",
            $"stamina max {player.GetStaminaMax()}",
            $"flags {string.Join("", player.eventFlag_)}",
            $"music {app.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL]} sound {app.sysSave_.ints[AppData.SYSSAVEI_SE_LEVEL]}",
            $"quality {app.save_.ints![AppData.SAVEI_QUALITY]}",
            $"lottery {string.Join(",", player.lotteryList_)} step {player.lotteryStep_} card {player.lotteryIndex_}",
            $"events told {string.Join(",", app.eventList_.Where(e => e != null && e.exeNum_ > 0).Select(e => e.id_))}",
            $"lots {string.Join(",", app.wharfAreaList_.Where(a => a != null).Select(a => $"{a.id_}:{a.isBuild_}:{a.blockIndex_}"))}",
            player.currentShip_ is WorldVehicle ship ? $"ship state {ship.state_} bound for island {ship.arriveCityIndex_}" : "no ship",
            $"goods [{Owned(app.itemList_)}] gear [{Owned(app.equipList_)}]",
            $"facilities [{Facilities(player)}]",
        };
        foreach (Vector figures in app.humans_)
        {
            foreach (Human human in figures.Cast<Human>())
            {
                Crew crew = human.crew_;
                lines.Add($"figure {human.id_} {crew?.GetName()} lv {crew?.lv_} exp {crew?.exp_}");
            }
        }
        return [.. lines];
    }

    /// <summary>The rows the player holds, each with its count.</summary>
    static string Owned(IEnumerable<BaseDataExt?>? rows) =>
        string.Join(",", (rows ?? []).Where(r => r is { num_: > 0 }).Select(r => $"{r!.id_}:{r.num_}"));

    /// <summary>Every facility standing in the ship, storey by storey, with its cell and model.</summary>
    static string Facilities(Player player)
    {
        if (player.currentShip_?.ship_?.inMap_ is not ShipInMap[] storeys) return "no ship";
        return string.Join(",", storeys.SelectMany(storey => storey.mapchips_.SelectMany(row => row).OfType<ShipInChip>()
            .Where(cell => cell.IsBuildParentChip()).Select(cell => $"{storey.level_}:{cell.GetAX()}.{cell.GetAY()}:{cell.GetModelID()}")));
    }
}
