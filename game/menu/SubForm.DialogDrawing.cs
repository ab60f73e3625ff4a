/// <summary>The message dialog and the talk window: their drawing and the talk window's builders.</summary>
public partial class SubForm
{
    public void DrawDialog(Graphics g) => throw new NotImplementedException();
    public void DrawTalk(Graphics g) => throw new NotImplementedException();
    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar, string rep, string name) => throw new NotImplementedException();
    public static SubForm MakeTalkForm(string txt, string rep, int talkType, int talkChar, string name) => throw new NotImplementedException();
    public static SubForm MakeTalkForm(int talkType, string txt, string rep) => throw new NotImplementedException();
}
