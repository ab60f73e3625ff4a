/// <summary>The presentation state of the global state (draw list, effects, pop-ups, sound stamps), declared ahead of the
/// user-interface frame; the global state's constructor makes it.</summary>
public partial class AppData
{
    public int[] gameObjectSize_;
    public int[][][] gameObjects_;
    public object[][] gameOptObj_;
    /// <summary>
    /// Starts empty, so its Length can be read straight away; the other arrays and vectors here
    /// have no initial value and are null until something assigns them.
    /// </summary>
    public long[] gameObjectDepth_ = new long[0];
    public Vector effect_;
    public Vector popupBuff_;
    public Vector popupScriptBuffer_;
    public int[] playSeTable_;
    public long[] playSeTime_;
    public int playSeCount_;
    public int[] playSeFinal_table;
    public void AddPopup(string text) => throw new NotImplementedException();
    public static bool CheckEffectHit(int seb, int frame) => throw new NotImplementedException();
    public static void DrawEffect(Graphics g, int x, int y, int seb, int frame) => throw new NotImplementedException();
    /// <summary>
    /// The one form that takes its ResourceManager from the caller; the other forms begin with the
    /// sprite number.
    /// </summary>
    public void DrawNumImage(Graphics g, ResourceManager res, int seb, string header, long value, string footer, int x, int y, int padding, int anchor) => throw new NotImplementedException();
    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding, int anchor) => throw new NotImplementedException();
    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding) => throw new NotImplementedException();
    /// <summary>
    /// Shares its count of seven arguments with two forms below; the fifth tells them apart, being
    /// the footer text here and a coordinate there.
    /// </summary>
    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y) => throw new NotImplementedException();
    public void DrawNumImage(Graphics g, int seb, long value, int x, int y, int padding, int anchor) => throw new NotImplementedException();
    public void DrawNumImage(Graphics g, int seb, long value, int x, int y, int padding) => throw new NotImplementedException();
    /// <summary>
    /// An int value widens to long and lands here, so DrawNumImage(g, seb, 5, x, y) picks this void
    /// form.
    /// </summary>
    public void DrawNumImage(Graphics g, int seb, long value, int x, int y) => throw new NotImplementedException();
    /// <summary>
    /// The value's type picks the return type: text selects the forms that return an int, while a
    /// number selects the void ones. Turning a value into text at a call therefore changes the
    /// overload.
    /// </summary>
    public int DrawNumImage(Graphics g, int seb, string value, int x, int y, int padding, int anchor) => throw new NotImplementedException();
    public int DrawNumImage(Graphics g, int seb, string value, int x, int y, int padding) => throw new NotImplementedException();
    public int DrawNumImage(Graphics g, int seb, string value, int x, int y) => throw new NotImplementedException();
    public static int GetEffectMaxFrame(int seb) => throw new NotImplementedException();
}
