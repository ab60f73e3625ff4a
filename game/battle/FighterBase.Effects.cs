/// <summary>The overlay effects around a fighter: damage numbers, hit sparks with their sounds, muzzle smoke, plain
/// animations, miss, guard, reflect and cancel labels, money and SP numbers; and the fighter's body with its aura.</summary>
public abstract partial class FighterBase
{
    // Element indexes of the records, by kind.
    const int NUM_VALUE = 1, NUM_PROGRESS = 2, NUM_DELAY = 3, NUM_SEB = 4, NUM_OFFSET = 5;
    /// <summary>
    /// Slot 0 of a record holds its kind, so the fields start at 1. SaveBase writes these arrays
    /// whole, so moving a slot changes what an already saved record means.
    /// </summary>
    const int SPARK_X = 1, SPARK_Y = 2, SPARK_SEB = 3, SPARK_FRAME = 4, SPARK_FIRST = 5, SPARK_NORMAL = 6, SPARK_SOUNDED = 7, SPARK_SE = 8;
    const int SMOKE_X = 1, SMOKE_Y = 2, SMOKE_DIR = 3, SMOKE_FRAME = 4, SMOKE_FIRST = 5;
    const int PLAIN_SEB = 1, PLAIN_FRAME = 2, PLAIN_FIRST = 3;
    /// <summary>
    /// Money and SP records share slots 1 to 3 of this layout, which lets one branch of
    /// AdvanceEffect age all three kinds.
    /// </summary>
    const int LABEL_PROGRESS = 1, LABEL_DELAY = 2, LABEL_OFFSET = 3, LABEL_SOUNDED = 4, LABEL_KIND = 5;
    /// <summary>
    /// The amount sits in slot 4, where a hit label keeps its sounded mark, so the record's kind
    /// must be checked before that slot is read.
    /// </summary>
    const int AMOUNT_VALUE = 4;

    /// <summary>
    /// The delay is tested before it is lowered: 3 and 2 hold the record still, 1 lets it move, so
    /// progress first rises on the third update.
    /// </summary>
    const int EFFECT_DELAY = 3;
    /// <summary>
    /// A label goes when its progress reaches 9; with the delay of 3 that is its eleventh update.
    /// </summary>
    const int LABEL_LIFE = 8;
    const int NUM_FRAMES_PER_DIGIT = 4;
    const int NUM_RISE = 24;
    const int MONEY_HEIGHT = 10;
    const int SP_HEIGHT = 14;
    const int SP_ICON_FRAME = 15;
    const int SP_WINDOW_FRAME = 1;
    const int DAMAGE_NUMBER_INTERVAL = 2;
    const int CAMPAIGN_MARK_RISE = 23;

    /// <summary>Frames of the hit-label animation for miss, guard, reflect and cancel.</summary>
    static readonly int[] LABEL_FRAMES = [7, 3, 4, 5];

    /// <summary>Monster hit sparks that sit lower than the others.</summary>
    static readonly int[] LOW_SPARKS =
    [
        AppData.RESEFFECT_SEB_ATK_FIRE_SINGLE, AppData.RESEFFECT_SEB_ATK_WATER_SINGLE, AppData.RESEFFECT_SEB_ATK_GREEN_SINGLE,
        AppData.RESEFFECT_SEB_ATK_THUNDER_SINGLE, AppData.RESEFFECT_SEB_ATK_DARK_SINGLE, AppData.RESEFFECT_SEB_ATK_WIND_SINGLE,
    ];

    const int LOW_SPARK_DROP = 16;
    const int BIG_SPARK_RISE = 10;

    /// <summary>A damage number dealt by side <paramref name="groupType"/>; <paramref name="critical"/> is the
    /// normal-hit flag (0 for a critical hit).</summary>
    public void AddEffHitInfoDamageNum(int groupType, int point, sbyte critical)
    {
        // Only 1 counts as a normal hit here; any other value picks the critical digits. A normal
        // blow by the player's side is blue, one by the other side red.
        int seb = critical == 1
            ? groupType == GROUP_TYPE_PLAYER ? AppData.RESCOM_SEB_NUM_BLUE : AppData.RESCOM_SEB_NUM_RED
            : groupType == GROUP_TYPE_PLAYER ? AppData.RESCOM_SEB_NUM_3_0 : AppData.RESCOM_SEB_NUM_3_1;
        // The last slot, the stacking offset, stays 0 until the next UpdataEffect lays the list
        // out.
        effect_.AddElement(new[] { EFFECT_HIT_INFO_DAMAGE_NUM, point, 0, EFFECT_DELAY, seb, 0 });
    }

    /// <summary>A hit spark; its sound is that of the weapon of <paramref name="crew"/>, who dealt the blow.</summary>
    public void AddEffectDamage(int seb, sbyte critical, Crew crew)
    {
        // The scatter is rolled once and kept in the record, so the spark holds its place while it
        // animates instead of jittering on each draw.
        int x = Lib.GetRand(-10, 10);
        int y = -Lib.Random(10);
        // Stays -1 when seb is 0, the dealer is not a Character or no weapon is equipped;
        // DrawSpark hands that -1 on to PlayAttackSe.
        int se = -1;
        if (seb != 0 && crew is Character person && person.GetEquipWeapon() is EquipData weapon)
        {
            se = person.CheckMoveExSkill(Job.EX_WITCH, weapon) ? SE_KIND_WITCH_FRONT : weapon.type_;
        }
        // The 1 after the frame marks the record as new for AdvanceAnimation, and the 0 after the
        // critical flag tells DrawSpark that its sound is still due.
        effect_.AddElement(new[] { EFFECT_DAMAGE, x, y, seb, 0, 1, critical, 0, se });
    }

    public void AddEffectGunSmoke(int x, int y, int dir) => effect_.AddElement(new[] { EFFECT_GUN_SMOKE, x, y, dir, 0, 1 });

    public void AddEffectNormal(int seb) => effect_.AddElement(new[] { EFFECT_NORMAL, seb, 0, 1 });

    /// <summary>
    /// The type doubles as the index into LABEL_FRAMES, so the HIT_INFO values and that table must
    /// keep the same order. A type outside the table draws nothing and takes no height, yet lives
    /// as long as the others.
    /// </summary>
    public void AddEffHitInfo(int type) => effect_.AddElement(new[] { EFFECT_HIT_INFO, 0, EFFECT_DELAY, 0, 0, type });

    public void AddEffHitInfoMiss() => AddEffHitInfo(HIT_INFO_MISS);

    public void AddEffectHitInfoGuard() => AddEffHitInfo(HIT_INFO_GUARD);

    public void AddEffectHitInfoReflect() => AddEffHitInfo(HIT_INFO_REFLECT);

    public void AddEffectHitInfoCancel() => AddEffHitInfo(HIT_INFO_CANCEL);

    public void AddEffectAddMoney(int money) => effect_.AddElement(new[] { EFFECT_ADD_MONEY, 0, EFFECT_DELAY, 0, money });

    public void AddEffectSubSP(int point) => effect_.AddElement(new[] { EFFECT_SUB_SP, 0, EFFECT_DELAY, 0, point });

    /// <summary>
    /// Counts what is still in the list, including numbers and labels waiting out their delay.
    /// </summary>
    public int GetEffectNum(int type)
    {
        int n = 0;
        for (int i = 0; i < effect_.Size(); i++)
        {
            if (((int[])effect_.ElementAt(i))[0] == type) n++;
        }
        return n;
    }

    /// <summary>Stacks the numbers and labels upwards in list order, then moves every record on and drops the finished.</summary>
    public void UpdataEffect()
    {
        // A failure in any record empties the whole list, so the same record cannot fail again on
        // the next update; the fault is reported and the caller carries on.
        try
        {
            // Offsets are set before finished records go, so the ones above close the gap only on
            // the following update.
            LayOutEffects();
            // Runs backwards because a removal shifts the later records down, and a forward loop
            // would skip one.
            for (int i = effect_.Size() - 1; i >= 0; i--)
            {
                if (!AdvanceEffect((int[])effect_.ElementAt(i))) effect_.RemoveElementAt(i);
            }
        }
        catch (Exception e)
        {
            effect_.RemoveAllElements();
            Faults.Report(e);
        }
    }

    void LayOutEffects()
    {
        // Each record gets the heights of those before it: money, then SP, then a label get 0, 10
        // and 24, and are drawn at y - 24, y - 34 and y - 48.
        int offset = 0;
        for (int i = 0; i < effect_.Size(); i++)
        {
            var r = (int[])effect_.ElementAt(i);
            switch (r[0])
            {
                case EFFECT_HIT_INFO_DAMAGE_NUM:
                    r[NUM_OFFSET] = offset;
                    offset += SpriteHeight(apdat_.resCom_, r[NUM_SEB], 0);
                    break;
                case EFFECT_HIT_INFO:
                    // Loaded records have whatever length the stream gave them. One too short to
                    // hold a kind gets no place here, is skipped by DrawLabel and is dropped by
                    // AdvanceEffect.
                    if (r.Length <= LABEL_KIND) break;
                    r[LABEL_OFFSET] = offset;
                    if (r[LABEL_KIND] >= 0 && r[LABEL_KIND] < LABEL_FRAMES.Length)
                    {
                        offset += SpriteHeight(apdat_.resGame_, AppData.RESGAME_SEB_SKILL_FONT, LABEL_FRAMES[r[LABEL_KIND]]);
                    }
                    break;
                case EFFECT_ADD_MONEY:
                    r[LABEL_OFFSET] = offset;
                    offset += MONEY_HEIGHT;
                    break;
                case EFFECT_SUB_SP:
                    r[LABEL_OFFSET] = offset;
                    offset += SP_HEIGHT;
                    break;
            }
        }
    }

    /// <summary>
    /// A missing sprite counts as height 0, so the next record is placed at the same height instead
    /// of the layout failing.
    /// </summary>
    static int SpriteHeight(ResourceManager res, int seb, int frame) => BattleArt.Sprite(res, seb, frame, 0)?[Seb.SP_H] ?? 0;

    /// <summary>One frame of one record; false when it has run its course.</summary>
    static bool AdvanceEffect(int[] r)
    {
        switch (r[0])
        {
            case EFFECT_HIT_INFO_DAMAGE_NUM:
                if (r[NUM_DELAY]-- < 2) r[NUM_PROGRESS]++;
                // The longer the number, the longer it stays: a width of 3 allows progress up to
                // 12, and the record is dropped at 13.
                return r[NUM_PROGRESS] <= NUM_FRAMES_PER_DIGIT * Lib.GetNumWidth(r[NUM_VALUE]);
            case EFFECT_DAMAGE: return AdvanceAnimation(r, r[SPARK_SEB], SPARK_FRAME, SPARK_FIRST);
            case EFFECT_GUN_SMOKE: return AdvanceAnimation(r, AppData.RESEFFECT_SEB_GUN_SMOKE, SMOKE_FRAME, SMOKE_FIRST);
            case EFFECT_NORMAL: return AdvanceAnimation(r, r[PLAIN_SEB], PLAIN_FRAME, PLAIN_FIRST);
            case EFFECT_HIT_INFO:
            case EFFECT_ADD_MONEY:
            case EFFECT_SUB_SP:
                if (r[0] == EFFECT_HIT_INFO && r.Length <= LABEL_KIND) return false;
                if (r[LABEL_DELAY]-- < 2) r[LABEL_PROGRESS]++;
                return r[LABEL_PROGRESS] <= LABEL_LIFE;
            default: return true;
        }
    }

    /// <summary>The first frame only clears the first-frame mark; afterwards the animation runs until it wraps.</summary>
    static bool AdvanceAnimation(int[] r, int seb, int frameAt, int firstAt)
    {
        // Without this pause an update before the first draw would skip frame 0. With three frames
        // the updates give 0, 1, 2, and the fourth wraps to 0 and ends the record.
        if (r[firstAt] == 1)
        {
            r[firstAt] = 0;
            return true;
        }
        int max = AppData.GetEffectMaxFrame(seb);
        // An effect without frames is held at 0, which avoids a division by zero and ends the
        // record on its second update.
        r[frameAt] = max > 0 ? (r[frameAt] + 1) % max : 0;
        return r[frameAt] != 0;
    }

    /// <summary>Draws the records in list order around the fighter's screen point (x, y).</summary>
    public void DrawEffect(Graphics g, int x, int y)
    {
        for (int i = 0; i < effect_.Size(); i++)
        {
            var r = (int[])effect_.ElementAt(i);
            switch (r[0])
            {
                case EFFECT_HIT_INFO_DAMAGE_NUM:
                    AppData.DrawNumAnime(g, JString.ValueOf(r[NUM_VALUE]), r[NUM_SEB], x, y - NUM_RISE - r[NUM_OFFSET], 0, Graphics.ANCHOR_CENTER,
                        damageTable, r[NUM_PROGRESS], true, DAMAGE_NUMBER_INTERVAL);
                    break;
                case EFFECT_DAMAGE: DrawSpark(g, x, y, r); break;
                case EFFECT_GUN_SMOKE:
                    // Smoke with another direction is not drawn but still ages and leaves the
                    // list.
                    if (r[SMOKE_DIR] is 1 or 2) AppData.DrawEffect(g, x + r[SMOKE_X], y + r[SMOKE_Y], AppData.RESEFFECT_SEB_GUN_SMOKE, r[SMOKE_FRAME], true, true);
                    break;
                case EFFECT_NORMAL: AppData.DrawEffect(g, x, y, r[PLAIN_SEB], r[PLAIN_FRAME], true, true); break;
                case EFFECT_HIT_INFO: DrawLabel(g, x, y, r); break;
                case EFFECT_ADD_MONEY:
                    Lib.DrawCommaNum(g, r[AMOUNT_VALUE], x, y - NUM_RISE - r[LABEL_OFFSET], Graphics.ANCHOR_CENTER, Lib.YES, Lib.NO);
                    break;
                case EFFECT_SUB_SP: DrawSubSP(g, x, y - NUM_RISE - r[LABEL_OFFSET], r[AMOUNT_VALUE]); break;
            }
        }
    }

    void DrawSpark(Graphics g, int x, int y, int[] r)
    {
        int seb = r[SPARK_SEB];
        // The sound starts at the first draw, not when the spark is added. The mark lives in the
        // record, so later frames, or a spark saved after sounding, do not repeat it.
        if (r[SPARK_SOUNDED] == 0)
        {
            r[SPARK_SOUNDED] = 1;
            if (seb != AppData.RESEFFECT_SEB_EXPLOSION) PlayAttackSe(r[SPARK_SE]);
            else apdat_.PlaySe(AppData.RESSND_SE_DESTRUCT);
        }
        int px = x + r[SPARK_X];
        int py = y + r[SPARK_Y];
        if (seb == AppData.RESEFFECT_SEB_EXPLOSION)
        {
            DrawScaledEffect(g, px, py - BIG_SPARK_RISE, seb, r[SPARK_FRAME], 2f);
            return;
        }
        if (Array.IndexOf(LOW_SPARKS, seb) >= 0) py += LOW_SPARK_DROP;
        AppData.DrawEffect(g, px, py, seb, r[SPARK_FRAME], false, false);
    }

    /// <summary>An effect frame drawn scaled as a whole about its anchor, without its sound cue or hit flash.</summary>
    static void DrawScaledEffect(Graphics g, int x, int y, int seb, int frame, float scale)
    {
        // The scale is about the origin, so BeginLocalCoordination takes x and y by reference and
        // the draw must use them as they stand after that call. The finally block undoes both
        // steps in reverse order, even when drawing throws.
        g.PushMatrix(Matrix.Scale(scale, scale, 0, 0));
        g.BeginLocalCoordination(ref x, ref y);
        try
        {
            AppData.DrawEffect(g, x, y, seb, frame, false, false);
        }
        finally
        {
            g.EndLocalCoordination();
            g.PopMatrix();
        }
    }

    void DrawLabel(Graphics g, int x, int y, int[] r)
    {
        if (r.Length <= LABEL_KIND) return;
        int kind = r[LABEL_KIND];
        // Guard and reflect share one sound and miss has its own; the other kinds are marked as
        // sounded but stay silent.
        if (r[LABEL_SOUNDED] == 0)
        {
            r[LABEL_SOUNDED] = 1;
            if (kind is HIT_INFO_GUARD or HIT_INFO_REFLECT) apdat_.PlaySe(AppData.RESSND_SE_GUARD);
            else if (kind == HIT_INFO_MISS) apdat_.PlaySe(AppData.RESSND_SE_MISS);
        }
        if (kind >= 0 && kind < LABEL_FRAMES.Length) apdat_.resGame_.DrawSeb(g, x, y - NUM_RISE - r[LABEL_OFFSET], AppData.RESGAME_SEB_SKILL_FONT, LABEL_FRAMES[kind]);
    }

    void DrawSubSP(Graphics g, int x, int top, int amount)
    {
        int w = Lib.GetNumWidth(amount);
        // Centres the whole group: 23 pixels for the caption and icon, then 8 for each unit of
        // width. At width 3 that is 47, so left is x - 23 and the digits start at x.
        int left = x - (w * 8 + 23) / 2;
        apdat_.resWindow_.DrawSeb(g, left, top, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, SP_WINDOW_FRAME);
        apdat_.resCom_.DrawSeb(g, left + 14, top + 2, AppData.RESCOM_SEB_NUM_RED, SP_ICON_FRAME);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_RED, "", amount, "", left + 23, top + 2);
    }

    /// <summary>The fighter's body: the aura under it, the crew member, and the mark of a campaign target over an enemy monster.</summary>
    public void DrawChar(Graphics g, int x, int y, int height, int seb, int frame)
    {
        // Drawn first so that the body covers it. The remaining aura time picks the frame: with 4
        // frames, a time of 9 shows frame 1.
        if (IsAuraTime())
        {
            int frames = BattleArt.Frames(apdat_.resGame_, AppData.RESGAME_SEB_AURA);
            apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_AURA, auraTime_ % frames);
        }
        crew_.Draw(g, x, y, height, seb, frame);
        if (groupType_ == GROUP_TYPE_ENEMY && crew_ is Monster m && m.GetModel().campaignFlag_)
        {
            // SIZE_OFF is indexed by the model's size, so the mark's height follows the monster's
            // size class, with 23 pixels added.
            apdat_.resGame_.DrawSeb(g, x - 3, y - EnemyModel.SIZE_OFF[m.GetModel().size_] - CAMPAIGN_MARK_RISE, AppData.RESGAME_SEB_CAMPAINGN_TARGET);
        }
    }
}
