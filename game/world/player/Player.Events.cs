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

    /// <summary>Event flags by number, stored inverted: 0 on, 1 off.</summary>
    public sbyte[] eventFlag_ = new sbyte[FLAG_END];
    /// <summary>Pending player events, oldest first: {int[2] {kind, 0}, payload or null}.</summary>
    public Vector eventStack_ = new();
    /// <summary>The quest-clear prisoner screen opened from the stack and not yet acknowledged.</summary>
    public SubForm eventDialog_;
    /// <summary>The running fixed events; new ones go to the front.</summary>
    public Vector delayEventStock_ = new();

    public bool CheckEventFlag(int index) => throw new NotImplementedException();

    public void EventFlagOn(int index) => throw new NotImplementedException();

    public void EventFlagOff(int index) => throw new NotImplementedException();

    public void AddEvent(int type, object payload) => throw new NotImplementedException();

    public void AddEvent(int type) => throw new NotImplementedException();

    /// <summary>Turns the oldest pending event into its screen over <paramref name="form"/>; true ends the game form's update.</summary>
    public bool ProEvent(FormBase form) => throw new NotImplementedException();

    /// <summary>A dialog saying why the destination cannot change now, or null.</summary>
    public SubForm CheckChangeEventArea() => throw new NotImplementedException();

    public bool IsEventBattle() => throw new NotImplementedException();
}
