/// <summary>The base of the game's forms; declared ahead of the user-interface frame so that the game core compiles.</summary>
public partial class MyFormBase : FormBase
{
    public MyFormBase(int id) : base(id)
    {
    }
    public static string LT(string text, object value) => throw new NotImplementedException();
}
