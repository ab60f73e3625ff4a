using System.Text;

namespace Tidewake.Packer.Art;

/// <summary>Writes a resource list file ("img.inf", "seb.inf"): every entry with its slot number, in slot order, LF ends.</summary>
public static class ListWriter
{
    /// <summary>The list text; gaps between numbers stay empty slots.</summary>
    public static byte[] Write(IEnumerable<(int Slot, string Entry)> entries)
    {
        var text = new StringBuilder();
        foreach (var (slot, entry) in entries.OrderBy(e => e.Slot))
        {
            if (entry.Contains('\t') || entry.Contains('\n')) throw new ArgumentException($"the entry \"{entry}\" holds a tab or line end");
            text.Append(slot.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\t').Append(entry).Append('\n');
        }
        // No final line end: it would add an empty entry after the last slot.
        if (text.Length > 0) text.Length--;
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
