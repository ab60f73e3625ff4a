/// <summary>The player's state: quests, surveys, the fighting team and the choice of enemy groups.</summary>
public partial class Player
{
    /// <summary>The quest team: force-line indexes as one-element arrays; −1 marks a slot with no usable line.</summary>
    public Vector searchForceIndex_;
    public int searchAreaIndex_ = -1;
    public int searchState_;
    public SearchCourse searchCourse_;
    public SurveyCourse surveyCourse_;
    public int worldPow_;

    public CourseData GetSearchCourse() => throw new NotImplementedException();

    public Vector GetSearceForce(bool check) => throw new NotImplementedException();

    public void AddSearceForceNum() => throw new NotImplementedException();

    public void GoSearchArea(CourseData course) => throw new NotImplementedException();

    public void GoSearch() => throw new NotImplementedException();

    public void ProSearch() => throw new NotImplementedException();

    public Vector GetQuestForce(bool isSurvey, bool isLive) => throw new NotImplementedException();

    /// <summary>Whether the game's player has a running survey or its ship is in a pirate battle.</summary>
    public static bool IsSurvey() => throw new NotImplementedException();

    public int GetBattleHeight() => throw new NotImplementedException();

    public bool DrawSearch(Graphics g, int ofx, int ofy) => throw new NotImplementedException();

    public int GetTotalQuestScore() => throw new NotImplementedException();

    public int GetWorldPow() => throw new NotImplementedException();

    public Vector GetEnemyGroup(int targetID) => throw new NotImplementedException();

    public EnemyGroup GetChoiceEnemyGroup(int targetID) => throw new NotImplementedException();

    public int GetEnemyLvRatio() => throw new NotImplementedException();

    /// <summary>The crew characters whose job has extra skill <paramref name="type"/>.</summary>
    public int _getSearchExJobSkillNum(int type) => throw new NotImplementedException();
}
