using Tidewake.Engine.Bridge;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.lumo.native;

/// <summary>One full-screen advert: loaded, then shown from a worker thread while the paint cycle draws a loading
/// indicator for as long as it still loads.</summary>
public class InterstitialAd
{
    /// <summary>The advert's state, as the plug-in answers it.</summary>
    public enum State
    {
        None = -1,
        Load = 0,
        Loaded = 1,
        Show = 2,
        Close = 3,
    }

    /// <summary>How long a show waits for a loading advert, in ms.</summary>
    const long LoadWait = 20000;

    /// <summary>The pause between state queries, in ms.</summary>
    const int Poll = 10;

    /// <summary>How long each dot of the loading text lasts, in ms.</summary>
    const long DotStep = 200;

    string? adUnitId_;
    NativeObject? object_;
    static volatile bool showLoading_;

    public InterstitialAd() { }

    /// <summary>Sets the unit id; a text with "@" holds one id per language ("@ja id", "@en id").</summary>
    public void SetAdUnitId(string adUnitId) => adUnitId_ = UnitIdFor(adUnitId, Language.Japanese());

    /// <summary>Requests the advert; true when the plug-in gave one.</summary>
    public bool Load()
    {
        if (adUnitId_ == null) throw new ArgumentException("広告IDが未設定");
        object_ = AdMobPlugin.LoadInterstitialAd(adUnitId_);
        return object_ != null;
    }

    public State GetState() => object_ == null ? State.None : (State)AdMobPlugin.GetInterstitialAdState(object_);

    /// <summary>Shows the advert and waits until it closes; a worker thread's call, never the main thread's.</summary>
    public void Show()
    {
        if (GetState() == State.Load) WaitForLoad();
        if (object_ == null) return;
        AdMobPlugin.ShowInterstitialAd(object_);
        while (GetState() == State.Show) JThread.Sleep(Poll);
        Dispose();
    }

    /// <summary>Releases the advert.</summary>
    public void Dispose()
    {
        object_?.Dispose();
        object_ = null;
    }

    /// <summary>True while a show waits for its advert to load.</summary>
    public static bool IsShowLoading => showLoading_;

    /// <summary>Draws the loading text in a box at the screen's centre while a show waits; the dots follow the clock.</summary>
    public static void DrawLoading(Graphics g)
    {
        if (!showLoading_) return;
        float s = IApplication.GetCurrentApp().GetScaleRatio(false);
        g.Scale(s);
        g.PushFont(10);
        try
        {
            DrawLoadingBox(g, s);
        }
        catch (Exception e)
        {
            if (AppConfig.PRINT) Log.Println("InterstitialAd.DrawLoading: " + e);
        }
        finally
        {
            g.PopFont();
        }
    }

    /// <summary>The unit id of one language from a text of per-language parts; the text itself when it has none.</summary>
    internal static string UnitIdFor(string adUnitId, bool japanese)
    {
        if (!adUnitId.Contains('@', StringComparison.Ordinal)) return adUnitId;
        var match = System.Text.RegularExpressions.Regex.Match(adUnitId, (japanese ? "@ja" : "@en") + @"\s+([^\s@]+)");
        return match.Success ? match.Groups[1].Value : "";
    }

    void WaitForLoad()
    {
        showLoading_ = true;
        long start = JSystem.CurrentTimeMillis();
        while (GetState() == State.Load && JSystem.CurrentTimeMillis() - start <= LoadWait) JThread.Sleep(Poll);
        showLoading_ = false;
    }

    static void DrawLoadingBox(Graphics g, float s)
    {
        string t = Language.LT("広告読み込み中", "");
        Font font = g.GetFont(null);
        int w = font.StringWidth(t + "...");
        int h = font.GetHeight();
        int screenWidth = HostPlatform.Current.ScreenWidth;
        int screenHeight = HostPlatform.Current.ScreenHeight;
        t += new string('.', (int)(JSystem.CurrentTimeMillis() / DotStep % 4));
        float x = screenWidth * 100 / s * 0.5f - w / 2;
        float y = screenHeight * 100 / s * 0.5f - h / 2;
        g.SetColor(0, 0, 0, 128);
        g.FillRect(x - 12, y - 2, w + 24, h + 4);
        g.SetColor(255, 255, 255);
        g.DrawRect2(x - 13, y - 3, w + 26, h + 6);
        g.SetColor(255, 255, 255);
        g.DrawString(t, x, y);
    }
}
