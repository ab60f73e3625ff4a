/// <summary>Layout helpers for the narrow view left between the side soft keys.</summary>
public partial class MyFormBase
{
    /// <summary>The design width of the game view in points.</summary>
    const float DESIGN_WIDTH = 240f;

    public float GetSideViewRatio()
    {
        GamePad pad = pad_ ?? GamePad.GetInstance();
        if (pad == null || pad.GetMode() != GamePad.MODE_OVERLAP) return 0;
        float ratio = (GameView.GetInstance().GetGameWidth() - 2 * GameView.GetInstance().GetSideSoftWidth(false)) / DESIGN_WIDTH;
        return ratio < 1 ? ratio : 0;
    }

    public bool IsSmallSideView() => GetSideViewRatio() > 0;

    public int GetBarY(int posY) => IsSmallSideView() ? posY - BAR_OFF_Y : posY;
}
