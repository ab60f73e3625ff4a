/// <summary>Members of NetBattle that other classes call before its own Parts are written.</summary>
public partial class NetBattle
{
    public void LoadFinal() => throw new NotImplementedException();
    public void Init() => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public NetBattle(ShipData ship) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
    public ResourceManager res_;
    public void ContinueInit() => throw new NotImplementedException();
}
