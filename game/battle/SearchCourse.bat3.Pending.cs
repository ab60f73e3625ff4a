/// <summary>Members of SearchCourse that the quest battles read, declared ahead of the quest courses.</summary>
public partial class SearchCourse
{
    public CourseData course_;
}
