using Tidewake.Tests.Framework.Runtime;

namespace Tidewake.Tests.Game.Ui;

/// <summary>The game view singleton at a given size in game points for a test; its old size comes back afterwards.</summary>
internal sealed class TestView : IDisposable
{
    readonly TestApplication.Scope app_ = TestApplication.Enter();
    readonly int width_, height_;
    readonly float scale_;

    public GameView View { get; } = GameView.GetInstance();

    public TestView(int width, int height)
    {
        (width_, height_, scale_) = (View.GetWidth(), View.GetHeight(), View.GetScaleRatio());
        View.SetSize(width, height);
        View.SetScaleRatio(100);
    }

    public void Dispose()
    {
        View.SetSize(width_, height_);
        View.SetScaleRatio(scale_);
        app_.Dispose();
    }
}
