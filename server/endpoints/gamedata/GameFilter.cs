using System.Text;

namespace Tidewake.Server;

/// <summary>Builds the WHERE and ORDER BY of a search or a ranking from what a game sent. Column names and operators are
/// looked up in fixed lists and values are bound, so the SQL holds only this server's own words.</summary>
/// <remarks>A condition is "column operator value"; conditions are joined by "," and all must hold. A number column takes a
/// decimal value, a text column a quoted literal, a data column 1 (holds data) or 0 (holds none).</remarks>
public sealed class GameFilter
{
    private static readonly (string Sent, string Sql)[] Operators =
    [
        ("<=>", "IS"), ("<>", "<>"), ("!=", "<>"), ("<=", "<="), (">=", ">="), ("=", "="), ("<", "<"), (">", ">"),
    ];

    private const int MAX_CONDITIONS = 16;

    private readonly List<string> conditions = [];

    /// <summary>The values bound to "$0", "$1", ... in the order the SQL names them.</summary>
    public List<object?> Values { get; } = [];

    /// <summary>Binds a value and gives its parameter name.</summary>
    public string Bind(object? value)
    {
        Values.Add(value);
        return "$" + (Values.Count - 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds a condition written by this server.</summary>
    public void Require(string sql) => conditions.Add(sql);

    /// <summary>Adds the conditions a game sent; none for null.</summary>
    public void AddWhere(string? where)
    {
        if (where == null) return;
        string[] parts = where.Split(',');
        if (parts.Length > MAX_CONDITIONS) throw Refusal.Bad("gamedata.php: too many conditions.");
        foreach (string part in parts)
        {
            string condition = part.Trim();
            if (condition.Length == 0) continue;
            conditions.Add(Condition(condition));
        }
    }

    /// <summary>" WHERE ..." or nothing.</summary>
    public string WhereSql() => conditions.Count == 0 ? "" : " WHERE " + string.Join(" AND ", conditions);

    /// <summary>Reads an order a game sent: columns, each optionally followed by ASC or DESC, joined by ",".</summary>
    public static List<string> Order(string? order)
    {
        var terms = new List<string>();
        if (order == null) return terms;
        foreach (string part in order.Split(','))
        {
            string[] words = part.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length == 0) continue;
            if (words.Length > 2) throw Refusal.Bad("gamedata.php: an order term has too many words.");
            terms.Add(GameColumn.Named(words[0]).Sql + " " + Direction(words.Length == 2 ? words[1] : "ASC"));
        }
        return terms;
    }

    /// <summary>"ASC" or "DESC" for a direction a game sent, in either case.</summary>
    public static string Direction(string sent) => sent.Trim().ToUpperInvariant() switch
    {
        "ASC" => "ASC",
        "DESC" => "DESC",
        _ => throw Refusal.Bad("gamedata.php: an order is ASC or DESC."),
    };

    private string Condition(string condition)
    {
        (int at, string sent, string sql) = FindOperator(condition);
        GameColumn column = GameColumn.Named(condition[..at]);
        string value = condition[(at + sent.Length)..].Trim();
        return column.Kind switch
        {
            GameColumnKind.Plain => $"{column.Sql} {sql} {Bind(GameValue.Number(value))}",
            GameColumnKind.Text => $"{column.Sql} {sql} {Bind(GameValue.Unquote(value))}",
            _ => HoldsData(column, sql, value),
        };
    }

    private static string HoldsData(GameColumn column, string sql, string value)
    {
        bool equal = sql is "=" or "IS";
        if (!equal && sql != "<>") throw Refusal.Bad("gamedata.php: data columns compare only with = and <>.");
        bool holds = value switch
        {
            "1" => true,
            "0" => false,
            _ => throw Refusal.Bad("gamedata.php: data columns compare only with 0 or 1."),
        };
        // Stored data starts with one byte that says how the rest is packed; data beyond it counts as held.
        return (holds == equal ? "" : "NOT ") + $"(length(coalesce({column.Sql}, x'')) > 1)";
    }

    private static (int At, string Sent, string Sql) FindOperator(string condition)
    {
        for (int i = 1; i < condition.Length; i++)
        {
            foreach ((string sent, string sql) in Operators)
            {
                if (string.CompareOrdinal(condition, i, sent, 0, sent.Length) == 0) return (i, sent, sql);
            }
        }
        throw Refusal.Bad("gamedata.php: a condition has no operator.");
    }
}
