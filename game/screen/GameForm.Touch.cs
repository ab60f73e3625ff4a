/// <summary>Touches on the camera area: drags, flings, pinch zoom, cursor placement, figure picks and building drags.</summary>
public partial class GameForm
{
    public Vector3D touchCameraSpeed_ = new Vector3D();
    public Vector3D touchCameraDecimal_ = new Vector3D();
    public FastVector touchCameraPoint_ = new FastVector();
    public bool touchDragCamera_;
    public bool touchBuildDrag_;
    public bool touchCursorRevision_;

    public override bool OnTouchEvent(TouchEvent e) => throw new NotImplementedException();

    public void OnTouchCamera(int type, int v, TouchEvent e) => throw new NotImplementedException();

    public void InitTouchInfo(int x, int y) => throw new NotImplementedException();

    public Human GetTouchHuman() => throw new NotImplementedException();

    public bool CheckTouchCell(int xi, int yi, int tx, int ty) => throw new NotImplementedException();

    public override int GetTouchValue(int type, int index) => throw new NotImplementedException();

    public override void SetTouchValue(int type, int value) => throw new NotImplementedException();
}
