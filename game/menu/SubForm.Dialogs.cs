/// <summary>The shared widgets: message dialogs, the talk window, wait and event screens, vertical menus and touch dragging.</summary>
public partial class SubForm
{
    public static SubForm MakeDialog(string text) => throw new NotImplementedException();
    public static SubForm MakeDialog(string text, string buttons) => throw new NotImplementedException();
    public static SubForm MakeDialog(string text, string buttons, int defaultSelect) => throw new NotImplementedException();
    public void InitDialog(string text, string buttons) => throw new NotImplementedException();
    public static SubForm MakeNoMymenu(string text) => throw new NotImplementedException();
    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar) => throw new NotImplementedException();
    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar, string rep) => throw new NotImplementedException();
    public static SubForm MakeWait(int wait) => throw new NotImplementedException();
    public static SubForm MakeEvent(int eventID, string rep) => throw new NotImplementedException();
    public static SubForm MakeEvent(int type, string text, string arg) => throw new NotImplementedException();
    public void SetEvent(int index) => throw new NotImplementedException();
    public void AddMenu(int menuId, int state) => throw new NotImplementedException();
    public int[] FrameMenu() => throw new NotImplementedException();
    public void OnTouchCamera(int type, int v, TouchEvent e) => throw new NotImplementedException();
    public bool ProDialog() => throw new NotImplementedException();
    public bool ProTalk() => throw new NotImplementedException();
}
