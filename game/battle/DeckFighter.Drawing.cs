/// <summary>How a deck fighter or a pick-up enters the deck's depth-sorted drawing and is drawn: body, signal mark,
/// death smoke, gauges, skill marks, overlay effects and balloon.</summary>
public partial class DeckFighter
{
    const int STAIR_DEPTH_BIAS = 2;
    const int STAIR_RISE = 29;
    /// <summary>A fighter standing on no chip is drawn this much higher.</summary>
    const int NO_CHIP_HEIGHT = DeckChip.BASE_HEIGHT;
    const int BIG_PART_DEPTH = 70;
    const int BLINK_RATIO = 91;
    const int BLINK_PERIOD = 4;
    const int GAUGE_X = -7, GAUGE_Y = -30;
    const int ACTION_BAR_X = -6, ACTION_BAR_Y = -28, ACTION_BAR_W = 11;
    const int ACTION_BAR_SCALE = 5000;
    const int SKILL_ICON_X = -22, SKILL_ICON_Y = -33;
    const int SKILL_MARK_X = 4, SKILL_MARK_Y = -19;
    const int BALLOON_Y = -18;
    const int SKILL_MARK_ATTACK = 0, SKILL_MARK_SPEED_UP = 1, SKILL_MARK_MAGIC = 2;
    const int FIXED_POINT = 4096;

    /// <summary>Registers the fighter, or a big monster as six clipped parts, at the depth of where it stands.</summary>
    public void RegistZSort(int ofsX, int ofsY)
    {
        if (hide_ == 0) return;
        RecordPosition();
        int ox = 0, oy = 0;
        int[] head = GetFirstScript();
        if (head != null && head[0] == SCR_DEAD_EFFECT)
        {
            ox = head[DEAD_OX];
            oy = head[DEAD_OY];
        }
        DeckMap map = StandingMap();
        (int a, int b) = DrawnRise(map);
        int[] pos = GetDrawPos();
        int px = pos[0] + ox, py = pos[1] + oy;
        if (map == null) return;
        if (crew_ is Monster m && m.GetModel().size_ == 2)
        {
            for (int i = 0; i < 2; i++)
            {
                for (int j = 0; j < 3; j++)
                {
                    int depth = b + a + BIG_PART_DEPTH - BIG_PART_DEPTH * i + map.GetDepth(px - 10 + 10 * j, j % 2 == 0 ? py + 10 : py);
                    apdat_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_DECK_FIGHTER_DIV, -1, depth, i * 100 + j, 0,
                        ofsX + px, ofsY + py - a, 0, -1, 255, this);
                }
            }
            return;
        }
        apdat_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_DECK_FIGHTER, -1, b + a + map.GetDepth(px, py), -1, -1,
            ofsX + px, ofsY + py - a, 0, -1, 255, this);
    }

    /// <summary>How far above its place the fighter is drawn: the height of the deck where it stands, and of the stairs it
    /// climbs, with its leap, less the swell; and the depth bias of a stairway.</summary>
    (int rise, int bias) DrawnRise(DeckMap map)
    {
        int a = drawH_ / FIXED_POINT - (map?.waveHeight_ ?? 0);
        int b = 0;
        DeckChip chip = GetUnderChip();
        if (chip == null) return (a + NO_CHIP_HEIGHT, b);
        a += chip.GetHeight();
        DeckObjModel obj = chip.building_?.GetModel();
        if (obj != null && obj.IsStairway())
        {
            b = STAIR_DEPTH_BIAS;
            a += Human.DeckStairRise(obj.type_, chip, drawX_, STAIR_RISE);
        }
        return (a, b);
    }

    /// <summary>Where the fighter's feet are drawn, in the world's points: its place raised by the deck under it.</summary>
    public int[] GetDrawnFeet()
    {
        int[] pos = GetDrawPos();
        return [pos[0], pos[1] - DrawnRise(StandingMap()).rise];
    }

    /// <summary>A member stands on its squad's deck, a pick-up on the deck of the player's current ship.</summary>
    DeckMap StandingMap() => group_ != null ? group_.map_ : Pl.currentShip_?.ship_?.deck_;

    public int[] GetDrawPos()
    {
        getDrawPosTmp_[0] = drawX_;
        getDrawPosTmp_[1] = drawY_;
        Ship ship = StandingMap()?.parentShip_;
        if (ship != null)
        {
            getDrawPosTmp_[0] += (int)ship.GetX();
            getDrawPosTmp_[1] += (int)ship.GetY();
        }
        return getDrawPosTmp_;
    }

    public DeckChip GetUnderChip()
    {
        DeckMap map = StandingMap();
        Ship ship = map?.parentShip_;
        if (ship == null) return null;
        return map.GetChip((int)x_ + (int)ship.GetX(), (int)y_ + (int)ship.GetY());
    }

    /// <summary>The same as <see cref="GetUnderChip()"/>; the arguments are not used.</summary>
    public DeckChip GetUnderChip(int ofx, int ofy) => GetUnderChip();

    /// <summary>{sprite, frame}: the walking sprite of the facing unless a pose overrides it.</summary>
    public int[] GetDrawInfo()
    {
        int seb = crew_ is Monster ? AppData.RESENEMY_SEB_WALK_UP + dir_ : AppData.RESBODY_SEB_EQUIP_WALK_UP + dir_;
        if (overwriteSeb_ != -1) seb = overwriteSeb_;
        drawInfoTmp_[0] = seb;
        drawInfoTmp_[1] = frame_;
        return drawInfoTmp_;
    }

    public void Draw(Graphics g, int px, int py)
    {
        if (isItemObj_ == 0)
        {
            DrawPickUp(g, px, py);
            return;
        }
        if (crew_ == null) return;
        DrawSmokeBehind(g, px, py);
        int[] head = GetFirstScript();
        int id = head?[0] ?? -1;
        bool shown = id == SCR_DEAD_EFFECT ? head[DEAD_VISIBLE] == 1 : IsFlashDraw();
        if (showSignalTime_ > 0 || curShowInfo_) apdat_.resGame_.DrawSeb(g, px, py, AppData.RESGAME_SEB_CHAR_CIRCLE, group_?.type_ ?? 0);
        if (shown)
        {
            int[] info = GetDrawInfo();
            DrawChar(g, px, py, 0, info[0], info[1]);
        }
        if (id == SCR_DEAD_EFFECT && head[DEAD_PHASE] == DEAD_PHASE_VANISH) AppData.DrawEffect(g, px, py, EFFECT_VANISH, head[DEAD_T]);
        if (groupType_ == GROUP_TYPE_PLAYER || (curShowInfo_ && crew_.battleHP_ > 0)) DrawGauges(g, px, py, head);
        DrawSkillMark(g, px, py, head);
        DrawEffect(g, px, py);
        if (fukidashiNo_ != -1) Balloon.DrawFukidashi(g, fukidashiNo_, px, py + fukidashiTime_ / 4 % 4 + BALLOON_Y);
    }

    /// <summary>A pick-up blinks in the last tenth of its time on the deck.</summary>
    void DrawPickUp(Graphics g, int px, int py)
    {
        if (Lib.GetRatio(itemBreakTime_, ITEM_BREAK_TIME) >= BLINK_RATIO && itemBreakTime_ / BLINK_PERIOD % 2 == 0) return;
        switch (itemType_)
        {
            case ITEM_TYPE_CAPTURE:
                if (itemCapture_ is not Character c) return;
                int frames = Human.SebFrames(apdat_.resBody_, AppData.RESBODY_SEB_CAPTURE);
                c.Draw(g, px, py, 0, AppData.RESBODY_SEB_CAPTURE, frames > 0 ? itemBreakTime_ % frames : 0);
                return;
            case ITEM_TYPE_DROP:
                apdat_.resGame_.DrawSeb(g, px, py, AppData.RESGAME_SEB_CASKET_BAG, 0);
                return;
            case ITEM_TYPE_ANALYZE:
                if (Lib.CheckLength(apdat_.itemElementList_, itemID_)) apdat_.itemElementList_[itemID_].Draw(g, px, py, itemLv_);
                return;
        }
    }

    /// <summary>Smoke of shots fired facing up or left lies behind the body.</summary>
    void DrawSmokeBehind(Graphics g, int px, int py)
    {
        for (int i = 0; i < effect_.Size(); i++)
        {
            var e = (int[])effect_.ElementAt(i);
            if (e[0] != EFFECT_GUN_SMOKE || (e[3] != 0 && e[3] != 3)) continue;
            AppData.DrawEffect(g, px + e[1], py + e[2], AppData.RESEFFECT_SEB_GUN_SMOKE, e[4], true, true);
        }
    }

    /// <summary>The HP gauge, with the action gauge under it while an action charges or an attack runs.</summary>
    void DrawGauges(Graphics g, int px, int py, int[] head)
    {
        int seb = groupType_ == GROUP_TYPE_PLAYER ? AppData.RESCOM_SEB_BATTLE_GAUGE_PLAYER : AppData.RESCOM_SEB_BATTLE_GAUGE_ENEMY;
        Lib.DrawMater(g, apdat_.resCom_, seb, px + GAUGE_X, py + GAUGE_Y, crew_.GetHPRatio(), null);
        int width;
        if (head?[0] == SCR_ACTION) width = (100 - Lib.GetRatio(head[1], ACTION_BAR_SCALE)) * ACTION_BAR_W / 100;
        else if (head?[0] == SCR_ATTACK) width = ACTION_BAR_W;
        else return;
        g.SetColor(255, 255, 28);
        g.FillRect(px + ACTION_BAR_X, py + ACTION_BAR_Y, width, 1);
    }

    /// <summary>The skill's icon during an attack's wind-up, the spell mark while casting.</summary>
    void DrawSkillMark(Graphics g, int px, int py, int[] head)
    {
        if (head == null) return;
        if (head[0] == SCR_ATTACK && head[ATK_PHASE] == ATK_PHASE_WIND_UP && Skill.ById(head[ATK_SKILL]) is Skill attack)
        {
            attack.DrawIcon(g, px + SKILL_ICON_X, py + SKILL_ICON_Y);
            apdat_.resGame_.DrawSeb(g, px + SKILL_MARK_X, py + SKILL_MARK_Y, AppData.RESGAME_SEB_SKILL_FONT, SKILL_MARK_ATTACK);
        }
        else if (head[0] == SCR_MAGIC && Skill.ById(head[1]) is Skill magic)
        {
            int frame = magic.type_ == Skill.TYPE_SPEED_UP ? SKILL_MARK_SPEED_UP : SKILL_MARK_MAGIC;
            apdat_.resGame_.DrawSeb(g, px, py + SKILL_MARK_Y, AppData.RESGAME_SEB_SKILL_FONT, frame);
        }
    }
}
