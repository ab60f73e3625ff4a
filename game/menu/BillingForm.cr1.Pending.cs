/// <summary>The medal shop page that the item list opens; declared ahead of the shop.</summary>
public partial class BillingForm
{
    public static BillingForm CreateItemMaxUp() => throw new NotImplementedException();
}
