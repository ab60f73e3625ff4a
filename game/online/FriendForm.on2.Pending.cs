/// <summary>Members of the friend screens that the online-battle entrance uses; declared ahead of those screens.</summary>
public partial class FriendForm
{
    public const int TYPE_APPLY_CONFIRM = 5;

    public static MyFormBase MakeErrorDialog(string msg, string args, FriendData friendData) => throw new NotImplementedException();
}
