/// <summary>The formation of the player's forces; declared ahead of the player so that the game save compiles.</summary>
public partial class ForceEditData
{
    public static ForceEditData GetInstance() => throw new NotImplementedException();

    public byte[] Pack() => throw new NotImplementedException();

    public void UnPack(byte[] dat) => throw new NotImplementedException();
}
