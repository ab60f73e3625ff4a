/// <summary>The developer form: a menu of viewers (crew animations, facility chips, enemy groups, monster animations,
/// residents, sounds, names, count lists) and of quick edits of the player's stocks. Only a developer run keeps it open.</summary>
public partial class DebugForm : MyFormBase
{
    public const int STATE_NORMAL = 0;
    public const int STATE_CHAR_MOTION = 1;
    public const int STATE_SHIP_IN_CHIP = 2;
    public const int STATE_ENEMY_GROUP = 3;
    public const int STATE_SOUND_TEST = 4;
    public const int STATE_ENEMY_MOTION = 5;
    public const int STATE_NAME_TEST = 6;
    public const int STATE_ITEM_EDIT = 7;
    public const int STATE_ENEMY_DOWN_NUM = 8;
    public const int STATE_CHIP_EDIT = 9;
    public const int STATE_EQUIP_EDIT = 10;
    public const int STATE_RESIDENT = 11;
    public const int EFFECT_TYPE_ATTACK = 0;
    public const int EFFECT_TYPE_GUN_SMOKE = 1;

    /// <summary>Rows shown by the menu and the count lists.</summary>
    const int LIST_SHOWN = 12;

    /// <summary>Left and right soft-key labels of each state: none, and back.</summary>
    public static int[][] softLabels_ = [.. Enumerable.Range(0, 12).Select(_ => new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU })];

    static readonly string[] MenuLabels =
    [
        "キャラクタ確認", "船内チップ確認", "敵グループ確認", "サウンドテスト", "モンスター確認", "名前テスト", "お金", "資材", "メダル",
        "アイテム編集", "ﾓﾝｽﾀｰ倒した数", "チップ編集", "チップまとめて+5", "スタミナ回復", "装備全て+5", "装備個数編集", "勢力",
        "秘宝全て発見", "船増築ストック", "桟橋増築ストック", "アイテム全て+5", "住民",
    ];

    public int focus_;
    public int select_;
    public int scrollValue_;
    public string[] list_;
    public int state_;
    public int value1_;
    public int value2_;
    public int value3_;
    public int value4_;
    public int frame_;
    public Vector ary1_;
    public BattleGroup bGroup_;
    public Vector effect_;

    public DebugForm() : base(AppData.FORMID_DEBUG)
    {
    }

    public DebugForm(int id) : this()
    {
    }

    public override bool Init()
    {
        base.Init();
        focus_ = 0;
        SetSoftLabel(AppData.softLabels_[AppData.SOFT_NONE], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
        list_ = [.. MenuLabels];
        return true;
    }

    /// <summary>Outside a developer run the form closes on its first frame; in one, its menu and states take the keys.</summary>
    public override bool Update()
    {
        update_ = (update_ + 1) % int.MaxValue;
        if (!Config.DEBUG) return Pop();
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            if (state_ == STATE_NORMAL) return Pop();
            ChangeState(STATE_NORMAL);
            return true;
        }
        return UpdateState();
    }

    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    public override bool Finish() => true;

    public void ChangeState(int state)
    {
        SetStateSoftLabel(state);
        state_ = state;
        select_ = scrollValue_ = value1_ = value2_ = value3_ = value4_ = frame_ = 0;
        ary1_ = null;
        switch (state)
        {
            case STATE_CHAR_MOTION:
                effect_ = new Vector();
                ary1_ = new Vector();
                foreach (EquipData equip in apdat_.equipList_)
                {
                    if (equip != null && equip.class_ == EquipData.CLASS_WEAPON) ary1_.AddElement(equip);
                }
                break;
            case STATE_NORMAL:
                ScrollUpdate(list_.Length, LIST_SHOWN, focus_);
                break;
            case STATE_ENEMY_GROUP:
                MakeEnemyGroup();
                break;
        }
    }

    /// <summary>The enemy group of <see cref="value1_"/> on the current ship's deck; none without a ship.</summary>
    void MakeEnemyGroup()
    {
        DeckMap deck = apdat_.player_.currentShip_?.GetShip()?.deck_;
        bGroup_ = deck == null ? null : BattleGroup.CreateEnemyGroup(deck, 0, value1_, 0, 0, 1);
    }

    public void SetStateSoftLabel(int state)
    {
        int[] pair = Lib.CheckLength(softLabels_, state) ? softLabels_[state] : null;
        if (pair == null) return;
        SetSoftLabel(AppData.softLabels_[pair[0]], AppData.softLabels_[pair[1]], null, null);
    }

    public void SetStateSoftLabel() => SetStateSoftLabel(state_);

    public void ScrollUpdate(int num, int showMax, int value)
    {
        if (num < 1) return;
        if (value >= scrollValue_ + showMax) scrollValue_ = value - showMax + 1;
        if (value < scrollValue_) scrollValue_ = value;
        if (scrollValue_ >= 1 && scrollValue_ + showMax > num) scrollValue_ = Math.Max(0, num - showMax);
    }

    void AddAtkEffect(int x, int y, int seb) => effect_.AddElement(new[] { EFFECT_TYPE_ATTACK, x, y, seb, 0 });

    void AddEffectGunSmoke(int x, int y, sbyte isShort, int dir) => effect_.AddElement(new[] { EFFECT_TYPE_GUN_SMOKE, x, y, isShort, 0, dir });
}
