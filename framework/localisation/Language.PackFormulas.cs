/*
 * Turns the formulas in a pack's translations into plain text, after ReadPack has read the rows
 * and before it builds the line index. EvaluateFormulas picks out the entries that look like
 * formulas: a bare reference makes two records share one list, while the others go through a
 * character scanner that hands arguments to Mid and appends quoted literals. The records are
 * changed in place. A formula that cannot be read ends in a FormatException, which stops the load
 * before anything is installed.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>
    /// Needs '#' and digits somewhere after the leading '=', so a text such as "= 5" stays as it
    /// is.
    /// </summary>
    static readonly Regex Formula = new(@"^\s*=.*#[0-9]+", RegexOptions.CultureInvariant);
    static readonly Regex PlainReference = new(@"^\s*=\s*#([0-9]+)\s*$", RegexOptions.CultureInvariant);
    static readonly Regex RecordReference = new("#([0-9]+)", RegexOptions.CultureInvariant);
    static readonly char[] FormulaArgumentEnds = ['(', ')', '\'', '"'];

    /// <summary>Replaces the pack formulas of every record, in record order, by their values: "=#n" shares record n's
    /// translation, other formulas join MID pieces and literals.</summary>
    static void EvaluateFormulas(LangPackRecord?[] records)
    {
        foreach (LangPackRecord? record in records)
        {
            if (record == null) continue;
            for (int i = 0; i < record.To.Count; i++)
            {
                string entry = record.To[i];
                if (!Formula.IsMatch(entry)) continue;
                Match reference = PlainReference.Match(entry);
                if (reference.Success)
                {
                    LangPackRecord? target = FindRecord(records, reference.Groups[1].Value);
                    // The list itself is shared, not copied, so entries of a later target that are
                    // evaluated in place afterwards show here too.
                    if (target != null) record.To = target.To;
                    break;
                }
                // MID reads the referenced record as it stands now: a formula in an earlier record
                // is already evaluated, one in a later record is not.
                record.To[i] = EvaluateFormulaOf(records, record, entry);
            }
        }
    }

    /// <summary>
    /// Adds the record number and the formula to the error. Range errors from Substring are caught
    /// too, since ArgumentOutOfRangeException is an ArgumentException.
    /// </summary>
    static string EvaluateFormulaOf(LangPackRecord?[] records, LangPackRecord record, string formula)
    {
        try
        {
            return EvaluateFormula(records, formula);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or IndexOutOfRangeException)
        {
            throw new FormatException("Record " + record.Id + " of the language pack has a formula that cannot be read: " + formula, e);
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits alone; a number too large for int, or past the end of the
    /// array, gives null.
    /// </summary>
    static LangPackRecord? FindRecord(LangPackRecord?[] records, string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < records.Length ? records[n] : null;

    /// <summary>What the characters being read of a formula make: nothing yet, a quoted literal, or MID's arguments.</summary>
    enum FormulaMode
    {
        None,
        Literal,
        Function,
    }

    /// <summary>
    /// With record 12 reading "Sword", "=MID(#12,1,3)&amp;'fish'" gives "Swofish": "MID" switches
    /// to Function, the ')' sends "#12,1,3" to Mid, '&amp;' switches to Literal and the second
    /// quote appends "fish".
    /// </summary>
    static string EvaluateFormula(LangPackRecord?[] records, string formula)
    {
        string body = formula.TrimStart().TrimStart('=');
        var result = new StringBuilder();
        string token = "";
        FormulaMode mode = FormulaMode.None;
        foreach (char c in body)
        {
            // Spaces are dropped only while no token has begun; inside a literal the opening quote
            // is already in the token, so its spaces survive.
            if (token.Length == 0 && (c == ' ' || c == '\u3000')) continue;
            string s = token + c;
            switch (mode)
            {
                case FormulaMode.None when s == "&":
                    mode = FormulaMode.Literal;
                    token = "";
                    break;
                case FormulaMode.None when string.Equals(s, "MID", StringComparison.OrdinalIgnoreCase):
                    mode = FormulaMode.Function;
                    token = "";
                    break;
                case FormulaMode.Function when s.Length >= 2 && c == ')':
                    result.Append(Mid(records, TrimArgument(s).Split(',')));
                    token = "";
                    mode = FormulaMode.None;
                    break;
                // The length test keeps the opening quote from ending the literal at once.
                case FormulaMode.Literal when s.Length >= 2 && c == '\'':
                    result.Append(TrimArgument(s));
                    token = "";
                    mode = FormulaMode.None;
                    break;
                default:
                    token = s;
                    break;
            }
        }
        return result.ToString();
    }

    static string TrimArgument(string s) => s.Trim().Trim(FormulaArgumentEnds);

    /// <summary>MID(source, start[, length]): start counts from 1, or back from the end when negative; a negative length
    /// ends the piece that many characters before the end.</summary>
    static string Mid(LangPackRecord?[] records, string[] args)
    {
        string source = args[0].Trim();
        Match reference = RecordReference.Match(source);
        if (reference.Success)
        {
            LangPackRecord? target = FindRecord(records, reference.Groups[1].Value);
            // Without a usable record the source stays the argument's own text.
            if (target != null && target.To.Count > 0) source = target.To[0];
        }
        string startText = args.Length > 1 ? args[1].Trim() : "";
        int startNumber = JInteger.ParseInt(startText);
        // For "Sword", start 2 gives index 1, and start -2 gives 5 - 2 = 3, which leaves "rd".
        int start = startText.StartsWith('-') ? source.Length + startNumber : startNumber - 1;
        int length;
        if (args.Length > 2)
        {
            string lengthText = args[2].Trim();
            int lengthNumber = JInteger.ParseInt(lengthText);
            // For "Sword" from start 2, length -1 gives 5 - 1 - 1 = 3, which is "wor".
            length = lengthText.StartsWith('-') ? source.Length + lengthNumber - start : lengthNumber;
        }
        else
        {
            length = source.Length - start;
        }
        // Nothing is clamped: a piece that reaches past either end of the source throws, and the
        // pack is refused.
        return source.Substring(start, length);
    }
}
