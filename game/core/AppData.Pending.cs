/// <summary>The game's single global state; declared ahead of the game core so that the helper library compiles.</summary>
/// <remarks>Only what the helpers need is here. The first call makes the one instance; the game core adds its set-up
/// (record stores, storage, surfaces, standing forms) to that first call when it is built.</remarks>
public partial class AppData
{
    public const int SYSSAVES_TIME_ZONE = 7;
    public static AppData apdat_;
    public Property sysSave_ = new() { strs = new string[16] };
    public Player player_;
    public long[] gameObjectDepth_ = new long[0];

    public static AppData GetInstance() => apdat_ ??= new AppData();

    public static void AddErrorLog(string log) => throw new NotImplementedException();
}
