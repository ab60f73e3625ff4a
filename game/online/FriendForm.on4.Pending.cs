/// <summary>Members of the friend screens that the campaign screens call, declared ahead of their owner.</summary>
public partial class FriendForm
{
    public static string GetBootTime(long now, long sec) => throw new NotImplementedException();
}
