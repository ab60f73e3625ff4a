/// <summary>The game view surface; declared ahead of the user-interface frame so that the game core compiles.</summary>
public partial class GameView : SurfaceBase
{
    public static GameView GetInstance() => throw new NotImplementedException();

    public override void OnTouchEvent(TouchEvent evt) => throw new NotImplementedException();

    public override void Draw(Graphics g) => throw new NotImplementedException();

    public override bool IsGameSurface() => throw new NotImplementedException();

    public override void RotateClear() => throw new NotImplementedException();
}
