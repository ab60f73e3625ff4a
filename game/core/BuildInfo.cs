/// <summary>The build's time stamp, which the title screen shows in developer builds.</summary>
public static class BuildInfo
{
    public const string BUILD_TIMESTAMP = "2017/06/20 11:55:07";
}
