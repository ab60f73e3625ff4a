/// <summary>The house banner's frame: starting the device advert, turning the images and drawing the one on show.</summary>
public partial class GameBanner
{
    public override void Draw(Graphics g)
    {
        if (!Turn()) return;
        g.SetColor(0, 0, 0);
        g.FillRect(GetX(), GetY(), GetWidth(), GetHeight());
        if (image_ != null) DrawImage(g);
    }

    /// <summary>The frame's decisions: off screen or under a loaded advert the image goes; the device advert starts ten
    /// seconds after the banner was made; the image turns every twenty seconds while no advert has started. Whether the
    /// strip is drawn.</summary>
    internal bool Turn()
    {
        if (!Visible())
        {
            Unload();
            return false;
        }
        long now = JSystem.CurrentTimeMillis();
        AdMobView view = AdvertView();
        if (view != null && useAdmob_ && !view.IsStart() && now - showBeginTime_ >= AdvertDelayMillis) view.Start();
        if ((view == null || !view.IsStart()) && (image_ == null || now - currentBeginTime_ > TurnMillis)) Load();
        return true;
    }

    void DrawImage(Graphics g)
    {
        int h = GetHeight();
        float s = (float)h / image_.GetHeight();
        float w = image_.GetWidth() * s;
        float x = (GetWidth() - w) / 2;
        // A tap in progress shows the image at full strength; at rest it sits a shade darker over the black.
        if (!CheckFirstTouch(0)) g.SetRenderMode(Graphics.OP_ADD, 240, 15);
        g.DrawScaledImage(image_, x, GetY(), w, h, 0, 0, image_.GetWidth(), image_.GetHeight());
        g.SetRenderMode();
        AddTouchComponent(0, (int)x - GetX(), 0, (int)w, h, current_, null);
    }
}
