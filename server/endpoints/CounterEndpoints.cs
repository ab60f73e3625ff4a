/*
 * Turns a batch of signed counts into running totals in the counters table. Both scripts share one
 * path: the whole batch is parsed first, then the sender is checked and each entry is added within
 * one store call. A malformed entry therefore refuses the request before anything is written.
 */
namespace Tidewake.Server;

/// <summary>"counter.php" and "user_counter.php": usage counts sent in batches, each "name+3" or "name-2", added to totals
/// kept per package (access counters) or per player (user counters).</summary>
public static class CounterEndpoints
{
    /// <summary>
    /// The kind is stored in each row and is part of its key, so changing these numbers would cut
    /// existing totals off from their counters.
    /// </summary>
    private const int ACCESS_KIND = 0;
    private const int USER_KIND = 1;
    private const int MAX_ENTRIES = 256;
    private const int MAX_NAME_LENGTH = 128;

    /// <summary>Adds the scripts.</summary>
    public static void Map(ScriptTable scripts)
    {
        scripts.Game("counter.php", context => Count(context, ACCESS_KIND));
        scripts.Game("user_counter.php", context => Count(context, USER_KIND));
    }

    private static Reply Count(ServerContext context, int kind)
    {
        List<(string Name, long Value)> entries = Parse(context.Request.Require("values"));
        context.Store.Run(db =>
        {
            ServerUser user = context.RequireUser(db);
            // Access counts still need a known user, though they are kept under the package;
            // requests without "pkg" share the empty owner.
            string owner = kind == ACCESS_KIND ? context.Request.Get("pkg") ?? "" : user.UserId;
            foreach ((string name, long value) in entries)
            {
                // A name repeated in a batch adds up: "a+1,a+2" raises a by 3.
                db.Execute(
                    "INSERT INTO counters (kind, owner, name, total) VALUES ($0, $1, $2, $3) ON CONFLICT (kind, owner, name) DO UPDATE SET total = total + excluded.total",
                    kind, owner, name, value);
            }
            return 0;
        });
        return Reply.Ok();
    }

    /// <summary>Reads "a+1,b-2": each entry is a name, then a sign and decimal digits.</summary>
    public static List<(string Name, long Value)> Parse(string values)
    {
        string[] pieces = values.Split(',');
        if (pieces.Length > MAX_ENTRIES) throw Refusal.Bad("Too many counters in one request.");
        var entries = new List<(string, long)>(pieces.Length);
        foreach (string piece in pieces)
        {
            // The last sign splits the entry, so a name may contain signs itself: "a-b+3" is the
            // name "a-b" and the value 3. The sign's index is also the name's length, so below 1
            // means no sign or no name. Missing digits or a value beyond a long fail the parse,
            // and an empty string is refused as one empty piece.
            int sign = piece.LastIndexOfAny(['+', '-']);
            if (sign < 1 || sign > MAX_NAME_LENGTH ||
                !long.TryParse(piece.AsSpan(sign), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            {
                throw Refusal.Bad("A counter is not a name followed by a signed number.");
            }
            entries.Add((piece[..sign], value));
        }
        return entries;
    }
}
