/// <summary>A monster of the crew; declared ahead of its subsystem so that the tables compile.</summary>
public partial class Monster : Crew
{
}
