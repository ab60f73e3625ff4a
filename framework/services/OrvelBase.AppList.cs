using System.Globalization;

namespace orvel.common.service;

public abstract partial class OrvelBase
{
    /// <summary>The app list packaged with the game.</summary>
    const string AppListPackaged = "applist.txt";

    /// <summary>The last downloaded app list, scrambled, in the private files area.</summary>
    const string AppListCache = "app/list.bin";

    /// <summary>Column codes of the list text run from 0 to this count less one.</summary>
    const int AppListColumns = 50;

    const int ColumnPid = 0, ColumnLanguage = 1, ColumnName = 2;
    const int ColumnAndPkg = 10, ColumnAndPrice = 11, ColumnAndDate = 12;
    const int ColumnIOSId = 20, ColumnIOSPrice = 21, ColumnIOSDate = 22, ColumnIOSPkg = 23;

    /// <summary>The newer list of the packaged one and the cached download; a source that fails to read is skipped.</summary>
    public void LoadAppList()
    {
        TakeAppList(() => Storage.Read(Storage.MEDIA_ASSETS, true, AppListPackaged));
        TakeAppList(() =>
        {
            byte[]? data = Storage.Read(Storage.MEDIA_FILES, true, AppListCache);
            if (data != null) Encrypter.Decode(data);
            return data;
        });
    }

    void TakeAppList(Func<byte[]?> read)
    {
        try
        {
            byte[]? data = read();
            if (data == null) return;
            int date = 0;
            GameAppli[] apps = LoadAppList(data, ref date);
            if (date <= appListDate_) return;
            appList_ = apps;
            appListDate_ = date;
        }
        catch (Exception e)
        {
            // A list that cannot be read is skipped: the other source, or the list already held, serves.
            Log.Info(e);
            Faults.Report(e);
        }
    }

    /// <summary>Parses app-list data: a date stamp, then a header line of column codes and one line per app.</summary>
    public GameAppli[] LoadAppList(byte[]? data, ref int date)
    {
        date = -1;
        if (data == null || data.Length == 0) return [];
        var stream = new ByteArrayInputStream(data);
        string text;
        try
        {
            date = StreamUtil.ReadInt(stream);
            text = StreamUtil.ReadString(stream) ?? "";
        }
        finally
        {
            stream.Close();
        }
        string[] lines = text.Split('\n');
        int[] positions = ColumnPositions(lines[0]);
        var apps = new List<GameAppli>();
        for (int i = 1; i < lines.Length; i++) apps.Add(ParseApp(lines[i].Split(','), positions));
        return [.. apps];
    }

    static int[] ColumnPositions(string header)
    {
        int[] positions = Enumerable.Repeat(-1, AppListColumns).ToArray();
        string[] codes = header.Split(',');
        for (int i = 0; i < codes.Length; i++)
        {
            int code = ParseInt(codes[i]);
            if (code < 0 || code >= AppListColumns) throw new FormatException("app list column " + code);
            positions[code] = i;
        }
        return positions;
    }

    static GameAppli ParseApp(string[] fields, int[] at)
    {
        GameAppli app = GameAppli.Empty();
        string? Field(int code) => at[code] < 0 ? null : fields[at[code]];
        if (Field(ColumnPid) is string pid) app.Pid = ParseInt(pid);
        if (Field(ColumnLanguage) is string language) app.Language = orvel.lumo.util.StringUtil.TrimControls(language.ToLowerInvariant());
        if (Field(ColumnName) is string name) app.Name = name;
        if (Field(ColumnAndPkg) is string andPkg) app.AndPkg = andPkg;
        if (Field(ColumnAndPrice) is string andPrice) app.AndPrice = ParseInt(andPrice);
        if (Field(ColumnAndDate) is string andDate) app.AndDate = ParseDate(andDate);
        if (Field(ColumnIOSId) is string iosId) app.IOSId = iosId;
        if (Field(ColumnIOSPrice) is string iosPrice) app.IOSPrice = ParseInt(iosPrice);
        if (Field(ColumnIOSDate) is string iosDate) app.IOSDate = ParseDate(iosDate);
        if (Field(ColumnIOSPkg) is string iosPkg) app.IOSPkg = iosPkg;
        return app;
    }

    /// <summary>A release date: -1 (not released) stays, other negatives become 0, others keep their low 32 bits.</summary>
    static int ParseDate(string text)
    {
        long value = ParseLong(text);
        if (value == -1) return -1;
        return value < 0 ? 0 : unchecked((int)value);
    }

    /// <summary>The maker's apps, optionally only those of the current language and those released on this platform.</summary>
    public GameAppli[] GetAppList(bool languageOnly, bool releaseOnly)
    {
        if (appList_.Length == 0) LoadAppList();
        bool japanese = languageOnly && Language.Japanese();
        bool english = languageOnly && !japanese && Language.English();
        return [.. appList_.Where(app => !(languageOnly && OtherLanguage(app, japanese, english)) && !(releaseOnly && Unreleased(app)))];
    }

    static bool OtherLanguage(GameAppli app, bool japanese, bool english)
    {
        if (string.IsNullOrEmpty(app.Language)) return false;
        if (japanese) return app.Language != "ja";
        if (english) return app.Language != "en";
        return false;
    }

    static bool Unreleased(GameAppli app) =>
        (Config.APPLI_TYPE == 2 && app.AndDate == -1) || (Config.APPLI_TYPE == 3 && app.IOSDate == -1);

    /// <summary>A newer app list from the common server than the one dated <paramref name="localFileDate"/>; null when
    /// the list is current.</summary>
    public byte[]? ConnectAppList(int localFileDate)
    {
        string cgi = GetCommonServer() + "com/cgi/appli.php?mode=update&date=" + localFileDate.ToString(CultureInfo.InvariantCulture);
        byte[]? data = Connect(cgi);
        return data == null || data.Length == 0 ? null : data;
    }
}
