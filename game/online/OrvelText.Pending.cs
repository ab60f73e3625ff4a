/// <summary>The game's text helper for online play; declared ahead of it so that the helper library compiles.</summary>
public partial class OrvelText
{
    public static string LT(string text) => throw new NotImplementedException();
}
