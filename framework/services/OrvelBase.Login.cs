using System.Globalization;
using System.Text;

namespace orvel.common.service;

public abstract partial class OrvelBase
{
    /// <summary>The reply lines that a login must hold: version, time, user id, friend id, package id.</summary>
    const int LoginRequiredLines = 5;

    /// <summary>Logs in: true on success, false when the failure is tolerated at this network level. Logins run one at a
    /// time; a thread that found no login and waited for another's finds it done. A call made while logged in logs in
    /// again, as the start after a data transfer does with the transferred user id.</summary>
    public virtual bool ConnectLogin(bool enforce, bool retry)
    {
        bool loggedInBefore = login_;
        lock (loginLock_)
        {
            if (login_ && !loggedInBefore) return true;
            string[] lines;
            bool retryWas = Http.IsRetryEnable;
            if (retry) Http.IsRetryEnable = true;
            try
            {
                lines = CgiLogin(userId_, Country(), PackageName(), "0");
            }
            catch (Exception) when (!MustRaiseLoginFailure(enforce))
            {
                return false;
            }
            finally
            {
                Http.IsRetryEnable = retryWas;
            }
            SetSystemStartProgress(25);
            long time = StoreLoginReply(lines);
            ClockTime.SetTime(time, ClockTime.DEFAULT_PRECISION);
            if (accountType_ == -1) accountType_ = Config.DEBUG ? AccountDevelopment : AccountProduction;
            Save();
            login_ = true;
        }
        Connect(null, null, false, true);
        SetSystemStartProgress(50);
        return true;
    }

    bool MustRaiseLoginFailure(bool enforce)
    {
        if (enforce || networkLevel_ >= 2) return true;
        if (networkLevel_ == 1) return !CheckNetwork();
        return false;
    }

    static string Country() => JLocale.GetDefault().GetCountry() ?? "";

    /// <summary>Stores the login reply's lines in table order; the server time of line 2.</summary>
    long StoreLoginReply(string[] lines)
    {
        if (lines.Length < LoginRequiredLines) throw new IOException("login reply of " + lines.Length + " lines");
        // The start treats a stored id out of form as damage, so none is ever stored.
        if (!IsUserIdForm(lines[2]) || !IsFriendIdForm(lines[3])) throw new IOException("login reply with an id of no valid form");
        latestVersion_ = ParseInt(lines[0]);
        long time = ParseLong(lines[1]);
        userId_ = lines[2];
        friendId_ = lines[3];
        pkgId_ = ParseInt(lines[4]);
        if (lines.Length >= 7)
        {
            string[] pieces = lines[6].Split(',');
            arguments_ = pieces;
            argumentsInt_ = [.. pieces.Select(ArgumentValue)];
        }
        return time;
    }

    /// <summary>A server argument as a number: decimal, else "0x" and hexadecimal, else 0.</summary>
    internal static int ArgumentValue(string piece)
    {
        if (HttpObject.TryParseInt(piece, out int value)) return value;
        if (piece.StartsWith("0x", StringComparison.Ordinal) && TryParseHex(piece[2..], out int hex)) return hex;
        return 0;
    }

    /// <summary>A hexadecimal int32 with an optional sign, as the platform's integer parser reads it in base 16: a value
    /// outside the int32 range, such as FFFFFFFF, does not read.</summary>
    static bool TryParseHex(string text, out int value)
    {
        value = 0;
        bool negative = text.StartsWith('-');
        string digits = negative || text.StartsWith('+') ? text[1..] : text;
        if (digits.Length == 0 || !digits.All(char.IsAsciiHexDigit)) return false;
        if (!ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong magnitude)) return false;
        long signed = negative ? -(long)Math.Min(magnitude, (ulong)long.MaxValue) : (long)Math.Min(magnitude, (ulong)long.MaxValue);
        if (signed < int.MinValue || signed > int.MaxValue) return false;
        value = (int)signed;
        return true;
    }

    /// <summary>Sends the login request and returns the reply's lines (trimmed, empty ones kept).</summary>
    public string[] CgiLogin(string? userid, string? c, string? pkg, string? r)
    {
        string cgi = "login.php?" + MakeQuery("userid", userid) + MakeQuery("c", c) + MakeQuery("pkg", pkg) + MakeQuery("r", r);
        byte[] reply = HttpConnect(MakeUrl(cgi), null, true);
        return Lines(Encoding.UTF8.GetString(reply));
    }

    /// <summary>The after-login work: push registration, the counters, the deferred requests; no failure leaves it.</summary>
    public virtual void Connected(string? cgi, byte[]? send, bool split)
    {
        try
        {
            RegisterPush();
        }
        catch (Exception e)
        {
            ServiceThreads.Swallowed(e);
        }
        try
        {
            ConnectAccessCounter();
        }
        catch (Exception e)
        {
            ServiceThreads.Swallowed(e);
        }
        try
        {
            ExecuteConnectTask();
        }
        catch (Exception e)
        {
            ServiceThreads.Swallowed(e);
        }
    }

    void RegisterPush()
    {
        NotifyManager? notify = NotifyManager.GetInstance();
        if (notify == null || !notify.IsPushEnable()) return;
        string? id = OrvelPlugin.GetGCMRegistrationId();
        if (string.IsNullOrEmpty(id) || id == gcmId_) return;
        ConnectNotificationRegist(id);
        gcmId_ = id;
    }

    /// <summary>Registers the device's push id with the server; the reply is not read.</summary>
    public void ConnectNotificationRegist(string gcmId)
    {
        string cgi = "notification.php?" + MakeQuery("friendid", friendId_) + MakeQuery("mode", "regist") + MakeQuery("gcmid", gcmId);
        HttpConnect(MakeUrl(cgi), null, true);
    }

    /// <summary>A text's lines split at line feeds, each trimmed, empty ones kept; an empty text has none.</summary>
    internal static string[] Lines(string text) => HttpObject.SplitTrimmed(text);

    internal static int ParseInt(string text) =>
        HttpObject.TryParseInt(text, out int value) ? value : throw new FormatException("not a number: " + text);

    internal static long ParseLong(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)
            ? value : throw new FormatException("not a number: " + text);
}
