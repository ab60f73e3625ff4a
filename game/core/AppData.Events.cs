/// <summary>Starting fixed events, running the pending ones and showing the screens they produce.</summary>
public partial class AppData
{
    const int EVENT_CHAR_TYPE_NONE = -99;

    public bool StartEvent(int index) => StartEvent(index, EVENT_CHAR_TYPE_NONE, 0, "");

    public bool StartEvent(int index, string rep) => StartEvent(index, EVENT_CHAR_TYPE_NONE, 0, rep);

    public bool StartEvent(int index, int charType, int charIndex, string rep) => throw new NotImplementedException();

    public bool CheckEvent(int index) => throw new NotImplementedException();

    /// <summary>One dispatch step: automatic starts, pending scripts, then at most one stocked screen pushed.</summary>
    /// <returns>True when an event screen was pushed.</returns>
    public bool ExeEvent(int state) => throw new NotImplementedException();

    public int[] SearchScript(int[][] script, int scrId) => throw new NotImplementedException();

    public void InitCheckScriptData()
    {
    }
}
