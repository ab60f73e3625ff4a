using System.Numerics;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;

namespace Tidewake.Engine.Window;

/// <summary>One running engine: the window, its GL context and the frame loop, which tools and tests can step by hand.</summary>
/// <remarks>There is one session to a process. <see cref="Engine.Run"/> opens one and loops; a driver opens one with
/// <see cref="EngineOptions.Driven"/> and calls <see cref="StepFrame"/>. The injected input goes through the same event
/// queue as the player's.</remarks>
public sealed class EngineSession : IDisposable
{
    private EngineSession() { }

    /// <summary>The open session, or null.</summary>
    public static EngineSession? Current => throw new NotImplementedException();

    /// <summary>Opens the window and the GL context and runs the creation and start hooks.</summary>
    /// <exception cref="EngineStartException">No display, no OpenGL 3.3, or a session is already open.</exception>
    public static EngineSession Open(EngineBehaviour behaviour, EngineOptions options) => throw new NotImplementedException();

    /// <summary>Runs one frame: events, update hooks, offscreen cameras, the GUI events and one repaint, then the swap.</summary>
    /// <returns>False once the application has quit.</returns>
    public bool StepFrame() => throw new NotImplementedException();

    /// <summary>Moves the mouse to a point in screen pixels, y from the top.</summary>
    public void InjectMouseMove(float x, float y) => throw new NotImplementedException();

    /// <summary>Presses or releases a mouse button (0 left, 1 right, 2 middle) at a point in screen pixels.</summary>
    public void InjectMouseButton(float x, float y, int button, bool down) => throw new NotImplementedException();

    /// <summary>Turns the wheel by a number of notches at the mouse position.</summary>
    public void InjectWheel(float notches) => throw new NotImplementedException();

    /// <summary>Presses or releases a key.</summary>
    public void InjectKey(Key key, bool down) => throw new NotImplementedException();

    /// <summary>Types text into whatever text entry is open.</summary>
    public void InjectText(string text) => throw new NotImplementedException();

    /// <summary>Asks to close the window, as the window's close button does.</summary>
    public void InjectCloseRequest() => throw new NotImplementedException();

    /// <summary>Resizes the window to a size in logical pixels.</summary>
    public void InjectResize(int width, int height) => throw new NotImplementedException();

    /// <summary>Minimises (true) or restores (false) the window.</summary>
    public void InjectMinimise(bool minimised) => throw new NotImplementedException();

    /// <summary>The last painted picture of the screen, rows top first.</summary>
    public Rgba[] ReadScreen(out int width, out int height) => throw new NotImplementedException();

    /// <summary>One pixel of the last painted picture, in screen pixels with y from the top.</summary>
    public Rgba ReadScreenPixel(int x, int y) => throw new NotImplementedException();

    /// <summary>Writes the last painted picture as a PNG file.</summary>
    public void SaveScreenshot(string path) => throw new NotImplementedException();

    /// <summary>The size of the window's drawable area in device pixels.</summary>
    public Vector2 WindowPixelSize => throw new NotImplementedException();

    /// <summary>Ends the application: the quit hook runs, then the window and context close.</summary>
    public void Dispose() => throw new NotImplementedException();
}
