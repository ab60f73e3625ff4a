/// <summary>The title screen's plate that suggests a player to befriend.</summary>
public partial class FriendForm
{
    const int PLATE_HALF = 75;
    const int PLATE_TOUCH_W = 150;
    const int PLATE_TOUCH_H = 53;

    /// <summary>Draws the suggestion centred on <paramref name="center"/> from <paramref name="top"/>; its touch rectangle,
    /// or null when there is no suggestion or no pack to draw it with.</summary>
    public static int[] DrawRandomFriend(Graphics g, int center, int top)
    {
        LoadResource();
        if (resFriend_ == null || !MyFriend.GetInstance().ExistRandomFriend()) return null;
        Friend f = MyFriend.GetInstance().GetRandomFriend();
        if (f == null) return null;
        g.SetRenderMode(Graphics.OP_ADD, 200, 55);
        DrawGradation(g, center - 74, top + 1, 0, 0, 148, 51, 99, 84, 149, 159, 128, 186);
        g.SetRenderMode();
        DrawRect(g, center - PLATE_HALF, top, 148, 51, Graphics.GetColorOfRGB(92, 50, 104));
        g.SetColor(255, 255, 255);
        DrawText(g, Honorific(f), center, top + 12);
        g.SetColor(85, 50, 16);
        g.DrawStringBold(TT("申請してみる"), center, top + 29, Graphics.GetColorOfRGB(255, 246, 222), Graphics.ANCHOR_CENTER);
        DrawFriendSeb(g, center - 71, top + 50, RESFRIEND_SEB_STUDENT, 2);
        DrawFriendSeb(g, center + 54, top + 50, RESFRIEND_SEB_STUDENT, 1);
        DrawFriendSeb(g, center - 33, top - 11, RESFRIEND_SEB_TRIAL, 0);
        drawRandomFriend_result[0] = center - PLATE_HALF;
        drawRandomFriend_result[1] = top;
        drawRandomFriend_result[2] = PLATE_TOUCH_W;
        drawRandomFriend_result[3] = PLATE_TOUCH_H;
        return drawRandomFriend_result;
    }
}
