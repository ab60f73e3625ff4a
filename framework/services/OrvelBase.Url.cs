using System.Text;

namespace orvel.common.service;

public abstract partial class OrvelBase
{
    /// <summary>The log level of a script that has no entry of its own.</summary>
    const int DefaultLogLevel = 222;

    /// <summary>A script text holding this asks the server for the start-up synchronisation.</summary>
    const string StartUpSync = "startUpSync";

    /// <summary>One query pair, "&amp;name=value", the value encoded; empty for an empty value.</summary>
    public static string MakeQuery(string query, string? param)
    {
        if (string.IsNullOrEmpty(param)) return "";
        string value = URLEncoder.Encode(param.Replace("\b", "", StringComparison.Ordinal), "UTF-8");
        if (!query.StartsWith('&')) query = "&" + query;
        if (!query.EndsWith('=')) query += "=";
        return query + value;
    }

    public static string MakeQuery(string query, int param) => MakeQuery(query, Decimal(param));

    public string MakeUrl(string cgi) => MakeUrl(cgi, null);

    /// <summary>The request URL of a script (optionally after an absolute prefix and followed by the caller's pairs), with
    /// the query scrambled into "_1" and its check "_2", and the clear pairs.</summary>
    public string MakeUrl(string cgi, byte[]? send)
    {
        string? prefix = null;
        if (cgi.StartsWith("http://", StringComparison.Ordinal) || cgi.StartsWith("https://", StringComparison.Ordinal))
        {
            int slash = cgi.LastIndexOf('/');
            prefix = cgi[..(slash + 1)];
            cgi = cgi[(slash + 1)..];
        }
        string name = LogKey(cgi);
        string query = "";
        char mark = cgi.Contains('?', StringComparison.Ordinal) ? '?' : '&';
        int at = cgi.IndexOf(mark, StringComparison.Ordinal);
        if (at >= 0)
        {
            query = cgi[(at + 1)..];
            cgi = cgi[..at];
            if (query.Length > 0) query = "&" + query;
        }
        query += IdentificationPairs(query);
        query = CollapseAmpersands(query);
        if (query.Length > 0) cgi = cgi + "?" + query[1..];

        string url = BaseUrl(prefix, cgi);
        var clear = new StringBuilder();
        int split = url.IndexOf('?', StringComparison.Ordinal);
        if (split >= 0)
        {
            string scrambled = ScrambleQuery(url[(split + 1)..]);
            url = url[..split];
            clear.Append("&_1=").Append(URLEncoder.Encode(scrambled, "UTF-8"));
            clear.Append("&_2=").Append(MD5.GetValue(Encoding.UTF8.GetBytes(scrambled)));
        }
        if (send != null) clear.Append("&_3=").Append(MD5.GetValue(send));
        clear.Append("&hl=").Append(Language.Japanese() ? "ja" : "en");
        clear.Append("&log=").Append(Decimal(cgiLogLevel_.TryGetValue(name, out int level) ? level : DefaultLogLevel));
        clear.Append("&pkg=").Append(PackageName());
        if (cgi.Contains(StartUpSync, StringComparison.Ordinal)) clear.Append("&sus=1");
        return url + "?" + clear.ToString(1, clear.Length - 1);
    }

    /// <summary>The key of a script in the log-level table: its name without folders and extension.</summary>
    internal static string LogKey(string cgi)
    {
        string extension = cgi.Contains(".php", StringComparison.Ordinal) ? ".php" : ".cgi";
        int at = cgi.IndexOf(extension, StringComparison.Ordinal);
        if (at < 0) return cgi;
        string head = cgi[..at];
        return head[(head.LastIndexOf('/') + 1)..];
    }

    string IdentificationPairs(string query)
    {
        var pairs = new StringBuilder();
        if (!query.Contains("&pid=", StringComparison.Ordinal)) pairs.Append(MakeQuery("pid=", Config.PID));
        if (!query.Contains("&ver=", StringComparison.Ordinal)) pairs.Append(MakeQuery("ver=", appliVersion_));
        if (!query.Contains("&userid=", StringComparison.Ordinal)) pairs.Append(MakeQuery("userid=", userId_));
        if (!query.Contains("&pkg=", StringComparison.Ordinal)) pairs.Append(MakeQuery("pkg=", PackageName()));
        return pairs.ToString();
    }

    static string CollapseAmpersands(string query)
    {
        while (query.Contains("&&", StringComparison.Ordinal)) query = query.Replace("&&", "&", StringComparison.Ordinal);
        return query;
    }

    /// <summary>The common server's address for a prefix on it; otherwise the game server's script folder.</summary>
    string BaseUrl(string? prefix, string cgi)
    {
        if (prefix != null && prefix.Contains(GetCommonServer(), StringComparison.Ordinal)) return prefix + cgi;
        string url = host_ + PlatformSegment() + "/gm" + Decimal(Config.PID) + "/cgi/" + cgi;
        return Proc_changeUrl(url, cgi);
    }

    static string PlatformSegment() => Config.APPLI_TYPE switch
    {
        0 => "docomo",
        1 => "softbank",
        2 or 3 => "android",
        _ => "",
    };

    /// <summary>The query XORed with the shared 3-byte key, as Base64.</summary>
    internal static string ScrambleQuery(string query)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(query);
        Encrypter.Encode(bytes, QueryKey());
        return Base64.Encode(bytes);
    }

    /// <summary>The scramble key of the query, from the settings.</summary>
    internal static byte[] QueryKey()
    {
        int[] key = Settings.Current.QueryKey;
        if (key.Length != 3) throw new InvalidOperationException("the query key must have 3 bytes");
        return [.. key.Select(b => unchecked((byte)b))];
    }

    /// <summary>A hook that may rewrite the default URL; the framework keeps it.</summary>
    public virtual string Proc_changeUrl(string url, string cgi) => url;

    public string GetUserId() => userId_;

    public bool CheckUserId() => userId_.Length > 0;

    /// <summary>The maker's common server: the one chosen at start-up, else the build's default.</summary>
    public string GetCommonServer()
    {
        string? server = COMMON_SERVER;
        if (server != null) return server;
        server = Config.DEBUG ? Settings.Current.CommonServerDev : Settings.Current.CommonServerPub;
        COMMON_SERVER = server;
        return server;
    }

    static string PackageName() => IApplication.GetCurrentApp()?.GetPackageName() ?? "";

    static string Decimal(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static byte[]? Connect(string cgi) => First(Connect(cgi, null, false, true));

    public static byte[]? Connect(string cgi, byte[]? send) => First(Connect(cgi, send, false, true));

    public static byte[][]? Connect(string cgi, bool split) => Connect(cgi, null, split, true);

    /// <summary>The request path: logs in when needed, sends, then runs the after-connect work; null for a null script,
    /// which runs only the after-connect work.</summary>
    public static byte[][]? Connect(string? cgi, byte[]? send, bool split, bool autoLogin)
    {
        OrvelBase service = GetInstance();
        byte[][]? chunks = null;
        if (cgi != null)
        {
            if (!service.login_ && autoLogin) service.ConnectLogin(false, false);
            chunks = service.HttpConnect(service.MakeUrl(cgi, send), send, true, split);
        }
        if (autoLogin) service.Connected(cgi, send, split);
        return chunks;
    }

    static byte[]? First(byte[][]? chunks) => chunks == null || chunks.Length == 0 ? null : chunks[0];

    public byte[] HttpConnect(string url, byte[]? send, bool check) => HttpConnect(url, send, check, false)[0];

    /// <summary>Sends a finished URL on the calling thread's dedicated connection when it has one, else through
    /// <see cref="Http"/>.</summary>
    public byte[][] HttpConnect(string url, byte[]? send, bool check, bool split)
    {
        ConnectObject? dedicated = FindConnection();
        return dedicated != null ? dedicated.Connect(url, send, check, split) : Http.Connect(url, send, check, split);
    }

    ConnectObject? FindConnection()
    {
        JThread current = JThread.CurrentThread();
        lock (connectsLock_) return connects_.Find(c => c.thread_ == current);
    }
}
