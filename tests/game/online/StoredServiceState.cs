namespace Tidewake.Tests.Game.Online;

/// <summary>A service state as a system save keeps it after a login: the ids the server issued, the account's server, no
/// counters or tasks, and the service's own blocks empty.</summary>
static class StoredServiceState
{
    public static byte[] Of(string userId, string friendId, int account)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteString(os, userId);
        StreamUtil.WriteString(os, friendId);
        StreamUtil.WriteByte(os, (sbyte)account);
        StreamUtil.WriteInt(os, 3);
        StreamUtil.WriteLong(os, 0);
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, 0);
        for (int block = 0; block < 3; block++) StreamUtil.Write(os, [], true);
        return os.ToByteArray();
    }

    /// <summary>What a damaged row makes of a state: every byte zeroed from inside the user id on, the length whole.</summary>
    public static byte[] Zeroed(byte[] state) => [.. state[..13], .. new byte[state.Length - 13]];
}
