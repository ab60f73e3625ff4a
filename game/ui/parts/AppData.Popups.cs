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

    const int POPUP_STEP_IN = 0;
    const int POPUP_STEP_SHOW = 1;
    const int POPUP_STEP_OUT = 2;
    const int POPUP_START_X = 240;
    const int POPUP_SHOWN_X = 214;
    const int POPUP_GONE_X = 245;
    const int POPUP_IN_FRAMES = 12;
    const int POPUP_OUT_FRAMES = 20;
    const int POPUP_EDGING = 80;
    const int POPUP_DEFAULT_TIME = 30;
    const int POPUP_TEXT_LAYER = 3;
    /// <summary>Room that English words take right of the plate's text layer; their left end stays where the layer
    /// starts, clear of the bell.</summary>
    const int POPUP_TEXT_MARGIN = 12;
    static readonly int POPUP_TEXT_COLOR = Graphics.GetColorOfRGB(82, 82, 82);

    /// <summary>Queues a notice unless the same text is already waiting or showing.</summary>
    public void AddPopup(string txt, int charID, int time)
    {
        for (int i = 0; i < popupBuff_.Size(); i++)
        {
            if (PopupText(i).GetText() == txt) return;
        }
        var layout = new TextLayout();
        layout.SetColor(POPUP_TEXT_COLOR);
        layout.SetText(txt);
        popupBuff_.AddElement(new object[] { layout, new[] { charID, POPUP_START_X, 0, POPUP_STEP_IN, time } });
    }

    public void AddPopup(string txt) => AddPopup(txt, -1, POPUP_DEFAULT_TIME);

    public void RemoveAllPopup() => popupBuff_.RemoveAllElements();

    /// <summary>Moves the first notice on by one frame: slide in, type out and hold, slide out.</summary>
    public void UpdataPopup()
    {
        if (popupBuff_.Size() == 0) return;
        TextLayout layout = PopupText(0);
        int[] p = PopupSlots(0);
        switch (p[POPUP_STEP])
        {
            case POPUP_STEP_IN:
                if (p[POPUP_FRAME] == 0) PlaySe(RESSND_SE_01);
                p[POPUP_FRAME]++;
                if (p[POPUP_FRAME] > POPUP_IN_FRAMES) NextPopupStep(p, POPUP_STEP_SHOW, POPUP_SHOWN_X);
                else p[POPUP_X] = Graph.Easing(p[POPUP_X], POPUP_SHOWN_X, POPUP_IN_FRAMES, p[POPUP_FRAME], POPUP_EDGING);
                break;
            case POPUP_STEP_SHOW:
                layout.Frame();
                if (!layout.IsEnd()) break;
                p[POPUP_FRAME]++;
                if (p[POPUP_FRAME] > p[POPUP_END_TIME]) NextPopupStep(p, POPUP_STEP_OUT, p[POPUP_X]);
                break;
            case POPUP_STEP_OUT:
                p[POPUP_FRAME]++;
                if (p[POPUP_FRAME] > POPUP_OUT_FRAMES) popupBuff_.RemoveElementAt(0);
                else p[POPUP_X] = Graph.Easing(p[POPUP_X], POPUP_GONE_X, POPUP_OUT_FRAMES, p[POPUP_FRAME], POPUP_EDGING);
                break;
        }
    }

    /// <summary>Draws the first notice's plate and, while it shows, its text: typed out in Japanese, whole and centred in
    /// its box otherwise.</summary>
    public void DrawPopup(Graphics g, int ofx, int ofy)
    {
        if (popupBuff_.Size() == 0) return;
        TextLayout layout = PopupText(0);
        int[] p = PopupSlots(0);
        int x = ofx + p[POPUP_X];
        bool showing = p[POPUP_STEP] == POPUP_STEP_SHOW;
        if (p[POPUP_CHAR] == -1) resCom_.DrawSeb(g, x, ofy, RESCOM_SEB_POPUP, showing ? 1 : 0);
        if (!showing) return;
        int[] s = resCom_.seb[RESCOM_SEB_POPUP].GetSprite(1, POPUP_TEXT_LAYER);
        if (Language.Japanese())
        {
            layout.Draw(g, x + s[Seb.SP_TRANS_X], ofy + s[Seb.SP_TRANS_Y]);
            return;
        }
        TextLayout.Draw(g, layout.GetText(), x + s[Seb.SP_TRANS_X], ofy + s[Seb.SP_TRANS_Y],
            s[Seb.SP_W] + POPUP_TEXT_MARGIN, s[Seb.SP_H], layout.GetColor(), 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    public void AddPopupScriptBuffer(int[] script, int popId, string popMsg) =>
        popupScriptBuffer_.AddElement(new object[] { script ?? [], popId, popMsg ?? "" });

    /// <summary>The plate of a shown notice around the point it is drawn at (the x and y given to <see cref="DrawPopup"/>):
    /// left, top, right and bottom, the last two exclusive.</summary>
    public int[] PopupPlateBox()
    {
        int[] sp = resCom_.seb[RESCOM_SEB_POPUP]?.GetSprite(1, 0);
        if (sp == null) return [POPUP_SHOWN_X, 0, POPUP_SHOWN_X, 0];
        int left = POPUP_SHOWN_X + sp[Seb.SP_TRANS_X], top = sp[Seb.SP_TRANS_Y];
        return [left, top, left + sp[Seb.SP_W], top + sp[Seb.SP_H]];
    }

    TextLayout PopupText(int index) => (TextLayout)((object[])popupBuff_.ElementAt(index))[0];

    int[] PopupSlots(int index) => (int[])((object[])popupBuff_.ElementAt(index))[1];

    static void NextPopupStep(int[] p, int step, int x)
    {
        p[POPUP_X] = x;
        p[POPUP_FRAME] = 0;
        p[POPUP_STEP] = step;
    }
}
