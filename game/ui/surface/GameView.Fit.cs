/// <summary>A fitted area: a form that was laid out for a taller view draws into a square of game units that the view
/// shrinks into the room below the top bar, so that a landscape window shows its windows whole and clear of the bar.</summary>
public partial class GameView
{
    /// <summary>The height, in game units, that a fitted menu screen is given: its windows, centred, and what they raise
    /// above or hang below them (title plates, notes, page panels) stand within it.</summary>
    public const int FIT_DESIGN_HEIGHT = 270;

    /// <summary>The share of a game unit that one fitted unit takes on the view; 1 while nothing is fitted.</summary>
    float fitScale_ = 1;
    /// <summary>The fitted area's top edge, in the view's game units.</summary>
    int fitTop_;
    bool fitting_;
    /// <summary>The drawing font, copied to be set again at the other scale.</summary>
    readonly Font fitFont_ = new();

    /// <summary>Whether a form draws fitted now: its units are then <see cref="GetFitScale"/> of the view's.</summary>
    public bool IsFitting() => fitting_;

    public float GetFitScale() => fitting_ ? fitScale_ : 1;

    /// <summary>The scale that fits the design height into the view below <paramref name="top"/>; 1 when it fits as it is.</summary>
    public float FitScaleBelow(int top)
    {
        int room = ToGameUnits(GetHeight()) - top;
        return room >= FIT_DESIGN_HEIGHT || room <= 0 ? 1 : (float)room / FIT_DESIGN_HEIGHT;
    }

    /// <summary>Starts drawing fitted below <paramref name="top"/> when the view is too short for the design height: the
    /// fitted units then span the view's whole width and the design height. False, with nothing changed, when the view
    /// is tall enough or a fitted drawing is already under way; else <see cref="EndFitted"/> must follow.</summary>
    public bool BeginFitted(Graphics g, int top)
    {
        float scale = FitScaleBelow(top);
        if (fitting_ || scale >= 1) return false;
        float viewScale = GetScaleRatio();
        int shift = (int)(top * viewScale / 100 + 0.01f);
        fitScale_ = scale;
        fitTop_ = top;
        fitting_ = true;
        g.renderRect_[1] += shift;
        g.renderRect_[3] -= shift;
        g.Scale(viewScale * scale);
        g.SetFont(g.GetFont(fitFont_));
        g.ClearClip();
        return true;
    }

    /// <summary>Puts the view's own units back after <see cref="BeginFitted"/>.</summary>
    public void EndFitted(Graphics g)
    {
        float viewScale = GetScaleRatio();
        int shift = (int)(fitTop_ * viewScale / 100 + 0.01f);
        fitting_ = false;
        g.renderRect_[1] -= shift;
        g.renderRect_[3] += shift;
        g.Scale(viewScale);
        g.SetFont(g.GetFont(fitFont_));
        g.ClearClip();
    }

    /// <summary>The top edge of the whole view in drawing units: 0, or above it by the top bar's room while a form draws
    /// fitted, so that a fade or a flash still covers the whole view.</summary>
    public int GetWholeViewTop() => fitting_ ? -(int)MathF.Ceiling(fitTop_ / fitScale_) : 0;

    /// <summary>The width of the whole view in drawing units: <see cref="GetGameWidth"/>, or, while a form draws fitted,
    /// rounded up, so that a fill of that width reaches the view's right edge and leaves no column of the last picture.</summary>
    public int GetWholeViewWidth() => fitting_ ? (int)MathF.Ceiling(ToGameUnits(GetWidth()) / fitScale_) : GetGameWidth();

    /// <summary>Fills the whole view with the colour and blend set, from the origin 0, 0, fitted or not.</summary>
    public void FillWholeView(Graphics g)
    {
        int top = GetWholeViewTop();
        int width = GetWholeViewWidth(), height = GetGameHeight() - top;
        g.PushClip(0, top, width, height);
        g.FillRect(0, top, width, height);
        g.PopClip();
    }

    /// <summary>The row, in drawing units, of the view's row <paramref name="rows"/> game units above its bottom edge:
    /// where a form drawn fitted meets what the game form keeps along the view's bottom.</summary>
    public int RowAboveBottom(int rows) =>
        fitting_ ? (int)((ToGameUnits(GetHeight()) - rows - fitTop_) / fitScale_) : GetGameHeight() - rows;

    /// <summary>A fitted x position in the view's game units.</summary>
    int FitX(int x) => fitting_ ? (int)(x * fitScale_) : x;

    /// <summary>A fitted y position in the view's game units.</summary>
    int FitY(int y) => fitting_ ? fitTop_ + (int)(y * fitScale_) : y;

    /// <summary>A drag option in the view's game units, so that a fitted list moves as far as the finger does: a grid step
    /// of one fitted unit is <see cref="fitScale_"/> of the view's, and a cell grid lies where it is drawn. The option is
    /// copied, as a caller may hand the same one to several areas; one without a drag is returned as it is.</summary>
    TouchOption FittedDrag(TouchOption option)
    {
        if (option.dragGridW <= 0 && option.dragGridH <= 0 && option.dragCell == null) return option;
        TouchOption fitted = new(option);
        fitted.dragGridW *= fitScale_;
        fitted.dragGridH *= fitScale_;
        if (fitted.dragCell is { } cell)
        {
            cell[0] = FitX(cell[0]);
            cell[1] = FitY(cell[1]);
            cell[2] = FitLength(cell[2]);
            cell[3] = FitLength(cell[3]);
        }
        return fitted;
    }

    /// <summary>A fitted length in the view's game units.</summary>
    int FitLength(int length) => fitting_ ? (int)(length * fitScale_ + 0.5f) : length;
}
