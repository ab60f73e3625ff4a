/// <summary>The result and defeat screens, declared ahead of their bodies.</summary>
public partial class SubForm
{
    /// <summary>
    /// The Create methods are static and return the form to open, so a caller needs no screen of
    /// its own; the Init, Pro and Draw methods work on such a form.
    /// </summary>
    public static SubForm CreateQuestClear(CourseData data) => throw new NotImplementedException();
    public static SubForm CreateSurveyClear(LandArea data) => throw new NotImplementedException();
    public static SubForm CreatePirateClear(ShipData ship) => throw new NotImplementedException();
    public static SubForm CreateNetBattleClear() => throw new NotImplementedException();
    public static SubForm CreateFriendBattleClear(string name) => throw new NotImplementedException();
    /// <summary>
    /// Static as well, so a caller can ask for the points without a result form.
    /// </summary>
    public static int CalClearPoint(bool isSurvey) => throw new NotImplementedException();
    public void InitQuestClear() => throw new NotImplementedException();
    public bool ProQuestClear() => throw new NotImplementedException();
    public void DrawQuestClear(Graphics g) => throw new NotImplementedException();

    /// <summary>
    /// obj is declared as plain object, so the compiler does not check what a caller passes with
    /// loseCount.
    /// </summary>
    public static SubForm CreateLose(int loseCount, object obj) => throw new NotImplementedException();
    public void InitLose() => throw new NotImplementedException();
    public bool ProLose() => throw new NotImplementedException();
    public void DrawLose(Graphics g) => throw new NotImplementedException();
}
