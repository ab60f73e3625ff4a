/// <summary>A started fixed event waiting in the player's queue; declared ahead of the world so that the game core compiles.</summary>
public partial class DelayEvent
{
    public sbyte active_;
    public int charIndex_;
    public int charType_ = -99;
    public int delayFrame_;
    public int eventID_;
    public int exeLine_;
    public string repParam_ = "";

    public DelayEvent(int eventID) => eventID_ = eventID;

    public DelayEvent(int eventID, int charType, int charIndex, string repParam)
    {
        eventID_ = eventID;
        charType_ = charType;
        charIndex_ = charIndex;
        repParam_ = repParam;
    }

    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public DelayEvent() { }
}
