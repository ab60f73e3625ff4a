using System.Text;

namespace Tidewake.Server;

/// <summary>The score boards: "regist_score.php" keeps a player's score on a board ("m") and tells the player's places,
/// "ranking.php" answers a page of a ranking, "get_score.php" the player's best scores. Periods ("r"): 0 the last day, 1 the
/// last week, 2 the last 30 days, 3 all time; a player's place there is one more than the players with a better best.</summary>
public static class ScoreEndpoints
{
    /// <summary>Rows on a ranking page.</summary>
    public const int PAGE_ROWS = 10;

    /// <summary>The periods that a registration answers with, in the order of the game's ranking menu.</summary>
    private static readonly int[] RegistrationPeriods = [1, 3];

    private const int ALL_TIME = 3;
    private const long DAY_MS = 86_400_000;

    /// <summary>The score scripts. A phone build of the game finds them in its folder on the portal, beside the support
    /// script, where a server named for every address receives them too.</summary>
    public static readonly IReadOnlyList<string> Scripts = ["regist_score.php", "ranking.php", "get_score.php"];

    /// <summary>Adds the scripts.</summary>
    public static void Map(ScriptTable scripts)
    {
        scripts.Game(Scripts[0], Register);
        scripts.Game(Scripts[1], Ranking);
        scripts.Game(Scripts[2], Best);
    }

    /// <summary>Line 0: "place|players" for the last week and for all time, joined by ","; line 1: the best score the server
    /// holds for the player.</summary>
    private static Reply Register(ServerContext context)
    {
        GameRequest request = context.Request;
        int board = Board(request.Require("m"));
        long score = request.GetLong("s") ?? throw Refusal.Bad("regist_score.php: \"s\" is missing.");
        if (score < 0) throw Refusal.Bad("regist_score.php: a score is not negative.");
        long now = context.NowMs;
        string lines = context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            if (score > 0)
            {
                db.Execute("INSERT INTO score_entries (user_id, board, score, at) VALUES ($0, $1, $2, $3)", me.UserId, board, score, now);
                db.Execute("INSERT INTO best_scores (user_id, board, score, at) VALUES ($0, $1, $2, $3) ON CONFLICT (user_id, board) DO UPDATE SET score = MAX(score, excluded.score), at = CASE WHEN excluded.score > score THEN excluded.at ELSE at END",
                    me.UserId, board, score, now);
            }
            string places = string.Join(",", RegistrationPeriods.Select(period =>
            {
                (int place, int players) = Place(db, me.UserId, board, period, now);
                return place.ToString(CultureInfo.InvariantCulture) + "|" + players.ToString(CultureInfo.InvariantCulture);
            }));
            long held = (long?)db.Scalar("SELECT score FROM best_scores WHERE user_id = $0 AND board = $1", me.UserId, board) ?? 0;
            return places + "\n" + held.ToString(CultureInfo.InvariantCulture);
        });
        return Reply.Ok(lines);
    }

    /// <summary>Line 0: "page,next page" (-1 when there is none); line 1: "place|score|name in Base64" rows joined by ",".
    /// Page "p" 0 is the top, -1 the page that holds the player.</summary>
    private static Reply Ranking(ServerContext context)
    {
        GameRequest request = context.Request;
        int board = Board(request.Require("m"));
        int period = Period(request.GetInt("r", ALL_TIME));
        int page = request.GetInt("p", 0);
        if (page < -1) throw Refusal.Bad("ranking.php: no such page.");
        long now = context.NowMs;
        string lines = context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            List<object?[]> board_ = Standings(db, board, period, now);
            if (page == -1)
            {
                int mine = board_.FindIndex(row => (string)row[0]! == me.UserId);
                page = mine < 0 ? 0 : mine / PAGE_ROWS;
            }
            int first = page * PAGE_ROWS;
            var rows = new List<string>();
            for (int i = first; i < Math.Min(board_.Count, first + PAGE_ROWS); i++)
            {
                long score = (long)board_[i][1]!;
                int place = 1 + board_.Count(other => (long)other[1]! > score);
                string name = board_[i][2] as string ?? "Captain " + ((long)board_[i][3]!).ToString(CultureInfo.InvariantCulture);
                rows.Add(place.ToString(CultureInfo.InvariantCulture) + "|" + score.ToString(CultureInfo.InvariantCulture) + "|" + Convert.ToBase64String(Encoding.UTF8.GetBytes(name)));
            }
            int next = first + PAGE_ROWS < board_.Count ? page + 1 : -1;
            return page.ToString(CultureInfo.InvariantCulture) + "," + next.ToString(CultureInfo.InvariantCulture) + "\n" + string.Join(",", rows);
        });
        return Reply.Ok(lines);
    }

    /// <summary>The player's best score on each board of "m" (such as "0,1"), joined by ",".</summary>
    private static Reply Best(ServerContext context)
    {
        int[] boards = [.. context.Request.Require("m").Split(',').Select(Board)];
        if (boards.Length > 16) throw Refusal.Bad("get_score.php: too many boards.");
        string scores = context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            return string.Join(",", boards.Select(b => ((long?)db.Scalar("SELECT score FROM best_scores WHERE user_id = $0 AND board = $1", me.UserId, b) ?? 0).ToString(CultureInfo.InvariantCulture)));
        });
        return Reply.Ok(scores);
    }

    /// <summary>Every player's best of a period on a board, best first: user id, score, name, friend id.</summary>
    private static List<object?[]> Standings(StoreTransaction db, int board, int period, long now) =>
        period == ALL_TIME
            ? db.Rows("SELECT s.user_id, s.score, u.name, u.friend_id FROM best_scores s JOIN users u ON u.user_id = s.user_id WHERE s.board = $0 ORDER BY s.score DESC, s.at, s.user_id", board)
            : db.Rows("SELECT e.user_id, MAX(e.score) AS best, u.name, u.friend_id, MIN(e.at) FROM score_entries e JOIN users u ON u.user_id = e.user_id WHERE e.board = $0 AND e.at >= $1 GROUP BY e.user_id ORDER BY best DESC, MIN(e.at), e.user_id",
                board, now - PeriodDays(period) * DAY_MS);

    /// <summary>The player's place in a period (players with a better best, plus one; 0 when the player has no score there)
    /// and the number of players ranked.</summary>
    private static (int Place, int Players) Place(StoreTransaction db, string userId, int board, int period, long now)
    {
        List<object?[]> standings = Standings(db, board, period, now);
        int mine = standings.FindIndex(row => (string)row[0]! == userId);
        if (mine < 0) return (0, standings.Count);
        long score = (long)standings[mine][1]!;
        return (1 + standings.Count(row => (long)row[1]! > score), standings.Count);
    }

    private static int PeriodDays(int period) => period switch
    {
        0 => 1,
        1 => 7,
        _ => 30,
    };

    private static int Period(int sent) => sent is >= 0 and <= ALL_TIME ? sent : throw Refusal.Bad("ranking.php: no such period.");

    private static int Board(string sent) =>
        int.TryParse(sent.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int board) && board < 100 ? board : throw Refusal.Bad("A score board is a number below 100.");
}
