/// <summary>The player's state: items waiting for analysis, the notices of finished analyses and their log, and the
/// drawing of one result.</summary>
public partial class Player
{
    /// <summary>Notices, oldest first: {state int[5], info int[5], result list}.</summary>
    public Vector analyzeTelop_ = new();
    public int analyzeTelopCount_;
    /// <summary>Newest first: {result, game clock, {item element id, item level, sequence number}}.</summary>
    public Vector logAnalyzeResult_ = new();

    public bool AddAnalyzeItem(int id, int lv, int value) => throw new NotImplementedException();

    public bool _AddAnalyzeItem(int id, int lv) => throw new NotImplementedException();

    public int GetWarehouseAnalyzeNum() => throw new NotImplementedException();

    public int GetAnalysisUp() => throw new NotImplementedException();

    public void AddAnalyzeTelop(int jobID, int gender, int itemID, int itemLv, Vector v) => throw new NotImplementedException();

    public void UpdateAnalyzeTelop() => throw new NotImplementedException();

    public void DrawAnalyzeTelop(Graphics g, int ofsX, int ofsY) => throw new NotImplementedException();

    public void DrawAnalyzeItem(Graphics g, int[] info, float posX, float posY, int anchor, bool bold) => throw new NotImplementedException();

    public void DrawAnalyzeItem(Graphics g, int[] info, float posX, float posY, int anchor, bool bold, int numSeb) => throw new NotImplementedException();

    public void DrawAnalyzeItem(Graphics g, int[] info, float posX, float posY, int anchor, bool bold, int fontColor, int numSeb) => throw new NotImplementedException();
}
