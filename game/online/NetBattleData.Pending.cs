/// <summary>The player's online-battle data; declared ahead of online play so that the global state compiles.</summary>
public partial class NetBattleData
{
    public int friendId_;
    public byte[] PackData() => throw new NotImplementedException();
    public void UnPackData(byte[] data) => throw new NotImplementedException();
}
