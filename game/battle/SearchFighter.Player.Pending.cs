/// <summary>Members of SearchFighter that the formation orders call before its own Parts are written.</summary>
public partial class SearchFighter
{
    public int GetSortkRange() => throw new NotImplementedException();
}
