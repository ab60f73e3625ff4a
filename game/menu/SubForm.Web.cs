/// <summary>The web screen: saves, then opens a page, ends the application, returns to the title or shows the offer wall.</summary>
public partial class SubForm
{
    public static SubForm CreateWeb(string url) => throw new NotImplementedException();
    public static SubForm CreateNotesPage() => throw new NotImplementedException();
    public static SubForm CreateThisAppliPage() => throw new NotImplementedException();
    public static SubForm CreateChatView() => throw new NotImplementedException();
    public static SubForm CreateAppliEnd() => throw new NotImplementedException();
    public static SubForm CreateGoTitle() => throw new NotImplementedException();
    public static string GetNotes() => null;
    public bool ProWeb() => throw new NotImplementedException();
    public void DrawWeb(Graphics g) { }
}
