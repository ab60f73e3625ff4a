/// <summary>What the game screen reads of a quest course; declared ahead of the battles.</summary>
public partial class SearchCourse
{
    /// <summary>The field battle running on the quest, or none.</summary>
    public SearchBattle battle_;
}
