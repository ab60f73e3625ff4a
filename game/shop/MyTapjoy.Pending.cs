/// <summary>The game's offer-wall bridge; declared ahead of the promotions so that the menu screens compile.</summary>
public partial class MyTapjoy : Tapjoy
{
    public static MyTapjoy GetInstance() => throw new NotImplementedException();
}
