using Tidewake.Packer.Art.Painters;
using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>The "world" painter: the deck, cabin and port pictures of <see cref="WorldArt"/> by part name, for "paint" lines.</summary>
/// <remarks>Settings: part= (deck, deck-floor, hull, raised, stern, rail, wall, cabin-floor, cabin-edge, quay, quay-wall, pier, water, sail, bed,
/// galley, store, hatch, ladder, shop, house), roof= (red, blue, green, brass, sea, stone, purple) for buildings, edge= (bl, br, tl, tr) for rails, walls and edges, height= for walls, frame= for water and the galley.</remarks>
public sealed class WorldPainter : IPainter
{
    public string Name => "world";

    public Picture Paint(string name, PaintArgs args)
    {
        if (args.Library == null) throw args.Error("the world painter needs the record's pictures");
        var world = new WorldArt(PixLibrary.Of(args.Library, args.File, args.Line));
        string part = args.Text("part", "");
        string edge = args.Text("edge", "bl");
        int height = args.Int("height", 46);
        int frame = args.Int("frame", 0);
        string roof = args.Text("roof", "red");
        if (edge is not ("bl" or "br" or "tl" or "tr")) throw args.Error($"edge={edge} is not bl, br, tl or tr");
        PixPicture picture = part switch
        {
            "deck" => world.DeckCell,
            "deck-floor" => world.DeckFloor,
            "hull" => world.Hull,
            "raised" => world.RaisedSide(edge, height),
            "stern" => world.SternCell,
            "rail" => world.Rail(edge),
            "wall" => world.Wall(edge, height),
            "cabin-floor" => world.CabinCell,
            "cabin-edge" => world.CabinEdge(edge),
            "quay" => world.QuayCell,
            "quay-wall" => world.QuayWall(edge, height),
            "pier" => world.PierCell,
            "water" => world.WaterCell(frame),
            "sail" => world.Sail,
            "bed" => world.Bed,
            "galley" => world.Galley(frame),
            "store" => world.Store,
            "hatch" => world.Hatch,
            "ladder" => world.Ladder,
            "shop" => world.Building($"shop.{roof}", 120, 90, 34, RoofRamp(args, roof)),
            "house" => world.Building($"house.{roof}", 60, 60, 28, RoofRamp(args, roof)),
            _ => throw args.Error($"part={part} is not a world part"),
        };
        return PixLibrary.ToPicture(picture.Name == name ? picture : Renamed(picture, name));
    }

    static Ramp RoofRamp(PaintArgs args, string roof) => roof switch
    {
        "red" => Ramp.Red,
        "blue" => Ramp.Blue,
        "green" => Ramp.Green,
        "brass" => Ramp.Brass,
        "sea" => Ramp.Sea,
        "stone" => Ramp.Stone,
        "purple" => Ramp.Purple,
        _ => throw args.Error($"roof={roof} is not red, blue, green, brass, sea, stone or purple"),
    };

    static PixPicture Renamed(PixPicture p, string name)
    {
        var copy = p.Cut(name, 0, 0, p.Width, p.Height);
        return copy;
    }
}
