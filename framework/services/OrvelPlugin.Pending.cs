namespace orvel.lumo.native;

/// <summary>The bridge to the device's own services; declared ahead of its own build so that callers compile.</summary>
public static partial class OrvelPlugin
{
    public static void Init(int language, bool log) => throw new NotImplementedException();
    public static void Finish() => throw new NotImplementedException();
    public static void CancelNotifications(bool notify, bool alarm) => throw new NotImplementedException();
    public static void SetNotificationBackground(bool background) => throw new NotImplementedException();
    public static void ShowToast(string text, int duration) => throw new NotImplementedException();
    public static void Fullscreen(bool enable) => throw new NotImplementedException();
    public static bool IsFullscreen() => throw new NotImplementedException();
    public static int GetAppWidth() => throw new NotImplementedException();
    public static int GetAppHeight() => throw new NotImplementedException();
    public static void UpdateAppSize() => throw new NotImplementedException();
    public static void ResetResolution() => throw new NotImplementedException();
    public static float GetScaleRatio(int width, int height) => throw new NotImplementedException();
    public static bool IsTablet() => throw new NotImplementedException();
    public static int GetSystemBarHeight() => throw new NotImplementedException();
    public static string? GetPackageName() => throw new NotImplementedException();
    public static int[] GetBatteryInfo() => throw new NotImplementedException();
    public static int GetLumoVarsion() => throw new NotImplementedException();
    public static bool SaveToSd(string file, byte[] data, out string? save) => throw new NotImplementedException();
    public static bool SaveToTmpCaptureDirectory(string file, byte[] data, out string? save) => throw new NotImplementedException();
    public static int GetStatusBarHeight() => throw new NotImplementedException();
    public static int GetStatusBarPosition() => throw new NotImplementedException();
    public static int GetWidth() => throw new NotImplementedException();
    public static int GetHeight() => throw new NotImplementedException();
    public static bool SupportsDepth24() => throw new NotImplementedException();
    public static string ImeOnBlock(string text, int displayMode, int inputMode) => throw new NotImplementedException();
    public static void Vibrator(long[] pattern) => throw new NotImplementedException();
    public static int ShowDialog(int type, string title, string message, string? buttons) => throw new NotImplementedException();
    public static string?[] ShowFepPanel(string title, string text, int mode, string positive, string negative, int maxLength) => throw new NotImplementedException();
    public static void StartFepPanel(string title, string text, int mode, string positive, string negative, int maxLength) => throw new NotImplementedException();
    public static bool IsFepPanelFinish() => throw new NotImplementedException();
    public static string?[] GetFepPanelResult() => throw new NotImplementedException();
    public static void PutPreference(string key, byte[] data) => throw new NotImplementedException();
    public static byte[]? GetPreference(string key) => throw new NotImplementedException();
    public static void RemovePreference(string key) => throw new NotImplementedException();
    public static string?[] GetPreferenceKeys() => throw new NotImplementedException();
}
