/// <summary>The shop and notice form; declared ahead of the shop so that the form base can recognise it on the stack.</summary>
public partial class BillingForm : MyFormBase
{
    public BillingForm() : base(AppData.FORMID_SUB) => throw new NotImplementedException();
}
