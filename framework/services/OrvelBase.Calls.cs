using System.Text;

namespace orvel.common.service;

public abstract partial class OrvelBase
{
    const string MigrationScript = "migration.php?";

    /// <summary>Redeems a gift code; the reply's non-empty lines.</summary>
    public string[] ConnectGift(string pw)
    {
        byte[]? reply = Connect("gift.php?" + MakeQuery("pw", pw));
        string text = reply == null ? "" : Encoding.UTF8.GetString(reply);
        return [.. Lines(text).Where(line => line.Length > 0)];
    }

    /// <summary>The lineup list newer than <paramref name="time"/>: its chunks, or null when nothing came.</summary>
    public byte[][]? ConnectLineupList(string? time)
    {
        byte[][]? chunks = Connect("lineup.php?" + MakeQuery("mode", "list") + MakeQuery("time", time), null, true, false);
        return chunks == null || chunks.Length == 0 ? null : chunks;
    }

    /// <summary>The lineup images asked for, as the server's chunks.</summary>
    public byte[][] ConnectLineupImage(string? files) =>
        Connect("lineup.php?" + MakeQuery("mode", "img") + MakeQuery("files", files), null, true, false) ?? [];

    /// <summary>The server's time text, ms since 1970 UTC.</summary>
    public string CgiTime() => Encoding.UTF8.GetString(HttpConnect(MakeUrl("time.php"), null, true));

    /// <summary>Sets the server clock from the time script.</summary>
    public void ConnectTime() => ClockTime.SetTime(ParseLong(CgiTime()), ClockTime.DEFAULT_PRECISION);

    /// <summary>The server's text of the latest application version.</summary>
    public string CgiVersion() => Encoding.UTF8.GetString(HttpConnect(MakeUrl("version.php"), null, true));

    /// <summary>Stores the latest application version that the server reports.</summary>
    public void ConnectVersion() => latestVersion_ = ParseInt(CgiVersion());

    /// <summary>Registers the saves for a transfer to another device; the transfer code.</summary>
    public string ConnectMigrationStart(byte[] data) =>
        Encoding.UTF8.GetString(Connect(MigrationScript + MakeQuery("mode", "start"), data) ?? []);

    /// <summary>The transferred saves stored under the code.</summary>
    public byte[]? ConnectMigrationRead(string pw) =>
        Connect(MigrationScript + MakeQuery("mode", "read") + MakeQuery("pw", pw));

    public int ConnectMigrationComplete(string pw) => MigrationStatus("complete", pw);

    public int ConnectMigrationCancel(string pw) => MigrationStatus("cancel", pw);

    public int ConnectMigrationState(string pw) => MigrationStatus("state", pw);

    static int MigrationStatus(string mode, string pw)
    {
        byte[]? reply = Connect(MigrationScript + MakeQuery("mode", mode) + MakeQuery("pw", pw));
        return ParseInt(Encoding.UTF8.GetString(reply ?? []));
    }

    string LangPackScript() => GetCommonServer() + "com/cgi/langpack.php?";

    static string LangPackPairs(string mode, string file, int ver, int hash) =>
        MakeQuery("mode", mode) + MakeQuery("file", file) + MakeQuery("ver", ver) + MakeQuery("hash", hash);

    /// <summary>Whether the common server holds this language pack.</summary>
    public bool ConnectLangPackCheck(string file, int ver, int hash)
    {
        byte[]? reply = Connect(LangPackScript() + LangPackPairs("check", file, ver, hash));
        return ParseInt(Encoding.UTF8.GetString(reply ?? [])) == 1;
    }

    /// <summary>Uploads a language pack's text.</summary>
    public void ConnectLangPackSet(string file, int ver, int hash, string data) =>
        Connect(LangPackScript() + LangPackPairs("set", file, ver, hash), Encoding.UTF8.GetBytes(data));

    /// <summary>The language packs of the device's language, as chunks.</summary>
    public byte[][] ConnectLangPackLib() =>
        Connect(LangPackScript() + MakeQuery("mode", "lib") + MakeQuery("lang", LocaleName()), true) ?? [];

    static string LocaleName()
    {
        JLocale locale = JLocale.GetDefault();
        string language = locale.GetLanguage() ?? "";
        string country = locale.GetCountry() ?? "";
        return country.Length > 0 ? language + "-" + country : language;
    }

    /// <summary>Opens the language pack's page on the common server in the outside browser.</summary>
    public void ConnectLangPackWeb(string file, string? copyFile)
    {
        string url = GetCommonServer() + "com/cgi/langpack.php?file=" + WithoutBlanks(file);
        if (copyFile != null) url += "&file2=" + WithoutBlanks(copyFile);
        Canvas.OpenBrowser(url);
    }

    static string WithoutBlanks(string name) =>
        name.Replace(" ", "", StringComparison.Ordinal).Replace("\u3000", "", StringComparison.Ordinal);
}
