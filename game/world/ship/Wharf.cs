/// <summary>The port where the ship lies: a city's port map placed beside the deck, moved by its own little queue.</summary>
public partial class Wharf : ScriptObjectBase
{
    public const int SCR_MOVE = 0;
    public const int SCR_WAIT = 1;

    /// <summary>The port's speed in hundredths of a point per tick.</summary>
    const int WHARF_SPEED = 125;

    /// <summary>
    /// Stays null in a port loaded without a city.
    /// </summary>
    public WharfMap wharfMap_;
    public int cityIndex_;
    public bool fullDraw_;

    public Wharf() => cityIndex_ = -1;

    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public Wharf(bool classLoad) : this() { }

    /// <summary>
    /// The city index must be valid, since it picks the city whose wharf info names the map. The
    /// map gets a link back to its port.
    /// </summary>
    public static Wharf Create(int cityID)
    {
        Wharf wharf = new() { cityIndex_ = cityID };
        wharf.wharfMap_ = WharfMap.Create(apdat_.cityList_[cityID].GetWharfInfo().mapIndex_);
        wharf.wharfMap_.parent_ = wharf;
        return wharf;
    }

    public City GetCity() => apdat_.cityList_[cityIndex_];

    public override bool Update(int index)
    {
        Script(index);
        x_ += vx_;
        y_ += vy_;
        // Must be read between the move and the clearing of the step. It is true only in a tick
        // with a step: a jump changes the position directly and leaves it false.
        fullDraw_ = vx_ != 0 || vy_ != 0;
        vx_ = vy_ = 0;
        return true;
    }

    public override void Control(int index) { }

    public override void ChangeState(int state) { }

    public override float GetMoveSpeed() => WHARF_SPEED;

    public bool Move(float x, float y, float rapid) => MoveBase(x, y, rapid / 100);

    public void AddCommandMove(int x, int y, int speed, int frameAdd) => AddCommand([SCR_MOVE, x, y, speed, frameAdd]);

    public void AddCommandWait(int wait) => AddCommand([SCR_WAIT, wait]);

    public override bool Script(int thisIndex)
    {
        // Finished commands give way to the next within one tick. A wait counts down in its own
        // array and ends below 0, so a wait of 1 holds the queue for one tick and ends on the
        // following call.
        while (script_.Size() > 0)
        {
            int[] scr = StartScript();
            bool done;
            try
            {
                done = scr[0] switch
                {
                    SCR_MOVE => MoveBase(scr[1], scr[2], (float)scr[3] / 100),
                    SCR_WAIT => --scr[1] < 0,
                    // An unknown command stays at the head and holds the queue.
                    _ => false,
                };
            }
            catch (Exception)
            {
                // Later commands are appended again, while the failed one stays at the head for
                // the log and for the next call.
                EndScript();
                ShowScriptException();
                throw;
            }
            EndScript();
            if (!done) return true;
            script_.RemoveElementAt(0);
        }
        return true;
    }

    public void RegistZSort(int ofsX, int ofsY, int drawW, int drawH) => wharfMap_.RegistZSort(-ofsX, -ofsY, drawW, 0);

    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, cityIndex_);
        StreamUtil.WriteInt(os, wharfMap_.curX_);
        StreamUtil.WriteInt(os, wharfMap_.curY_);
    }

    public static Wharf Load(InputStream @is)
    {
        Wharf wharf = new();
        wharf.LoadBase(@is);
        wharf.cityIndex_ = Lib.ReadTableId(@is, apdat_.cityList_, true, "wharf city");
        // Both numbers are read before the test for a city, so the stream stands at the end of the
        // record in either case.
        int curX = StreamUtil.ReadInt(@is);
        int curY = StreamUtil.ReadInt(@is);
        if (wharf.cityIndex_ == -1) return wharf;
        // The record holds only the city and the map's two cur values, so the map is made anew
        // from the city and the saved values are put back afterwards.
        wharf.wharfMap_ = WharfMap.Create(wharf.GetCity().GetWharfInfo().mapIndex_);
        wharf.wharfMap_.curX_ = curX;
        wharf.wharfMap_.curY_ = curY;
        wharf.wharfMap_.parent_ = wharf;
        return wharf;
    }
}
