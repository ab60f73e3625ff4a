/// <summary>Members of GameForm that the menu form calls before its own Parts are written.</summary>
public partial class GameForm
{
    public const int STATE_MAIN = 0;
    public void ChangeState(int state) => throw new NotImplementedException();
}
