/// <summary>Members of SurveyCourse that the survey battles read, declared ahead of the surveys.</summary>
public partial class SurveyCourse
{
    public LandArea GetLandArea() => throw new NotImplementedException();
}
