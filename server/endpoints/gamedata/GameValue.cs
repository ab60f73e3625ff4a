using System.Text;

namespace Tidewake.Server;

/// <summary>Turns the values games send into what the database keeps, and back. A number arrives as decimal text or as
/// "column+n" / "column-n" (add to what is stored); a text arrives as a quoted literal with its quotes doubled, or as
/// "CURRENT_TIMESTAMP()"; data arrives as bytes and is kept as it came.</summary>
public static class GameValue
{
    private const string CURRENT_TIMESTAMP = "CURRENT_TIMESTAMP()";
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>A value to write: a stored value, or an amount to add to the stored number.</summary>
    public sealed record Write(GameColumn Column, object? Value, bool Adds);

    /// <summary>Reads a value a game sent for a column.</summary>
    public static Write Parse(GameColumn column, byte[]? sent, DateTimeOffset now)
    {
        if (!column.Writable) throw Refusal.Bad($"gamedata.php: \"{column.Name}\" cannot be written.");
        if (sent == null) return new Write(column, column.Kind == GameColumnKind.Plain ? 0L : null, false);
        return column.Kind switch
        {
            GameColumnKind.Data => new Write(column, sent, false),
            GameColumnKind.Text => new Write(column, ParseText(Text(sent), now), false),
            _ => ParseNumber(column, Text(sent).Trim()),
        };
    }

    /// <summary>The bytes that answer a column of a stored row: a number as decimal text (0 when unset), a text as UTF-8, data
    /// as stored; null when a text or data column holds nothing.</summary>
    public static byte[]? Answer(GameColumn column, object?[] row)
    {
        object? stored = row[column.Index];
        return column.Kind switch
        {
            GameColumnKind.Plain => Encoding.UTF8.GetBytes(((long?)stored ?? 0).ToString(CultureInfo.InvariantCulture)),
            GameColumnKind.Text => stored is string text ? Encoding.UTF8.GetBytes(text) : null,
            _ => stored as byte[],
        };
    }

    /// <summary>Reads a quoted text literal: "'it''s'" gives "it's".</summary>
    public static string Unquote(string literal)
    {
        string text = literal.Trim();
        if (text.Length < 2 || text[0] != '\'' || text[^1] != '\'') throw Refusal.Bad("gamedata.php: a text value is not quoted.");
        var plain = new StringBuilder(text.Length);
        for (int i = 1; i < text.Length - 1; i++)
        {
            if (text[i] == '\'')
            {
                if (i + 1 >= text.Length - 1 || text[i + 1] != '\'') throw Refusal.Bad("gamedata.php: a quote inside a text is not doubled.");
                i++;
            }
            plain.Append(text[i]);
        }
        return plain.ToString();
    }

    /// <summary>Reads a decimal int64 of a condition or a search, or refuses.</summary>
    public static long Number(string text) =>
        long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            ? value
            : throw Refusal.Bad("gamedata.php: a number is expected.");

    private static string ParseText(string sent, DateTimeOffset now) =>
        sent.Trim() == CURRENT_TIMESTAMP ? now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) : Unquote(sent);

    private static Write ParseNumber(GameColumn column, string text)
    {
        if (text.StartsWith(column.Name, StringComparison.Ordinal) && text.Length > column.Name.Length)
        {
            string rest = text[column.Name.Length..].Trim();
            if (rest.Length > 1 && rest[0] is '+' or '-' && long.TryParse(rest[1..].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out long amount))
            {
                return new Write(column, rest[0] == '+' ? amount : -amount, true);
            }
        }
        return new Write(column, Number(text), false);
    }

    private static string Text(byte[] sent)
    {
        try
        {
            return StrictUtf8.GetString(sent);
        }
        catch (DecoderFallbackException)
        {
            throw Refusal.Bad("gamedata.php: a value is no UTF-8 text.");
        }
    }
}
