/// <summary>A survey of a sea area; declared ahead of its subsystem so that the boot compiles.</summary>
public partial class SurveyCourse
{
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public SurveyCourse() { }
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
}
