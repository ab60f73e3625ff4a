/// <summary>The main game screen; declared ahead of it so that the global state compiles.</summary>
public partial class GameForm : MyFormBase
{
    /// <summary>
    /// Passes the base form the id under which the game screen is known, FORMID_GAME.
    /// </summary>
    public GameForm() : base(AppData.FORMID_GAME)
    {
    }

    public void ResetOffscreen() => throw new NotImplementedException();
    public void ResetOffscreen(bool limit) => throw new NotImplementedException();
    public int GetScale() => throw new NotImplementedException();
    public int GetViewOffsetX() => throw new NotImplementedException();
    public int GetViewOffsetY() => throw new NotImplementedException();
    /// <summary>
    /// Screen y where the camera view starts. OnTouchCamera takes it off a touch's y before
    /// scaling, and ViewPlates scales heights from it, so both shift if it changes.
    /// </summary>
    public static int VIEW_Y = 25;
    public void ClearAlphaImg() => throw new NotImplementedException();
    public bool IsMainState() => throw new NotImplementedException();
    public void ScaleReset() => throw new NotImplementedException();
    public void SetCursor(int x, int y) => throw new NotImplementedException();
}
