using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>The painted world pictures: deck cells and rails, the mast and sail, cabin floors, walls and facilities,
/// the port's quay, water, shop and houses. Hand-drawn details come from the .pix sources.</summary>
public sealed class WorldArt(PixLibrary library)
{
    public const int CellW = 60;
    public const int CellH = 29;
    public const int HullHeight = 20;
    public const int QuayHeight = 8;
    public const int SternLift = 10;

    public static readonly Ramp CabinFloor = new('W', 'W', 'w', 'v');
    public static readonly Ramp DarkWood = new('W', 'W', 'w', 'w');
    public static readonly Ramp Plaster = new('D', 'd', 'a', 'H');

    readonly Dictionary<string, PixPicture> cache_ = new(StringComparer.Ordinal);

    public PixLibrary Library { get; } = library;

    PixPicture Cached(string name, Func<PixPicture> make)
    {
        if (!cache_.TryGetValue(name, out var p)) cache_[name] = p = make();
        return p;
    }

    /// <summary>A deck cell: quiet planks on top of the hull's side.</summary>
    public PixPicture DeckCell => Cached("deck.cell", () =>
        IsoPainter.Box("deck.cell", CellW, CellW, HullHeight, Ramp.Wood, new Ramp('W', 'w', 'v', 'v'), DarkWood, Surface.PlanksAlongColumns,
            seamless: true, band: ('j', 'A')));

    /// <summary>The deck's planks alone, without the hull below them.</summary>
    public PixPicture DeckFloor => Cached("deck.floor", () =>
        IsoPainter.Box("deck.floor", CellW, CellW, 0, Ramp.Wood, Ramp.Wood, Ramp.Wood, Surface.PlanksAlongColumns, outline: false));

    /// <summary>The hull's side under a deck cell: the deck cell with its planks cut away.</summary>
    public PixPicture Hull => Cached("hull", () =>
    {
        var hull = DeckCell.Cut("hull", 0, 0, DeckCell.Width, DeckCell.Height);
        var floor = DeckFloor;
        for (int y = 0; y < floor.Height; y++)
            for (int x = 0; x < floor.Width; x++)
                if (floor[x, y] != PixPicture.Clear && hull[x, y + 1] != PixPicture.Clear && y < CellH - 1) hull[x, y] = PixPicture.Clear;
        return hull;
    });

    /// <summary>A cell of the raised stern deck: the same planks, its side taller by the lift.</summary>
    public PixPicture SternCell => Cached("stern.cell", () =>
        IsoPainter.Box("stern.cell", CellW, CellW, HullHeight + SternLift, Ramp.Wood, new Ramp('W', 'w', 'v', 'v'), DarkWood,
            Surface.PlanksAlongColumns, seamless: true, band: ('j', 'A')));

    public PixPicture CabinCell => Cached("cabin.cell", () =>
        IsoPainter.Box("cabin.cell", CellW, CellW, 0, CabinFloor, CabinFloor, CabinFloor, Surface.PlanksAlongRows, outline: false));

    public PixPicture QuayCell => Cached("quay.cell", () =>
        IsoPainter.Box("quay.cell", CellW, CellW, QuayHeight, Ramp.Sand, Ramp.Stone, new Ramp('G', 'G', 'g', 'g'), Surface.Blocks, seamless: true));

    public PixPicture PierCell => Cached("pier.cell", () =>
        IsoPainter.Box("pier.cell", CellW, CellW, 4, Ramp.Wood, Ramp.Wood, DarkWood, Surface.PlanksAlongRows, seamless: true));

    public PixPicture WaterCell(int frame) => Cached($"water.{frame % 2}", () => IsoPainter.Water($"water.{frame % 2}", frame));

    /// <summary>A wooden rail along one edge of a cell: "bl", "br" (front edges) or "tl", "tr" (back edges).
    /// The picture is 10 points taller than a cell and drawn 10 above it.</summary>
    public PixPicture Rail(string edge) => Cached($"rail.{edge}", () => PaintRail(edge));

    static PixPicture PaintRail(string edge)
    {
        const int lift = 10;
        var p = new PixPicture($"rail.{edge}", CellW, CellH + lift);
        for (int x = 0; x < CellW; x++)
        {
            int? y = EdgeY(edge, x);
            if (y is not int ey) continue;
            int top = ey + lift - 8;
            p[x, top - 1] = 'W';
            p[x, top] = 'V';
            p[x, top + 1] = 'v';
            p[x, top + 2] = 'W';
            if (x % 10 is 4 or 5 or 6)
                for (int k = top + 3; k <= ey + lift; k++) p[x, k] = x % 10 == 5 ? 'v' : 'W';
        }
        return p;
    }

    /// <summary>The y of a cell's edge at column x of its box, or null outside that edge's span.</summary>
    public static int? EdgeY(string edge, int x) => edge switch
    {
        "bl" when x < 30 => 14 + x / 2,
        "br" when x >= 30 => 28 - (x - 30) / 2,
        "tl" when x < 30 => 14 - (x + 1) / 2,
        "tr" when x >= 30 => (x - 30) / 2,
        _ => null,
    };

    /// <summary>A wall standing on a back edge of a cell, "tl" or "tr", h points high; drawn h above the cell.</summary>
    public PixPicture Wall(string edge, int height) => Cached($"wall.{edge}.{height}", () => PaintWall(edge, height));

    static PixPicture PaintWall(string edge, int height)
    {
        var p = new PixPicture($"wall.{edge}", CellW, CellH + height);
        bool shade = edge == "tl";
        for (int x = 0; x < CellW; x++)
        {
            if (EdgeY(edge, x) is not int ey) continue;
            for (int k = 0; k <= height; k++)
            {
                int y = ey + height - k;
                char c = k == 0 ? 'W' : k == height ? 'W' : k >= height - 3 ? 'v' : k <= 3 ? 'w' : x % 8 == 0 ? 'W' : shade ? 'w' : 'v';
                p[x, y] = c;
            }
        }
        return p;
    }

    /// <summary>The thickness of the cabin floor along one front edge ("bl" or "br"): a dark beam under the planks.</summary>
    public PixPicture CabinEdge(string edge) => Cached($"cabin.edge.{edge}", () =>
    {
        var p = new PixPicture($"cabin.edge.{edge}", CellW, CellH + 4);
        for (int x = 0; x < CellW; x++)
            if (EdgeY(edge, x) is int ey)
                for (int k = 1; k <= 4; k++) p[x, ey + k] = k == 4 ? 'W' : edge == "bl" ? 'w' : 'W';
        return p;
    });

    /// <summary>The side of a raised quay cell along one front edge, h points high: dressed stone with a dark foot.</summary>
    public PixPicture QuayWall(string edge, int height) => Cached($"quay.wall.{edge}.{height}", () =>
    {
        var p = new PixPicture($"quay.wall.{edge}.{height}", CellW, CellH + height);
        for (int x = 0; x < CellW; x++)
        {
            if (EdgeY(edge, x) is not int ey) continue;
            for (int k = 1; k <= height; k++)
            {
                bool joint = k % 8 == 0 || (x + (k / 8) * 10) % 20 == 0;
                char c = k == height ? 'G' : joint ? 'G' : edge == "bl" ? 'h' : 'g';
                p[x, ey + k] = c;
            }
        }
        return p;
    });

    /// <summary>The side of a raised deck cell along one front edge, h points high: the stern's planked step.</summary>
    public PixPicture RaisedSide(string edge, int height) => Cached($"raised.{edge}.{height}", () =>
    {
        var p = new PixPicture($"raised.{edge}.{height}", CellW, CellH + height);
        for (int x = 0; x < CellW; x++)
        {
            if (EdgeY(edge, x) is not int ey) continue;
            for (int k = 0; k < height; k++)
                p[x, ey + 1 + k] = k == height - 1 ? 'W' : k == 0 ? 'V' : k % 4 == 0 ? 'w' : edge == "bl" ? 'v' : 'w';
        }
        return p;
    });

    /// <summary>A hatch in the floor with the top of a ladder showing: the way down to the storey below.</summary>
    public PixPicture Hatch => Cached("hatch", () =>
    {
        var frame = IsoPainter.Box("hatch", 40, 40, 0, Ramp.Wood, Ramp.Wood, Ramp.Wood, outline: true);
        var hole = IsoPainter.Box("hole", 30, 30, 0, new Ramp('k', 'k', 'k', 'k'), Ramp.Wood, Ramp.Wood, outline: false);
        var p = new PixPicture("hatch", 40, 20 + 10);
        p.Blit(frame, 0, 0);
        p.Blit(hole, 5, 3);
        for (int rung = 0; rung < 3; rung++)
            for (int x = 14; x < 26; x++) p[x, 7 + rung * 4 + (x - 14) / 6] = rung == 0 ? 'V' : 'v';
        return p;
    });

    /// <summary>A ladder standing against the back, up through a hatch in the ceiling: the way up.</summary>
    public PixPicture Ladder => Cached("ladder", () =>
    {
        const int h = 44;
        var p = new PixPicture("ladder", 16, h + 2);
        for (int y = 0; y <= h; y++)
        {
            int lean = (h - y) / 8;
            p[1 + lean, y] = 'W'; p[2 + lean, y] = 'V'; p[3 + lean, y] = 'W';
            p[11 + lean, y] = 'W'; p[12 + lean, y] = 'v'; p[13 + lean, y] = 'W';
            if (y % 7 == 3)
                for (int x = 4 + lean; x <= 10 + lean; x++) { p[x, y] = 'V'; p[x, y + 1] = 'W'; }
        }
        return p;
    });

    /// <summary>The mast with a square sail set on its yard, bellied by the wind.</summary>
    public PixPicture Sail => Cached("sail", PaintSail);

    static PixPicture PaintSail()
    {
        const int w = 44, h = 36;
        var p = new PixPicture("sail", w + 2, h + 6);
        for (int x = 0; x < w + 2; x++) { p[x, 0] = 'W'; p[x, 1] = x < 3 || x > w - 2 ? 'W' : 'v'; p[x, 2] = 'W'; }
        for (int y = 3; y < h + 3; y++)
        {
            int belly = (int)Math.Round(2.0 * Math.Sin(Math.PI * (y - 3) / h));
            int left = 1 + belly, right = w - belly;
            for (int x = left; x <= right; x++)
            {
                bool edge = x == left || x == right || y == h + 2;
                double f = (double)(x - left) / (right - left);
                bool stripe = y >= 16 && y <= 20;
                char c = edge ? 'G' : stripe ? (f < 0.25 ? 'o' : f < 0.8 ? 'r' : 'R') : f < 0.25 ? 'H' : f < 0.75 ? 'h' : 'g';
                p[x, y] = c;
            }
        }
        return p;
    }

    /// <summary>A bed one cell long: a wooden frame, a white sheet, a red blanket at the foot and a pillow at the head.</summary>
    public PixPicture Bed => Cached("bed", () =>
    {
        var frame = IsoPainter.Box("bed.frame", 56, 34, 7, Ramp.Wood, Ramp.Wood, DarkWood);
        var sheet = IsoPainter.Box("bed.sheet", 50, 28, 3, Ramp.Cloth, Ramp.Cloth, Ramp.Cloth);
        var blanket = IsoPainter.Box("bed.blanket", 28, 30, 4, Ramp.Red, Ramp.Red, new Ramp('R', 'R', 'r', 'r'));
        var bed = new PixPicture("bed", 48, 48);
        int y0 = 12;
        bed.Blit(Library["headboard"], 0, y0 - 10);
        bed.Blit(frame, 2, y0);
        bed.Blit(sheet, 5, y0 - 2);
        bed.Blit(blanket, 18, y0 + 5);
        bed.Blit(Library["pillow"], 6, y0 - 1);
        return bed;
    });

    /// <summary>The galley: a stone stove with a fire at its front and a pot on top, steaming.</summary>
    public PixPicture Galley(int frame) => Cached($"galley.{frame % 2}", () =>
    {
        var stove = IsoPainter.Box("stove", 40, 40, 16, new Ramp('G', 'G', 'g', 'h'), new Ramp('G', 'G', 'g', 'g'), new Ramp('k', 'G', 'G', 'G'), Surface.Blocks);
        var g = new PixPicture("galley", 44, 58);
        g.Blit(stove, 2, 22);
        g.Blit(Library["fire"], 6, 44);
        g.Blit(Library["pot"], 14, 16);
        g.Blit(Library[$"steam.{frame % 2}"], 17, 4);
        return g;
    });

    /// <summary>The storeroom: crates stacked by barrels and a sack.</summary>
    public PixPicture Store => Cached("store", () =>
    {
        var crate = IsoPainter.Box("crate", 24, 24, 12, Ramp.Wood, Ramp.Wood, DarkWood, Surface.PlanksAlongRows);
        var s = new PixPicture("store", 56, 56);
        s.Blit(crate, 18, 14);
        s.Blit(crate, 18, 2);
        s.Blit(Library["barrel"], 4, 22);
        s.Blit(crate, 30, 24);
        s.Blit(Library["sack"], 36, 38);
        s.Blit(Library["barrel"], 16, 32);
        return s;
    });

    /// <summary>A building on the quay: walls of (across, down) and height h, a gable roof, a door and a window. A shop's sign
    /// is not part of it: the game hangs the sign of the shop's kind where the shop's animation says.</summary>
    public PixPicture Building(string name, int across, int down, int height, Ramp roof)
    {
        return Cached(name, () =>
        {
            var walls = IsoPainter.Box("walls", across, down, height, Plaster, Plaster, new Ramp('D', 'D', 'd', 'd'));
            int w = (across + down) / 2 + 16, h = (across + down) / 4 + height + 44;
            var b = new PixPicture(name, w, h);
            int wx = 8, wy = 34;
            b.Blit(walls, wx, wy);
            RoofPainter.Gable(b, wx, wy, across, down, height, roof, new Ramp('D', 'D', 'd', 'a'));
            // The left face runs from the left corner (0, down/4) to the front corner (across/2, (across+down)/4) of the walls.
            int doorX = across / 4, doorBase = down / 4 + doorX / 2 + height;
            b.Blit(Library["door.l"], wx + doorX - 5, wy + doorBase - 17);
            int windowX = across / 2 + down / 4, windowTop = (across + down) / 4 - down / 8;
            b.Blit(Library["window.r"], wx + windowX - 5, wy + windowTop + height / 2 - 9);
            return b;
        });
    }
}
