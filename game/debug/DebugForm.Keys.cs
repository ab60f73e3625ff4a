/// <summary>The developer form's keys: up and down move the cursor line, left and right change the line's value, select
/// opens a viewer or applies an edit of the menu; the back soft key returns to the menu or closes the form.</summary>
public partial class DebugForm
{
    const int MONEY_STEP = 5000000;
    const int MATERIAL_STEP = 50;
    const int MEDAL_STEP = 5;
    const int POWER_STEP = 1000;
    const int BULK_ADD = 5;
    const int NAMES_LISTED = 11;
    const int POINT_LOG = 4;
    const int MONEY_LOG = 2;
    /// <summary>Where the figures of the animation viewer stand, and how far apart.</summary>
    const int FIGURE_X = 25;
    const int FIGURE_Y = 160;
    const int FIGURE_STEP = 38;
    const int FIGURES = 6;

    /// <summary>The state each menu row opens; -1 where the row is an edit.</summary>
    static readonly int[] RowStates =
    [
        STATE_CHAR_MOTION, STATE_SHIP_IN_CHIP, STATE_ENEMY_GROUP, STATE_SOUND_TEST, STATE_ENEMY_MOTION, STATE_NAME_TEST, -1, -1, -1,
        STATE_ITEM_EDIT, STATE_ENEMY_DOWN_NUM, STATE_CHIP_EDIT, -1, -1, -1, STATE_EQUIP_EDIT, -1, -1, -1, -1, -1, STATE_RESIDENT,
    ];

    bool Up => canvas_.CheckKeyRepeat(Canvas.KEY_UP);
    bool Down => canvas_.CheckKeyRepeat(Canvas.KEY_DOWN);
    bool Left => canvas_.CheckKeyRepeat(Canvas.KEY_LEFT);
    bool Right => canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT);
    bool Select => canvas_.CheckKeyPulse(Canvas.KEY_SELECT);

    /// <summary>LEFT and RIGHT over <paramref name="n"/> values, wrapping at both ends.</summary>
    int Wrap(int v, int n)
    {
        if (n < 1) return 0;
        if (Left) v = (n + v - 1) % n;
        if (Right) v = (n + v + 1) % n;
        return v;
    }

    /// <summary>UP and DOWN over <paramref name="n"/> lines, wrapping.</summary>
    int Line(int v, int n)
    {
        if (n < 1) return 0;
        if (Up) v = (n + v - 1) % n;
        if (Down) v = (n + v + 1) % n;
        return v;
    }

    /// <summary>Minus one on LEFT, plus one on RIGHT.</summary>
    int Step() => (Right ? 1 : 0) - (Left ? 1 : 0);

    bool UpdateState()
    {
        switch (state_)
        {
            case STATE_NORMAL: return UpdateMenu();
            case STATE_CHAR_MOTION: UpdateCharMotion(); break;
            case STATE_SHIP_IN_CHIP: UpdateShipInChip(); break;
            case STATE_ENEMY_GROUP:
                int group = Wrap(value1_, apdat_.enemyGroupList_.Length);
                if (group != value1_)
                {
                    value1_ = group;
                    MakeEnemyGroup();
                }
                break;
            case STATE_SOUND_TEST: UpdateSoundTest(); break;
            case STATE_ENEMY_MOTION: UpdateEnemyMotion(); break;
            case STATE_NAME_TEST: UpdateNameTest(); break;
            case STATE_ITEM_EDIT: UpdateCounts(apdat_.itemList_.Length, i => apdat_.itemList_[i].Add(Step())); break;
            case STATE_ENEMY_DOWN_NUM:
                UpdateCounts(apdat_.enemyModelList_.Length, i => apdat_.enemyModelList_[i].downNum_ = Math.Max(0, apdat_.enemyModelList_[i].downNum_ + Step()));
                break;
            case STATE_CHIP_EDIT: UpdateCounts(apdat_.shipInChipModel_.Length, i => apdat_.shipInChipModel_[i].Add(Step())); break;
            case STATE_EQUIP_EDIT: UpdateCounts(apdat_.equipList_.Length, i => apdat_.equipList_[i].Add(Step())); break;
            case STATE_RESIDENT: value1_ = Wrap(value1_, apdat_.residentList_.Length); break;
        }
        return true;
    }

    bool UpdateMenu()
    {
        focus_ = Line(focus_, list_.Length);
        ScrollUpdate(list_.Length, LIST_SHOWN, focus_);
        ChangeStock(focus_);
        if (!Select) return true;
        if (RowStates[focus_] >= 0)
        {
            ChangeState(RowStates[focus_]);
            return true;
        }
        string done = BulkEdit(focus_);
        return done == null || Push(done);
    }

    /// <summary>The rows whose value LEFT and RIGHT change.</summary>
    void ChangeStock(int row)
    {
        int step = Step();
        if (step == 0) return;
        Player player = apdat_.player_;
        switch (row)
        {
            case 6: player.AddMoney(MONEY_LOG, (long)step * MONEY_STEP); break;
            case 7: player.AddResearchPoint(POINT_LOG, Player.POINT_RESOURCES, step * MATERIAL_STEP); break;
            case 8: player.AddResearchPoint(POINT_LOG, Player.POINT_MEDAL, step * MEDAL_STEP); break;
            case 16: player.worldPow_ += step * POWER_STEP; break;
            case 18: player.shipExtensionReserveNum_ = Math.Max(0, player.shipExtensionReserveNum_ + step); break;
            case 19: player.baseSizeUpReserveNum_ = Math.Max(0, player.baseSizeUpReserveNum_ + step); break;
        }
    }

    /// <summary>The rows that apply an edit on the select key; the message that tells it, or null.</summary>
    string BulkEdit(int row)
    {
        switch (row)
        {
            case 12:
                foreach (ShipInChipModel chip in apdat_.shipInChipModel_) chip?.Add(BULK_ADD);
                return "マップチップを全て\n+5しました";
            case 13:
                apdat_.player_.UseStamina(-apdat_.player_.GetStaminaMax());
                return "スタミナを回復しました";
            case 14:
                foreach (EquipData equip in apdat_.equipList_) equip?.Add(BULK_ADD);
                return "装備品を全て\n+5しました";
            case 17:
                foreach (Treasure treasure in apdat_.treasureList_) treasure.find_ = Lib.YES;
                return "秘宝を全て発見しました";
            case 20:
                foreach (ItemData item in apdat_.itemList_) item?.Add(BULK_ADD);
                return "アイテムを全て+5しました";
            default:
                return null;
        }
    }

    void UpdateCounts(int rows, Action<int> change)
    {
        value1_ = Line(value1_, rows);
        ScrollUpdate(rows, LIST_SHOWN, value1_);
        if (rows > 0 && Step() != 0) change(value1_);
    }

    /// <summary>Lines: the jobs shown, the body animation, the weapon; select strikes with the weapon.</summary>
    void UpdateCharMotion()
    {
        value1_ = Line(value1_, 3);
        switch (value1_)
        {
            case 0: value2_ = Wrap(value2_, apdat_.jobList_.Length); break;
            case 1: select_ = Wrap(select_, apdat_.resBody_.seb.Length); break;
            case 2: value3_ = Wrap(value3_, ary1_.Size()); break;
        }
        if (Select) Strike();
        AdvanceEffects();
    }

    /// <summary>An attack effect on each figure, with smoke at the first one for a gun.</summary>
    void Strike()
    {
        for (int k = 0; k < FIGURES; k++) AddAtkEffect(FIGURE_X + FIGURE_STEP * k, FIGURE_Y - 12, AppData.RESEFFECT_SEB_EXPLOSION);
        if (Weapon()?.type_ == EquipData.TYPE_GUN) AddEffectGunSmoke(FIGURE_X + 10, FIGURE_Y - 14, Lib.NO, 1);
    }

    /// <summary>Moves each effect one frame on and drops those whose animation has ended.</summary>
    void AdvanceEffects()
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var record = (int[])effect_.ElementAt(i);
            int seb = record[0] == EFFECT_TYPE_ATTACK ? record[EFFECT_SEB] : EFFECT_SEB_GUN_SMOKE;
            record[EFFECT_FRAME]++;
            if (record[EFFECT_FRAME] >= FrameCount(apdat_.resEffect_, seb)) effect_.RemoveElementAt(i);
        }
    }

    static int FrameCount(ResourceManager res, int seb) =>
        res?.seb != null && seb >= 0 && seb < res.seb.Length ? res.seb[seb]?.GetMaxFrame() ?? 0 : 0;

    EquipData Weapon() => ary1_ != null && value3_ < ary1_.Size() ? (EquipData)ary1_.ElementAt(value3_) : null;

    /// <summary>Lines: the chip, its walking nodes, its stay points; the line is also the markers shown.</summary>
    void UpdateShipInChip()
    {
        value1_ = Line(value1_, 3);
        ShipInChipModel chip = apdat_.shipInChipModel_[value2_];
        switch (value1_)
        {
            case 0:
                int next = Wrap(value2_, apdat_.shipInChipModel_.Length);
                if (next != value2_) (value2_, value3_, value4_) = (next, 0, 0);
                break;
            case 1: value3_ = Wrap(value3_, chip.nodePoint_.Length); break;
            case 2: value4_ = Wrap(value4_, chip.visitPoint_.Length); break;
        }
    }

    void UpdateSoundTest()
    {
        value1_ = Line(value1_, 3);
        switch (value1_)
        {
            case 0:
                value2_ = Wrap(value2_, AppData.BGM.Length);
                if (Select) apdat_.PlayBgm(AppData.BGM[value2_]);
                break;
            case 1:
                if (Select) apdat_.PlayBgm(-1);
                break;
            case 2:
                value3_ = Wrap(value3_, AppData.SE.Length);
                if (Select) apdat_.PlaySe(AppData.SE[value3_]);
                break;
        }
    }

    /// <summary>Lines: the monster, its animation, the frame shown (0 plays the animation).</summary>
    void UpdateEnemyMotion()
    {
        value1_ = Line(value1_, 3);
        switch (value1_)
        {
            case 0: value2_ = Wrap(value2_, apdat_.enemyModelList_.Length); break;
            case 1:
                int seb = Wrap(select_, apdat_.resEnemy_.seb.Length);
                if (seb != select_) (select_, frame_) = (seb, 0);
                break;
            case 2: frame_ = Wrap(frame_, FrameCount(apdat_.resEnemy_, select_)); break;
        }
    }

    /// <summary>Lines: the gender, and "make", which lists names drawn for it.</summary>
    void UpdateNameTest()
    {
        value1_ = Line(value1_, 2);
        if (value1_ == 0) value2_ = Wrap(value2_, 3);
        if (value1_ != 1 || !Select) return;
        ary1_ = new Vector();
        for (int i = 0; i < NAMES_LISTED; i++)
        {
            int gender = value2_ == 2 ? i % 2 : value2_;
            ary1_.AddElement(Character.DrawName(gender));
        }
    }
}
