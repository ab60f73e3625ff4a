namespace Tidewake.Server;

/// <summary>One column of the game-data table that a request may name: its name on the wire, its place in the database, its
/// kind, and whether a game may write it.</summary>
public sealed record GameColumn(string Name, string Sql, GameColumnKind Kind, bool Writable)
{
    /// <summary>The database columns every read selects, in this order, so that a row can be answered column by column.</summary>
    public static readonly GameColumn[] Selected = Build();

    /// <summary>Every column a request may name, by name. Nothing outside this list reaches SQL.</summary>
    public static readonly IReadOnlyDictionary<string, GameColumn> All = Selected.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>The columns as one SELECT list over "gamedata g JOIN users u".</summary>
    public static readonly string SelectList = string.Join(", ", Selected.Select(c => c.Sql)) + ", u.uid";

    /// <summary>The column of a name sent by a game (trimmed), or a refusal.</summary>
    public static GameColumn Named(string name) =>
        All.GetValueOrDefault(name.Trim()) ?? throw Refusal.Bad($"gamedata.php: there is no column \"{Clip(name)}\".");

    /// <summary>Position of this column in <see cref="Selected"/>.</summary>
    public int Index => Array.IndexOf(Selected, this);

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "...";

    private static GameColumn[] Build()
    {
        var columns = new List<GameColumn>
        {
            new("friendid", "g.friend_id", GameColumnKind.Plain, false),
            new("number", "g.number", GameColumnKind.Plain, false),
            new("pid", "g.pid", GameColumnKind.Plain, false),
            new("pkgid", "g.pkgid", GameColumnKind.Plain, false),
            new("is_alive", "g.is_alive", GameColumnKind.Plain, true),
            new("reg_friend", "g.reg_friend", GameColumnKind.Plain, true),
            new("t_user.name", "u.name", GameColumnKind.Text, false),
        };
        for (int i = 0; i <= 9; i++) columns.Add(new($"v{i}", $"g.v{i}", GameColumnKind.Plain, true));
        for (int i = 0; i <= 3; i++) columns.Add(new($"s{i}", $"g.s{i}", GameColumnKind.Text, true));
        foreach (string text in (string[])["country", "ins_date", "login", "upload"]) columns.Add(new(text, "g." + text, GameColumnKind.Text, true));
        for (int i = 0; i <= 3; i++) columns.Add(new($"d{i}", $"g.d{i}", GameColumnKind.Data, true));
        return [.. columns];
    }

    /// <summary>The database column alone, without the table alias, for INSERT and UPDATE.</summary>
    public string Bare => Sql[(Sql.IndexOf('.', StringComparison.Ordinal) + 1)..];
}
