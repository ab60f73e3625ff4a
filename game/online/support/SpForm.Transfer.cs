using System.Globalization;
using System.Text;

/// <summary>The support screen's worker: the report and the save package it uploads in chunks, and the chunked download
/// of a prepared file. A task leaves the list only once its request has succeeded, so a retry resumes at the failed one.</summary>
public partial class SpForm
{
    /// <summary>Bytes per request, in both directions.</summary>
    public const int CHUNK_SIZE = 51200;

    const int START_DELAY_MILLIS = 100;
    /// <summary>The error code of a run that failed before the HTTP layer or the server gave one.</summary>
    const int ERROR_UNKNOWN = -2;

    const string FILE_INFO = "info";
    const string FILE_SAVE = "save";

    // Package header: the magic word, the format, the platform, the kind.
    internal static readonly byte[] PACKAGE_MAGIC = Encoding.ASCII.GetBytes("save");
    const byte PACKAGE_FORMAT = (byte)'0';
    internal const sbyte KIND_ALL_RECORDS = -1;
    internal const sbyte KIND_OLD_PHONE = -2;

    // An upload task: {bytes, file name, index}; a download task: {position, length}.
    const int TASK_BYTES = 0;
    const int TASK_FILE = 1;
    const int TASK_INDEX = 2;
    const int CHUNK_POS = 0;
    const int CHUNK_LEN = 1;

    /// <summary>The HTTP request of the worker (address, body, "OK" check); the HTTP layer unless a test says other.</summary>
    internal static Func<string, byte[], bool, byte[]> connect_ = Http.Connect;

    /// <summary>The service that logs the uploads in and names the player in the report; the game's service object unless a
    /// test says other.</summary>
    internal static Func<OrvelBase> service_ = OrvelService.GetInstance;

    /// <summary>Logs the service in when it is not.</summary>
    internal static Action login_ = () =>
    {
        OrvelBase service = service_();
        if (!service.IsLogin()) service.ConnectLogin(true, false);
    };

    /// <summary>A reply of the support script that begins with "NG": the server refused, with its code when it gave one.</summary>
    sealed class RefusedException(string reply) : IOException("support server refused: " + reply);

    public void Run()
    {
        try
        {
            JThread.Sleep(START_DELAY_MILLIS);
            errorCode_ = ERROR_UNKNOWN;
            string address = Config.URL_SP + "&ver=" + Decimal(AppData.APPLI_VERSION);
            if (state_ == STATE_SEND) Upload(address);
            else if (written_) DeleteReceived(address);
            else Download(address);
            succeed_ = true;
        }
        catch (Exception e)
        {
            succeed_ = false;
            if (e is not RefusedException) errorCode_ = Http.GetErrorCode();
            Lib.Survived(e);
        }
        finally
        {
            th_ = null;
        }
    }

    void Upload(string address)
    {
        if (task_ == null) MakeSendDataTask();
        login_();
        Vector tasks = task_;
        while (tasks.Size() > 0)
        {
            var task = (object[])tasks.ElementAt(0);
            string url = address + "&file=" + task[TASK_FILE] + "&index=" + task[TASK_INDEX] + "&date=(" + date_ + ")";
            connect_(url, (byte[])task[TASK_BYTES], true);
            task[TASK_BYTES] = null;
            tasks.RemoveElementAt(0);
        }
    }

    /// <summary>Builds the upload of the entry at <see cref="send_"/>: the report, then the save package in chunks.</summary>
    public void MakeSendDataTask()
    {
        int id = EntryId(Command(send_));
        var report = new StringBuilder();
        byte[] package = MakePackage(id, report);
        string info = ReportText(id) + report;
        var tasks = new Vector();
        tasks.AddElement(new object[] { Encoding.UTF8.GetBytes(info), FILE_INFO, "0" });
        for (int i = 0; (long)i * CHUNK_SIZE < package.Length; i++)
        {
            int start = i * CHUNK_SIZE;
            tasks.AddElement(new object[] { package[start..Math.Min(package.Length, start + CHUNK_SIZE)], FILE_SAVE, Decimal(i) });
        }
        task_ = tasks;
        taskMax_ = tasks.Size();
    }

    /// <summary>The save package of an entry: one slot's game save, or every record of the system store. A slot that cannot
    /// be read is noted in the report and all records go instead.</summary>
    static byte[] MakePackage(int id, StringBuilder report)
    {
        var os = new ByteArrayOutputStream();
        os.Write(PACKAGE_MAGIC);
        os.Write(PACKAGE_FORMAT);
        os.Write((byte)Config.APPLI_TYPE);
        if (id >= 0)
        {
            try
            {
                byte[] save = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1);
                var slot = new ByteArrayOutputStream();
                slot.Write((byte)id);
                StreamUtil.Write(slot, save, true);
                os.Write(slot.ToByteArray());
                return os.ToByteArray();
            }
            catch (Exception e)
            {
                report.Append("\nfailed-read[").Append(e.Message).Append(']');
            }
        }
        os.Write(unchecked((byte)KIND_ALL_RECORDS));
        RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
        try
        {
            int count = store.GetNumRecords();
            for (int i = 0; i < count; i++) StreamUtil.Write(os, store.ReadRecord(i), true);
        }
        finally
        {
            store.CloseRecordStore();
        }
        return os.ToByteArray();
    }

    /// <summary>The diagnostic report that goes first: device, versions, error log, the slot's summary, the campaign log,
    /// what is sent and who sends it.</summary>
    string ReportText(int id)
    {
        Property sys = apdat_.sysSave_;
        var text = new StringBuilder();
        text.Append("dev=").Append(apdat_.platform_);
        text.Append("\nfirst").Append(Decimal(sys.ints[AppData.SYSSAVEI_FIRST_VERSION]));
        text.Append("\nver").Append(Decimal(AppData.APPLI_VERSION)).Append(',').Append(GameSaveVersion());
        text.Append("\nerr=").Append(sys.strs[AppData.SYSSAVES_ERROR]);
        text.Append("\ninfo= [ ").Append(sys.strs[AppData.SYSSAVES_SAVE1_NAME]).Append(' ');
        text.Append(Decimal(sys.ints[AppData.SYSSAVEI_NEW_GAME_COUNT])).Append("周 ");
        text.Append(PlayMode(sys.ints[AppData.SYSSAVEI_GAME_MODE])).Append(" ] ");
        text.Append(PlayTime(sys.ints[AppData.SYSSAVEI_SAVE1_DATE]));
        text.Append('\n');
        if (apdat_.campaignLog_ != null)
        {
            text.Append("\nキャンペーンログ\n");
            foreach (CampaignLog log in apdat_.campaignLog_) text.Append(log.GetTime()).Append('\t').Append(log.timeZone_).Append('\n');
        }
        text.Append(KindWord(id));
        OrvelBase service = service_();
        text.Append("\nuserId=").Append(service.GetUserId());
        text.Append("\nfriendId=").Append(service.GetFriendId());
        return text.ToString();
    }

    /// <summary>The data version of the stored game save, or "e" when it does not read.</summary>
    static string GameSaveVersion()
    {
        byte[] stored = null;
        try
        {
            stored = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1);
            Property save = ParseGameSave(stored);
            return Decimal(save.ints[AppData.SAVEI_SAVEDATA_VERSION]);
        }
        catch (Exception e)
        {
            // Without a game save there is no version to give; a stored one that does not read is damaged.
            Log.Info(e);
            if (stored is { Length: > 0 }) Faults.Report(e);
            return "e";
        }
    }

    /// <summary>A game save's tree; its bins are dropped, only the values are read.</summary>
    internal static Property ParseGameSave(byte[] data)
    {
        Property save = AppData.NewGameSaveTree();
        save.Load(data);
        save.DisposeBin();
        return save;
    }

    static string PlayMode(int mode) =>
        mode >= 0 && mode < Player.SEND_PLAY_MODE.Length ? Player.SEND_PLAY_MODE[mode] : Decimal(mode);

    /// <summary>Seconds as hours:minutes:seconds, the hours unpadded.</summary>
    internal static string PlayTime(int seconds) =>
        Decimal(seconds / 3600) + ":" + (seconds / 60 % 60).ToString("00", CultureInfo.InvariantCulture) + ":"
        + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>What is sent: "system" for every record, else "auto" or "save" and the slot number.</summary>
    internal static string KindWord(int id)
    {
        if (id < 0) return "system";
        return (id is >= 10 and <= 19 ? "auto" : "save") + Decimal(id % 10 + 1);
    }

    void Download(string address)
    {
        string load = address + "&load=" + (recvDataId_.Length > 0 ? URLEncoder.Encode(recvDataId_, "UTF-8") + ".bin" : "save.bin");
        if (task_ == null) PlanChunks(load);
        Vector tasks = task_;
        while (tasks.Size() > 0)
        {
            var chunk = (int[])tasks.ElementAt(0);
            int pos = chunk[CHUNK_POS], len = chunk[CHUNK_LEN];
            byte[] reply = CheckReply(connect_(load + "&pos=" + Decimal(pos) + "&len=" + Decimal(len), null, false));
            // A short chunk would leave zeros in the save; the chunk stays for the retry.
            if (reply.Length != len) throw new IOException("chunk at " + pos + " of " + reply.Length + " bytes, not " + len);
            Array.Copy(reply, 0, recv_, pos, len);
            tasks.RemoveElementAt(0);
        }
    }

    /// <summary>Drops the file from the server once it is checked and written here: a file that does not read stays there,
    /// so that support can send it again.</summary>
    void DeleteReceived(string address) =>
        connect_(address + "&delete=" + URLEncoder.Encode(recvDataId_, "UTF-8") + ".bin", null, true);

    /// <summary>Asks for the file's size and lays out its chunks.</summary>
    void PlanChunks(string load)
    {
        byte[] reply = CheckReply(connect_(load + "&size=1", null, false));
        int size = int.Parse(Encoding.UTF8.GetString(reply).Trim(), NumberStyles.None, CultureInfo.InvariantCulture);
        var tasks = new Vector();
        for (int pos = 0; pos < size; pos += CHUNK_SIZE) tasks.AddElement(new[] { pos, Math.Min(CHUNK_SIZE, size - pos) });
        recv_ = new byte[size];
        taskMax_ = tasks.Size();
        task_ = tasks;
    }

    /// <summary>The reply, unless it is the server's "NG": then its code (second line) is kept and the run fails.</summary>
    byte[] CheckReply(byte[] reply)
    {
        if (reply == null || reply.Length < 2 || reply[0] != 'N' || reply[1] != 'G') return reply ?? [];
        string[] lines = Encoding.UTF8.GetString(reply).Split('\n');
        if (lines.Length > 1 && int.TryParse(lines[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
        {
            errorCode_ = code;
        }
        throw new RefusedException(lines[0]);
    }
}
