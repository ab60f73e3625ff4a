using System.Globalization;

namespace Tidewake.Packer.Maps;

/// <summary>Rules of the sea and port layouts that need no table: each area's one parent tile, an unbroken survey area,
/// and one anchor tile for each hidden area. A broken one hangs or empties a screen in play, so it fails the pack.</summary>
static class LayoutRules
{
    const int SEA_AREA = 3;
    const int SEA_PARENT = 4;
    const int PORT_HIDE = 3;
    const int PORT_ANCHOR = 4;

    static int Field(MapSource map, int x, int y, int field) =>
        int.Parse(map.At(x, y).Fields[field], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>Every sea area has exactly one parent tile, and its tiles lie at every distance from it up to the farthest.</summary>
    public static void CheckSea(MapSource map, PackContext context)
    {
        var areas = Group(map, SEA_AREA);
        foreach (var (area, cells) in areas)
        {
            var parents = cells.Where(c => Field(map, c.X, c.Y, SEA_PARENT) == 0).ToList();
            if (parents.Count != 1)
            {
                context.Report(map.File, parents.Count > 1 ? map.RowLines[parents[1].Y] : map.RowLines[cells[0].Y],
                    $"sea area {area} needs exactly one tile with survey-parent flag 0, not {parents.Count}");
                continue;
            }
            var parent = parents[0];
            var distances = cells.Select(c => Math.Abs(c.X - parent.X) + Math.Abs(c.Y - parent.Y)).ToHashSet();
            int farthest = distances.Max();
            for (int d = 1; d <= farthest; d++)
            {
                if (distances.Contains(d)) continue;
                context.Report(map.File, map.RowLines[parent.Y], $"sea area {area} has no tile {d} steps from its parent tile, so its survey stops short");
                break;
            }
        }
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                if (Field(map, x, y, SEA_AREA) < 0 && Field(map, x, y, SEA_PARENT) == 0)
                    context.Report(map.File, map.RowLines[y], $"the tile at ({x}, {y}) is a survey parent of no area");
            }
        }
    }

    /// <summary>With the sea-tile table at hand: every tile of a city is a harbour tile with open water beside it, or the
    /// ship can never put in there.</summary>
    public static void CheckHarbours(MapSource map, PackContext context)
    {
        if (!context.Tables.TryGetValue("landchip", out var chips)) return;
        int sea = Array.IndexOf(chips.Columns, "sea_"), port = Array.IndexOf(chips.Columns, "port_");
        if (sea < 0 || port < 0) return;
        string? Cell(int model, int column) => model >= 0 && model < chips.Rows.Count ? chips.Rows[model].Cells[column] : null;
        bool Sailable(int x, int y)
        {
            if (x < 0 || y < 0 || x >= map.Width || y >= map.Height) return false;
            int model = Field(map, x, y, 0);
            return model < 0 || Cell(model, sea) == "0";
        }
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                if (Field(map, x, y, 2) < 0) continue;
                if (Cell(Field(map, x, y, 0), port) != "0")
                    context.Report(map.File, map.RowLines[y], $"the tile at ({x}, {y}) belongs to a city but is no harbour tile (port_ 0)");
                else if (!Sailable(x, y - 1) && !Sailable(x + 1, y) && !Sailable(x, y + 1) && !Sailable(x - 1, y))
                    context.Report(map.File, map.RowLines[y], $"the harbour at ({x}, {y}) has no open water beside it");
            }
        }
    }

    /// <summary>Every hidden area of a port has exactly one anchor tile.</summary>
    public static void CheckPort(MapSource map, PackContext context)
    {
        foreach (var (slot, cells) in Group(map, PORT_HIDE))
        {
            int anchors = cells.Count(c => Field(map, c.X, c.Y, PORT_ANCHOR) == 0);
            if (anchors != 1)
                context.Report(map.File, map.RowLines[cells[0].Y], $"hidden area {slot} needs exactly one anchor tile (flag 0), not {anchors}");
        }
    }

    /// <summary>The cells of each value 0 or more of a field, in row order.</summary>
    static SortedDictionary<int, List<(int X, int Y)>> Group(MapSource map, int field)
    {
        var groups = new SortedDictionary<int, List<(int, int)>>();
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                int value = Field(map, x, y, field);
                if (value < 0) continue;
                if (!groups.TryGetValue(value, out var cells)) groups[value] = cells = [];
                cells.Add((x, y));
            }
        }
        return groups;
    }
}
