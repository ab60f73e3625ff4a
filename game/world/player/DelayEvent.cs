/// <summary>The running state of one fixed event, kept with the player so that a scene interrupted by a save resumes at
/// the same script line.</summary>
public class DelayEvent
{
    /// <summary>The character kind that means "the scene is about no character".</summary>
    const int NO_CHARACTER = -99;

    public int eventID_;
    public int exeLine_;
    /// <summary>1 once the script has finished.</summary>
    public sbyte active_;
    public int delayFrame_;
    public int charType_ = NO_CHARACTER;
    public int charIndex_;
    public string repParam_ = "";

    /// <summary>All defaults; also made by the boot to prepare the class.</summary>
    public DelayEvent()
    {
    }

    /// <summary>Event <paramref name="eventID"/> about no character, with no replacement text.</summary>
    public DelayEvent(int eventID) => _init(eventID, NO_CHARACTER, 0, "");

    public DelayEvent(int eventID, int charType, int charIndex, string repPara) => _init(eventID, charType, charIndex, repPara);

    public void _init(int eventID, int charType, int charIndex, string repPara)
    {
        eventID_ = eventID;
        charType_ = charType;
        charIndex_ = charIndex;
        repParam_ = repPara;
    }

    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, eventID_);
        StreamUtil.WriteInt(os, exeLine_);
        StreamUtil.WriteByte(os, active_);
        StreamUtil.WriteInt(os, delayFrame_);
        StreamUtil.WriteInt(os, charType_);
        StreamUtil.WriteInt(os, charIndex_);
        StreamUtil.WriteString(os, repParam_);
    }

    public void Load(InputStream @in)
    {
        eventID_ = StreamUtil.ReadInt(@in);
        exeLine_ = StreamUtil.ReadInt(@in);
        active_ = StreamUtil.ReadByte(@in);
        delayFrame_ = StreamUtil.ReadInt(@in);
        charType_ = StreamUtil.ReadInt(@in);
        charIndex_ = StreamUtil.ReadInt(@in);
        repParam_ = StreamUtil.ReadString(@in);
    }
}
