using Tidewake.Engine.Window;

namespace Tidewake.Desktop;

/// <summary>Hands the engine's hooks to the framework's application host.</summary>
public sealed class ApplicationBehaviour(IApplication app) : EngineBehaviour
{
    /// <summary>The application the hooks go to.</summary>
    public IApplication Application { get; } = app;

    public override void EngineCreate() => Application.HostCreate();

    public override void EngineStart() => Application.HostStart();

    public override void EngineUpdate() => Application.HostUpdate();

    public override void EngineLateUpdate() => Application.HostLateUpdate();

    public override void EnginePreRender() => Application.HostPreRender();

    public override void EngineGui(GuiEvent e) => Application.HostGui(e.IsPointer, e.Type == GuiEventType.Repaint);

    /// <summary>Keeps the work queued for the UI thread flowing while the loop sleeps, so loading and requests do not
    /// crawl at the frame rate.</summary>
    public override void EngineIdle() => Application.ExecuteUIMethods();

    public override void EnginePause(bool paused) => Application.HostPause(paused);

    public override void EngineFocus(bool focused) => Application.HostFocus(focused);

    public override void EngineQuit() => Application.HostQuit();

    /// <summary>Asks the game's own quit question instead of closing, because several screens apply half their effect on
    /// opening and half on closing; with no form left there is nothing to ask and the window closes.</summary>
    public override bool EngineCloseRequested()
    {
        if (Application.GetFormManager() is not { } forms || Application.IsTermination()) return true;
        forms.ShowTerminationDialog();
        return false;
    }
}
