using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.World.Crew;
using static Tidewake.Tests.Framework.Media.SebWriter;

namespace Tidewake.Tests.Game.World.People;

/// <summary>The small world the crew figures and visitors of a test walk in: a player with no ship yet, empty figure and
/// visitor lists, a few facility models, and body, enemy and visitor sheets whose every sprite has a known frame count;
/// all of it is put back afterwards.</summary>
public abstract class PeopleWorld : CrewTables
{
    protected const int FLOOR = 0;
    protected const int STAIRWAY = 1;
    protected const int FACILITY = 2;
    protected const int FAST_FLOOR = 58;
    protected const int SHEET_FRAMES = 4;
    protected const int SEB_OPEN_BOX = 45;
    const int CUE = -99;

    readonly global::Player player_;
    readonly Vector[] humans_;
    readonly Vector merchants_;
    readonly ShipInChipModel[] models_;
    readonly ResourceManager body_;
    readonly ResourceManager enemy_;
    readonly ResourceManager merchant_;
    readonly int[] saveInts_;

    protected PeopleWorld()
    {
        AppData a = App;
        (player_, humans_, merchants_, models_, body_, enemy_, merchant_) =
            (a.player_, a.humans_, a.merchants_, a.shipInChipModel_, a.resBody_, a.resEnemy_, a.resMerchant_);
        saveInts_ = a.save_!.ints!;
        a.player_ = new global::Player(true) { battleGroup_ = [new Vector(), new Vector()], researchPoint_ = [global::Player.POINT_MAX_RESOURCES, 0], paramAdd_ = new int[6] };
        a.humans_ = [new Vector()];
        a.merchants_ = new Vector();
        var models = new ShipInChipModel[60];
        for (int i = 0; i < models.Length; i++) models[i] = Model(i, ShipInChipModel.TYPE_FLOOR);
        models[STAIRWAY] = Model(STAIRWAY, ShipInChipModel.TYPE_STAIRWAY);
        models[FACILITY] = Model(FACILITY, ShipInChipModel.TYPE_FACILITY);
        a.shipInChipModel_ = models;
        a.resBody_ = Sheet(200, SHEET_FRAMES);
        // The box-opening pose opens on its second frame.
        a.resBody_.seb[SEB_OPEN_BOX] = new Seb(new SebWriter(1, SHEET_FRAMES)
            .Layer(new Sprite(0, 0, 0, 0, 4, 4))
            .Layer(new Sprite(0, 0, 0, 0, 1, 1), new Sprite(1, CUE, 0, 0, 1, 1), new Sprite(2, 0, 0, 0, 1, 1))
            .Build());
        a.player_.moneyTable_ = new long[global::Player.MONEY_TYPE_END][][];
        for (int i = 0; i < global::Player.MONEY_TYPE_END; i++) a.player_.moneyTable_[i] = [new long[2], new long[2]];
        a.resEnemy_ = Sheet(40, SHEET_FRAMES);
        a.resMerchant_ = Sheet(10, SHEET_FRAMES);
    }

    public override void Dispose()
    {
        AppData a = App;
        (a.humans_, a.merchants_, a.shipInChipModel_, a.resBody_, a.resEnemy_, a.resMerchant_) =
            (humans_, merchants_, models_, body_, enemy_, merchant_);
        a.save_!.ints = saveInts_;
        a.player_ = player_;
        base.Dispose();
    }

    protected static global::Player Pl => App.player_;

    protected static ShipInChipModel Model(int id, int type) => new()
    {
        id_ = id,
        type_ = type,
        sizeW_ = 1,
        sizeH_ = 1,
        selectNone_ = 1,
        buildNone_ = 1,
        visitNone_ = 1,
        lv_ = 1,
        areaEffect_ = [],
    };

    /// <summary>A pack of <paramref name="count"/> one-layer sprites of <paramref name="frames"/> frames each.</summary>
    protected static ResourceManager Sheet(int count, int frames)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        var sebs = new Seb[count];
        for (int i = 0; i < count; i++) sebs[i] = new Seb(new SebWriter(1, frames).Layer(new Sprite(0, 0, 0, 0, 4, 4)).Build());
        pack.seb = sebs;
        return pack;
    }

    /// <summary>A storey of plain floor below storey 1, where no stairway stands.</summary>
    protected static ShipInMap Storey(int w, int h, int level = 2)
    {
        var lines = new List<string> { $"{w}\t{h}" };
        for (int i = 0; i < w * h; i++) lines.Add("0\t0");
        var map = new ShipInMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), level);
        map.UpdataMapInfo();
        return map;
    }

    /// <summary>A figure for a new character on <paramref name="map"/> at the centre of cell (ax, ay), in figure list 0.</summary>
    protected static Human Figure(MapBase? map, int ax = 1, int ay = 1, global::Crew? crew = null)
    {
        var h = new Human(crew ?? MakeCharacter());
        if (map != null)
        {
            h.SetMap(map);
            h.SetPosition(map.GetCellCenter(ax, ay), 2);
        }
        App.humans_[0].AddElement(h);
        return h;
    }

    /// <summary>A monster made while no player stands, so that its parameters need no game clock.</summary>
    protected static Monster NewMonster()
    {
        global::Player p = App.player_;
        App.player_ = null!;
        try
        {
            return MakeMonster();
        }
        finally
        {
            App.player_ = p;
        }
    }

    /// <summary>Runs <paramref name="ticks"/> ticks of the figure as the game screen does.</summary>
    protected static bool Tick(Human h, int ticks = 1)
    {
        for (int i = 0; i < ticks; i++)
        {
            if (!h.Update(0)) return false;
            h.RecordPosition();
        }
        return true;
    }
}
