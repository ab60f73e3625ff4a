/// <summary>Set-up of the small system screens: the version-check wrapper, the medal-shortage dialog and the medal history.</summary>
public partial class SubForm
{
    /// <summary>The medal shop's screen type in the shop form.</summary>
    const int BILLING_TYPE_MEDAL_SHOP = BillingForm.TYPE_EX_SHOP;

    /// <summary>Opens <paramref name="form"/> once the version check has run.</summary>
    public static SubForm CreateCheckVersion(FormBase form) => new(TYPE_CHECK_VERSION) { nextForm_ = form };

    /// <summary>The medal-shortage dialog; it notes whether the medal shop lies right below it.</summary>
    public void InitLowCostDialog()
    {
        selectButtons_ = [LT("ｼｮｯﾌﾟへ"), LT("ﾎﾞｰﾅｽへ")];
        text_ = LT("メダルが足りません<br>ショップを開きます");
        value1_ = FormBelow() is BillingForm { type_: BILLING_TYPE_MEDAL_SHOP } ? 1 : 0;
    }

    /// <summary>The form right below this one on the stack, or null.</summary>
    FormBase FormBelow()
    {
        FormManager formMan = FormManager.GetInstance();
        int index = formMan.GetFormIndex(this);
        return index >= 1 ? formMan.GetForm(index - 1) : null;
    }

    public void InitMedalHistory()
    {
        mode_ = 0;
        ChangeMedalHistory(0);
    }

    // These screens do their work in their own steps; the initialisers exist and are not called.
    public void InitNewGame() { }
    public void InitGetServerTime() { }
    public void InitLogPage() { }
    public void InitInstallBonus() { }
    public void InitMedalBank() { }
    public void InitAutoSave() => backAlpha_ = false;
    public void InitWeb() { }
    public void InitCheckVersion() { }
    public void InitUpdateInfo() { }
    public void InitNewGameThread() { }
    public void InitGetTapJoy() { }
    public void InitMigration() { }
    public void InitMovieStamina() { }
    public void InitMigrationState() { }
}
