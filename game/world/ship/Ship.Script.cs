/// <summary>The hull's tick, its six commands (moves, waits, ladders, battle checks, group orders, cannons) and its record.</summary>
public partial class Ship
{
    public const int SCR_MOVE = 0;
    public const int SCR_WAIT = 1;
    public const int SCR_OPEN_LADDER = 2;
    public const int SCR_BATTLE_END_CHECK = 3;
    public const int SCR_GROUP_STATE = 4;
    public const int SCR_FIRE_CANNON = 5;

    public void AddCommandMove(int x, int y, int speed) => AddCommand([SCR_MOVE, x, y, speed]);

    public void AddCommandWait(int wait) => AddCommand([SCR_WAIT, wait]);

    public void AddCommandLadder(int dir) => AddCommand([SCR_OPEN_LADDER, dir]);

    public void AddCommandBattleEndCheck() => AddCommand([SCR_BATTLE_END_CHECK]);

    public void AddCommandGroupState(int state) => AddCommand([SCR_GROUP_STATE, state]);

    public void AddCommandFireCannon(int dir) => AddCommand([SCR_FIRE_CANNON, dir]);

    /// <summary>
    /// Apart from a jump, Script only leaves a step in vx_ and vy_, and the position changes here.
    /// The step is cleared afterwards because arrivals and waits do not touch the two fields, so
    /// the hull would otherwise drift on with its last step.
    /// </summary>
    public override bool Update(int thisIndex)
    {
        DampShake();
        Script(thisIndex);
        deck_.Frame();
        foreach (ShipInMap storey in inMap_) storey.Frame();
        if (player != null && player.currentShip_?.ship_ == this) AdvanceSurface();
        x_ += vx_;
        y_ += vy_;
        vx_ = vy_ = 0;
        return true;
    }

    void DampShake()
    {
        if (shakePowX_ != 0)
        {
            // Integer division rounds toward zero, so the power does reach 0 and the shake ends:
            // 500 becomes 490, and at the end 2 becomes 1 and 1 becomes 0.
            shakePowX_ = shakePowX_ * 98 / 100;
            shakeAngleX_ += 18;
        }
        if (shakePowY_ != 0)
        {
            shakePowY_ = shakePowY_ * 98 / 100;
            shakeAngleY_ += 18;
        }
    }

    /// <summary>The sea runs past the hull at sailing speed, and in port only while the port slides with its frame flag 0.</summary>
    void AdvanceSurface()
    {
        if (player.wharf_ == null)
        {
            // The modulus leaves room for the next addition: the result is at most int.MaxValue -
            // 126, so 125 more still fits in an int.
            surfaceFrame_ = (surfaceFrame_ + HULL_SPEED) % (int.MaxValue - HULL_SPEED);
            return;
        }
        int[] head = parent_?.GetFirstScript();
        // With no parent or an empty queue head is null and the sea stands still. In a wharf move
        // head[3] is the speed, used without its sign, and head[4] the frame flag.
        if (head == null || head[0] != WorldVehicle.SCR_PLAYER_WHARF_MOVE || head[4] != 0) return;
        int s = Math.Abs(head[3]);
        surfaceFrame_ = (surfaceFrame_ + s) % (int.MaxValue - s);
    }

    public override bool Script(int thisIndex)
    {
        // A finished command lets the next one run in the same tick; the first unfinished one ends
        // the tick. With a ladder, a wait of 2 and a move queued, the ladder opens and the wait
        // starts counting at once, while the move stays untouched.
        while (script_.Size() > 0)
        {
            int[] scr = StartScript();
            bool done;
            try
            {
                done = RunCommand(scr);
            }
            catch (Exception)
            {
                // Sets insertScriptIndex_ back to -1, so that commands added after the failure are
                // appended as usual. The failed command stays at the head, where
                // ShowScriptException finds its numbers and the next call would run it again.
                EndScript();
                ShowScriptException();
                throw;
            }
            EndScript();
            if (!done) return true;
            // The command just run is still at index 0, since AddCommand inserts from index 1
            // while it runs.
            script_.RemoveElementAt(0);
        }
        return true;
    }

    bool RunCommand(int[] scr)
    {
        switch (scr[0])
        {
            case SCR_MOVE:
                // The queued speed is in hundredths: 125 gives 1.25 points a tick. A negative one
                // jumps to the goal and finishes the command in this call.
                return MoveBase(scr[1], scr[2], (float)scr[3] / 100);
            case SCR_WAIT:
                // Counts down inside the queued array, so a save in mid-wait keeps the time left.
                // A wait of 2 goes to 1, then 0, and ends on the third call at -1; a wait of 0
                // ends at once.
                return --scr[1] < 0;
            case SCR_OPEN_LADDER:
                OpenLadder(scr[1]);
                return true;
            case SCR_BATTLE_END_CHECK:
                // Asked again each tick, and true only when list 1 is empty, whichever ship its
                // groups belong to.
                return player.battleGroup_[1].Size() == 0;
            case SCR_GROUP_STATE:
                OrderGroups(scr[1]);
                return true;
            case SCR_FIRE_CANNON:
                CrewCannons(scr[1]);
                return true;
            default:
                // An unknown command never finishes, so it blocks those queued behind it.
                return false;
        }
    }

    /// <summary>
    /// A ladder value of 0 means open; the constructor sets 1. Side 3 also shows the slope at both
    /// ends of the crossing, so the player must have a current ship by then. Sides other than 1 and
    /// 3 change nothing.
    /// </summary>
    void OpenLadder(int dir)
    {
        if (dir == 1) ladderR_ = 0;
        if (dir != 3) return;
        ladderL_ = 0;
        ShowGangway(deck_, 0);
        ShowGangway(player.currentShip_.ship_.deck_, 1);
    }

    static void ShowGangway(DeckMap deck, int connect)
    {
        int[] c = deck.connectPoint_[connect];
        deck.GetAryChip(c[0], c[1]).showSlope_ = 1;
    }

    void OrderGroups(int state)
    {
        Vector mine = GetMyForce();
        for (int k = 0; k < mine.Size(); k++)
        {
            BattleGroup g = (BattleGroup)mine.ElementAt(k);
            // Staggers the groups by their place in the list: the first waits 0, the second 10,
            // the third 20, each before its state order.
            g.AddCommandWait(k * 10);
            g.AddCommandState(state);
        }
    }

    /// <summary>Sends the nearest leader group to each cannon of a side; a cannon that moves into a freed place is passed over.</summary>
    void CrewCannons(int dir)
    {
        Vector cannons = deck_.GetCannonChip((sbyte)dir);
        Vector candidates = GetMyForce();
        for (int k = 0; k < cannons.Size(); k++)
        {
            ChipBase cannon = (ChipBase)cannons.ElementAt(k);
            // The address packs the column in the low byte and the row in the next: 0x0305 gives
            // column 5, row 3.
            int cx = cannon.address_ & 0xff, cy = (cannon.address_ >> 8) & 0xff;
            int best = NearestLeader(candidates, cx, cy);
            if (best < 0) continue;
            BattleGroup g = (BattleGroup)candidates.ElementAt(best);
            g.workDir_ = dir;
            g.workX_ = cx;
            g.workY_ = cy;
            g.AddCommandState(BattleGroup.STATE_CANNON);
            // Keeps a group from being sent to two cannons. The list is the fresh one from
            // GetMyForce, so the player's own list is unchanged.
            candidates.RemoveElementAt(best);
            cannons.RemoveElementAt(k);
        }
    }

    static int NearestLeader(Vector candidates, int cx, int cy)
    {
        int best = -1;
        long bestLength = long.MaxValue;
        for (int i = candidates.Size() - 1; i >= 0; i--)
        {
            BattleGroup g = (BattleGroup)candidates.ElementAt(i);
            if (g.leader_ == 0) continue;
            long length = Lib.Length(g.ax_, g.ay_, cx, cy);
            // The scan runs from the end and only a shorter distance replaces the best, so of two
            // equally near leaders the later in the list wins.
            if (length >= bestLength) continue;
            bestLength = length;
            best = i;
        }
        return best;
    }

    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, type_);
        StreamUtil.WriteInt(os, modelID_);
        deck_.Save(os);
        StreamUtil.WriteInt(os, inMap_.Length);
        foreach (ShipInMap storey in inMap_) storey.Save(os);
        StreamUtil.WriteFloat(os, accele_);
        StreamUtil.WriteInt(os, shakePowX_);
        StreamUtil.WriteInt(os, shakePowY_);
        StreamUtil.WriteInt(os, shakeAngleX_);
        StreamUtil.WriteInt(os, shakeAngleY_);
        // SaveBase has already written this queue, but Load reads a second copy here; without it
        // the ladders and all later fields would be read from the wrong place.
        StreamUtil.WriteInt(os, script_.Size());
        for (int i = 0; i < script_.Size(); i++) Lib.WriteIntArray(os, script_.ElementAt(i));
        StreamUtil.WriteByte(os, ladderL_);
        StreamUtil.WriteByte(os, ladderR_);
        StreamUtil.WriteInt(os, surfaceFrame_);
        StreamUtil.WriteInt(os, cannonID_);
    }

    public static Ship Load(InputStream @is, WorldVehicle parent)
    {
        Ship ship = new() { parent_ = parent };
        ship.LoadBase(@is);
        ship.type_ = StreamUtil.ReadInt(@is);
        ship.modelID_ = Lib.ReadTableId(@is, apdat_.shipList_, false, "ship model");
        ship.deck_ = DeckMap.Load(@is);
        ship.deck_.parentShip_ = ship;
        int n = StreamUtil.ReadCount(@is, ShipInMap.RECORD_BYTES_MIN, "storey");
        ship.inMap_ = new ShipInMap[n];
        for (int i = 0; i < n; i++) ship.inMap_[i] = ShipInMap.Load(@is);
        ship.accele_ = StreamUtil.ReadFloat(@is);
        ship.shakePowX_ = StreamUtil.ReadInt(@is);
        ship.shakePowY_ = StreamUtil.ReadInt(@is);
        ship.shakeAngleX_ = StreamUtil.ReadInt(@is);
        ship.shakeAngleY_ = StreamUtil.ReadInt(@is);
        // The queue stands twice in the record; the second copy is the one kept.
        CacheArray<int[]> queue = new();
        int commands = StreamUtil.ReadInt(@is);
        for (int i = 0; i < commands; i++) queue.AddElement(Lib.ReadIntArray(@is));
        ship.script_ = queue;
        ship.ladderL_ = StreamUtil.ReadByte(@is);
        ship.ladderR_ = StreamUtil.ReadByte(@is);
        ship.surfaceFrame_ = StreamUtil.ReadInt(@is);
        ship.cannonID_ = StreamUtil.ReadInt(@is);
        return ship;
    }

    public void LoadFinal()
    {
        deck_.LoadFinal();
        foreach (ShipInMap storey in inMap_) storey.LoadFinal();
    }
}
