/// <summary>The language form: prepares the language list, waits for the device's language picker and carries out the choice.</summary>
public partial class LanguageForm : MyFormBase
{
    public const int FORMID_LANGUAGE = 908;

    /// <summary>The action to run after the language has changed; set by the language button's drawing.</summary>
    static ThreadStart callback_;

    public LanguageForm() : base(FORMID_LANGUAGE)
    {
    }

    public override bool Update() => throw new NotImplementedException();

    public override string ToString() => "LanguageForm";
}
