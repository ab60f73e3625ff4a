/// <summary>An online battle force; declared ahead of online play so that the menu form compiles.</summary>
public partial class NetForce
{
}
