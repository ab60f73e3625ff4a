/// <summary>The save-slot box: the stored game's summary and the new-game buttons.</summary>
public partial class TitleForm
{
    public void DrawSaveSlot(Graphics g) => throw new NotImplementedException();

    public void DrawSaveSlotButton(Graphics g, int type, int x, int y, bool select, int value) => throw new NotImplementedException();
}
