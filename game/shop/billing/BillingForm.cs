/// <summary>The medal shop's form: the shop itself, the carry-over data dialog, the notice of the goods a pack delivered and
/// the manual. The screen type, fixed at construction, picks the set-up, the per-frame step and the drawing.</summary>
public partial class BillingForm : MyFormBase, ISlipListForm
{
    public const int FORMID_BILLING = 900;

    public const int TYPE_EX_SHOP = 5;
    public const int TYPE_CONTINUE_DIALOG = 6;
    public const int TYPE_EX_SHOP_CHECK = 7;
    public const int TYPE_MANUAL = 8;

    public const int EX_SHOP_MODE_NORMAL = 0;
    public const int EX_SHOP_MODE_STAMINA = 1;
    public const int EX_SHOP_MODE_ITEM_MAX = 2;

    public const int EX_SHOP_PRO_GET_LIST = 0;
    public const int EX_SHOP_PRO_INIT_LIST = 1;
    public const int EX_SHOP_PRO_SELECT = 2;
    public const int EX_SHOP_PRO_BUY = 3;

    /// <summary>The kind of a shop-list entry: a medal item.</summary>
    public const int EX_TYPE_ITEM = 1;

    /// <summary>Per screen type: the left and right soft labels, then values this form does not read.</summary>
    public static readonly int[][] configData_ =
    [
        [0, 0], [0, 0], [0, 0], [0, 0], [0, 0],
        [0, 3, 13],
        [0, 3, 13],
        [0, 3, 13],
        [47, 3, 0, 0],
    ];

    const int SOFT_TERMS = 47;
    const int SHARED_SEB_CURSOR = AppData.RESCOM_SEB_FINGER_L;
    const int SHARED_SEB_FINGER = AppData.RESCOM_SEB_FINGER_R;
    const int SHARED_SEB_NEW = AppData.RESCOM_SEB_NEW;

    public int type_;
    public int mode_;
    public int processStep_;
    public int select_;
    public int select2_;
    public int scrollValue_;
    public int value1_;
    public int value2_;
    public int frame_;
    public int page_;
    public TextLayout textLay_;
    public Vector ary1_;
    public Crew crew_;
    public string[] texts_;
    public MedalItem medalItem_;
    public bool untilActiveHide_;
    /// <summary>Set by every constructor: the game form dims the world under the shop and keeps its last picture.</summary>
    public bool backAlpha_;
    public int x_;
    public int y_;
    public float camX_;
    public float camY_;
    public Vector3D touchCameraSpeed_;
    public Vector3D touchCameraDecimal_;
    public FastVector touchCameraPoint_;
    public bool touchDragCamera_;
    public int[] touchDrugStart_;
    public int setCameraTmp_;
    public int drawSlipScrollTmp_;
    public int _slipScrollUpdateValueTmp_;
    public int _slipScrollUpdateSizeTmp_;

    /// <summary>The cursor of the shop's confirmation box: 0 is the execute button.</summary>
    int ConfirmChoice { get => value1_; set => value1_ = value; }

    /// <summary>1 once the stamina explanations have run for this shop.</summary>
    int StaminaHintsShown { get => value2_; set => value2_ = value; }

    public BillingForm(int type) : base(FORMID_BILLING)
    {
        drawSlipScrollTmp_ = SlipList.NO_PREVIOUS;
        _slipScrollUpdateValueTmp_ = SlipList.NO_PREVIOUS;
        _slipScrollUpdateSizeTmp_ = SlipList.NO_PREVIOUS;
        touchCameraSpeed_ = new Vector3D();
        touchCameraDecimal_ = new Vector3D();
        touchCameraPoint_ = new FastVector();
        type_ = type;
        select_ = 0;
        untilActiveHide_ = true;
        backAlpha_ = true;
    }

    /// <summary>The shop opened on its first stamina refill.</summary>
    public static BillingForm CreateHealStamina() => new(TYPE_EX_SHOP) { mode_ = EX_SHOP_MODE_STAMINA };

    /// <summary>The shop opened on its first item-capacity raise.</summary>
    public static BillingForm CreateItemMaxUp() => new(TYPE_EX_SHOP) { mode_ = EX_SHOP_MODE_ITEM_MAX };

    public static BillingForm CreateContinueDialog(BillingForm parent, MedalItem item) =>
        new(TYPE_CONTINUE_DIALOG) { parent_ = parent, medalItem_ = item };

    /// <summary>The shop that opened a carry-over dialog.</summary>
    BillingForm ParentShop => parent_ as BillingForm;

    public static BillingForm CreateExShopCheck(MedalItem item) => new(TYPE_EX_SHOP_CHECK) { medalItem_ = item };

    public bool IsShopType() => type_ == TYPE_EX_SHOP;

    public override string ToString() => "BillingForm:" + type_.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object obj) => ReferenceEquals(this, obj);

    public override bool CheckMainWindow() => false;

    public override bool Init()
    {
        base.Init();
        frame_ = 0;
        SetSoftlabel();
        switch (type_)
        {
            case TYPE_EX_SHOP: InitExShop(); break;
            case TYPE_EX_SHOP_CHECK: InitExShopCheck(); break;
            case TYPE_CONTINUE_DIALOG: InitContinueDialog(); break;
            case TYPE_MANUAL: InitManual(); break;
        }
        SetSoftlabel();
        return true;
    }

    /// <summary>The crew member who stands on the shop and on the goods notice: the first of the quest team, if any.</summary>
    static Crew ShopCrew()
    {
        Vector team = apdat_.player_.GetSearceForce(false);
        return team != null && team.Size() > 0 ? ((Human)team.ElementAt(0)).crew_ : null;
    }

    public override bool Update()
    {
        base.Update();
        bool result = _update();
        SetSoftlabel();
        return result;
    }

    bool _update()
    {
        untilActiveHide_ = false;
        if (ArrowsClash()) canvas_.ClearKeyBuffer();
        loopCounter_ = NextTick(loopCounter_);
        AdvanceSharedAnimations();
        SlipList.Glide(this);
        return type_ switch
        {
            TYPE_EX_SHOP => ProExShop(),
            TYPE_EX_SHOP_CHECK => ProExShopCheck(),
            TYPE_CONTINUE_DIALOG => ProContinueDialog(),
            TYPE_MANUAL => ProManual(),
            _ => true,
        };
    }

    static void AdvanceSharedAnimations()
    {
        Seb[] sebs = apdat_.resCom_?.seb;
        if (sebs == null) return;
        foreach (int seb in new[] { SHARED_SEB_CURSOR, SHARED_SEB_FINGER, SHARED_SEB_NEW })
        {
            if (seb < sebs.Length) sebs[seb]?.Frame();
        }
    }

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        bool fitted = BeginFittedBelowTopBar(g);
        WINDOW_OFFSET_Y = BarDrop();
        g.SetOrigin(x_, y_);
        try
        {
            _draw(g);
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
        finally
        {
            g.SetOrigin(0, 0);
            if (fitted) view_.EndFitted(g);
        }
    }

    void _draw(Graphics g)
    {
        if (untilActiveHide_ || !apdat_.IsTopForm(this)) return;
        switch (type_)
        {
            case TYPE_EX_SHOP: DrawExShop(g); break;
            case TYPE_EX_SHOP_CHECK: DrawExShopCheck(g); break;
            case TYPE_CONTINUE_DIALOG: DrawContinueDialog(g); break;
            case TYPE_MANUAL: DrawManual(g); break;
        }
    }

    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    /// <summary>Every item whose NEW badge was drawn counts as seen; one seen item of the quest-team kind makes all of
    /// that kind seen.</summary>
    public override bool Finish()
    {
        base.Finish();
        bool team = false;
        foreach (MedalItem item in apdat_.medalList_)
        {
            if (item.newDelete_ != 0) continue;
            item.new_ = 1;
            team |= item.type_ == MedalItem.TYPE_ADD_FORCE;
        }
        if (!team) return true;
        foreach (MedalItem item in apdat_.medalList_)
        {
            if (item.type_ == MedalItem.TYPE_ADD_FORCE) item.new_ = 1;
        }
        return true;
    }

    public void SetSoftlabel()
    {
        int[] row = configData_[type_];
        SetSoftLabel(AppData.softLabels_[row[0]], AppData.softLabels_[row[1]], null, null);
    }

    public override int GetTouchValue(int type, int index)
    {
        switch (type & ~0xFFFF)
        {
            case 0: return 0;
            case GameView.VALUE_SELECT: return select_;
            case GameView.VALUE_SCROLL: return scrollValue_;
            case GameView.VALUE_1: return value1_;
            default: return base.GetTouchValue(type & ~0xFFFF, index);
        }
    }

    public override void SetTouchValue(int type, int value)
    {
        switch (type & ~0xFFFF)
        {
            case 0: return;
            case GameView.VALUE_SELECT: select_ = value; return;
            case GameView.VALUE_SCROLL: scrollValue_ = value; return;
            case GameView.VALUE_1: value1_ = value; return;
            default: base.SetTouchValue(type & ~0xFFFF, value); return;
        }
    }

    /// <summary>Camera drags go to the list; the shop's key-click areas remember their value and click the pound key.
    /// False when the form handled the touch.</summary>
    public override bool OnTouchEvent(TouchEvent e)
    {
        TouchComponent c = e.component;
        if (c.id == GameView.ID_CAMERA)
        {
            OnTouchCamera(e.type, c.value, e);
            return false;
        }
        if (type_ != TYPE_EX_SHOP || c.id != GameView.ID_KEYCLICK) return true;
        if (e.type == TouchEvent.TYPE_UP || e.type == TouchEvent.TYPE_ENTER) select2_ = c.value;
        if (e.type == TouchEvent.TYPE_UP) canvas_.KeyClick(Canvas.KEY_POUND);
        return false;
    }

    ref int ISlipListForm.SlipSelect => ref select_;
    ref int ISlipListForm.SlipScrollValue => ref scrollValue_;
    ref float ISlipListForm.SlipCamX => ref camX_;
    ref float ISlipListForm.SlipCamY => ref camY_;
    ref int ISlipListForm.SlipCameraLimit => ref setCameraTmp_;
    ref int ISlipListForm.SlipDrawnFocus => ref drawSlipScrollTmp_;
    ref int ISlipListForm.SlipFollowValue => ref _slipScrollUpdateValueTmp_;
    ref int ISlipListForm.SlipFollowSize => ref _slipScrollUpdateSizeTmp_;
    Vector3D ISlipListForm.SlipSpeed => touchCameraSpeed_;
    Vector3D ISlipListForm.SlipRemainder => touchCameraDecimal_;
    FastVector ISlipListForm.SlipDragPoints => touchCameraPoint_;
    ref bool ISlipListForm.SlipDragging => ref touchDragCamera_;
    ref int[] ISlipListForm.SlipDragStart => ref touchDrugStart_;
    ref bool ISlipListForm.SlipTapsCancelled => ref touchCommandCnacel_;
}
