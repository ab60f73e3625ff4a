/*
 * Holds the single display object's state and answers questions about it. The first GetInstance
 * call builds it, and the constructor fills the tables and input state before Init registers the
 * back labels and queues the depth probe. Soft labels pass through two arrays: SetSoftLabel writes
 * the pending one, UpdateSoftLabel copies it to the shown one, and the getters read only the shown
 * one. Size and status bar queries go to OrvelPlugin, except that a set aspect ratio replaces the
 * plugin's height with one computed from the width.
 */
using Tidewake.Engine.Window;

namespace orvel.lumo.ui;

/// <summary>The display: the paint bracket of every frame, the soft labels, the keypad and the pointer input.</summary>
public partial class Canvas
{
    public const int SOFT_KEY_1 = 0;
    public const int SOFT_KEY_2 = 1;
    public const int SOFT_KEY_3 = 2;
    public const int SOFT_KEY_4 = 3;

    public const int OP_REPL = 0;
    public const int OP_ADD = 1;
    public const int OP_SUB = 2;

    public const int TIMER_EXPIRED_EVENT = 0;
    public const int RESUME_VM_EVENT = 1;
    public const int KEY_RELEASED_EVENT = 2;
    public const int KEY_PRESSED_EVENT = 3;

    static Canvas? instance_;
    /// <summary>
    /// Kept between screen paints: OpenPaint creates it once, then calls Init on the same object
    /// for each paint.
    /// </summary>
    static Graphics? graphicsBuffer_;

    /// <summary>
    /// Non-null only while a screen paint is open; OpenPaint refuses a second one on that basis,
    /// and ClosePaint sets it back to null.
    /// </summary>
    Graphics? graphics_;
    Font defaultFont_ = null!;
    int background_;
    SurfaceManagerBase? surfaceManager_;
    /// <summary>Soft-key labels as last set; shown from the next <see cref="UpdateSoftLabel"/>.</summary>
    readonly string?[] softLabel_;
    readonly string?[] showSoftLabel_;
    /// <summary>Lower-cased labels that mean "back", in registration order.</summary>
    readonly List<string> backSoftLabels_;
    /// <summary>Height per width in percent; NaN means none.</summary>
    float aspectRatio_;
    readonly int statusBarPosition_;

    static Canvas()
    {
        instance_ = null;
        lastOpenBrowserFrame_ = -1;
    }

    Canvas()
    {
        statusBarPosition_ = -1;
        onTouchPointer_ = new Dictionary<int, float[]>();
        // Must start at -1: with the default 0, the first mouse poll would see a held button and
        // send an ACTION_UP without a down.
        onMouseButton_ = -1;
        softLabel_ = ["", "", null, null];
        showSoftLabel_ = ["", "", null, null];
        keyBuffer_ = new int[KEYBUFFER_SIZE];
        defaultKeyRepeatInterval_ = 10;
        defaultKeyDoubleInterval_ = 4;
        backSoftLabels_ = new List<string>();
        aspectRatio_ = float.NaN;
        // Runs last because registering labels needs backSoftLabels_. instance_ is still null
        // here, so nothing called from Init may use GetInstance().
        Init();
    }

    public static Canvas GetInstance() => GetInstance(true)!;

    public static Canvas? GetInstance(bool make)
    {
        if (instance_ == null && make) instance_ = new Canvas();
        return instance_;
    }

    void Init()
    {
        BuildValidKeys();
        defaultFont_ = new Font();
        RegistBackSoftLabel("戻る");
        RegistBackSoftLabel("Back");
        IApplication.GetCurrentApp().RunOnUpdate(ProbeDepthBits);
    }

    public void LockAndUnlock()
    {
    }

    public void SetDisplayCurrent(IApplication app)
    {
    }

    public void SetSoftLabel(string? sk1, string? sk2, string? sk3, string? sk4)
    {
        softLabel_[SOFT_KEY_1] = sk1;
        softLabel_[SOFT_KEY_2] = sk2;
        softLabel_[SOFT_KEY_3] = sk3;
        softLabel_[SOFT_KEY_4] = sk4;
    }

    public void UpdateSoftLabel()
    {
        for (int i = 0; i < showSoftLabel_.Length; i++)
        {
            if (!string.Equals(showSoftLabel_[i], softLabel_[i], StringComparison.Ordinal)) showSoftLabel_[i] = softLabel_[i];
        }
    }

    public string? GetSoftLabelL() => showSoftLabel_[SOFT_KEY_1];

    public string? GetSoftLabelR() => showSoftLabel_[SOFT_KEY_2];

    /// <summary>
    /// The id indexes the array directly, so anything outside 0 to 3 throws.
    /// </summary>
    public string? GetSoftLabel(int id) => showSoftLabel_[id];

    public void RegistBackSoftLabel(string label)
    {
        // Lowered by the current culture, so a label compared with this list must be lowered the
        // same way.
        string lower = label.ToLower(System.Globalization.CultureInfo.CurrentCulture);
        if (!backSoftLabels_.Contains(lower)) backSoftLabels_.Add(lower);
    }

    public void SetBackground(int c)
    {
        background_ = c;
    }

    public void SetBackColor(int c)
    {
        background_ = c;
    }

    public void Fullscreen(bool enable)
    {
        FormManagerBase? manager = IApplication.GetCurrentApp().GetFormManager();
        // The request is dropped, not postponed, while the form manager is capturing.
        if (manager != null && manager.IsCapturing()) return;
        OrvelPlugin.Fullscreen(enable);
    }

    public bool IsFullscreen() => OrvelPlugin.IsFullscreen();

    public int GetStatusBarHeight() => OrvelPlugin.GetStatusBarHeight();

    public bool IsGetStatusBarHeight() => true;

    public int GetStatusBarPosition() => OrvelPlugin.GetStatusBarPosition();

    public bool IsGetStatusBarPosition() => statusBarPosition_ != -1;

    public void SetSurfaceManager(SurfaceManagerBase? m)
    {
        // With null, OnTouchEvent drops motion events and a wheel pinch is bounded by the screen
        // alone.
        surfaceManager_ = m;
    }

    public SurfaceManagerBase? GetSurfaceManager() => surfaceManager_;

    public int GetWidth2() => OrvelPlugin.GetWidth();

    public int GetHeight2()
    {
        if (float.IsNaN(aspectRatio_)) return OrvelPlugin.GetHeight();
        // The 0.01 keeps float error from losing a pixel in the truncation: a 240 by 320 ratio is
        // stored as about 133.333, and width 480 then gives 640 even if the product lands just
        // below it.
        return (int)(GetWidth2() * aspectRatio_ / 100 + 0.01f);
    }

    public void SetAspectRatio(int width, int height)
    {
        // The cast comes first so that the division keeps its fraction; width must not be 0.
        aspectRatio_ = (float)height * 100 / width;
    }

    public void SetAspectRatio()
    {
        aspectRatio_ = float.NaN;
    }

    public void SetLinearFilterEnable(bool enable)
    {
    }

    public bool IsLinearFilterEnable() => Quality.AntiAliasing != 0;

    public void VersionUp(string url)
    {
    }

    /// <summary>The device's blocking text entry, prefilled with <paramref name="text"/>; returns the entered text.</summary>
    public string ImeOnBlock(string text, int displayMode, int inputMode) => OrvelPlugin.ImeOnBlock(text, displayMode, inputMode);

    /// <summary>The device's banner advert view, where the device has one; none on this system unless a test sets it.</summary>
    public object? adMobView_;

    public object? GetAdMobView() => adMobView_;
}
