/// <summary>Interpreter cases for visits, rest, building, house search and the carrying jobs.</summary>
public partial class Human
{
}
