/// <summary>The visitor's own command record: the sale at the counter.</summary>
public partial class Merchant
{
    public void AddCommandVisitAction() => AddCommand([SCR_VISIT_ACTION, 0, 0, 0, 0, 0, 0]);
}
