/// <summary>A started fixed event waiting in the player's queue; declared ahead of the world so that the game core compiles.</summary>
public partial class DelayEvent
{
    public sbyte active_;
}
