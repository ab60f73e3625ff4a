/// <summary>The language form: prepares the language list, waits for the device's language picker and carries out the choice.</summary>
public partial class LanguageForm : MyFormBase
{
    public const int FORMID_LANGUAGE = 908;

    // The picker's modes.
    public const int MODE_NORMAL = 0;
    public const int MODE_RETRY_DOWNLOAD = 1;
    public const int MODE_NO_PACK_MAKING = 2;

    /// <summary>The action to run after the language has changed; set by the language button's drawing.</summary>
    static ThreadStart callback_;

    /// <summary>The last address a pack was downloaded from; the custom pack's location until one is entered.</summary>
    public static string langDownloadUrl_;

    /// <summary>The developer warning about pack making was given.</summary>
    public static bool warningTextLayout_;

    /// <summary>Rows {shown name, pack file}: the packaged packs, then the custom pack when there is one.</summary>
    public string[][] languages_;
    /// <summary>The file name of the template made for upload.</summary>
    public string langPackFile_;
    /// <summary>The template is based on the Japanese texts.</summary>
    public bool langPackJapanese_;
    public byte[] langDownloadData_;
    /// <summary>The picker has been opened.</summary>
    public bool start_;
    public int mode_;

    public LanguageForm() : this(MODE_NORMAL)
    {
    }

    LanguageForm(int mode) : base(FORMID_LANGUAGE)
    {
        mode_ = mode;
    }

    public override bool Init()
    {
        base.Init();
        if (mode_ == MODE_NORMAL && !Language.IsLanguageCreate()) mode_ = MODE_NO_PACK_MAKING;
        return true;
    }

    public override bool Finish()
    {
        base.Finish();
        return true;
    }

    public override bool CheckMainWindow() => false;

    public override string ToString() => "LanguageForm";
}
