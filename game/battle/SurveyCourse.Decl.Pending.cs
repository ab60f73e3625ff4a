/// <summary>Members of SurveyCourse that other classes call before its own Parts are written.</summary>
public partial class SurveyCourse
{
    public void Dispose() => throw new NotImplementedException();
    public SurveyCourse(int areaIndex) => throw new NotImplementedException();
    public bool Process() => throw new NotImplementedException();
}
