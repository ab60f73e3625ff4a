/// <summary>The game's offer-wall bridge: the free-ticket wall and the stamina movie, whose currency becomes medals.</summary>
public class MyTapjoy : Tapjoy
{
    public const string OFFEREALL_NAME = "GetFreeTicket";
    public const string MOVIEAD_NAME = "PlayAd";

    /// <summary>The service's application key for this game, from the settings; empty means no connection.</summary>
    public static string SDK_KEY => Settings.Current.OfferWallKey;

    /// <summary>Currency already credited as medals that the service has not yet confirmed as spent; kept so that a spend
    /// that failed is retried without crediting the same currency twice.</summary>
    int creditedUnspent_;
    /// <summary>The amount of the spend asked for last.</summary>
    int spending_;

    public MyTapjoy() : base(SDK_KEY, OFFEREALL_NAME, MOVIEAD_NAME, true)
    {
    }

    /// <summary>The registered bridge, made on first use.</summary>
    public static new MyTapjoy GetInstance() => instance_ as MyTapjoy ?? new MyTapjoy();

    /// <summary>The currency not yet credited goes into the system save's pending medals, written at once; then the get-medal
    /// screen opens and the whole balance is spent with the service. When the save fails the pending medals are taken
    /// back and nothing is spent, so that a later query credits them.</summary>
    public override void HandleGetCurrencyBalanceResponse(string currencyName, int balance)
    {
        AppData apdat = AppData.GetInstance();
        int fresh = Math.Max(balance - creditedUnspent_, 0);
        apdat.sysSave_.ints[AppData.SYSSAVEI_TAPJOY_GET_MEDAL] += fresh;
        try
        {
            SaveRecorder.GetInstance().SaveSystem();
        }
        catch (Exception e)
        {
            apdat.sysSave_.ints[AppData.SYSSAVEI_TAPJOY_GET_MEDAL] -= fresh;
            Faults.Report(e);
            return;
        }
        creditedUnspent_ = Math.Max(balance, creditedUnspent_);
        Print("[ push get tap joy form ]");
        FormManager.GetInstance().Push(new SubForm(SubForm.TYPE_GET_TAP_JOY));
        spending_ = balance;
        OfferService.Current.SpendCurrency(balance);
    }

    /// <summary>The service has taken the spent currency off: it no longer counts as credited but unspent.</summary>
    public override void HandleSpendCurrencyResponse(string currencyName, int balance)
    {
        base.HandleSpendCurrencyResponse(currencyName, balance);
        creditedUnspent_ = Math.Max(creditedUnspent_ - spending_, 0);
        spending_ = 0;
    }
}
