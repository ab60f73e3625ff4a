/// <summary>One entry of the campaign log; declared ahead of the world so that the system save compiles.</summary>
public partial class CampaignLog
{
    public void Save(OutputStream os) => throw new NotImplementedException();

    public void Load(InputStream @is) => throw new NotImplementedException();
}
