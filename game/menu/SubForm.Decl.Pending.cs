/// <summary>Members of SubForm that other classes call before its own Parts are written.</summary>
public partial class SubForm
{
    public static SubForm CreatePirateShipBattle(NetBattle battle) => throw new NotImplementedException();
}
