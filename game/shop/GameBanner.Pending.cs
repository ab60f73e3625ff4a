/// <summary>The house-banner surface; declared ahead of the promotions so that the surface manager compiles.</summary>
public partial class GameBanner : SurfaceBase
{
    public static GameBanner GetInstance() => throw new NotImplementedException();
    public override void OnTouchEvent(TouchEvent evt) => throw new NotImplementedException();
    public override void Draw(Graphics g) => throw new NotImplementedException();
    public override bool IsGameSurface() => throw new NotImplementedException();
    public override void RotateClear() => throw new NotImplementedException();
}
