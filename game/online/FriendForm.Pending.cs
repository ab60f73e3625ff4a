/// <summary>The friend screens; declared ahead of them so that the friend data compiles.</summary>
public partial class FriendForm : MyFormBase
{
    public const int TYPE_INPUT_NAME = 0;
    public const int TYPE_FRIEND_LIST = 2;
    public const int TYPE_APPLY = 4;
    public const int TYPE_NEW_FRIEND_BONUS1 = 14;

    public Friend friend_;

    public FriendForm(int type) : base(901) => throw new NotImplementedException();
    public static FriendForm CreateNameBackInput() => throw new NotImplementedException();
    public static int[] DrawRandomFriend(Graphics g, int center, int top) => throw new NotImplementedException();
}
