namespace Tidewake.Engine.Window;

/// <summary>The application's side of the engine: the hooks that the engine calls, all on its main thread.</summary>
/// <remarks>
/// Per frame the engine calls, in this order: <see cref="EngineUpdate"/>, <see cref="EngineLateUpdate"/> (then the late
/// step of every scene component), the cameras that render into textures (with their components' after-render step),
/// <see cref="EnginePreRender"/>, then <see cref="EngineGui"/> once for each input event of the frame and finally once
/// with the repaint event. <see cref="EngineCreate"/> runs once before the first frame and <see cref="EngineStart"/>
/// right after it. Exceptions that escape a hook go to <see cref="Faults"/>; the loop goes on.
/// </remarks>
public abstract class EngineBehaviour
{
    /// <summary>Once, when the window and the GL context exist.</summary>
    public virtual void EngineCreate() { }

    /// <summary>Once, after <see cref="EngineCreate"/> and before the first frame.</summary>
    public virtual void EngineStart() { }

    /// <summary>The per-frame step, first in every frame.</summary>
    public virtual void EngineUpdate() { }

    /// <summary>The late per-frame step, after <see cref="EngineUpdate"/>.</summary>
    public virtual void EngineLateUpdate() { }

    /// <summary>Just before the screen is painted.</summary>
    public virtual void EnginePreRender() { }

    /// <summary>One GUI event: each pointer and key event of the frame, then the repaint.</summary>
    public virtual void EngineGui(GuiEvent e) { }

    /// <summary>Called every few milliseconds while the engine waits for the next frame, so that queued work keeps flowing.</summary>
    public virtual void EngineIdle() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    public virtual void EnginePause(bool paused) { }

    /// <summary>The keyboard focus changed. A desktop window losing the focus changes nothing in the game, so the engine
    /// reports no focus changes; the hook stays for the application's life cycle.</summary>
    public virtual void EngineFocus(bool focused) { }

    /// <summary>The engine is about to end; the last hook it calls.</summary>
    public virtual void EngineQuit() { }

    /// <summary>The player asked to close the window. Answer true to let it close now, false to keep running.</summary>
    /// <remarks>The game answers false and asks its own quit question; it then ends through <see cref="Engine.Quit"/>.</remarks>
    public virtual bool EngineCloseRequested() => true;
}
