/// <summary>The player's state: the start of a new game, the country and the play modes.</summary>
public partial class Player
{
    const int START_MEDALS = 5;

    /// <summary>Starts a new game in land row <paramref name="countryIndex"/> with a leader of job <paramref name="jobID"/>
    /// named <paramref name="name"/>.</summary>
    public void NewGame(int countryIndex, string name, int jobID, int gender)
    {
        // The world map comes first: a layout that cannot be read stops the new game before it has changed anything.
        landMap_ = CreateLandMap(countryIndex);
        AddMedal(RESEARCH_ADD_GAME, START_MEDALS);
        wharf_ = Wharf.Create(0);
        Human leader = CreateLeader(name, jobID, gender);
        force_ = new Vector();
        AddForce(0, (Human)apdat_.humans_[AppData.HUMAN_CREW].FirstElement());
        SetCursor((int)leader.x_, (int)leader.y_);
        apdat_.frmGame_.ScaleReset();
        apdat_.frmGame_.SetCursor((int)leader.x_, (int)leader.y_);
        crewState_ = CREW_STATE_NONE;
    }

    /// <summary>The world map of land row <paramref name="index"/>, which becomes the player's country; a layout that
    /// cannot be read stops the caller before it changes anything, the country included.</summary>
    LandMap CreateLandMap(int index)
    {
        Land land = apdat_.landList_[index];
        int before = countryIndex_;
        // The map's tiles look up their towns and areas in the player's country while the map is built.
        countryIndex_ = index;
        LandMap map;
        try
        {
            map = land.GetLandMap();
        }
        catch (Exception e)
        {
            countryIndex_ = before;
            // The map answers an unreadable layout with no map; whatever else gets through is named here.
            throw new OrvelException("sea map layout " + land.mapIndex_ + " cannot be read: " + e.Message, null, e);
        }
        if (map != null) return map;
        countryIndex_ = before;
        throw new OrvelException("sea map layout " + land.mapIndex_ + " cannot be read: the layout is missing or malformed", null, null);
    }

    /// <summary>The leader, a level-1 character of the job's first model wearing the job's sample weapon, standing at
    /// the port's arrival cell.</summary>
    Human CreateLeader(string name, int jobID, int gender)
    {
        Job job = apdat_.jobList_[jobID];
        CharModel model = apdat_.charList_[0].CreateChar(jobID, job.sampleWeapon_, -1, -1, -1, gender);
        var leader = new Character(model, 1);
        for (int type = EquipData.CLASS_WEAPON; type <= EquipData.CLASS_OPT; type++)
        {
            EquipData worn = leader.GetEquip(type);
            if (worn != null) worn.find_ = 0;
        }
        leader.name_ = name;
        var human = new Human(leader);
        apdat_.humans_[AppData.HUMAN_CREW].AddElement(human);
        WharfMap port = wharf_.wharfMap_;
        human.SetMap(port);
        int[] arrival = FindArrivalCell(port);
        if (arrival == null) return human;
        int[] center = port.GetCellCenter(arrival[0], arrival[1], 0, 0);
        human.SetPosition(center[0], center[1], 2);
        return human;
    }

    /// <summary>The cell at the arrival point of the first royal block of the port map, or null when it has none.</summary>
    static int[] FindArrivalCell(WharfMap port)
    {
        foreach (object item in port.parentChips_)
        {
            var chip = (WharfChip)item;
            WharfArea area = chip.GetArea();
            if (area == null || area.GetBlock().type_ != WharfBlock.TYPE_ROYAL_FAMILY) continue;
            WharfBlock.BlockInfo info = area.GetBlockInfo();
            return [(chip.address_ & 0xFF) + info.arriveX_, (chip.address_ >> 8) + info.arriveY_];
        }
        return null;
    }

    /// <summary>The land row whose world map is played.</summary>
    public Land GetCountry() => apdat_.landList_[countryIndex_];

    /// <summary>Moves the game to the world map of land row <paramref name="index"/>.</summary>
    public void ChangeCountry(int index)
    {
        landMap_ = CreateLandMap(index);
        if (currentShip_ != null) MoveShipToBase(currentShip_);
        netManager_.DecideNetShipPos();
        UpdataMapInfo();
    }

    void MoveShipToBase(WorldVehicle ship)
    {
        int[] basePos = landMap_.basePos_;
        int[] center = landMap_.GetCellCenter(basePos[0], basePos[1], 0, 0);
        ship.x_ = center[0];
        ship.y_ = center[1];
        ship.arriveAx_ = basePos[0];
        ship.arriveAy_ = basePos[1];
        apdat_.frmGame_.SetCursor((int)ship.x_, (int)ship.y_);
        apdat_.frmGame_.ResetOffscreen();
    }

    public bool IsHardMode() => CheckEventFlag(FLAG_HARD_MODE);

    public bool IsNightmareMode() => CheckEventFlag(FLAG_NIGHTMARE_MODE);

    /// <summary>The nightmare mode's extra count for level <paramref name="lv"/>; 0 in the other modes.</summary>
    public int GetNightmareCount(int lv) => IsNightmareMode() ? (lv + 1) * 5 / 1000 : 0;
}
