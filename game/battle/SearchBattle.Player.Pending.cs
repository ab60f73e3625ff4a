/// <summary>Members of SearchBattle that the game screen's view height reads before its own Parts are written.</summary>
public partial class SearchBattle
{
    public int openHeight_;
}
