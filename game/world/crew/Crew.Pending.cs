/// <summary>A crew member or monster; declared ahead of the world so that the game core compiles.</summary>
public partial class Crew
{
    public void Draw(Graphics g, float x, float y, float h, int seb, int frame) => throw new NotImplementedException();
    public virtual int GetLv() => throw new NotImplementedException();
    public int GetParam(int type) => throw new NotImplementedException();
    public virtual data.Skill GetSetSkill(int skillType) => throw new NotImplementedException();
    public bool IsEnemyLvLimitBreak() => throw new NotImplementedException();
    public Human human_;
    public int modelID_;
}
