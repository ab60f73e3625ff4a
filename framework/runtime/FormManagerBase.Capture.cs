namespace orvel.lumo.form;

/// <summary>Screenshots at fixed output sizes, taken with the forms paused.</summary>
public partial class FormManagerBase
{
    static readonly string[] LandscapeCaptureTables = ["2208:1242,_2208_1242_55inch", "2732:2048,_2732_2048_129inch"];
    static readonly string[] PortraitCaptureTables = ["1242:2208,_1242_2208_55inch", "2048:2732,_2048_2732_129inch"];

    public void Capture(SurfaceBase view, string[]? captureTables, OnCaptureCompleted? method, bool saveToTmpDirectory, bool fullscreen) =>
        throw new NotImplementedException();

    public bool IsCapturing() => throw new NotImplementedException();
}
