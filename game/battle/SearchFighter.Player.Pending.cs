/// <summary>Members of SearchFighter that the formation orders call before its own Parts are written.</summary>
public partial class SearchFighter
{
    public int sortID_;
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public SearchFighter() { }
    public SearchFighter(Human h, FieldBase field) => throw new NotImplementedException();
    public int GetSortkRange() => throw new NotImplementedException();
}
