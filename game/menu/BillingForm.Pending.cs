/// <summary>The medal shop's purchase form; declared ahead of its subsystem so that the boot compiles.</summary>
public partial class BillingForm : MyFormBase
{
    public BillingForm() : base(0) => throw new NotImplementedException();
    public BillingForm(int type) : base(0) => throw new NotImplementedException();
    public static BillingForm CreateHealStamina() => throw new NotImplementedException();
}
