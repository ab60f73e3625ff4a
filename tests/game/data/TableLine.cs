/*
 * Builds one tab-separated table row: Of hands each cell to Flatten, which appends its fields in
 * order and calls itself for the items of a list, so 5 and [1, 2] become 5, 2, 1, 2.
 */
using System.Globalization;

namespace Tidewake.Tests.Game.Data;

/// <summary>Writes cells the way the table packer flattens them: numbers and texts as they are, arrays count first.</summary>
static class TableLine
{
    public static string Of(params object?[] cells)
    {
        var fields = new List<string>();
        foreach (object? cell in cells) Flatten(cell, fields);
        return string.Join("\t", fields);
    }

    static void Flatten(object? cell, List<string> fields)
    {
        switch (cell)
        {
            case null:
                fields.Add("-1");
                break;
            // Text must be matched before the list case, since a string is itself enumerable and
            // would be written as counted characters.
            case string text:
                fields.Add(text);
                break;
            case System.Collections.IEnumerable list:
                var items = list.Cast<object?>().ToList();
                fields.Add(items.Count.ToString(CultureInfo.InvariantCulture));
                foreach (object? item in items) Flatten(item, fields);
                break;
            default:
                fields.Add(Convert.ToString(cell, CultureInfo.InvariantCulture)!);
                break;
        }
    }
}
