/// <summary>The death of a deck fighter: its body is thrown onto a free deck cell, a fallen crew member lies a while,
/// and an enemy leaves a prisoner, a drop box or an element to analyse before it vanishes.</summary>
public partial class DeckFighter
{
    // Death command elements.
    const int DEAD_DX = 1, DEAD_DY = 2, DEAD_OX = 3, DEAD_OY = 4, DEAD_T = 5, DEAD_PHASE = 6, DEAD_VISIBLE = 7;
    const int DEAD_SPIN = 8, DEAD_LYING = 9, DEAD_LYING_COUNT = 10, DEAD_CAPTURE = 11, DEAD_FISHERMAN = 12;
    const int DEAD_PHASE_LAND = 0, DEAD_PHASE_THROW = 1, DEAD_PHASE_LIE = 2, DEAD_PHASE_VANISH = 3;

    /// <summary>Flight parameter per tick, of 4096 for the whole throw.</summary>
    const int THROW_STEP = 341;
    const int THROW_END = 4096;
    const int THROW_RISE = 60;
    const int SPIN_STEPS = 8;
    const int LIE_TICKS = 41;
    const int LIE_BALLOON_TIME = 20;
    /// <summary>The vanishing effect's frame at which the body disappears and leaves its loot.</summary>
    const int VANISH_FRAME = 2;
    const int EFFECT_VANISH = AppData.RESEFFECT_SEB_DOWN_SMOKE;
    const int LOG_DEFEATED = 0;
    const int LOG_ITEM = 2;
    const int PLAIN_DROP_PERCENT = 50;
    const int LANDING_RADIUS_MAX = 99;

    static Player Pl => apdat_.player_;

    Step DeadEffect(int[] scr)
    {
        frame_ = 0;
        if (crew_ is Character)
        {
            if (scr[DEAD_LYING] == 0)
            {
                overwriteSeb_ = (dir_ + scr[DEAD_SPIN] / 2) % 4 + AppData.RESBODY_SEB_EQUIP_SHOCK_UP;
                scr[DEAD_SPIN] = (scr[DEAD_SPIN] + 1) % SPIN_STEPS;
            }
            else
            {
                overwriteSeb_ = dir_ + AppData.RESBODY_SEB_DOWN_UP;
            }
        }
        switch (scr[DEAD_PHASE])
        {
            case DEAD_PHASE_LAND:
                ChooseLanding(scr);
                return Step.Wait;
            case DEAD_PHASE_THROW:
                Throw(scr);
                return Step.Wait;
            case DEAD_PHASE_LIE:
                if (++scr[DEAD_LYING_COUNT] == LIE_TICKS) scr[DEAD_PHASE] = DEAD_PHASE_VANISH;
                return Step.Wait;
            default:
                return Vanish(scr);
        }
    }

    void ChooseLanding(int[] scr)
    {
        int[] cell = GetDeadPos();
        if (cell != null)
        {
            int[] c = group_.map_.GetCellCenter(cell[0], cell[1]);
            scr[DEAD_DX] = c[0] - (int)x_;
            scr[DEAD_DY] = c[1] - (int)y_;
        }
        if (Pl.GetCurrentMap() is DeckMap) apdat_.PlaySe(AppData.RESSND_SE_DEATH);
        scr[DEAD_PHASE] = DEAD_PHASE_THROW;
    }

    /// <summary>The body flies on a curve to its landing cell; a fallen crew member then lies down for a while.</summary>
    void Throw(int[] scr)
    {
        scr[DEAD_T] += THROW_STEP;
        if (scr[DEAD_T] < THROW_END)
        {
            int dx = scr[DEAD_DX], dy = scr[DEAD_DY];
            int[] p = Graph.Bezier(0, 0, dx / 2, dy / 2 - THROW_RISE, dx, dy, scr[DEAD_T], null);
            scr[DEAD_OX] = p[0];
            scr[DEAD_OY] = p[1];
            return;
        }
        if (groupType_ == GROUP_TYPE_PLAYER && crew_ is Character)
        {
            dir_ = Lib.Random(4);
            scr[DEAD_LYING] = 1;
            SetFukidashi(Lib.Random(2) == 0 ? Balloon.FUKIDASHI_YARARETA : Balloon.FUKIDASHI_DOWN, LIE_BALLOON_TIME);
            scr[DEAD_PHASE] = DEAD_PHASE_LIE;
        }
        else
        {
            scr[DEAD_PHASE] = DEAD_PHASE_VANISH;
        }
        scr[DEAD_T] = 0;
    }

    Step Vanish(int[] scr)
    {
        int frames = Math.Max(1, AppData.GetEffectMaxFrame(EFFECT_VANISH));
        scr[DEAD_T] = (scr[DEAD_T] + 1) % frames;
        if (scr[DEAD_T] == VANISH_FRAME)
        {
            scr[DEAD_VISIBLE] = 0;
            LeaveRemains(scr);
        }
        return scr[DEAD_T] != 0 ? Step.Wait : Step.Finished;
    }

    /// <summary>A defeated enemy is logged and may be taken prisoner; otherwise it may leave a drop where its body lies.</summary>
    void LeaveRemains(int[] scr)
    {
        if (groupType_ == GROUP_TYPE_ENEMY) Pl.AddBattleLog(crew_, LOG_DEFEATED, -1, -1);
        // The plain drop is rolled for every fighter, the crew's own too, though only an enemy leaves it.
        int drop = GetDropItemID(scr[DEAD_FISHERMAN]);
        bool drops = drop != -1 || Lib.Random(100) < PLAIN_DROP_PERCENT;
        if (groupType_ != GROUP_TYPE_ENEMY) return;
        int px = (int)x_ + scr[DEAD_OX], py = (int)y_ + scr[DEAD_OY];
        if (crew_ is Character c && Lib.Random(101) <= scr[DEAD_CAPTURE])
        {
            c.DivParam();
            CreateCaptureCrew(Pl.dropItems_, crew_, px, py);
            return;
        }
        if (!drops) return;
        if (drop == -1)
        {
            CreateMiniItem(Pl.dropItems_, crew_.racialLv_, px, py);
            return;
        }
        CreateAnalyzeItem(Pl.dropItems_, drop, dropAnalyzeItemLv_, px, py);
        Pl.AddBattleLog(crew_, LOG_ITEM, drop, dropAnalyzeItemLv_);
    }

    /// <summary>The nearest free cell around the squad, ring by ring, drawn at random within a ring: no other squad, no
    /// pick-up and no falling crew member bound there (a fallen crew member's own spot counts as taken); null when none
    /// is within reach.</summary>
    public int[] GetDeadPos()
    {
        DeckMap map = group_.map_;
        map.ClearWorkFlag();
        int[] found = null;
        for (int a = 1; a <= LANDING_RADIUS_MAX && found == null; a++)
        {
            List<DeckChip> ring = RingCandidates(map, group_.ax_, group_.ay_, a);
            while (ring.Count > 0 && found == null)
            {
                int k = Lib.Random(ring.Count);
                DeckChip chip = ring[k];
                ring.RemoveAt(k);
                if (!IsLandingTaken(map, chip.GetAX(), chip.GetAY())) found = [chip.GetAX(), chip.GetAY()];
            }
        }
        map.ClearWorkFlag();
        return found;
    }

    /// <summary>The cells of the square of radius <paramref name="a"/> not looked at before that a body can land on.</summary>
    static List<DeckChip> RingCandidates(DeckMap map, int ax, int ay, int a)
    {
        var ring = new List<DeckChip>();
        for (int i = -a; i <= a; i++)
        {
            for (int j = -a; j <= a; j++)
            {
                DeckChip chip = map.GetAryChip(ax + j, ay + i);
                if (chip == null || chip.workFlag_ == 0) continue;
                chip.workFlag_ = 0;
                if (chip.GetModel() != null && (chip.building_ == null || chip.building_.GetModel() == null)) ring.Add(chip);
            }
        }
        return ring;
    }

    bool IsLandingTaken(DeckMap map, int ax, int ay)
    {
        foreach (Vector side in Pl.battleGroup_)
        {
            for (int i = 0; i < side.Size(); i++)
            {
                var g = (BattleGroup)side.ElementAt(i);
                if (g != group_ && g.map_ == map && !g.IsAllDead() && g.ax_ == ax && g.ay_ == ay) return true;
            }
        }
        DeckMap current = Pl.currentShip_?.ship_?.deck_;
        for (int i = 0; current != null && i < Pl.dropItems_.Size(); i++)
        {
            var item = (DeckFighter)Pl.dropItems_.ElementAt(i);
            if (InCell(current, item.x_, item.y_, ax, ay)) return true;
        }
        Vector players = Pl.battleGroup_[GROUP_TYPE_PLAYER];
        for (int i = 0; i < players.Size(); i++)
        {
            var g = (BattleGroup)players.ElementAt(i);
            if (g.map_ != map) continue;
            for (int k = 0; k < g.deadFighter_.Size(); k++)
            {
                var f = (DeckFighter)g.deadFighter_.ElementAt(k);
                int[] head = f.GetFirstScript();
                if (head == null || head[0] != SCR_DEAD_EFFECT) continue;
                if (InCell(map, f.x_ + head[DEAD_OX], f.y_ + head[DEAD_OY], ax, ay)) return true;
            }
        }
        return false;
    }

    static bool InCell(DeckMap map, float x, float y, int ax, int ay)
    {
        int[] c = map.GetCellLocation(x, y);
        return c[0] == ax && c[1] == ay;
    }
}
