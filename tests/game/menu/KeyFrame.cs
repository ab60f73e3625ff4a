namespace Tidewake.Tests.Game.Menu;

/// <summary>One frame of a screen's step as the frame loop runs it: the soft-key labels that the last frame set are shown,
/// the keys go down, the key state is decided and the step runs; the keys are let go before the next frame.</summary>
static class KeyFrame
{
    public static bool Run(Canvas canvas, Func<bool> step, int keys = 0)
    {
        canvas.UpdateSoftLabel();
        if (keys != 0) canvas.KeyDown(keys, true);
        canvas.DecideKeyState();
        bool result = step();
        if (keys == 0) return result;
        canvas.KeyUp(keys);
        canvas.DecideKeyState();
        return result;
    }
}
