using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Bench;

/// <summary>The late game of the benchmark: the prepared game with its ship's berths all taken and visitors from the port
/// walking to the ship's shops, and the same with twice as many of both.</summary>
internal sealed class FullShip(ScreenDesk desk)
{
    /// <summary>Visitors aboard the first time; the port's shop blocks send a group of one to four.</summary>
    const int Visitors = 16;

    /// <summary>Crew members' level: a late game's.</summary>
    const int CrewLevel = 40;

    int crewAdded;
    int visitorsAdded;
    int visitorsWanted;
    long visitorsSeen, looks;
    int shopsBuilt;
    int noticesAnswered;

    public static FullShip Prepare(ScreenDesk desk)
    {
        PreparedGame.FromTitle(desk);
        var ship = new FullShip(desk);
        Player player = ScreenDesk.Player;
        ship.shopsBuilt = BuildShops(player);
        int room = player.GetCrewMax() - player.GetCrewNum();
        ship.AddCrew(Math.Max(0, room));
        ship.visitorsWanted = Visitors;
        ship.KeepVisitors();
        player.UpdataMapInfo();
        PreparedGame.SettleOnGameForm(desk);
        return ship;
    }

    /// <summary>As many crew members and visitors again as there are.</summary>
    public void Double()
    {
        shopsBuilt += BuildShops(ScreenDesk.Player);
        AddCrew(ScreenDesk.App.humans_[AppData.HUMAN_CREW].Size());
        visitorsWanted *= 2;
        KeepVisitors();
        ScreenDesk.Player.UpdataMapInfo();
        PreparedGame.SettleOnGameForm(desk);
    }

    /// <summary>Between timed frames: answers a notice that the game opened by itself, such as a port block that has
    /// reached its level limit, so that the world goes on running under it; then sends visitors as they leave.</summary>
    public void KeepPlaying()
    {
        if (ScreenDesk.Top != ScreenDesk.Game)
        {
            noticesAnswered++;
            PreparedGame.SettleOnGameForm(desk);
        }
        KeepVisitors();
    }

    /// <summary>Sends visitors while fewer than wanted are about, as the port's blocks send new groups once theirs leave.</summary>
    public void KeepVisitors()
    {
        int about = ScreenDesk.App.merchants_.Size();
        visitorsSeen += about;
        looks++;
        int missing = visitorsWanted - about;
        if (missing > 0) AddVisitors(missing);
    }

    /// <summary>The crew figures, and the visitors about on average and the notices answered since the last description:
    /// those who find a shop's line full turn back at once, as in the game.</summary>
    public string Describe()
    {
        double visitors = looks > 0 ? visitorsSeen / (double)looks : ScreenDesk.App.merchants_.Size();
        int notices = noticesAnswered;
        visitorsSeen = looks = noticesAnswered = 0;
        return $"{ScreenDesk.App.humans_[AppData.HUMAN_CREW].Size()} crew figures and {visitors:0} visitors about of {visitorsWanted} sent, {shopsBuilt} shops, {Shops(staffed: true).Count} of them kept, {notices} notices answered between frames";
    }

    /// <summary>As many shops as there are kinds of shop, for the port's visitors to come to; a second set makes room in
    /// the lines for twice the visitors. Each is a shop that a crew member's job lives in: a keeper whose job lives
    /// elsewhere rebuilds the shop into a bunk the first time it rests there, as in the game. Answers how many found a place.</summary>
    static int BuildShops(Player player)
    {
        int kinds = player.currentShip_.ship_.inMap_[0].shopChips_.Length;
        List<ShipInChipModel> kept = [.. ScreenDesk.App.jobList_.Select(KeptShop).OfType<ShipInChipModel>().DistinctBy(m => m.id_).OrderBy(m => m.shopType_)];
        if (kept.Count == 0) throw new InvalidOperationException("no job lives in a shop, so the port would find no shop kept");
        return PreparedGame.Build(player, Enumerable.Range(0, kinds).Select(i => kept[i % kept.Count]));
    }

    /// <summary>The shop that crew members of the job live in, or null when they live in a bunk.</summary>
    static ShipInChipModel? KeptShop(Job job) => job.GetBedRoomModel() is { shopType_: >= 0 } shop ? shop : null;

    /// <summary>New crew members, <paramref name="count"/> in all or more: first a keeper for each shop that has none, of a
    /// job that lives there, then others, who take the rooms that are free. The port sends its visitors only to kept shops.</summary>
    void AddCrew(int count)
    {
        AppData app = ScreenDesk.App;
        foreach (ShipInChip shop in Shops(staffed: false))
        {
            if (shop.building_?.IsEmptyHouse() != true) continue;
            Job? keeperJob = app.jobList_.FirstOrDefault(j => KeptShop(j)?.id_ == shop.building_.modelID_);
            if (keeperJob == null) continue;
            MoveInto(Hire(keeperJob), shop);
            count--;
        }
        for (; count > 0; count--) Hire(app.jobList_[crewAdded % app.jobList_.Length]);
    }

    /// <summary>A new crew member of the job, who takes a free room if there is one.</summary>
    Human Hire(Job job)
    {
        AppData app = ScreenDesk.App;
        CharModel model = app.charList_[0].CreateChar(job.id_, job.sampleWeapon_, -1, -1, -1, crewAdded % 2);
        crewAdded++;
        ScreenDesk.Player.AddWharfCrew(new Character(model, CrewLevel));
        Vector crew = app.humans_[AppData.HUMAN_CREW];
        return (Human)crew.ElementAt(crew.Size() - 1);
    }

    /// <summary>Makes the shop the crew member's home, leaving the room it was given free.</summary>
    static void MoveInto(Human keeper, ShipInChip shop)
    {
        if (keeper.GetHouseChip() is ShipInChip given) given.building_.humanHouseID_ = -1;
        shop.building_.humanHouseID_ = keeper.id_;
        keeper.homeX_ = (short)shop.GetAX();
        keeper.homeY_ = (short)shop.GetAY();
        keeper.homeLevel_ = (short)shop.level_;
    }

    /// <summary>Visitors as a port's shop block sends them: from the block's arrival cell to a staffed shop aboard.</summary>
    void AddVisitors(int count)
    {
        List<ShipInChip> shops = Shops(staffed: true);
        if (shops.Count == 0) shops = Shops(staffed: false);
        // With no shop aboard (a battle has the deck) none come; the figures say how many were about.
        if (shops.Count == 0) return;
        WharfMap wharf = ScreenDesk.Player.wharf_.wharfMap_;
        Vector blocks = wharf.shopChips_;
        for (int i = 0; i < count; i++, visitorsAdded++)
        {
            var visitor = new Merchant(blocks.Size() > 0 ? ((WharfChip)blocks.ElementAt(visitorsAdded % blocks.Size())).GetArea().id_ : 0);
            visitor.SetMap(wharf);
            int[] from = wharf.GetCellCenter(wharf.portPoint_[0], wharf.portPoint_[1]);
            visitor.SetPosition(from[0], from[1] + 10, 2);
            ShipInChip target = shops[visitorsAdded % shops.Count];
            visitor.AddCommandWait(5 * (i % 8));
            visitor.AddCommandVisitQueue(target.level_, target.GetAX(), target.GetAY());
            ScreenDesk.App.merchants_.AddElement(visitor);
        }
    }

    /// <summary>The shops aboard; <paramref name="staffed"/> keeps those whose keeper lives there, where the port sends
    /// its visitors.</summary>
    static List<ShipInChip> Shops(bool staffed)
    {
        var shops = new List<ShipInChip>();
        foreach (ShipInMap storey in ScreenDesk.Player.currentShip_.ship_.inMap_)
        {
            if (storey == null) continue;
            foreach (Vector kind in storey.shopChips_)
            {
                for (int i = 0; i < kind.Size(); i++)
                {
                    var chip = (ShipInChip)kind.ElementAt(i);
                    if (!staffed || chip.building_?.GetHouseHuman() != null) shops.Add(chip);
                }
            }
        }
        return shops;
    }
}
