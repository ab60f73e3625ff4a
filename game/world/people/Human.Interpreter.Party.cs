/// <summary>Interpreter cases for the deck battle, the quest party, the wharf shops and serving at a shop counter.</summary>
public partial class Human
{
}
