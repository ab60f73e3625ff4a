/*
 * Turns page views into measurement URLs and keeps them in a list that is mirrored to the
 * preferences, so unsent hits outlive the process. Setup must run first, because recording, saving
 * and dispatching do nothing before it. TrackPageView only queues and saves; DispatchPageView
 * starts a background sender, which works from the oldest hit until the list is empty or a request
 * fails. The list is shared between callers and the sender under one lock, and its stored text is
 * rewritten after a hit is added, sent or failed.
 */
using System.Globalization;
using System.Text;
using Tidewake.Engine.Storage;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.lumo.analytics;

/// <summary>The framework's analytics client: page views become measurement hits, queued and kept in the preferences
/// across restarts, and sent by a background thread.</summary>
/// <remarks>While the collection service or the tracking id is not set nothing is queued, since it could never be sent.</remarks>
public static partial class AnalyticsTracker
{
    /// <summary>The preference that holds the queue.</summary>
    public const string PREFERENCE_KEY = "_AnalyticsTracker";

    /// <summary>The stored queue's format mark.</summary>
    const string FormatMark = "1";

    static readonly string[] HIT_TYPES = ["pageview", "screenview", "event", "transaction", "item", "social", "exception", "timing"];
    static List<AnalyticsData> analyticsBuffer_ = [];
    /// <summary>
    /// Guards the hit list and the creation of the sender. Don't hold it while calling Save from a
    /// worker: Save waits for the main thread, which takes this lock itself, so both would hang.
    /// </summary>
    static readonly object lock_ = new();
    /// <summary>
    /// Volatile because IsSending reads it and the sender clears it without the lock.
    /// </summary>
    static volatile JThread? thread_;
    static bool isSetup_;

    /// <summary>One queued hit.</summary>
    public sealed class AnalyticsData
    {
        public string Url = "";
        public int Retry;
        public long Date;

        public AnalyticsData() { }

        public AnalyticsData(string url)
        {
            Url = url;
            Date = Now();
        }
    }

    /// <summary>Once per run: restores the queue, or on an installation's first run records its install view; then sends.</summary>
    public static void Setup()
    {
        if (isSetup_) return;
        // Set before the work below, since Save and DispatchPageView return at once while it is
        // false.
        isSetup_ = true;
        try
        {
            string? stored = Preferences.HasKey(PREFERENCE_KEY) ? Preferences.GetString(PREFERENCE_KEY) : null;
            // A saved empty queue is still "1", the bare format mark, so an installation that has
            // saved once doesn't record its install view again.
            if (!string.IsNullOrEmpty(stored))
            {
                Restore(stored);
                DispatchPageView();
                return;
            }
            RecordFirstRun();
            DispatchPageView();
        }
        catch (Exception e)
        {
            if (AppConfig.PRINT) Log.Println("AnalyticsTracker.Setup: " + e);
        }
    }

    /// <summary>Records one page view under a tracking id; <paramref name="packageName"/> puts the package name in front of
    /// the path.</summary>
    public static void TrackPageView(bool packageName, string id, string[] p)
    {
        if (!isSetup_ || !CanSend() || string.IsNullOrEmpty(id)) return;
        string url = HitUrl(id, PagePath(packageName, p));
        // A sender already running picks this hit up; otherwise it waits for the next
        // DispatchPageView.
        lock (lock_) analyticsBuffer_.Add(new AnalyticsData(url));
        Save();
    }

    /// <summary>Starts the sender when hits are queued and none is running.</summary>
    public static void DispatchPageView()
    {
        if (!isSetup_ || AppConfig.LUMO_EDITOR || !CanSend()) return;
        lock (lock_)
        {
            if (analyticsBuffer_.Count == 0 || thread_ != null) return;
            // Assigned inside the lock, so two simultaneous callers can't both create a sender.
            thread_ = new JThread(Run);
        }
        thread_.Start();
    }

    /// <summary>The hits not yet sent, oldest first.</summary>
    internal static AnalyticsData[] Queued()
    {
        // The array is a copy, but its elements are the live hits, whose retry counts can still
        // change.
        lock (lock_) return [.. analyticsBuffer_];
    }

    /// <summary>True while a sender runs.</summary>
    internal static bool IsSending => thread_ != null;

    /// <summary>Forgets the queue and the set-up, as at a new process.</summary>
    internal static void Reset()
    {
        lock (lock_) analyticsBuffer_ = [];
        isSetup_ = false;
    }

    static bool CanSend() => Settings.Current.AnalyticsServer.Length > 0;

    static void Restore(string stored)
    {
        var queue = new List<AnalyticsData>();
        lock (lock_)
        {
            analyticsBuffer_ = queue;
            // Drops the one-character format mark; "1" alone leaves nothing and gives an empty
            // queue.
            string rest = stored[1..];
            if (rest.Length == 0) return;
            foreach (string line in rest.Split('\n'))
            {
                // Url, retry count and date, in the order StoredText writes them. A malformed
                // number throws to Setup, which logs it; lines parsed before it stay queued.
                string[] fields = line.Split('\t');
                queue.Add(new AnalyticsData
                {
                    Url = fields[0],
                    Retry = int.Parse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture),
                    Date = long.Parse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture),
                });
            }
        }
    }

    static void RecordFirstRun()
    {
        string? referrer = OrvelPlugin.GetInstallReferrer(null);
        string id = Settings.Current.FrameworkTrackingId;
        lock (lock_)
        {
            analyticsBuffer_ = [];
            string[]? parts = null;
            if (!string.IsNullOrEmpty(referrer)) parts = ["referrer", referrer];
            else if (AppConfig.APPLI_TYPE == 2 && !AppConfig.LUMO_EDITOR && !AppConfig.DEBUG) parts = ["noreferrer", LocaleText()];
            if (parts != null && CanSend() && id.Length > 0) analyticsBuffer_.Add(new AnalyticsData(HitUrl(id, PagePath(true, parts))));
        }
        // Saves even when no hit was added, which is what marks the first run as done.
        Save();
    }

    static void Save()
    {
        if (!isSetup_) return;
        try
        {
            OrvelPlugin.RunAndWait(() =>
            {
                string text;
                // The text is taken inside the main-thread task, so it reflects the queue at the
                // moment of writing, not at the moment of the call.
                lock (lock_) text = StoredText();
                Preferences.SetString(PREFERENCE_KEY, text);
                Preferences.Save();
            });
        }
        catch (Exception e)
        {
            if (AppConfig.PRINT) Log.Println("AnalyticsTracker.Save: " + e);
        }
    }

    /// <summary>
    /// The caller holds the lock. Two hits give "1urlA\t0\t500\nurlB\t2\t900": no separator follows
    /// the mark and no newline ends the text, as Restore expects.
    /// </summary>
    static string StoredText()
    {
        var text = new StringBuilder(FormatMark);
        for (int i = 0; i < analyticsBuffer_.Count; i++)
        {
            if (i > 0) text.Append('\n');
            AnalyticsData hit = analyticsBuffer_[i];
            text.Append(hit.Url).Append('\t').Append(hit.Retry.ToString(CultureInfo.InvariantCulture))
                .Append('\t').Append(hit.Date.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    static void Run()
    {
        try
        {
            while (true)
            {
                AnalyticsData hit;
                lock (lock_)
                {
                    if (analyticsBuffer_.Count == 0) break;
                    // Only peeked at: the hit stays queued and stored until its request succeeds,
                    // so a process that ends midway sends it again later.
                    hit = analyticsBuffer_[0];
                }
                // A failure ends this sender with the hit still first; the next DispatchPageView
                // tries it again.
                if (!Send(hit)) break;
            }
        }
        finally
        {
            // Cleared on every exit, or DispatchPageView would never start another sender.
            thread_ = null;
        }
    }

    /// <summary>One attempt at the first hit: removed when sent, its retry count raised when not.</summary>
    static bool Send(AnalyticsData hit)
    {
        try
        {
            Request(hit.Url);
        }
        catch (Exception e)
        {
            hit.Retry++;
            Save();
            if (AppConfig.PRINT) Log.Println("AnalyticsTracker: " + e);
            return false;
        }
        // Removes by reference, so nothing happens if the list was replaced during the request.
        lock (lock_) analyticsBuffer_.Remove(hit);
        Save();
        return true;
    }

    /// <summary>
    /// For package "com.x.game", ["a", "b"] becomes "/a/b", or "/com.x.game/a/b" with the package
    /// name. A leading slash already there isn't doubled.
    /// </summary>
    static string PagePath(bool packageName, string[] p)
    {
        string path = string.Join("/", p);
        if (!path.StartsWith('/')) path = "/" + path;
        if (packageName) path = "/" + OrvelPlugin.GetPackageName() + path;
        return path;
    }

    /// <summary>
    /// Built once when the hit is recorded, so a retry sends the identical URL, with the same
    /// client id and "z" value.
    /// </summary>
    static string HitUrl(string id, string path)
    {
        var random = new JRandom(JSystem.CurrentTimeMillis() & 0xFFFFFFFFL);
        return Settings.Current.AnalyticsServer + "/collect" + "?&v=" + "1"
            + "&tid=" + id
            + "&cid=" + MakeClientId()
            + "&t=" + HIT_TYPES[0]
            + "&dl=" + Encode(Settings.Current.PortalServer)
            + "&an=" + GetApplicationName()
            + "&dp=" + Encode(path)
            + "&z=" + (random.NextInt() & int.MaxValue).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A new id for each hit, so "cid" doesn't link hits of one installation.
    /// </summary>
    static string MakeClientId() => Guid.NewGuid().ToString("D");

    /// <summary>
    /// Also escapes tabs and newlines, which would otherwise split a stored line in the wrong
    /// place.
    /// </summary>
    static string Encode(string url) => Uri.EscapeDataString(url);

    static string GetApplicationName()
    {
        string name = OrvelPlugin.GetPackageName();
        // "com.x.game" gives "game"; without a dot, LastIndexOf gives -1 and the whole name is
        // kept.
        return name[(name.LastIndexOf('.') + 1)..];
    }

    static string LocaleText()
    {
        JLocale locale = JLocale.GetDefault();
        string language = locale.GetLanguage() ?? "";
        string country = locale.GetCountry() ?? "";
        return country.Length == 0 ? language : language + "-" + country;
    }
}
