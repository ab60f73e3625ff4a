namespace Tidewake.Server;

/// <summary>"gift.php": a gift code typed by the player gives its lines once to each player; an unknown or already used code
/// gives an empty answer.</summary>
public static class GiftEndpoints
{
    private const int MAX_CODE_LENGTH = 64;

    /// <summary>Adds the script.</summary>
    public static void Map(ScriptTable scripts) => scripts.Game("gift.php", Gift);

    /// <summary>Offers a gift under a code; its lines are what the game's gift entry reads.</summary>
    public static void Offer(ServerStore store, string code, string lines) =>
        store.Run(db => db.Execute("INSERT INTO gifts (code, lines) VALUES ($0, $1) ON CONFLICT (code) DO UPDATE SET lines = excluded.lines", Normalise(code), lines));

    private static Reply Gift(ServerContext context)
    {
        string code = Normalise(context.Request.Require("pw"));
        if (code.Length > MAX_CODE_LENGTH) throw Refusal.Bad("gift.php: the code is too long.");
        long now = context.NowMs;
        string lines = context.Store.Run(db =>
        {
            ServerUser user = context.RequireUser(db);
            if (db.Scalar("SELECT lines FROM gifts WHERE code = $0", code) is not string found) return "";
            int claimed = db.Execute("INSERT INTO gift_claims (code, user_id, claimed) VALUES ($0, $1, $2) ON CONFLICT DO NOTHING", code, user.UserId, now);
            return claimed == 1 ? found : "";
        });
        return Reply.Ok(lines);
    }

    private static string Normalise(string code) => code.Trim().ToUpperInvariant();
}
