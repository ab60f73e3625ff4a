/// <summary>The medal shop page that the item list opens; declared ahead of the shop.</summary>
public partial class BillingForm
{
}
