/// <summary>The friend-battle entrance that the friend list opens; declared ahead of its screen.</summary>
public partial class SubForm
{
    public static SubForm CreateMyFriendBattle(string ID) => throw new NotImplementedException();
}
