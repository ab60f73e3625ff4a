/// <summary>The player's state: the event flags, the stack of pending player events and the delayed-event queue.</summary>
public partial class Player
{
    public const int FLAG_HIGH_SPEED = 0;
    public const int FLAG_ENDING = 1;
    public const int FLAG_HARD_MODE = 2;
    public const int FLAG_GET_SHIP = 4;
    public const int FLAG_NET_BATTLE = 5;
    public const int FLAG_NEW_BUILD = 6;
    public const int FLAG_WHARF_LIMIT = 7;
    public const int FLAG_FIRST_TALK = 8;
    public const int FLAG_LABEL_MENU_NEW = 9;
    public const int FLAG_LABEL_SHIP_NEW = 10;
    public const int FLAG_MONSTER_BOOK = 11;
    public const int FLAG_SG_STAGE_SELECT = 12;
    public const int FLAG_NIGHTMARE_MODE = 13;
    public const int FLAG_END = 14;

    // Kinds of pending player events below 0; a kind of 0 or more opens the menu screen of that type.
    const int EVENT_DEFEATED_CREW = -5;
    public const int EVENT_START_EVENT = -4;
    public const int EVENT_VISIT_PRISON = -3;
    public const int EVENT_OPEN_AREA = -2;
    public const int EVENT_QUEST_PRISON = -1;

    /// <summary>Event flags by number, stored inverted: 0 on, 1 off.</summary>
    public sbyte[] eventFlag_ = new sbyte[FLAG_END];
    /// <summary>Pending player events, oldest first: {int[2] {kind, 0}, payload or null}.</summary>
    public Vector eventStack_ = new();
    /// <summary>The quest-clear prisoner screen opened from the stack and not yet acknowledged.</summary>
    public SubForm eventDialog_;
    /// <summary>The running fixed events; new ones go to the front.</summary>
    public Vector delayEventStock_ = new();

    public bool CheckEventFlag(int index)
    {
        if (!IsFlagIndex(index)) return false;
        // The high-speed flag belongs to the installation, not to one game.
        if (index == FLAG_HIGH_SPEED) return apdat_.sysSave_.ints[AppData.SYSSAVEI_OPEN_HIGHSPEED] == 1;
        return eventFlag_[index] == Lib.YES;
    }

    public void EventFlagOn(int index) => SetEventFlag(index, true);

    public void EventFlagOff(int index) => SetEventFlag(index, false);

    static bool IsFlagIndex(int index) => index >= 0 && index < FLAG_END;

    void SetEventFlag(int index, bool on)
    {
        if (!IsFlagIndex(index)) return;
        if (index == FLAG_HIGH_SPEED) apdat_.sysSave_.ints[AppData.SYSSAVEI_OPEN_HIGHSPEED] = on ? 1 : 0;
        eventFlag_[index] = on ? Lib.YES : Lib.NO;
    }

    public void AddEvent(int type, object payload) => eventStack_.AddElement(new object[] { new int[] { type, 0 }, payload });

    public void AddEvent(int type) => AddEvent(type, null);

    /// <summary>Turns the oldest pending event into its screen over <paramref name="form"/>; true ends the game form's update.</summary>
    public bool ProEvent(FormBase form)
    {
        if (eventStack_.Size() == 0) return false;
        var entry = (object[])eventStack_.FirstElement();
        int kind = ((int[])entry[0])[0];
        object payload = entry[1];
        switch (kind)
        {
            case EVENT_DEFEATED_CREW:
                form.Push(SubForm.CreateNetBattleCrew((Vector)payload));
                break;
            case EVENT_START_EVENT:
                apdat_.StartEvent((int)payload);
                break;
            case EVENT_VISIT_PRISON:
                form.Push(SubForm.CreatVisitCityPrizon());
                break;
            case EVENT_OPEN_AREA:
                if (payload is int area && area >= 0 && area < apdat_.landAreaList_.Length)
                {
                    form.Push(SubForm.CreateOpenLandMap(apdat_.landAreaList_[area]));
                }
                break;
            case EVENT_QUEST_PRISON:
                if (OpenQuestPrison(form, (Vector)payload)) return true;
                break;
            default:
                form.Push(new SubForm(kind));
                break;
        }
        eventStack_.RemoveElementAt(0);
        return true;
    }

    /// <summary>The quest-mode prisoner screen stays on the stack until it has closed: the second call acknowledges it.</summary>
    bool OpenQuestPrison(FormBase form, Vector captured)
    {
        if (captured == null || captured.Size() == 0 || eventDialog_ != null)
        {
            eventDialog_ = null;
            return false;
        }
        eventDialog_ = SubForm.CreateQuestClearPrizon(captured);
        form.Push(eventDialog_);
        return true;
    }

    /// <summary>A dialog saying why the destination cannot change now, or null.</summary>
    public SubForm CheckChangeEventArea()
    {
        string reason = ChangeEventAreaReason();
        return reason == null ? null : SubForm.MakeDialog(reason);
    }

    string ChangeEventAreaReason()
    {
        if (searchState_ != SEARCH_STATE_NONE)
        {
            CourseData course = GetSearchCourse();
            if (Language.Japanese()) return course.GetArea().name_ + ":" + course.name_ + MyFormBase.LT("を\nクエスト中です");
            return MyFormBase.LT("<0>を\nクエスト中です", course.name_);
        }
        WorldVehicle ship = currentShip_;
        if (ship == null) return null;
        if (ship.GetLandArea() != null) return MyFormBase.LT("<0>を\n測量中です", ship.GetLandArea().GetNameA());
        if (ship.GetPirateShip() != null) return MyFormBase.LT("<0>を\n討伐中", ship.GetPirateShip().name_);
        if (ship.arriveNetBattle_ == Lib.YES) return MyFormBase.LT("Net対戦へ向かっています");
        bool underWay = ship.state_ == WorldVehicle.SHIP_STATE_GO || ship.state_ == WorldVehicle.SHIP_STATE_ARRIVE_CITY;
        if (underWay && ship.GetCity() != null) return MyFormBase.LT("<0>へ\n向かっています", ship.GetCity().GetName());
        return null;
    }

    public bool IsEventBattle() => surveyCourse_ != null || (currentShip_ != null && currentShip_.IsPirateBattle());
}
