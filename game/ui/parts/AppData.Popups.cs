/// <summary>One-line notices that slide in from the right edge, type out their text, hold, and slide back out, one at a
/// time in the order queued.</summary>
public partial class AppData
{
    public const int POPUP_CHAR = 0;
    public const int POPUP_X = 1;
    public const int POPUP_FRAME = 2;
    public const int POPUP_STEP = 3;
    public const int POPUP_END_TIME = 4;
    public const int POPUP_END = 5;

    public Vector popupBuff_;
    public Vector popupScriptBuffer_ = new();

    public void AddPopup(string txt, int charID, int time) => throw new NotImplementedException();

    public void AddPopup(string txt) => throw new NotImplementedException();

    public void RemoveAllPopup() => throw new NotImplementedException();

    public void UpdataPopup() => throw new NotImplementedException();

    public void DrawPopup(Graphics g, int ofx, int ofy) => throw new NotImplementedException();

    public void AddPopupScriptBuffer(int[] script, int popId, string popMsg) => throw new NotImplementedException();
}
