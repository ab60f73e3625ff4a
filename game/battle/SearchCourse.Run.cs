/// <summary>The quest run's life: a new or resumed start, the per-frame step, the leader's walk and the suspension.</summary>
public partial class SearchCourse
{
    /// <summary>A new run on <paramref name="course"/>, not yet started.</summary>
    public SearchCourse(CourseData course) : this() => course_ = course;

    /// <summary>An empty run, filled by loading.</summary>
    public SearchCourse()
    {
        apdat_ = AppData.GetInstance();
        event_ = new Vector();
        effect_ = new Vector();
        script_ = new Vector();
        eggs_ = new Vector();
        insertScriptIndex_ = -1;
        playerOverwriteMotion_ = -1;
        active_ = 1;
        forceEnd_ = 1;
        courseClear_ = 1;
        clearFlag_ = 1;
    }
}
