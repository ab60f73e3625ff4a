/// <summary>The player's state: the sailing window and the frame of the outings' status window.</summary>
public partial class Player
{
    public float sailingMoveLengthNow_;
    public float sailingMoveLengthMax_;
    public int sailingWindowState_ = SAILING_BOTTOM_STATE_CLOSE;
    public int sailingWindowFrame_;
    public int sailingWindowWidth_;
    /// <summary>The smoothed voyage progress shown, 0 to 10000.</summary>
    public int oldRatio_;
    public ResourceManager resSail_;

    public void SailingChangeState(int state) => throw new NotImplementedException();

    public bool ProSailing() => throw new NotImplementedException();

    public bool DrawSailing(Graphics g, int ofsX, int ofsY) => throw new NotImplementedException();

    public static void DrawSearchBack(Graphics g, ResourceManager res, int ofsX, int ofsY, int ratio, int camX, string title) => throw new NotImplementedException();

    public static void DrawSearchBack(Graphics g, ResourceManager res, int ofsX, int ofsY, int ratio, int camX, int casketNum) => throw new NotImplementedException();

    public static void DrawSearchBack(Graphics g, ResourceManager res, int ofsX, int ofsY, int ratio, int camX, string title, int casketNum) => throw new NotImplementedException();
}
