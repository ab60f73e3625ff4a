/// <summary>The shared widgets: message dialogs, the talk window, wait and event screens, vertical menus and touch dragging.</summary>
public partial class SubForm
{
    /// <summary>Attempts at loading an event picture set before giving up.</summary>
    const int EVENT_LOAD_ATTEMPTS = 3;
    const int EVENT_SET_COUNT = 7;
    const int EVENT_PACK_VERSION = 3;
    /// <summary>The question under a start-up error, whose Yes opens the maker's site.</summary>
    const string OPEN_SITE_QUESTION = "公式サイトを開きますか?";

    public static SubForm MakeDialog(string text) => MakeDialog(text, "");

    public static SubForm MakeDialog(string text, string buttons)
    {
        var form = new SubForm { type_ = TYPE_DIALOG };
        form.InitDialog(text, buttons);
        return form;
    }

    public static SubForm MakeDialog(string text, string buttons, int defaultSelect)
    {
        SubForm form = MakeDialog(text, buttons);
        form.select_ = defaultSelect;
        return form;
    }

    /// <summary>A yes/no question whose yes gives something up for good (a prisoner, a monster's levels, a recruit): it
    /// opens on its no, so a select pressed at once keeps what would be lost.</summary>
    public static SubForm MakeGivingUpQuestion(string text) => MakeDialog(text, BUTTONSTR_HAI_IIE, 1);

    /// <summary>A message dialog; the texts are shown as given, so callers translate them first.</summary>
    public void InitDialog(string text, string buttons)
    {
        x_ = 0;
        y_ = 0;
        select_ = 0;
        text_ = text;
        if (string.IsNullOrEmpty(buttons)) buttons = LT("了解");
        selectButtons_ = buttons.Split('\t');
    }

    /// <summary>The start-up error dialog whose "はい" opens the maker's site; its last line asks so, or the two buttons
    /// would answer nothing.</summary>
    public static SubForm MakeNoMymenu(string text)
    {
        SubForm form = MakeDialog(text + "<br>" + LT(OPEN_SITE_QUESTION), LT("はい\tいいえ"));
        form.type_ = TYPE_NO_MYMENU;
        return form;
    }

    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar) => MakeTalkForm(msgID, charType, talkChar, "");

    public static SubForm MakeTalkForm(int msgID, int charType, int talkChar, string rep)
    {
        Talk talk = AppData.GetInstance().talkList_[msgID];
        if (charType == Talk.TALK_DEFAULT)
        {
            int[] speaker = talk.charIndex_;
            if (speaker != null && speaker.Length > 0)
            {
                charType = speaker[0];
                talkChar = speaker.Length > 1 ? speaker[1] : 0;
            }
        }
        return MakeTalkForm(talk.txt_, rep, charType, talkChar, null);
    }

    public static SubForm MakeWait(int wait) => new(TYPE_WAIT) { wait_ = wait };

    /// <summary>An event picture from an event message "number,picture set,text".</summary>
    public static SubForm MakeEvent(int eventID, string rep)
    {
        // The text is the rest of the line, so that a comma inside it stays part of it.
        string[] parts = AppData.GetInstance().evMessageList_[eventID].Split(',', 3);
        JInteger.ParseInt(parts[0]);
        int set = JInteger.ParseInt(parts[1]);
        return MakeEvent(set, parts[2], rep);
    }

    public static SubForm MakeEvent(int type, string text, string arg) => new()
    {
        type_ = TYPE_EVENT,
        x_ = 0,
        y_ = 0,
        select_ = 0,
        eventType_ = type,
        eventText_ = AppData.Replace(text, arg),
        eventAnim_ = new int[3],
    };

    /// <summary>Loads event picture set <paramref name="index"/> (0 to 6) into <see cref="resEvent_"/>.</summary>
    public void SetEvent(int index)
    {
        for (int attempt = 0; attempt < EVENT_LOAD_ATTEMPTS; attempt++)
        {
            if (index < 0 || index >= EVENT_SET_COUNT) continue;
            try
            {
                LoadEventSet(index);
                break;
            }
            catch (OutOfMemoryException)
            {
                resEvent_?.Dispose();
                resEvent_ = null;
                Lib.Gc();
            }
        }
        if (resEvent_ == null) throw new InvalidOperationException("SubForm.setEvent load err");

        frame_ = 0;
        if (eventAnim_ != null)
        {
            for (int i = 0; i < eventAnim_.Length; i++) eventAnim_[i] = -5 * i;
        }
    }

    void LoadEventSet(int index)
    {
        string digits = index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        resEvent_ = new ResourceManager("img_plain_" + digits + ".inf", "seb_plain_" + digits + ".inf", null, null, null, null, null);
        resEvent_.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_EVENT), EVENT_PACK_VERSION);
    }

    /// <summary>Appends the entry {menu id, state} to the vertical menu.</summary>
    public void AddMenu(int menuId, int state)
    {
        int[][] menus = menus_ ?? [];
        Array.Resize(ref menus, menus.Length + 1);
        menus[^1] = [menuId, state];
        menus_ = menus;
    }

    public int[] FrameMenu() => FrameMenu(-1);

    /// <summary>Moves the scroll camera with a touch drag and gives it a glide on release.</summary>
    public void OnTouchCamera(int type, int v, TouchEvent e) => SlipList.OnTouchCamera(this, type, v, e);

    /// <summary>The message dialog: left and right choose a button, decide answers, back cancels.</summary>
    public bool ProDialog()
    {
        int count = selectButtons_.Length;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT))
        {
            select_ = (select_ + 1) % count;
        }
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT))
        {
            select_ = (select_ + count - 1) % count;
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || DebugKeyHeld())
        {
            result_ = select_;
            Pop();
            if (type_ == TYPE_NO_MYMENU && result_ == 0) Lib.OpenPage(this, Config.URL_SITE);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            Pop();
        }
        return true;
    }

    /// <summary>The talk window: decide shows the rest of a page, then turns it, and closes after the last.</summary>
    public bool ProTalk()
    {
        if (Config.DEBUG && MyConfig.noTalk_)
        {
            Pop();
            return true;
        }
        textLay_.Frame();
        long now = HostPlatform.Current.PaceMillis();
        if (!textLay_.IsEnd()) lineWholeAt_ = LINE_TYPING;
        else if (lineWholeAt_ == LINE_TYPING) lineWholeAt_ = now;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !DebugKeyHeld()) return true;

        if (textLay_.IsEnd() && (lineWholeAt_ == 0 || now - lineWholeAt_ >= LINE_READ_MOMENT_MS))
        {
            textIdx_++;
            lineWholeAt_ = 0;
            if (textIdx_ >= textAry_.Length) Pop();
            else textLay_.SetText(textAry_[textIdx_]);
        }
        else
        {
            // A press on a page still typing, or one that comes just as the page finishes typing, was aimed at the
            // typing page: it shows the page whole, and the next press turns it.
            textLay_.Flush();
            lineWholeAt_ = 0;
        }
        return true;
    }

    /// <summary>How long a page must have stood whole by its own typing before a press turns it: a press sooner than
    /// that was aimed while the page was still typing, and only shows it whole.</summary>
    const int LINE_READ_MOMENT_MS = 300;

    const long LINE_TYPING = -1;

    /// <summary>When the talk's page finished typing, on the reveal's clock: <see cref="LINE_TYPING"/> while it types,
    /// 0 when a press may turn it at once (shown whole by a press, or never seen typing).</summary>
    long lineWholeAt_;

    /// <summary>Developer builds step through screens with key 6 held.</summary>
    bool DebugKeyHeld() => Config.DEBUG_CMD && canvas_.CheckKeyState(Canvas.KEY_6);
}
