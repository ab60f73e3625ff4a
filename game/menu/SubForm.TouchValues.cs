/// <summary>The touch values of a menu screen and its screen-level touch routing.</summary>
public partial class SubForm
{
    public override int GetTouchValue(int type, int index) => throw new NotImplementedException();
    public override void SetTouchValue(int type, int value) => throw new NotImplementedException();
    public override bool OnTouchEvent(TouchEvent e) => throw new NotImplementedException();
    public void SetCamera(float x, float y, int value) => throw new NotImplementedException();
    public void CameraClick(TouchComponent c, int x, int y) { }
}
