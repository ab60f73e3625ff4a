using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Ui;
using static Tidewake.Tests.Framework.Media.SebWriter;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>A fresh global state with small tables, animation packs of known lengths and a bare player, plus helpers
/// that build ships with storeys and a deck.</summary>
public abstract class WorldFixture : UiState
{
    protected const int FLOOR = 0;
    protected const int WAREHOUSE = 1;
    protected const int HUGE_WAREHOUSE = 2;
    protected const int PRISON = 3;

    /// <summary>Frames of the opening burst and the no-room effect.</summary>
    protected const int OPEN_FRAMES = 5;
    protected const int NO_ROOM_FRAMES = 3;

    protected readonly GamePlayer player_;

    // Maps and cells keep the first global state they meet; each test points them at its own.
    readonly AppData previousChipState_ = ChipBase.apdat_;
    readonly AppData previousMapState_ = MapBase.apdat_;

    protected WorldFixture()
    {
        ChipBase.apdat_ = state_;
        MapBase.apdat_ = state_;
        state_.humans_ = [new Vector(), new Vector()];
        state_.medalList_ = [];
        state_.wharfAreaList_ = [];
        state_.wharfBlockList_ = [];
        state_.cityList_ = [];
        state_.campaignList_ = [];
        state_.enemyGroupList_ = [];
        state_.itemList_ = [Item(0), Item(1), Item(2), Item(3), Item(4), Item(5)];
        state_.equipList_ = [new EquipData { id_ = 0, name_ = "blade" }];
        state_.shipInChipModel_ =
        [
            Model(FLOOR, ShipInChipModel.TYPE_FLOOR),
            Model(WAREHOUSE, ShipInChipModel.TYPE_WAREHOUSE),
            Model(HUGE_WAREHOUSE, ShipInChipModel.TYPE_HUGE_WAREHOUSE),
            Model(PRISON, ShipInChipModel.TYPE_PRISON),
        ];
        state_.deckChipModel_ = [new DeckChipModel { id_ = 0, walk_ = 0 }];
        state_.shipList_ = [new ShipData { id_ = 0, maxForceNum_ = [3, 4], maxCrew_ = [3, 6] }];
        state_.resEffect_ = Pack(30, (AppData.RESEFFECT_SEB_GET_EFFECT, OPEN_FRAMES), (21, NO_ROOM_FRAMES));
        state_.resBody_ = Pack(60, (43, 4));
        player_ = new GamePlayer(true)
        {
            battleGroup_ = [new Vector(), new Vector()],
            searchForceIndex_ = new Vector(),
            ships_ = new Vector(),
        };
        player_.searchForceIndex_.AddElement(new int[] { 0 });
        Array.Fill(player_.eventFlag_, Lib.NO);
        GamePlayer.apdat_ = state_;
        state_.player_ = player_;
    }

    public override void Dispose()
    {
        ChipBase.apdat_ = previousChipState_;
        MapBase.apdat_ = previousMapState_;
        base.Dispose();
    }

    static ItemData Item(int id) => new() { id_ = id, name_ = "item" + id };

    static ShipInChipModel Model(int id, int type) => new()
    {
        id_ = id,
        name_ = "facility" + id,
        type_ = type,
        sizeW_ = 1,
        sizeH_ = 1,
        selectNone_ = 1,
        buildNone_ = 1,
        visitNone_ = 1,
        lv_ = 1,
        areaEffect_ = [],
    };

    /// <summary>A pack whose every animation has one frame but the listed ones.</summary>
    protected static ResourceManager Pack(int count, params (int Seb, int Frames)[] lengths)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        var sebs = new Seb[count];
        for (int i = 0; i < count; i++) sebs[i] = Animation(1);
        foreach ((int seb, int frames) in lengths) sebs[seb] = Animation(frames);
        pack.seb = sebs;
        return pack;
    }

    static Seb Animation(int frames)
    {
        var writer = new SebWriter(1, frames);
        writer.Layer([new Sprite(0, 0, 0, 0, 4, 4)]);
        return new Seb(writer.Build());
    }

    /// <summary>A storey of plain floor, numbered <paramref name="level"/>, without stairways.</summary>
    protected static ShipInMap Storey(int w, int h, int level)
    {
        var lines = new List<string> { $"{w}\t{h}" };
        for (int i = 0; i < w * h; i++) lines.Add("0\t0");
        var map = new ShipInMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), 2);
        map.level_ = (short)level;
        map.UpdataMapInfo();
        return map;
    }

    protected static ShipInBuild Place(ShipInMap map, int x, int y, int model)
    {
        ShipInChip c = map.mapchips_[y][x];
        c.Build(map, model, 1);
        map.UpdataMapInfo();
        return c.building_;
    }

    /// <summary>A deck of walkable cells, <paramref name="w"/> wide.</summary>
    protected static DeckMap Deck(int w, int h)
    {
        var deck = new DeckMap { mapchips_ = new DeckChip[h][] };
        for (int ay = 0; ay < h; ay++)
        {
            deck.mapchips_[ay] = new DeckChip[w];
            for (int ax = 0; ax < w; ax++) deck.mapchips_[ay][ax] = new DeckChip(ax, ay) { modelID_ = 0 };
        }
        return deck;
    }

    /// <summary>A ship of model 0 with the given storeys and deck, appended to the player's ships.</summary>
    protected WorldVehicle AddShip(DeckMap deck, params ShipInMap[] storeys)
    {
        var ship = new Ship(Ship.TYPE_PLAYER) { modelID_ = 0, deck_ = deck, inMap_ = storeys };
        if (deck != null) deck.parentShip_ = ship;
        var vehicle = new WorldVehicle(ship);
        player_.ships_.AddElement(vehicle);
        return vehicle;
    }

    protected WorldVehicle SetCurrentShip(params ShipInMap[] storeys)
    {
        WorldVehicle vehicle = AddShip(Deck(3, 3), storeys);
        player_.currentShip_ = vehicle;
        return vehicle;
    }

    protected void SetFlag(int flag) => player_.eventFlag_[flag] = Lib.YES;

    /// <summary>A crew figure of <paramref name="crew"/>, listed as aboard.</summary>
    protected Human Figure(global::Crew crew, sbyte extForce = 1)
    {
        var h = new Human { crew_ = crew, isExtForce_ = extForce };
        crew.human_ = h;
        state_.humans_[0].AddElement(h);
        return h;
    }

    /// <summary>Force lines made of the given figures, written straight into the player's lines.</summary>
    protected void SetLines(params Human[][] lines)
    {
        player_.force_ = new Vector();
        for (int i = 0; i < lines.Length; i++)
        {
            var line = new Vector();
            foreach (Human h in lines[i])
            {
                h.forceID_ = i;
                line.AddElement(h);
            }
            player_.force_.AddElement(line);
        }
    }
}
