using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Tables;

/// <summary>Turns the cells of table rows into the fields that the row readers take: lists become their count and elements,
/// references the named row's position (or, in a by-id table, its id), and a leading backslash is dropped.</summary>
public sealed partial class TableFlattener(IReadOnlyDictionary<string, TableSource> tables)
{
    [GeneratedRegex(@"^[a-z][a-z0-9]*:[a-z0-9_]+$")]
    private static partial Regex Reference();

    const int MAX_ID_DEPTH = 8;

    /// <summary>The fields of one row, its key left out.</summary>
    public List<string> FlattenRow(TableSource table, TableRow row)
    {
        var fields = new List<string>();
        foreach (string cell in row.Cells) FlattenCell(cell, table.File, row.Line, fields);
        return fields;
    }

    /// <summary>Appends the fields of one cell, or throws a <see cref="PackException"/> naming the file and line.</summary>
    public void FlattenCell(string cell, string file, int line, List<string> fields) => FlattenCell(cell, file, line, fields, 0);

    void FlattenCell(string cell, string file, int line, List<string> fields, int depth)
    {
        if (cell.StartsWith('\\')) fields.Add(cell[1..]);
        else if (cell.StartsWith('[')) new ListReader(this, cell, file, line, depth).ReadAll(fields);
        else fields.Add(Scalar(cell, file, line, depth));
    }

    /// <summary>A cell or list element that is not a list: a reference resolved, anything else as it stands.</summary>
    string Scalar(string text, string file, int line, int depth)
    {
        if (text.StartsWith('\\')) return text[1..];
        if (!Reference().IsMatch(text)) return text;
        int colon = text.IndexOf(':');
        if (!tables.TryGetValue(text[..colon], out var target)) return text;
        string key = text[(colon + 1)..];
        if (!target.Positions.TryGetValue(key, out int position))
            throw new PackException(file, line, $"\"{text}\" names nothing: the table {target.Name} has no key \"{key}\"");
        if (!target.ById) return position.ToString(CultureInfo.InvariantCulture);
        return Id(target, target.Rows[position], file, line, depth);
    }

    string Id(TableSource target, TableRow row, string file, int line, int depth)
    {
        if (depth >= MAX_ID_DEPTH) throw new PackException(file, line, "the ids of these rows refer to each other in a circle");
        if (row.Cells.Length == 0) throw new PackException(file, line, $"the row {target.Name}:{row.Key} has no id to refer to");
        var id = new List<string>();
        FlattenCell(row.Cells[0], target.File, row.Line, id, depth + 1);
        if (id.Count != 1) throw new PackException(target.File, row.Line, $"the row {target.Name}:{row.Key} needs a single id in its first cell");
        return id[0];
    }

    /// <summary>Reads "[a, [b, c], \"d, e\"]": elements separated by commas, lists nested to any depth, an element in double
    /// quotes taken as it stands (so that it may hold commas and brackets; \" and \\ escape inside it).</summary>
    sealed class ListReader(TableFlattener owner, string text, string file, int line, int depth)
    {
        int at_;

        public void ReadAll(List<string> fields)
        {
            ReadList(fields);
            SkipBlanks();
            if (at_ < text.Length) Bad($"unexpected \"{text[at_..]}\" after the list's closing bracket");
        }

        void ReadList(List<string> fields)
        {
            at_++; // the opening bracket
            int countAt = fields.Count;
            fields.Add("");
            int count = 0;
            SkipBlanks();
            if (Peek() == ']')
            {
                at_++;
                fields[countAt] = "0";
                return;
            }
            while (true)
            {
                ReadElement(fields);
                count++;
                SkipBlanks();
                char next = Peek();
                at_++;
                if (next == ']') break;
                if (next != ',') Bad(next == '\0' ? "the list has no closing bracket" : $"expected \",\" or \"]\" but found \"{next}\"");
            }
            fields[countAt] = count.ToString(CultureInfo.InvariantCulture);
        }

        void ReadElement(List<string> fields)
        {
            SkipBlanks();
            char first = Peek();
            if (first == '[') ReadList(fields);
            else if (first == '"') fields.Add(ReadQuoted());
            else fields.Add(owner.Scalar(ReadBare(), file, line, depth));
        }

        string ReadBare()
        {
            int start = at_;
            while (at_ < text.Length && text[at_] is not (',' or ']'))
            {
                if (text[at_] == '[') Bad("a \"[\" inside an element; write nested lists as [[1, 2], [3]]");
                at_++;
            }
            string element = text[start..at_].Trim();
            if (element.Length == 0) Bad("the list has an empty element");
            return element;
        }

        string ReadQuoted()
        {
            var value = new StringBuilder();
            at_++;
            while (at_ < text.Length && text[at_] != '"')
            {
                if (text[at_] == '\\' && at_ + 1 < text.Length && text[at_ + 1] is '"' or '\\') at_++;
                value.Append(text[at_++]);
            }
            if (at_ >= text.Length) Bad("a quoted element has no closing quote");
            at_++;
            return value.ToString();
        }

        void SkipBlanks()
        {
            while (at_ < text.Length && text[at_] == ' ') at_++;
        }

        char Peek() => at_ < text.Length ? text[at_] : '\0';

        void Bad(string message) => throw new PackException(file, line, $"bad list \"{text}\": {message}");
    }
}
