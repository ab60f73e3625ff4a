/// <summary>Visitors arriving from the port's shop blocks while the ship lies docked.</summary>
public partial class GameForm
{
    public void UpdateMerchant() => throw new NotImplementedException();
}
