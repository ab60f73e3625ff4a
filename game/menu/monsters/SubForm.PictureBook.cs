/// <summary>The picture book of monster kinds: a grid of entries by book number, the paged detail of the open ones, and
/// entries bought with medals.</summary>
public partial class SubForm
{
    const int BOOK_PER_ROW = 5;
    const int BOOK_ROW_H = 56;
    const int BOOK_COLUMN_W = 42;
    /// <summary>The book's scroll shows two rows; it draws three, fifteen entries from the first in view.</summary>
    const int BOOK_SCROLL_SHOW = 10;
    const int BOOK_ENTRIES_DRAWN = 15;
    const int BOOK_EVENT_SCENE = 1;

    /// <summary>In the detail, the entry shown.</summary>
    int BookPage { get => focus_; set => focus_ = value; }

    /// <summary>Fills the book: every kind up to one number past the highest open entry, by book number.</summary>
    public void SetPictureBook()
    {
        MarkMonsterModelsShown();
        int h = 0;
        foreach (EnemyModel model in apdat_.enemyModelList_)
        {
            if (model != null && model.newFind_ == 1) h = Math.Max(h, model.sortID_ + 1);
        }
        ary1_ = new Vector();
        foreach (EnemyModel model in apdat_.enemyModelList_)
        {
            if (model != null && model.sortID_ <= h) ary1_.AddElement(model);
        }
        ExchangeSort(ary1_, m => ((EnemyModel)m).sortID_);
    }

    public static SubForm CreatePictureBookDetail(Vector vec, int focus) =>
        new(TYPE_PICTURE_BOOK_DETAIL) { ary1_ = vec, focus_ = Lib.CheckLength(vec, focus) ? focus : 0 };

    /// <summary>The open entries in the order of the monster table.</summary>
    static Vector OpenBookEntries()
    {
        var open = new Vector();
        foreach (EnemyModel model in apdat_.enemyModelList_)
        {
            if (model != null && model.newFind_ == 1) open.AddElement(model);
        }
        return open;
    }

    EnemyModel SelectedBookEntry => Lib.CheckLength(ary1_, select_) ? (EnemyModel)ary1_.ElementAt(select_) : null;

    public bool ProPictureBook()
    {
        if (dialog_ != null)
        {
            SubForm child = dialog_;
            dialog_ = null;
            if (child.type_ == TYPE_PICTURE_BOOK_DETAIL)
            {
                select_ = child.result_;
                ForceUpdateSlipScroll();
                SlipScrollUpdate(select_, ary1_.Size(), BOOK_SCROLL_SHOW, BOOK_ROW_H, BOOK_PER_ROW);
                return true;
            }
            if (child.type_ == TYPE_DIALOG && child.result_ == 0 && SelectedBookEntry is EnemyModel bought && bought.newFind_ != 1 && bought.IsBirth())
            {
                BuyBookEntry(bought);
            }
            return true;
        }
        SlipScrollControl(ary1_.Size(), BOOK_SCROLL_SHOW, BOOK_ROW_H, BOOK_PER_ROW);
        if (SelectPressed && SelectedBookEntry is EnemyModel entry) OpenBookEntry(entry);
        else if (BackPressed) Pop();
        return true;
    }

    void OpenBookEntry(EnemyModel entry)
    {
        if (entry.newFind_ == 1)
        {
            Vector open = OpenBookEntries();
            dialog_ = CreatePictureBookDetail(open, open.IndexOf(entry));
            Push(dialog_);
        }
        else if (entry.IsBirth())
        {
            dialog_ = MakeDialog(LT("メダル <0>枚で<br>No.<1>の情報を開きますか", entry.GetBookOpenCost() + "\t" + (entry.sortID_ + 1)), BUTTONSTR_HAI_IIE);
            Push(dialog_);
        }
        else Push(MakeDialog(LT("このモンスターはメダルで<br>情報を開けません")));
    }

    public void InitPictureBookDetail() => SetEvent(BOOK_EVENT_SCENE);

    EnemyModel ShownBookEntry => Lib.CheckLength(ary1_, BookPage) ? (EnemyModel)ary1_.ElementAt(BookPage) : null;

    public bool ProPictureBookDetail()
    {
        int n = ary1_?.Size() ?? 0;
        if (n > 0)
        {
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) BookPage = (BookPage - 1 + n) % n;
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) BookPage = (BookPage + 1) % n;
        }
        if (BackPressed)
        {
            result_ = ShownBookEntry?.sortID_ ?? 0;
            Pop();
        }
        return true;
    }
}
