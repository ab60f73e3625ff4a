/// <summary>Members of SubForm from other screen groups that the battle screens call before those are written.</summary>
public partial class SubForm
{
    public static SubForm CreateDecideNewFriend(Crew crew) => throw new NotImplementedException();
    public static SubForm CreateSelectSearchTeam() => throw new NotImplementedException();
    public static SubForm CreateQuestEdit() => throw new NotImplementedException();
    public static SubForm CreateMonsterList() => throw new NotImplementedException();
    public void DrawCharLongBox(Graphics g, Human human, int x, int y, bool focus, int mode, int frame, ItemData item) => throw new NotImplementedException();
    public void DrawJobExSkillBox(Graphics g, Character c, int x, int y) => throw new NotImplementedException();
    /// <summary>
    /// DrawNetBattleItemList calls this after moving the origin to its window's corner, so x and y
    /// count from there: (0, -17) puts the tab above the window's top edge.
    /// </summary>
    public void DrawTab(Graphics g, string s, int x, int y, bool focus, bool direct) => throw new NotImplementedException();
    /// <summary>
    /// Takes the same window-relative coordinates: the battle item list passes (165, -17), level
    /// with its tab, and mode false.
    /// </summary>
    public void _drawExItemButton(Graphics g, int x, int y, bool mode) => throw new NotImplementedException();
}
