using System.Text;

/// <summary>The language form's frames: it opens the picker on its first step, and once the picker has closed it changes
/// the language, starts a pack download or a template upload, or opens the guide, and leaves.</summary>
public partial class LanguageForm
{
    /// <summary>The version that pack templates and their uploads carry.</summary>
    const int PACK_VERSION = 208;

    // The picker's commands in the first field of its answer; 0 or more chooses a row.
    const int ANSWER_DOWNLOAD = -1;
    const int ANSWER_TEMPLATE = -2;
    const int ANSWER_GUIDE = -3;

    const string TEMPLATE_JAPANESE = "ja";
    const string ORIGINAL_SUFFIX = "(org).csv";
    const string COPY_SUFFIX = "(cpy).csv";
    const string DATA_ORIGINAL = "orgFile";
    const string DATA_COPY = "copyFile";

    public override bool Update()
    {
        base.Update();
        if (!start_)
        {
            OpenPicker();
            return true;
        }
        if (!OrvelPlugin.IsLanguagePanelFinish()) return true;
        string[] answer = OrvelPlugin.GetLanguagePanelResult();
        if (answer is { Length: > 0 } && answer[0] != null) CarryOut(answer);
        Pop();
        return true;
    }

    void OpenPicker()
    {
        start_ = true;
        languages_ = ListLanguages();
        int selected = 0;
        string inUse = Language.GetLanguagePackFile();
        for (int i = 0; i < languages_.Length; i++)
        {
            if (string.Equals(languages_[i][1], inUse, StringComparison.Ordinal)) selected = i;
        }
        langDownloadUrl_ ??= Language.GetCustomLanguagePackLocation();
        string[] names = [.. languages_.Select(row => row[0])];
        OrvelPlugin.StartLanguagePanel(names, selected, langDownloadUrl_ ?? "", mode_);
    }

    /// <summary>The packaged packs, then the custom pack under its title (and "@" and its author) when one is stored.</summary>
    internal static string[][] ListLanguages()
    {
        var rows = new List<string[]>();
        foreach (string[] pack in Language.GetSystemLanguagePackFiles() ?? []) rows.Add([pack[0], pack[1]]);
        string location = Language.GetCustomLanguagePackLocation();
        if (location == null || !Storage.Exists(Storage.MEDIA_FILES, Language.CUSTOM_LANG_PACK_FILE)) return [.. rows];
        try
        {
            Language.LanguagePackInfo info = Language.GetLanguagePackInfo(Storage.Read(Storage.MEDIA_FILES, false, Language.CUSTOM_LANG_PACK_FILE));
            rows.Add([CustomPackName(info), location]);
        }
        catch (Exception e)
        {
            // A custom pack that does not read is left out of the list.
            Log.Info(e);
            Faults.Report(e);
        }
        return [.. rows];
    }

    internal static string CustomPackName(Language.LanguagePackInfo info) =>
        string.IsNullOrEmpty(info.Author) ? info.Title ?? "" : (info.Title ?? "") + "@" + info.Author;

    void CarryOut(string[] answer)
    {
        int chosen = int.Parse(answer[0], System.Globalization.CultureInfo.InvariantCulture);
        string second = answer.Length > 1 ? answer[1] : null;
        switch (chosen)
        {
            case >= 0:
                ChooseRow(chosen);
                break;
            case ANSWER_DOWNLOAD:
                StartDownload(second);
                break;
            case ANSWER_TEMPLATE:
                StartTemplateUpload(second == TEMPLATE_JAPANESE);
                break;
            case ANSWER_GUIDE:
                Lib.OpenPage(this, Settings.Current.LanguagePackGuide);
                break;
        }
    }

    /// <summary>Installs the chosen row's pack; the pack in use, or one that does not install, changes nothing.</summary>
    void ChooseRow(int row)
    {
        if (row >= languages_.Length) return;
        string file = languages_[row][1];
        if (string.Equals(file, Language.GetLanguagePackFile(), StringComparison.Ordinal)) return;
        if (Language.SetLanguagePack(file, null, true)) callback_?.Invoke();
    }

    void StartDownload(string address)
    {
        langDownloadUrl_ = address;
        langDownloadData_ = null;
        var form = new HttpForm((_, _) => langDownloadData_ = Http.Connect(address, null, false), DownloadResult) { ProcessError = false };
        Push(form);
    }

    /// <summary>A failed download opens the picker again with the error above it; a good one installs the pack.</summary>
    void DownloadResult(HttpForm form, HttpForm.ResultData data)
    {
        FormManager manager = FormManager.GetInstance();
        if (!data.Succeed)
        {
            manager.Push(new LanguageForm(MODE_RETRY_DOWNLOAD));
            manager.Push(SubForm.MakeDialog(data.Error));
            return;
        }
        if (Language.SetLanguagePack(langDownloadUrl_, langDownloadData_, true)) callback_?.Invoke();
    }

    void StartTemplateUpload(bool japanese)
    {
        langPackJapanese_ = japanese;
        Push(new HttpForm(UploadTemplate, (_, data) =>
            OrvelBase.GetInstance().ConnectLangPackWeb((string)data.Get(DATA_ORIGINAL), (string)data.Get(DATA_COPY))));
    }

    /// <summary>Makes the template and uploads each of its texts that the server asks for.</summary>
    void UploadTemplate(HttpForm form, HttpForm.ResultData data)
    {
        string file = "", original = "", copy = null;
        Language.MakeLangPackTemplate(langPackJapanese_, PACK_VERSION, ref file, ref original, ref copy, true);
        langPackFile_ = file;
        if (copy == null)
        {
            UploadText(file, original);
            data.Add(DATA_ORIGINAL, file);
            return;
        }
        string stem = Path.GetFileNameWithoutExtension(file);
        UploadText(stem + ORIGINAL_SUFFIX, original);
        UploadText(stem + COPY_SUFFIX, copy);
        data.Add(DATA_ORIGINAL, stem + ORIGINAL_SUFFIX);
        data.Add(DATA_COPY, stem + COPY_SUFFIX);
    }

    static void UploadText(string name, string text)
    {
        OrvelBase service = OrvelBase.GetInstance();
        int hash = TextHash(text);
        if (service.ConnectLangPackCheck(name, PACK_VERSION, hash)) service.ConnectLangPackSet(name, PACK_VERSION, hash, text);
    }

    /// <summary>A stable 32-bit hash of a text: the low half of the CRC64 of its UTF-8 bytes.</summary>
    internal static int TextHash(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        return unchecked((int)CRC64.GetValue(bytes));
    }
}
