/// <summary>The dialog protocol over the form stack: a form pushes a dialog, stops updating, and reads the chosen button
/// from <see cref="dialog_"/> once it updates again.</summary>
public partial class MyFormBase
{
    public bool Push(string text)
    {
        Push(SubForm.MakeDialog(text));
        return true;
    }

    public bool Push(string text, string cmds)
    {
        dialog_ = SubForm.MakeDialog(text, cmds);
        Push(dialog_);
        return true;
    }

    public bool Push(string text, string cmds, int defaultSelect)
    {
        dialog_ = SubForm.MakeDialog(text, cmds, defaultSelect);
        Push(dialog_);
        return true;
    }

    public bool Pop(int result)
    {
        result_ = result;
        Pop();
        return true;
    }

    public bool Active() => apdat_.IsTopForm(this);

    public static bool Check(int flag, int bit) => (flag & bit) != 0;
}
