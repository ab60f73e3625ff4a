/// <summary>The battle window's slide and the quest battle screen's step, which runs several logic ticks a drawn
/// frame and charges high-speed play by the second.</summary>
public partial class SearchBattle
{
    const int WINDOW_EASE = 80;
    /// <summary>Points from the open height at which a sliding window snaps to its goal.</summary>
    const int WINDOW_SNAP = 2;
    const long HIGH_SPEED_SECOND_MS = 1000;
    /// <summary>The battle-running field command, during which the command gauge still fills.</summary>
    const int GAUGE_UP_SCR_ID = SCR_LINE_STUFF;

    public bool OpenWindow(int openLength) => MoveWindow(OPEN_STATE_OPEN, openLength);

    public bool CloseWindow(int closeLength) => MoveWindow(OPEN_STATE_CLOSE, closeLength);

    /// <summary>One tick of a window move over <paramref name="length"/> ticks; true once it has arrived.</summary>
    public bool MoveWindow(int state, int length)
    {
        if (state == openState_)
        {
            openFrame_++;
        }
        else
        {
            openState_ = state;
            openFrame_ = 1;
        }
        if (openFrame_ >= length)
        {
            openFrame_ = length;
            return true;
        }
        bool opening = state == OPEN_STATE_OPEN;
        int from = opening ? 0 : WINDOW_HEIGHT;
        int to = opening ? WINDOW_HEIGHT : 0;
        openHeight_ = Graph.Easing(from, to, length, openFrame_, WINDOW_EASE);
        if (Math.Abs(WINDOW_HEIGHT - openHeight_) <= WINDOW_SNAP) openHeight_ = to;
        return false;
    }

    /// <summary>The quest battle screen's frame: as many logic ticks as the drawn frame stands for, one more during
    /// high-speed play; false once the battle has ended.</summary>
    public bool CheerUpdate(SubForm form, Canvas canvas)
    {
        AppData a = AppData.GetInstance();
        a.frmGame_.CheckFpsBoost();
        int n = a.frmGame_.GetFpsSkipNum();
        if (IsBattleState())
        {
            ChargeHighSpeed(a.player_);
            if (a.player_.IsHighSpeedMode()) n++;
        }
        if (n < 1) return true;
        for (int i = 0; i < n; i++)
        {
            BattleCommandUpdate(GAUGE_UP_SCR_ID);
            if (!Update(form)) return false;
            if (!a.IsTopForm(form)) break;
        }
        return true;
    }

    /// <summary>Each full second of fighting costs a second of high-speed time; play falls back to normal when it runs out.</summary>
    void ChargeHighSpeed(Player player)
    {
        long now = HostPlatform.Current.PaceMillis();
        if (highSpeedCounter_ == 0) highSpeedCounter_ = now;
        if (now - highSpeedCounter_ <= HIGH_SPEED_SECOND_MS) return;
        highSpeedCounter_ = now;
        if (!player.IsHighSpeedMode()) return;
        player.highSpeedTime_--;
        if (player.highSpeedTime_ >= 0) return;
        player.highSpeedTime_ = 0;
        player.highSpeedEnable_ = Lib.NO;
    }
}
