/// <summary>A form variant of the offer wall and the movie advert, and of the bridge's own balance. Nothing in the game opens
/// it: the game's own screens drive the bridge directly.</summary>
public class TapjoyForm : MyFormBase
{
    public const int FORMID_TAPJOY = 907;
    public const int TYPE_GET_TAP_JOY = 0;
    public const int TYPE_OFFERWALL = 1;
    public const int TYPE_MOVIEAD = 2;

    public const int MAKET_ITEM_GET_END_FRAME = 25;
    public const int MAKET_ITEM_GET_END_FRAME2 = 50;

    public static int RESBILLING_OWNER_L = 0;
    public static int RESBILLING_OWNER_R = 1;
    public static int RESBILLING_TICKET = 2;
    public static int RESBILLING_TALK_ASSIST00R = 3;
    public static int RESBILLING_TALK_ASSIST01R = 4;
    public static int RESBILLING_FOUNDATION = 5;
    public static int RESBILLING_JUMP_ASSIST00 = 6;
    public static int RESBILLING_JUMP_ASSIST01 = 7;
    public static int RESBILLING_GET = 8;
    public static int RESBILLING_EFFECT00 = 9;

    /// <summary>Soft-key labels per type; the form shows none.</summary>
    public static readonly int[][] configData_ = [[0, 0], [0, 0], [0, 0]];

    /// <summary>The shop's picture archive, which the balance form loads.</summary>
    public static ResourceManager resBilling_;

    const string BillingArchive = "billing.dat";

    public int type_;
    public MyTapjoy tapjoy_;
    public int balance_;
    public int frame_;

    public TapjoyForm(int type) : base(FORMID_TAPJOY) => type_ = type;

    public override string ToString() => "TapjoyForm";

    public override bool CheckMainWindow() => false;

    /// <summary>The offer wall over the current screen, unless one is open already or the device restricts it.</summary>
    public static void ShowOfferwall()
    {
        if (OnStack(TYPE_OFFERWALL)) return;
        FormBase form = OrvelPlugin.IsTapjoyRestriction() ? SubForm.MakeOfferWallRestrictedDialog() : new TapjoyForm(TYPE_OFFERWALL);
        FormManager.GetInstance().Push(form);
    }

    public static void ShowMovieAd()
    {
        if (OnStack(TYPE_MOVIEAD)) return;
        FormManager.GetInstance().Push(new TapjoyForm(TYPE_MOVIEAD));
    }

    /// <summary>Opens the balance form when the bridge holds a balance and none is open; whether it did.</summary>
    public static bool AcquireBalance()
    {
        if (MyTapjoy.GetInstance().GetBalance() < 1 || OnStack(TYPE_GET_TAP_JOY)) return false;
        FormManager.GetInstance().Push(new TapjoyForm(TYPE_GET_TAP_JOY));
        return true;
    }

    static bool OnStack(int type)
    {
        FormManager forms = FormManager.GetInstance();
        for (int i = 0; i < forms.GetFormsNum(); i++)
        {
            if (forms.GetForm(i) is TapjoyForm form && form.type_ == type) return true;
        }
        return false;
    }

    public override bool Init()
    {
        base.Init();
        tapjoy_ = MyTapjoy.GetInstance();
        switch (type_)
        {
            case TYPE_MOVIEAD: tapjoy_.ShowMovie(); break;
            case TYPE_OFFERWALL: tapjoy_.ShowOffers(); break;
            case TYPE_GET_TAP_JOY: InitBalance(); break;
        }
        return true;
    }

    void InitBalance()
    {
        balance_ = tapjoy_.GetBalance();
        if (balance_ < 1)
        {
            Pop();
            return;
        }
        try
        {
            var res = new ResourceManager(null, null, null, null, null, null, null);
            res.Load(Storage.Read(Storage.MEDIA_ASSETS, false, BillingArchive), 0);
            resBilling_ = res;
        }
        catch (Exception e)
        {
            Faults.Report(e);
        }
    }

    /// <summary>The shows close when the state tells their end, with a message when they failed. The balance form shows
    /// nothing of its own and closes at its first frame.</summary>
    public override bool Update()
    {
        base.Update();
        if (type_ == TYPE_GET_TAP_JOY) return Pop();
        switch (tapjoy_.GetOfferState())
        {
            case Tapjoy.OfferState.None: return Pop();
            case Tapjoy.OfferState.Failed:
                Pop();
                return Push(SubForm.MakeDialog(Tapjoy.FailureText()));
            default: return true;
        }
    }

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        int w = view_.GetGameWidth();
        int h = view_.GetGameHeight();
        g.SetOrigin((w - 240) / 2, (h - 240) / 2 + 13);
        try
        {
            if (type_ != TYPE_GET_TAP_JOY) ConnectForm.DrawConnect(g);
        }
        finally
        {
            g.SetOrigin(0, 0);
        }
    }

    public override bool Finish()
    {
        base.Finish();
        resBilling_?.Dispose();
        resBilling_ = null;
        return true;
    }
}
