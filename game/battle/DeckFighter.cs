/// <summary>One member of a deck squad, or a pick-up lying on the deck after a fight: an element to analyse, a drop
/// box or a defeated enemy who can be taken prisoner.</summary>
public partial class DeckFighter : FighterBase
{
    public const sbyte LINE_FRONT = 0;
    public const sbyte LINE_BACK = 1;
    public const int ITEM_TYPE_ANALYZE = 0;
    public const int ITEM_TYPE_DROP = 1;
    public const int ITEM_TYPE_CAPTURE = 2;
    /// <summary>Ticks a pick-up lies on the deck before it breaks.</summary>
    public const int ITEM_BREAK_TIME = 2400;

    public const int SCR_MOVE = 0;
    public const int SCR_WAIT = 1;
    public const int SCR_DIR = 2;
    public const int SCR_DELAY_MOVE = 3;
    public const int SCR_ATTACK = 4;
    public const int SCR_ACTION = 5;
    public const int SCR_STAN = 6;
    public const int SCR_DEAD_EFFECT = 7;
    public const int SCR_IS_DEAD = 8;
    public const int SCR_MAGIC = 9;
    public const int SCR_NO_ACT_WAIT = 10;
    public const int SCR_GUARD = 11;

    /// <summary>0 front, 1 back; set by the squad's formation.</summary>
    public sbyte line_;
    /// <summary>Ticks left of the signal mark shown before a battle starts.</summary>
    public int showSignalTime_;
    public int itemType_ = -1;
    /// <summary>Element id (analyse) or box content index (drop).</summary>
    public int itemID_ = -1;
    /// <summary>Element level (analyse) or drop-table row (drop).</summary>
    public int itemLv_ = -1;
    /// <summary>Id of the crew figure that has claimed the pick-up; -1 free.</summary>
    public int itemCatchHumanID_ = -1;
    public int itemBreakTime_;
    /// <summary>The defeated crew member that can be taken prisoner.</summary>
    public Crew itemCapture_;
    /// <summary>The owning squad; none for pick-ups.</summary>
    public BattleGroup group_;
    /// <summary>This tick: the squad shows its info, is in battle, and the fighter stands in the front line.</summary>
    public bool curShowInfo_;
    /// <summary>1 for a squad member, 0 for a pick-up.</summary>
    public sbyte isItemObj_ = 1;
    public int showRareTime_ = 100;

    // Shared result arrays: valid until the next call.
    internal int[] getDrawPosTmp_ = new int[2];
    internal int[] drawInfoTmp_ = new int[2];
    internal object loadFinalTmp_;

    public DeckFighter(int groupType) : base(groupType, null) { }

    public DeckFighter(int groupType, Human h) : base(groupType, h) { }

    /// <summary>For loading the class ahead of play.</summary>
    public DeckFighter(bool classLoad) : base(GROUP_TYPE_NONE, null) { }
}
