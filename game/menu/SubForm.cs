/// <summary>The menu form: one object per open menu screen, its kind picked by the screen type.</summary>
public partial class SubForm : MyFormBase, JRunnable, ISlipListForm
{
    /// <summary>The largest int: "no previous value" of the scroll-list helpers.</summary>
    const int NO_PREVIOUS = int.MaxValue;

    /// <summary>
    /// Selects the row of configData_ that SetSoftlabel and IsMenu read. The parameterless
    /// constructor leaves it at 0, which equals TYPE_TALK.
    /// </summary>
    public int type_;
    /// <summary>
    /// Index of the first row to draw in a scrolling list. It may be below zero, so
    /// DrawNetBattleItemList clamps its start with Math.Max before indexing.
    /// </summary>
    public int scrollValue_;
    public bool untilActiveHide_;
    /// <summary>
    /// Index of the entry under the cursor. The screens check it with Lib.CheckLength before using
    /// it on a list, since an empty list leaves it at 0 with nothing to point at.
    /// </summary>
    public int select_;
    public int x_;
    public int y_;
    public int frame_;
    public TextLayout textLay_;
    public int[][] menus_;
    public string[] selectButtons_;
    /// <summary>
    /// General scratch number whose meaning depends on type_. The battle-option screen reaches it
    /// through OptionForQuest, where 0 stands for a quest, also the value of an untouched form.
    /// </summary>
    public int value1_;
    public int value2_;
    public int value3_;
    public int value4_;
    public int value5_;
    public int value6_;
    public int value7_;
    public int value8_;
    public int value9_;
    public int value10_;
    public int value11_;
    public int mode_;
    public int errLine_;
    public object object_;
    public string text_;
    public string text2_;
    public string[] textAry_;
    public string[] textAry2_;
    public int textIdx_;
    public int pagesNum_;
    public int page_;
    public int humanCharaIndex_;
    public int processStep_;
    public int select2_;
    public int focus_;
    public int selectX_;
    public int selectY_;
    public string newsHeadLine_;
    // Cleared by the worker as its last step; the screen polls it.
    public volatile JThread th_;
    public string talkArg_;
    public int talkType_;
    public int[] list1_;
    public int[] list2_;
    public int[][] qlist1_;
    public int tab_;
    /// <summary>
    /// Holds the rows of the battle item list. InitNetBattleItemList must run before that screen's
    /// step or drawing, because both call Size() on it without a null test.
    /// </summary>
    public Vector ary1_;
    public Vector ary2_;
    public Vector ary3_;
    public Vector ary4_;
    public Vector ary5_;
    public Vector[] qary1_;
    public int[] eventAnim_;
    public int eventType_;
    public string eventText_;
    public int jingle_;
    public ResourceManager resEvent_;
    public int saveState_;
    public int buildCategory_;
    public int[][][] buildList_;
    public int dialogId_;
    public int arg1_;
    public int wait_;
    public int waitArg_;
    public bool forceDraw_;
    public Crew crew_;
    public bool backAlpha_;
    public float camX_;
    /// <summary>
    /// Vertical scroll in pixels. The battle item list subtracts its whole part from each row's y,
    /// so rows can stand between two row positions while scrollValue_ counts whole rows.
    /// </summary>
    public float camY_;
    public JDate date_;
    public Offscreen offScreen_;
    public int darkFadeStep_;
    public int darkFadeFrame_;
    public SubForm menuCurrent_;
    public SubForm menuSub_;
    public int oldFocus_;
    public bool callChat_;
    public bool refreshServerInfoCheck_;
    public bool takeData_;
    public ResourceManager resWorldMap_;
    public int[][][] worldChips_;
    public Vector[] friendList_;
    public Human itemUseHuman_;
    public string[] CREW_SORT_LIST;
    public long serverTime_;
    public Human sampleHuman_;
    public int fadeFrame_;
    public int endX_;
    public int endY_;
    public int orgScale_;
    public LandChip landChip_;
    public string[] itemListTab_;
    public long[] playPoint_;
    public Treasure treasure_;
    public byte isBase_;
    public string BASE_DIALOG_TEXT;
    public ShipInBuild shipInBuild_;
    public CourseData courceData_;
    public LandArea landArea_;
    /// <summary>The pending event whose script opened this screen, and the line that opened it; null for any other screen.</summary>
    public DelayEvent eventSource_;
    public int eventLine_;
    public int questExp_;
    public object[] netBattleBonus_;
    public WharfArea wharfArea_;
    public EquipData mainEquip_;
    public EquipData focusEquip_;
    public int startMode_;
    public Human goodByeHuman_;
    public Character jobChangeChar_;
    public ItemData useItem_;
    public float moveSpeed_;
    public int totalMoveNum_;
    public Vector script_;
    public int insertScriptIndex_;
    public Vector dice_;
    public SubForm sugorokuForm_;
    public BaseDataExt inItemData_;
    public Egg eggData_;
    public bool blink_;
    public ShipData shipData_;
    public SearchBattle dummyField_;
    public string[] CANNON_COMMAND_LIST;
    public Friend friend_;
    public NetBattleData netBattleData_;
    public NetBattleData.NetForce netForce_;
    public Friend netBattleWinFriend_;
    public NetBattle netBattle_;
    public Human leftHuman_;
    public Human rightHuman_;
    public FriendForm fForm_;
    public Human[] campaignChar_;
    public Vector campaignFriend_;
    public FormBase nextForm_;
    public MapBase map_;
    /// <summary>
    /// The running battle whose own fighters the battle items affect. OwnFighters accepts null here
    /// and then yields nobody.
    /// </summary>
    public FieldBase battleBase_;
    public Monster evoMonster_;
    public SearchBattle searchBattle_;
    public SearchCourse cource_;
    public int cheerCommandReserve_;
    public bool battleStop_;
    public Cheer lvupCheer_;
    public Cannon lvupCannon_;
    public Crew[] joys_;
    /// <summary>
    /// One-element arrays, each holding a BATTLE_OPT id, in display order. Null means not built
    /// yet; GetBattleOption fills it once and returns the same list afterwards.
    /// </summary>
    public Vector<int[]> battleOption_;
    public Exception thException_;
    public int thMode_;
    public object thArguments_;
    public object thResult_;
    // Polled by the screen's step while its worker thread writes it.
    public volatile int threadState_;
    public string networkErr_;
    public bool networkInfo_;
    public int weeklyBonusFocus_;
    public Vector3D touchCameraSpeed_;
    public Vector3D touchCameraDecimal_;
    public FastVector touchCameraPoint_;
    public bool touchDragCamera_;
    public int[] touchDrugStart_;
    public int setCameraTmp_;
    public int drawSlipScrollTmp_;
    public int drawHorizontallScrollTmp_;
    public int _slipScrollUpdateValueTmp_;
    public int _slipScrollUpdateSizeTmp_;

    // Declared with the class and used by no screen.
    public int qselect_;
    public int frame2_;
    public int oldSelect_;
    public int createNum_;
    public int tmpStep_;
    public int nextIndex_;
    public int buildFrame_;
    public int workerFrame_;
    public string[] tabs_;
    public object backup_;
    public int[] selectList_;
    public object chip_;
    public int arg2_;
    public int arg3_;
    public long touchInvalidTime_;
    public SubForm subMenuDialog_;
    public object tmpWharf_;
    public bool flagTmp_;
    public int scaleFrame_;
    public long playPointAll_;
    public object effectEgg_;

    /// <summary>
    /// Leaves type_ at 0, so a caller wanting another screen must set it before SetSoftlabel or
    /// IsMenu is consulted.
    /// </summary>
    public SubForm() : base(AppData.FORMID_SUB)
    {
        SetDefaults();
        untilActiveHide_ = true;
    }

    public SubForm(int type) : base(AppData.FORMID_SUB)
    {
        // Runs before the type is stored, so nothing in SetDefaults may depend on type_.
        SetDefaults();
        type_ = type;
        select_ = 0;
        untilActiveHide_ = true;
    }

    /// <summary>
    /// Chains to the type constructor, so the defaults are set once and only the position is added.
    /// </summary>
    public SubForm(int type, int x, int y) : this(type)
    {
        x_ = x;
        y_ = y;
    }

    /// <summary>The per-object defaults every constructor sets first.</summary>
    void SetDefaults()
    {
        errLine_ = -1;
        dialogId_ = DIALOG_ID_NONE;
        backAlpha_ = true;
        date_ = new JDate();
        oldFocus_ = -1;

        // LT is called for each new object and its results are stored, so a form that is already
        // open keeps its wording even if LT would later return something else.
        CREW_SORT_LIST = [LT("レベル順"), LT("才能順"), LT("戦闘力順"), LT("職業順")];
        itemListTab_ = [LT("装備"), LT("ｱｲﾃﾑ"), LT("ﾊﾟﾜｰｱｯﾌﾟ")];
        isBase_ = 1;
        BASE_DIALOG_TEXT = LT("<0>Ｇで引き渡し<br>勢力が<1>人増えた");
        script_ = new Vector();
        CANNON_COMMAND_LIST = [LT("装備する"), LT("間隔強化"), LT("威力強化"), LT("装填強化")];
        cheerCommandReserve_ = -1;

        touchCameraSpeed_ = new Vector3D();
        touchCameraDecimal_ = new Vector3D();
        touchCameraPoint_ = new FastVector();
        // These four start at int.MaxValue because 0 is an ordinary scroll value or size: starting
        // at 0, the first real 0 would look like an unchanged one.
        drawSlipScrollTmp_ = NO_PREVIOUS;
        drawHorizontallScrollTmp_ = NO_PREVIOUS;
        _slipScrollUpdateValueTmp_ = NO_PREVIOUS;
        _slipScrollUpdateSizeTmp_ = NO_PREVIOUS;
    }

    /// <summary>
    /// Gives type, step and error line: a new form of type 65 prints "SubForm:65,0,-1".
    /// </summary>
    public override string ToString() =>
        "SubForm:" + Dec(type_) + "," + Dec(processStep_) + "," + Dec(errLine_);

    /// <summary>
    /// Hashes by identity to match Equals below. The form's fields change while it is open, so a
    /// hash built from them would lose the form inside a hash table.
    /// </summary>
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>
    /// Two forms of the same type with equal contents remain different, so finding or removing a
    /// form in a collection hits that very object.
    /// </summary>
    public override bool Equals(object obj) => ReferenceEquals(this, obj);

    public override bool CheckMainWindow() => false;

    /// <summary>Sets the two soft keys from the screen type's configuration row.</summary>
    public void SetSoftlabel()
    {
        // Label 0 on both sides is the fallback for a type beyond the table. Only the upper end is
        // tested below, so type_ must be zero or more.
        int left = 0;
        int right = 0;
        if (type_ < configData_.Length)
        {
            left = configData_[type_][0];
            right = configData_[type_][1];
        }
        SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[right], null, null);
    }

    /// <summary>A number as invariant decimal digits.</summary>
    static string Dec(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Tests both ends of the table, so an unknown type, negative ones included, counts as no menu.
    /// Column 3 is the flag: type 2 gives true, type 0 false.
    /// </summary>
    public bool IsMenu() => type_ >= 0 && type_ < configData_.Length && configData_[type_][3] == 1;
}
