namespace orvel.lumo.ui;

/// <summary>What the host does in each engine hook: start-up, the frame, painting and input, pause, focus, quit and the end.</summary>
public abstract partial class IApplication
{
    /// <summary>The creation hook: start-up.</summary>
    public void HostCreate() => throw new NotImplementedException();

    /// <summary>The start hook.</summary>
    public void HostStart() => throw new NotImplementedException();

    /// <summary>The per-frame hook.</summary>
    public void HostUpdate() => throw new NotImplementedException();

    /// <summary>The late per-frame hook.</summary>
    public void HostLateUpdate() => throw new NotImplementedException();

    /// <summary>The pre-render hook.</summary>
    public void HostPreRender() => throw new NotImplementedException();

    /// <summary>The GUI hook, once per GUI event.</summary>
    public void HostGui(bool pointerEvent, bool repaintEvent) => throw new NotImplementedException();

    /// <summary>The pause hook.</summary>
    public void HostPause(bool pause) => throw new NotImplementedException();

    /// <summary>The focus hook.</summary>
    public void HostFocus(bool focus) => throw new NotImplementedException();

    /// <summary>The quit hook.</summary>
    public void HostQuit() => throw new NotImplementedException();

    public void Terminate() => throw new NotImplementedException();

    public bool TerminateCheck() => throw new NotImplementedException();

    public void Deactivate() => throw new NotImplementedException();

    public void SetResolutionScaleRatio(float r) => throw new NotImplementedException();

    public void UpdateResolution() => throw new NotImplementedException();

    public void StartAsyncConnectThread() => throw new NotImplementedException();

    public void Error(Exception e) => throw new NotImplementedException();

    public void OnPermit(string permissionName) => throw new NotImplementedException();

    public void OnNotPermit(string permissionName) => throw new NotImplementedException();

    public static void CopyDirectory(string src, string dst) => throw new NotImplementedException();

    public bool Wait(WaitMethod wait, long interval, long timeout) => throw new NotImplementedException();

    public static void Sleep(int ms) => throw new NotImplementedException();

    public bool IsWaiting() => throw new NotImplementedException();
}
