/// <summary>The presentation state of the global state (draw list, effects, pop-ups, sound stamps), declared ahead of the
/// user-interface frame; the global state's constructor makes it.</summary>
public partial class AppData
{
    public int[] gameObjectSize_;
    public int[][][] gameObjects_;
    public object[][] gameOptObj_;
    public long[] gameObjectDepth_ = new long[0];
    public Vector effect_;
    public Vector popupBuff_;
    public Vector popupScriptBuffer_;
    public int[] playSeTable_;
    public long[] playSeTime_;
    public int playSeCount_;
    public int[] playSeFinal_table;
}
