/// <summary>The map cursor, the camera, the view rectangle and the zoom.</summary>
public partial class GameForm
{
    public int camX_;
    public int camY_;
    public int cursorPressCnt_;
    public int cursorHideWait_;
    public float cursorAccel_ = 1.0f;
    public int scale_;
    public int pinchScaleValue_;
    public int[] drugPos_;
    public int[] drugEndPos_;
    public int[] getScaleRange_tmp = new int[2];
    public int[] getCurCellLocation_tmp = new int[2];

    public int[] GetDrugPos() => throw new NotImplementedException();

    public int[] GetCurCellLocation() => throw new NotImplementedException();

    public void SetCursor(int x, int y) => SetCursor(x, y, true);

    public void SetCursor(int x, int y, bool limit) => throw new NotImplementedException();

    public bool MoveCursor() => throw new NotImplementedException();

    public int[] AddBuildCursor(int x, int y, int addX, int addY) => throw new NotImplementedException();

    public void SetCameraPosition(int x, int y) => throw new NotImplementedException();

    public void SetView() => throw new NotImplementedException();

    public int GetViewOffsetX() => VIEW_X - camX_;

    public int GetViewOffsetY() => VIEW_Y - camY_;

    public int GetScale() => throw new NotImplementedException();

    public int GetScaleMin() => 60;

    public int GetScaleMax() => 200;

    public int[] GetScaleRange() => throw new NotImplementedException();

    public void SetScale(int scale) => throw new NotImplementedException();

    public void ScaleReset() => throw new NotImplementedException();

    void PinchScale(int pinch) => throw new NotImplementedException();
}
