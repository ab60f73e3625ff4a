using System.Text;

namespace orvel.lumo.net;

/// <summary>One connection: runs a request at a time, checks the server's "OK" framing, splits the payload into chunks and
/// keeps the code, text and URL of its last failure; network failures may be offered to the player for a retry.</summary>
public class HttpObject
{
    /// <summary>A request that has not finished after this long is abandoned.</summary>
    const long TimeoutMillis = 60000;

    /// <summary>The calling thread's pause between two polls of the engine request.</summary>
    const int PollMillis = 10;

    /// <summary>The pause before each retry question after the first of one call.</summary>
    const int RetryPauseMillis = 500;

    /// <summary>The most bytes of a refusal read as its text: a server's message is a line or two; a longer reply is no
    /// refusal of the game's server, and its head says enough of what came.</summary>
    const int ErrorTextBytes = 4096;

    /// <summary>The most characters of a failure's reason written to the log.</summary>
    const int LoggedReasonChars = 200;

    /// <summary>The code of a failure that carried no usable server code.</summary>
    public const int ERROR_CODE_UNKNOWN = -98;

    const int DialogTwoButtons = 3;
    const int AnswerFirstButton = 4;

    // The score script has no server here; its fixed answer stands in for one.
    const string ScoreScript = "get_score.php";
    const string ScoreReply = "OK\n0,0";

    WebFetch? http_;
    string? errorUrl_;
    int errorCode_;
    string? errorText_;
    Exception? error_;
    bool askRetry_;

    public HttpObject(bool retryEnable)
    {
        IsRetryEnable = retryEnable;
    }

    /// <summary>Whether network failures and time-outs are offered for retry.</summary>
    public bool IsRetryEnable { get; set; }

    /// <summary>One request, with the retry question for network failures; the payload's chunks.</summary>
    public byte[][] Connect(string url, byte[]? send, bool check, bool split)
    {
        for (int asked = 0; ; asked++)
        {
            try
            {
                return _connect(url, send, check, split);
            }
            catch (Exception) when (askRetry_)
            {
                if (asked > 0) JThread.Sleep(RetryPauseMillis);
                if (AskRetry() != AnswerFirstButton) throw;
            }
        }
    }

    /// <summary>One unsplit request; its payload.</summary>
    public byte[] Connect(string url, byte[]? send, bool check) => Connect(url, send, check, false)[0];

    public int GetErrorCode() => errorCode_;

    /// <summary>The server's message, or the advice to check the connection when the failure carried none.</summary>
    public string GetErrorText()
    {
        return errorText_ ?? ConnectionAdvice();
    }

    /// <summary>The advice to check the connection, which a failure without a server message gives.</summary>
    public static string ConnectionAdvice()
    {
        return Language.Japanese()
            ? Language.TranslateText("通信を許可し電波状況<br>を確認して下さい", true)
            : "Check that this computer is online<br>and try again.";
    }

    public string? GetErrorUrl() => errorUrl_;

    public int PopErrorCode()
    {
        int code = errorCode_;
        errorCode_ = 0;
        return code;
    }

    public string PopErrorText()
    {
        string text = GetErrorText();
        errorText_ = null;
        return text;
    }

    static int AskRetry()
    {
        bool japanese = Language.Japanese();
        var dialog = new Dialog(DialogTwoButtons, japanese ? "接続確認" : "Connection");
        dialog.SetText(japanese
            ? "ネットワーク接続に失敗しました。\n電波が無いか、通信が許可されていない可能性があります。"
            : "Failure to network connection. \nOr radio waves do not, there is a possibility that the communication is not permitted.");
        dialog.SetButtons((japanese ? "再接続,中止" : "Retry,Cancel").Split(','));
        return dialog.Show();
    }

    /// <summary>One attempt: the request, its polling until done or timed out, and the reply's check.</summary>
    byte[][] _connect(string url, byte[]? send, bool check, bool split)
    {
        askRetry_ = false;
        if (url.Contains(ScoreScript, StringComparison.Ordinal)) return [Encoding.UTF8.GetBytes(ScoreReply)];

        errorUrl_ = null;
        errorCode_ = 0;
        errorText_ = null;
        error_ = null;
        var attempt = new Attempt(url + (url.Contains('?', StringComparison.Ordinal) ? "&" : "?") + GetTimeStampParam(), send, check, split);
        try
        {
            if (Config.TRACE_URL && Config.PRINT) Log.Info("[URL] " + attempt.Url, null);
            // A start that has waited out one time-out, or the start's time, goes on offline rather than wait again.
            if (StartupRequests.Offline)
            {
                StartupRequests.NoteTimeout();
                throw new IOException(StartupRequests.OfflineMessage);
            }
            byte[]? body = send == null ? null : MarkedBody(send);
            using (StartupRequests.Waiting())
            {
                ServiceThreads.RunOnUi(() => http_ = body == null ? WebFetch.Get(attempt.Url) : WebFetch.Post(attempt.Url, body));
                while (!ServiceThreads.AskOnUi(() => PollFinished(attempt))) JThread.Sleep(PollMillis);
                ServiceThreads.RunOnUi(() => CheckReply(attempt));
            }
            if (attempt.TimedOut) StartupRequests.NoteTimeout();
            if (StartupTrace.Enabled) StartupTrace.Mark($"request {ScriptOf(attempt.Url)}: {JSystem.CurrentTimeMillis() - attempt.Start} ms");
            if (error_ != null) throw error_;
            return attempt.Chunks;
        }
        catch (Exception e)
        {
            errorUrl_ = attempt.Url;
            if (errorCode_ == 0) errorCode_ = ERROR_CODE_UNKNOWN;
            // The log names the script only: the query carries the player's ids. The reason may quote the server's bytes.
            EngineLog.Warning($"request {ScriptOf(attempt.Url)} failed: {EngineLog.Quoted(errorText_ ?? e.Message, LoggedReasonChars)} (code {errorCode_})");
            throw;
        }
        finally
        {
            attempt.Stream?.Close();
            attempt.Stream = null;
            if (http_ != null) DisposeRequest();
            http_ = null;
        }
    }

    /// <summary>The script a URL names, without its query, for the start-up trace.</summary>
    static string ScriptOf(string url)
    {
        int query = url.IndexOf('?', StringComparison.Ordinal);
        string path = query < 0 ? url : url[..query];
        return path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>The caller's body and the marker by which the server knows the game's own bodies.</summary>
    static byte[] MarkedBody(byte[] send)
    {
        if (!Config.POST_MARK) return send;
        var os = new ByteArrayOutputStream();
        StreamUtil.Write(os, send);
        StreamUtil.WriteInt(os, Settings.Current.PostMark);
        return os.ToByteArray();
    }

    bool PollFinished(Attempt attempt)
    {
        if (http_ == null || http_.IsDone) return true;
        if (JSystem.CurrentTimeMillis() - attempt.Start < TimeoutMillis && !StartupRequests.OverBudget) return false;
        http_.Dispose();
        http_ = null;
        attempt.TimedOut = true;
        return true;
    }

    void DisposeRequest()
    {
        try
        {
            WebFetch? request = http_;
            ServiceThreads.RunOnUi(() => request?.Dispose());
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    void CheckReply(Attempt attempt)
    {
        if (http_ == null)
        {
            NetworkFailure("timeout");
            return;
        }
        if (http_.Error.Length > 0)
        {
            NetworkFailure(http_.Error);
            return;
        }
        byte[] reply = http_.Body;
        attempt.Stream = new ByteArrayInputStream(reply);
        if (attempt.Check && !CheckFrame(attempt, reply)) return;
        // An unsplit payload is the rest of the reply, taken in one copy.
        attempt.Chunks = attempt.Split ? ReadPayload(attempt.Stream) : [reply[(attempt.Check ? FrameBytes(reply) : 0)..]];
    }

    void NetworkFailure(string message)
    {
        error_ = new IOException(message);
        askRetry_ = IsRetryEnable;
    }

    /// <summary>Reads the "OK" frame; false, with the failure in <see cref="error_"/>, when the reply is an error.</summary>
    bool CheckFrame(Attempt attempt, byte[] reply)
    {
        if (reply.Length <= 1)
        {
            error_ = new IOException("response " + reply.Length + " bytes");
            return false;
        }
        InputStream stream = attempt.Stream!;
        int first = stream.Read();
        int second = stream.Read();
        if (reply.Length > 2) stream.Read();
        if (first == 'O' && second == 'K') return true;

        int consumed = FrameBytes(reply);
        ReadServerError(Encoding.UTF8.GetString(reply, consumed, Math.Min(reply.Length - consumed, ErrorTextBytes)));
        error_ = new IOException();
        return false;
    }

    /// <summary>The bytes of the frame's head: "OK" or the refusal's first two letters, and the separator after them.</summary>
    static int FrameBytes(byte[] reply) => reply.Length > 2 ? 3 : Math.Min(reply.Length, 2);

    void ReadServerError(string text)
    {
        string[] parts = SplitTrimmed(text);
        if (parts.Length == 0) return;
        if (TryParseInt(parts[0], out int code))
        {
            errorCode_ = code;
            if (parts.Length > 1) errorText_ = parts[1].Replace("|", "\n", StringComparison.Ordinal);
        }
        else
        {
            errorCode_ = ERROR_CODE_UNKNOWN;
            errorText_ = text.Replace("<", "(", StringComparison.Ordinal).Replace(">", ")", StringComparison.Ordinal)
                .Replace("\n", " ", StringComparison.Ordinal);
        }
        if (Config.PRINT) Log.Info("Http\t\t[error]" + errorCode_ + ":" + errorText_, null);
    }

    static byte[][] ReadPayload(InputStream stream)
    {
        var chunks = new List<byte[]>();
        while (stream.Available() > 0) chunks.Add(StreamUtil.Read(stream, StreamUtil.ReadInt(stream)) ?? []);
        return [.. chunks];
    }

    /// <summary>Parts at line feeds, each trimmed of characters up to a blank; an empty text has no parts.</summary>
    internal static string[] SplitTrimmed(string text)
    {
        if (text.Length == 0) return [];
        return text.Split('\n').Select(p => p.Trim(TrimChars)).ToArray();
    }

    static readonly char[] TrimChars = Enumerable.Range(0, 33).Select(c => (char)c).ToArray();

    /// <summary>A decimal int32 with an optional sign, as the platform's integer parser reads it.</summary>
    internal static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out value);

    /// <summary>"_ts=" and the server clock's date and time in the framework calendar's default zone, yyyyMMddHHmmss.</summary>
    static string GetTimeStampParam()
    {
        // Calendar fields: 1 year, 2 month from 0, 5 day, 11 hour, 12 minute, 13 second.
        JCalendar calendar = JCalendar.GetInstance();
        calendar.SetTimeInMillis(ClockTime.GetTime());
        return "_ts=" + calendar.Get(1) + Two(calendar.Get(2) + 1) + Two(calendar.Get(5)) + Two(calendar.Get(11))
            + Two(calendar.Get(12)) + Two(calendar.Get(13));
    }

    static string Two(int value) => value < 10 ? "0" + value : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The state of one attempt, shared with the steps it runs on the main thread.</summary>
    sealed class Attempt(string url, byte[]? send, bool check, bool split)
    {
        public readonly string Url = url;
        public readonly byte[]? Send = send;
        public readonly bool Check = check;
        public readonly bool Split = split;
        public readonly long Start = JSystem.CurrentTimeMillis();
        public InputStream? Stream;
        public byte[][] Chunks = [];
        public bool TimedOut;
    }
}
