/// <summary>Members of SearchCourse that the player's quests call before its own Parts are written.</summary>
public partial class SearchCourse
{
    public ResourceManager res_;
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public SearchCourse() { }
    public SearchCourse(CourseData course) => throw new NotImplementedException();
    public void StartSearch() => throw new NotImplementedException();
    public bool ProSearch() => throw new NotImplementedException();
    public bool DrawSearch(Graphics g, int x, int y) => throw new NotImplementedException();
}
