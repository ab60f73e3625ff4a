/// <summary>Members of BillingForm that the menu form reads before its own Parts are written.</summary>
public partial class BillingForm
{
    public int type_;
}
