using System.Text;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.common.service;

/// <summary>The cross-promotion of the maker's other apps: at boot it draws the apps to recommend, weighted, with a
/// boost for preferred apps never shown here, and counts how often each was shown.</summary>
public class LineupManager
{
    /// <summary>The packaged archive of the list and banners.</summary>
    public const string ARCHIVE = "lineup.dat";

    /// <summary>The list's name in the archive and among the stored files.</summary>
    public const string LIST = "list.bin";

    /// <summary>The stored time stamp of the last list from the server.</summary>
    public const string UPDATE = "update.txt";

    /// <summary>The folder of the stored files.</summary>
    public const string FOLDER = "lineup/";

    /// <summary>The weight added for a preferred app that was never shown.</summary>
    public const int NEVER_SHOWN_BOOST = 10_000_000;

    const string LinkTemplateStart = "market://details?id=<0>&referrer=utm_source%3Dappli%26utm_medium%3Dhouse_ad%26utm_content%3D";
    const string LinkTemplateEnd = "_title%26utm_campaign%3Dbanner";
    const string PackageMark = "<0>";

    protected static LineupManager? instance_;
    protected string appliLinkUrl_ = "";
    protected LineupData[] lineupList_ = [];
    protected int[] showCount_ = [];
    protected LineupData[] showLineups_ = [];

    public LineupManager() { }

    public void Init() { }

    /// <summary>True when the last complete start chose at least one app.</summary>
    public bool CheckShowableLineup() => showLineups_.Length > 0;

    /// <summary>The apps chosen by the last complete start, in drawing order.</summary>
    public LineupData[] GetShowableLineups() => showLineups_;

    /// <summary>Releases every loaded banner.</summary>
    public void UnloadImage()
    {
        foreach (LineupData entry in lineupList_)
        {
            entry.image_?.Dispose();
            entry.image_ = null;
        }
    }

    /// <summary>The show counters for the service save: a 16-bit count, then each counter's low 8 bits.</summary>
    public byte[] Write()
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteShort(os, (short)showCount_.Length);
        foreach (int count in showCount_) StreamUtil.WriteByte(os, unchecked((byte)count));
        byte[] block = os.ToByteArray();
        os.Close();
        return block;
    }

    /// <summary>Whether a lineup block holds its count and every count it announces.</summary>
    public static bool BlockReads(byte[] data)
    {
        var stream = new ByteArrayInputStream(data);
        int entries = StreamUtil.ReadShort(stream);
        return entries >= 0 && entries <= stream.Available();
    }

    /// <summary>Reads the show counters back; each comes back as a signed byte.</summary>
    public void Load(byte[] data)
    {
        var stream = new ByteArrayInputStream(data);
        var counts = new int[StreamUtil.ReadShort(stream)];
        for (int i = 0; i < counts.Length; i++) counts[i] = StreamUtil.ReadByte(stream);
        stream.Close();
        showCount_ = counts;
    }

    /// <summary>The stored file "lineup/" + key, or null.</summary>
    public static byte[]? GetPreferences(string key) =>
        ExistPreferences(key) ? Storage.Read(Storage.MEDIA_FILES, true, FOLDER + key) : null;

    /// <summary>Stores the file "lineup/" + key.</summary>
    public static void PutPreferences(string key, byte[]? data) => Storage.Write(Storage.MEDIA_FILES, true, FOLDER + key, data ?? []);

    public static bool ExistPreferences(string key) => Storage.Exists(Storage.MEDIA_FILES, FOLDER + key);

    /// <summary>Chooses <paramref name="num"/> apps with banners to show; blocks on files and the server, so it runs on
    /// a worker thread. Never raises.</summary>
    public void Start(int num)
    {
        JarInflater? archive = null;
        try
        {
            MakeLinkTemplate(OrvelPlugin.GetPackageName());
            byte[]? packed = Storage.Read(Storage.MEDIA_ASSETS, false, ARCHIVE);
            if (packed == null) return;
            archive = new JarInflater(packed);
            CheckForUpdate();
            byte[]? list = StoredList() ?? (archive.Exist(LIST) ? archive.GetData(LIST) : null);
            if (list == null) return;
            LoadLineupList(list);
            GrowCounters();
            Choose(num, archive);
        }
        catch (Exception e)
        {
            Report("Start", e);
        }
        finally
        {
            archive?.Close();
        }
    }

    /// <summary>The store link of this run, for the running application's package name.</summary>
    internal void MakeLinkTemplate(string packageName) => appliLinkUrl_ = LinkTemplateStart + PackageTail(packageName) + LinkTemplateEnd;

    /// <summary>The link of an entry: an http or https address as it is, anything else a package id in the store link.</summary>
    internal string LinkOf(string url) =>
        url.StartsWith("http://", StringComparison.Ordinal) || url.StartsWith("https://", StringComparison.Ordinal)
            ? url
            : appliLinkUrl_.Replace(PackageMark, url, StringComparison.Ordinal);

    /// <summary>Reads a lineup list; any fault keeps the previous list.</summary>
    internal void LoadLineupList(byte[] data)
    {
        try
        {
            lineupList_ = ParseLineupList(Encoding.UTF8.GetString(Compressor.Expand(data)!), Language.Get());
        }
        catch (Exception e)
        {
            Report("LoadLineupList", e);
        }
    }

    /// <summary>The usable entries of a list text for a language, falling back to lower language numbers.</summary>
    internal LineupData[] ParseLineupList(string text, int language)
    {
        List<LineupData?[]> rows = [.. text.Split('\n').Select(ParseLine)];
        for (int i = language; i >= 0; i--)
        {
            LineupData[] found = [.. rows.Where(row => i < row.Length && row[i] != null).Select(row => row[i]!)];
            if (found.Length > 0) return found;
        }
        return [];
    }

    /// <summary>The trim of the list format: every character up to U+0020 at both ends.</summary>
    internal static string Trim(string text) => text.Trim(TrimmedCharacters);

    static readonly char[] TrimmedCharacters = [.. Enumerable.Range(0, 0x21).Select(c => (char)c)];

    LineupData?[] ParseLine(string line)
    {
        string[] cells = Trim(line).Split('\t');
        int gameId = int.Parse(Trim(cells[0]), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);
        var row = new LineupData?[cells.Length - 1];
        for (int k = 1; k < cells.Length; k++)
        {
            var entry = new LineupData();
            entry.Load(gameId, Trim(cells[k]));
            entry.url_ = LinkOf(entry.url_);
            if (entry.HasPlainFileName() && entry.GetRatio() > 0) row[k - 1] = entry;
        }
        return row;
    }

    void CheckForUpdate()
    {
        try
        {
            string time = "";
            try
            {
                if (ExistPreferences(UPDATE)) time = Encoding.UTF8.GetString(GetPreferences(UPDATE) ?? []);
            }
            catch (Exception e)
            {
                Report("update.txt", e);
            }
            byte[][]? reply = OrvelBase.GetInstance()!.ConnectLineupList(time);
            if (reply == null) return;
            PutPreferences(LIST, reply[0]);
            PutPreferences(UPDATE, reply[1]);
        }
        catch (Exception e)
        {
            Report("update", e);
        }
    }

    static byte[]? StoredList()
    {
        try
        {
            return ExistPreferences(LIST) ? GetPreferences(LIST) : null;
        }
        catch (Exception e)
        {
            Report("list.bin", e);
            return null;
        }
    }

    void GrowCounters()
    {
        int highest = lineupList_.Select(entry => entry.gameId_).Append(0).Max();
        var counts = new int[Math.Max(highest + 1, showCount_.Length)];
        Array.Copy(showCount_, counts, showCount_.Length);
        showCount_ = counts;
    }

    void Choose(int num, JarInflater archive)
    {
        int[] w = [.. lineupList_.Select(Weight)];
        var random = new JRandom(JSystem.CurrentTimeMillis());
        var chosen = new List<LineupData>();
        while (chosen.Count < num)
        {
            int total = w.Sum();
            if (total < 1) break;
            int r = random.NextInt(total);
            int k = Pick(w, r);
            if (k < 0) break;
            LoadBanner(lineupList_[k], archive);
            if (lineupList_[k].image_ != null) chosen.Add(lineupList_[k]);
            w[k] = 0;
        }
        if (chosen.Count < num)
        {
            UnloadImage();
            return;
        }
        showLineups_ = [.. chosen];
        foreach (LineupData entry in showLineups_)
        {
            if (entry.gameId_ < showCount_.Length) showCount_[entry.gameId_]++;
        }
    }

    int Weight(LineupData entry)
    {
        if (entry.gameId_ == AppConfig.PID) return 0;
        int w = entry.GetRatio();
        if (showCount_[entry.gameId_] == 0 && entry.GetPriority() >= 1) w += NEVER_SHOWN_BOOST;
        return w;
    }

    /// <summary>The first index whose running sum of weights is above r, or -1.</summary>
    internal static int Pick(int[] w, int r)
    {
        int sum = 0;
        for (int k = 0; k < w.Length; k++)
        {
            sum += w[k];
            if (sum > r) return k;
        }
        return -1;
    }

    static void LoadBanner(LineupData entry, JarInflater archive)
    {
        try
        {
            // The name is read, written and asked of the server: only a name of one file may go there.
            if (!entry.HasPlainFileName()) return;
            string f = entry.GetFileName();
            byte[]? bytes;
            if (archive.Exist(f)) bytes = archive.GetData(f);
            else if (ExistPreferences(f)) bytes = GetPreferences(f);
            else
            {
                byte[][] reply = OrvelBase.GetInstance()!.ConnectLineupImage(f);
                if (reply.Length == 0) return;
                PutPreferences(f, reply[0]);
                bytes = reply[0];
            }
            if (bytes != null) entry.image_ = Image.Load(bytes, Image.Format.Default, Image.Filter.Default);
        }
        catch (Exception e)
        {
            Report("banner", e);
        }
    }

    static string PackageTail(string packageName) => packageName[(packageName.LastIndexOf('.') + 1)..];

    static void Report(string step, Exception e)
    {
        if (AppConfig.PRINT) Log.Println("LineupManager " + step + ": " + e);
    }
}
