namespace data;

/// <summary>The condition script of a fixed event: every line must hold for the event to start by itself.</summary>
public partial class FixEvent
{
    public const int TERM_MOVE_EVENT = 0;
    public const int TERM_COURSE_CLEAR = 1;
    public const int TERM_ACHIEVE_PRIZE = 2;
    public const int TERM_VISIT_LAND = 3;
    public const int TERM_MONEY = 4;
    public const int TERM_POINT = 5;
    public const int TERM_FRIEND_LV = 6;
    public const int TERM_FRIEND_NUM = 7;
    public const int TERM_RANK = 8;
    public const int TERM_WORLD_POW = 9;
    public const int TERM_VISIT_CITY = 10;
    public const int TERM_TYPE_EGG_NUM = 11;

    /// <summary>True when the script has lines and each holds. A line that throws is logged and lets the event start, so
    /// that a condition which cannot be read never holds the story back.</summary>
    public static bool Term(int[][] script)
    {
        if (script == null || script.Length == 0) return false;
        foreach (int[] line in script)
        {
            try
            {
                if (!TermLine(line)) return false;
            }
            catch (Exception e)
            {
                Log.Info(e);
                Faults.Report(e);
                Lib.Log("err=" + line[0]);
                return true;
            }
        }
        return true;
    }

    static bool TermLine(int[] line)
    {
        AppData app = Global();
        Player player = app.player_;
        return line[0] switch
        {
            TERM_MOVE_EVENT => app.eventList_[line[1]].exeNum_ > 0,
            TERM_COURSE_CLEAR => app.courseDataList_[line[1]].clearNum_ > 0,
            TERM_ACHIEVE_PRIZE => app.prizeList_[line[1]].isGet_ != 1,
            TERM_VISIT_LAND => player.GetCountry().id_ == line[1],
            TERM_MONEY => Lib.Comp(line[1], line[2], player.GetMoney()),
            TERM_POINT => Lib.Comp(line[2], line[3], player.GetResearchPoint(line[1])),
            TERM_FRIEND_LV => AnyCrewLevel(app, line[1], line[2]),
            TERM_FRIEND_NUM => Lib.Comp(line[1], line[2], app.humans_[AppData.HUMAN_CREW].Size()),
            TERM_RANK => Lib.Comp(line[1], line[2], player.GetStaminaRank()),
            TERM_WORLD_POW => Lib.Comp(line[1], line[2], player.GetWorldPow()),
            TERM_VISIT_CITY => VisitsCity(player, line[1]),
            TERM_TYPE_EGG_NUM => Lib.Comp(line[1], line[2], player.GetWarehouseEggNum()),
            _ => true,
        };
    }

    static bool AnyCrewLevel(AppData app, int value, int op)
    {
        Vector crew = app.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            if (Lib.Comp(value, op, ((Human)crew.ElementAt(i)).crew_.GetLv())) return true;
        }
        return false;
    }

    static bool VisitsCity(Player player, int cityID)
    {
        City city = VisitedCity(player);
        return city != null && city.id_ == cityID;
    }

    /// <summary>The city the player's ship is visiting, or null when it is not visiting one.</summary>
    static City VisitedCity(Player player)
    {
        WorldVehicle ship = player.currentShip_;
        if (ship == null || ship.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return null;
        return ship.GetCity();
    }
}
