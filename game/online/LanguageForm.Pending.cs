/// <summary>The language button and picker; declared ahead of online play so that the title compiles.</summary>
public partial class LanguageForm
{
    public static void DrawButton(Graphics g, ThreadStart callback, int anchor) => throw new NotImplementedException();

    public static bool OnTouchEvent(TouchEvent e) => throw new NotImplementedException();
}
