/// <summary>How a field fighter enters the depth list and is drawn: its pose, its gauges, its cannon, its reactions and
/// its overlay effects.</summary>
public partial class SearchFighter
{
    const int GAUGE_FULL = SEARCH_NEXT_ACT_FRAME;
    const int AURA_FULL = 100;
    /// <summary>Ticks the battle-command bubble floats, and its rise in points.</summary>
    const int COMMAND_BUBBLE_TICKS = 19;
    const int COMMAND_BUBBLE_RISE = -10;
    const int COMMAND_BUBBLE_EASE = 20;
    const int EASE_STRENGTH = 80;
    /// <summary>Frames of the skill bubble of the game pack: 0 an attack skill, 1 a speed-up, 2 any other cast.</summary>
    const int BUBBLE_ATTACK = 0;
    const int BUBBLE_SPEED_UP = 1;
    const int BUBBLE_MAGIC = 2;

    /// <summary>{sprite set, frame} of the pose now shown; a shared buffer.</summary>
    public int[] GetDrawInfo()
    {
        if (overwriteSeb_ != -1)
        {
            drawInfoTmp_[0] = overwriteSeb_;
            drawInfoTmp_[1] = frame_;
            return drawInfoTmp_;
        }
        int seb = isStop_ ? StandSeb() : crew_ is Monster ? AppData.RESENEMY_SEB_WALK_UP + dir_ : WalkSeb();
        if (seb != -1) drawInfoTmp_[0] = seb;
        drawInfoTmp_[1] = isStop_ ? stopFrame_ : frame_;
        return drawInfoTmp_;
    }

    /// <summary>Enters the fighter into depth list 0 at its drawn position, shifted while it attacks or is thrown back.</summary>
    public void RegistZSort(int ofsX, int ofsY)
    {
        if (hide_ == 0) return;
        RecordPosition();
        int dx = 0;
        int dy = 0;
        int[] head = GetFirstScript();
        if (head != null && head[0] == SCR_DEAD_EFFECT)
        {
            dx = head[DEAD_OFS_X];
            dy = head[DEAD_OFS_Y];
        }
        else if (head != null && head[0] == SCR_ATTACK)
        {
            dx = head[ATK_OFS_X];
            dy = head[ATK_OFS_Y];
        }
        apdat_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_SEARCH_FIGHTER, drawY_, ofsX + dx + drawX_, ofsY + dy + drawY_, this);
    }

    public void Draw(Graphics g, int x, int y)
    {
        if (crew_ == null) return;
        int[] head = GetFirstScript();
        int id = head?[0] ?? -1;
        bool visible = id == SCR_DEAD_EFFECT ? head[DEAD_DRAW] == 1 : flashFlag_ != 0 || flashTime_ % 2 == 0;
        DrawRearSmoke(g, x, y);
        if (visible)
        {
            if (id == SCR_JOY && DrawJoy(g, x, y, head)) return;
            if (id == SCR_COMMAND_EFFECT) DrawCommandEffect(g, x, y, head);
            else if (DrawBody(g, x, y, head)) return;
        }
        if (id == SCR_DEAD_EFFECT && head[DEAD_PHASE] == DEAD_PHASE_SMOKE)
        {
            AppData.DrawEffect(g, x, y, AppData.RESEFFECT_SEB_DOWN_SMOKE, head[DEAD_FRAME], false, false);
        }
        DrawEffect(g, x, y);
    }

    /// <summary>Muzzle smoke blown up or to the left stands behind the body; the rest is drawn with the other effects.</summary>
    void DrawRearSmoke(Graphics g, int x, int y)
    {
        for (int i = 0; i < effect_.Size(); i++)
        {
            var e = (int[])effect_.ElementAt(i);
            if (e[0] == EFFECT_GUN_SMOKE && (e[3] == 0 || e[3] == 3))
            {
                AppData.DrawEffect(g, x + e[1], y + e[2], AppData.RESEFFECT_SEB_GUN_SMOKE, e[4], false, false);
            }
        }
    }

    /// <summary>The cheer pose; false for a monster facing up or left, which is drawn as usual.</summary>
    bool DrawJoy(Graphics g, int x, int y, int[] head)
    {
        int seb = crew_ switch
        {
            Character => AppData.RESBODY_SEB_BANZAI_UP + dir_,
            Monster when dir_ == 1 => AppData.RESENEMY_SEB_JOY_JUMP_RIGHT,
            Monster when dir_ == 2 => AppData.RESENEMY_SEB_JOY_JUMP_LEFT,
            _ => -1,
        };
        if (seb == -1) return false;
        DrawChar(g, x, y, drawH_, seb, head[1]);
        return true;
    }

    void DrawCommandEffect(Graphics g, int x, int y, int[] head)
    {
        bool sad = head[1] == 1;
        int seb = crew_ switch
        {
            Character when sad && dir_ == 1 => AppData.RESBODY_SEB_PARAM_DOWN_RIGHT,
            Character when sad && dir_ == 2 => AppData.RESBODY_SEB_PARAM_DOWN_LEFT,
            Character when !sad => AppData.RESBODY_SEB_BANZAI_UP + dir_,
            Monster when sad => AppData.RESENEMY_SEB_WALK_UP + dir_,
            Monster when dir_ == 1 => AppData.RESENEMY_SEB_JOY_JUMP_RIGHT,
            Monster when dir_ == 2 => AppData.RESENEMY_SEB_JOY_JUMP_LEFT,
            _ => -1,
        };
        if (seb == -1) return;
        int last = BattleArt.Frames(PoseRes(), seb) - 1;
        DrawChar(g, x, y, drawH_, seb, Math.Min(head[3], last));
        if (head[3] > COMMAND_BUBBLE_TICKS || head[4] != 0) return;
        int d = sad
            ? Graph.Easing(COMMAND_BUBBLE_RISE, 0, COMMAND_BUBBLE_EASE, head[3], EASE_STRENGTH)
            : Graph.Easing(0, COMMAND_BUBBLE_RISE, COMMAND_BUBBLE_EASE, head[3], EASE_STRENGTH);
        apdat_.resCom_.DrawSeb(g, x, y - 33 + d, AppData.RESCOM_SEB_UP_DOWN, head[1]);
    }

    /// <summary>The cannon with its gunner, or the body with its gauges and skill bubble; true when the fighter has no
    /// command and its effects are already drawn.</summary>
    bool DrawBody(Graphics g, int x, int y, int[] head)
    {
        int id = head?[0] ?? -1;
        bool player = groupType_ == GROUP_TYPE_PLAYER;
        bool gauges = !OrvelPlugin.IsWeakDrawDevice();
        Cannon cannon = GetCannon();
        if (cannon != null)
        {
            if (gauges && id == SCR_CANNON_WAIT) DrawWaitGauge(g, player ? x - 36 : x + 24, y - 21, head[1]);
            bool firing = id == SCR_CANNON_FIRE && head[1] == CANNON_STEP_FIRE;
            int recoil = firing ? (player ? -head[4] : head[4]) : 0;
            cannon.Draw(g, x + recoil, y, dir_ == 1, firing ? head[2] : -1);
            int gunner = dir_ == 1 ? AppData.RESBODY_SEB_WAIT_RIGHT : AppData.RESBODY_SEB_WAIT_DOWN;
            DrawChar(g, player ? x - 19 : x + 19, y, drawH_, gunner, 0);
        }
        else
        {
            if (gauges && id == SCR_ACTION) DrawWaitGauge(g, player ? x - 12 : x + 6, y - 21, head[1]);
            int[] info = GetDrawInfo();
            int frames = BattleArt.Frames(PoseRes(), info[0]);
            DrawChar(g, player ? x - damageShock_ : x + damageShock_, y, drawH_, info[0], info[1] % frames);
            if (gauges) DrawAuraGauge(g, x - 6, y - 1);
        }
        if (head == null)
        {
            DrawEffect(g, x, y);
            return true;
        }
        if (id == SCR_ATTACK && head[ATK_STEP] == ATTACK_STEP_WIND_UP && Skill.ById(head[ATK_SKILL]) is Skill attack)
        {
            attack.DrawIcon(g, x - 22, y - 33);
            apdat_.resGame_.DrawSeb(g, x + 4, y - 19, AppData.RESGAME_SEB_SKILL_FONT, BUBBLE_ATTACK);
        }
        else if (id == SCR_MAGIC && Skill.ById(head[1]) is Skill magic)
        {
            int frame = magic.type_ == Skill.TYPE_SPEED_UP ? BUBBLE_SPEED_UP : BUBBLE_MAGIC;
            apdat_.resGame_.DrawSeb(g, x, y - 19, AppData.RESGAME_SEB_SKILL_FONT, frame);
        }
        return false;
    }

    /// <summary>The vertical gauge of an action or cannon wait: full when the wait is over.</summary>
    static void DrawWaitGauge(Graphics g, int x, int y, int wait) =>
        Lib.DrawMaterV(g, apdat_.resGame_, AppData.RESGAME_SEB_ACTIVE_GAUGE, x, y, Lib.GetRatio(GAUGE_FULL - wait, GAUGE_FULL));

    void DrawAuraGauge(Graphics g, int x, int y)
    {
        if (IsAuraTime()) Lib.DrawMater(g, apdat_.resGame_, AppData.RESGAME_SEB_AURA_ACTIVE_GAUGE, x, y, Lib.GetRatio(auraTime_, AURA_TIME), null);
        else Lib.DrawMater(g, apdat_.resGame_, AppData.RESGAME_SEB_AURA_GAUGE, x, y, Lib.GetRatio(crew_.battleAura_, AURA_FULL), null);
    }
}
