using System.Globalization;
using System.Text;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>The friend scripts: nicknames, search, random suggestions, applications, approvals, refusals and the limits.</summary>
public sealed class FriendServerTests
{
    /// <summary>One player of a shared server: its user id, friend id and the nickname it registers.</summary>
    private sealed record Player(string UserId, string FriendId, string Name);

    private static Player Join(ServerRig rig, string? name, int minutes = 0)
    {
        string[] lines = rig.Login();
        if (name != null) rig.Ok(rig.Call("friend/regist_friend.php", ServerRig.Pair("name", name) + ServerRig.Pair("m", minutes.ToString(CultureInfo.InvariantCulture))));
        return new Player(lines[2], lines[3], name ?? "");
    }

    private static byte[] As(ServerRig rig, Player who, string script, string pairs = "")
    {
        rig.UserId = who.UserId;
        return rig.Call("friend/" + script, pairs);
    }

    private static string[][] Records(string payload) =>
        payload.Length == 0 ? [] : [.. payload.Split(',').Select(r => r.Split('|'))];

    private static string[][] List(ServerRig rig, Player who) => Records(rig.OkText(As(rig, who, "friend_get.php")));

    private static string Id(Player p) => ServerRig.Pair("friendid", p.FriendId) + ServerRig.Pair("max", "10");

    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void APlayerFindsAnotherAppliesIsApprovedAndBothListTheFriendshipAfterARestart(string transport)
    {
        using var rig = new ServerRig(transport);
        Player ann = Join(rig, "Ann Reed", 50);
        Player bo = Join(rig, "太郎", 120);

        // Searched as the game sends it (digits, blanks around them): the record with the nickname URL-encoded.
        string[] found = Records(rig.OkText(As(rig, ann, "friend_search.php", ServerRig.Pair("friendid", " " + bo.FriendId + " "))))[0];
        Assert.Equal([bo.FriendId, "%E5%A4%AA%E9%83%8E", "0", "120"], found[..4]);
        Assert.Equal("太郎", Uri.UnescapeDataString(found[1]));

        rig.Ok(As(rig, ann, "friend_apply.php", Id(bo)));
        rig.Ok(As(rig, ann, "friend_apply.php", Id(bo)));
        string[] boSeesAnn = List(rig, bo).Single();
        Assert.Equal((ann.FriendId, "1", "50"), (boSeesAnn[0], boSeesAnn[2], boSeesAnn[3]));
        Assert.Equal("2", List(rig, ann).Single()[2]);

        rig.Restart();
        rig.Ok(As(rig, bo, "friend_approve.php", Id(ann)));
        string[] annSeesBo = List(rig, ann).Single();
        Assert.Equal((bo.FriendId, "3", "120"), (annSeesBo[0], annSeesBo[2], annSeesBo[3]));
        Assert.InRange(long.Parse(annSeesBo[4], CultureInfo.InvariantCulture), DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 60);
        Assert.Equal("3", List(rig, bo).Single()[2]);
        Assert.Equal(FriendEndpoints.ALREADY_FRIENDS, ServerRig.NgCode(As(rig, ann, "friend_apply.php", Id(bo))));

        // The nickname is the name that online battles show for the player's force.
        rig.Ok(As(rig, bo, "regist_friend.php", ServerRig.Pair("name", "Bo")));
        Assert.Equal("Bo", Uri.UnescapeDataString(List(rig, ann).Single()[1]));

        // Refusing ends a friendship as well as an application.
        rig.Ok(As(rig, ann, "friend_refuse.php", ServerRig.Pair("friendid", bo.FriendId)));
        Assert.Empty(List(rig, ann));
        Assert.Empty(List(rig, bo));
    }

    [Fact]
    public void SearchesAndApplicationsThatCannotBeAreRefusedWithTheirCodes()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS);
        Player ann = Join(rig, "Ann");
        Player nameless = Join(rig, null);
        HouseForces.HouseForce house = HouseForces.All().First();

        // Not found: an empty reply, for a stranger's id, a player without a nickname and a house force alike.
        foreach (string id in (string[])["999999999", nameless.FriendId, house.FriendId.ToString(CultureInfo.InvariantCulture)])
            Assert.Equal("", rig.OkText(As(rig, ann, "friend_search.php", ServerRig.Pair("friendid", id))));
        Assert.Equal(FriendEndpoints.SELF, ServerRig.NgCode(As(rig, ann, "friend_search.php", ServerRig.Pair("friendid", ann.FriendId))));
        Assert.Equal(FriendEndpoints.NOT_FOUND, ServerRig.NgCode(As(rig, ann, "friend_search.php", ServerRig.Pair("friendid", "12,345"))));
        Assert.Equal(FriendEndpoints.NOT_FOUND, ServerRig.NgCode(As(rig, ann, "friend_apply.php", Id(nameless))));
        Assert.Equal(FriendEndpoints.NO_NICKNAME, ServerRig.NgCode(As(rig, nameless, "friend_apply.php", Id(ann))));
        Player cy = Join(rig, "Cy");
        Assert.Equal(FriendEndpoints.NO_APPLICATION, ServerRig.NgCode(As(rig, ann, "friend_approve.php", Id(cy))));

        // Nicknames: blanks only, too long or with control characters are refused and change nothing.
        foreach (string bad in (string[])["   ", new string('x', FriendEndpoints.MAX_NAME_LENGTH + 1), "a\u0001b"])
            Assert.Equal(Refusal.BAD_REQUEST, ServerRig.NgCode(As(rig, ann, "regist_friend.php", ServerRig.Pair("name", bad))));
        Assert.Contains(Uri.UnescapeDataString(Records(rig.OkText(As(rig, nameless, "friend_random.php")))[0][1]), (string[])["Ann", "Cy"]);
    }

    [Fact]
    public void FullListsRefuseTheApplicationOnTheSideThatIsFull()
    {
        using var rig = new ServerRig(ServerRig.IN_PROCESS, options => options.MaxFriends = 2);
        Player hub = Join(rig, "Hub");
        Player[] others = [.. Enumerable.Range(0, 3).Select(i => Join(rig, "P" + i.ToString(CultureInfo.InvariantCulture)))];
        foreach (Player p in others[..2])
        {
            rig.Ok(As(rig, p, "friend_apply.php", Id(hub)));
            rig.Ok(As(rig, hub, "friend_approve.php", Id(p)));
        }

        // The hub's list is full: its own application says so, another's says that the other side is full (the game adds
        // its hint for that code); the "&" splits the message from its second line.
        byte[] own = As(rig, hub, "friend_apply.php", Id(others[2]));
        Assert.Equal(FriendEndpoints.OWN_LIST_FULL, ServerRig.NgCode(own));
        Assert.Contains("&", Encoding.UTF8.GetString(own), StringComparison.Ordinal);
        Assert.Equal(FriendEndpoints.OTHER_LIST_FULL, ServerRig.NgCode(As(rig, others[2], "friend_apply.php", Id(hub))));
        Assert.Equal(2, List(rig, hub).Length);

        // A suggestion is never the player, a friend or a house force; with everyone linked there is none.
        Assert.Contains(Records(rig.OkText(As(rig, others[0], "friend_random.php")))[0][0], (string[])[others[1].FriendId, others[2].FriendId]);
        rig.Ok(As(rig, others[2], "friend_apply.php", Id(others[0])));
        Assert.Equal(others[1].FriendId, Records(rig.OkText(As(rig, others[0], "friend_random.php")))[0][0]);
        rig.Ok(As(rig, others[1], "friend_apply.php", Id(others[0])));
        Assert.Equal("", rig.OkText(As(rig, others[0], "friend_random.php")));
    }
}
