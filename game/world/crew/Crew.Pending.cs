/// <summary>A crew member or monster; declared ahead of the world so that the game core compiles.</summary>
public partial class Crew
{
}
