namespace Tidewake.Tests.Game.Ui;

/// <summary>A surface that keeps the keys that the display passes to the surfaces as they go down.</summary>
sealed class KeySurface : SurfaceBase
{
    public readonly List<int> Keys = [];

    public override void OnKeyDown(int key) => Keys.Add(key);

    public override void OnTouchEvent(TouchEvent evt)
    {
    }

    public override void Draw(Graphics g)
    {
    }

    public override bool IsGameSurface() => false;

    public override void RotateClear()
    {
    }
}
