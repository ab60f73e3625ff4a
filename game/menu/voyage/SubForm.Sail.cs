/// <summary>The sailing screen: behind a fade to black the crew ashore comes back on board, the visitors leave and the
/// view goes to the deck at the helm; after the fade back the helm calls to sail, and once the returning crew has done
/// what it was told the game is saved.</summary>
public partial class SubForm
{
    /// <summary>The player's list of the enemy groups that hold the deck.</summary>
    const int DECK_ENEMY_GROUPS = 1;
    /// <summary>A fade's counter reaches this on the frame after its ten frames.</summary>
    const int FADE_DONE = FADE_LENGTH + 1;
    const int SAIL_MIN_FRAMES = 21;
    /// <summary>From this frame of the wait a crew member still busy shows the hurry balloon.</summary>
    const int SAIL_HURRY_FROM = 11;
    const int BALLOON_HURRY = 7;
    /// <summary>The body animation that a crew member coming aboard plays once.</summary>
    const int SAIL_BOARD_MOTION = 27;
    const int DIRECTION_DOWN = 2;
    /// <summary>Where the camera looks from the helm's cell: right of it and up towards the wheel.</summary>
    const int HELM_VIEW_X = 30;
    const int HELM_VIEW_Y = -105;

    /// <summary>The world behind keeps being drawn live.</summary>
    public void InitSail() => backAlpha_ = false;

    public bool ProSail()
    {
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case SAIL_FADE_IN:
                fadeFrame_++;
                if (fadeFrame_ < FADE_DONE) return true;
                SetSail();
                fadeFrame_ = 0;
                processStep_ = SAIL_FADE_OUT;
                return true;
            case SAIL_FADE_OUT:
                fadeFrame_++;
                if (fadeFrame_ < FADE_DONE) return true;
                foreach (DeckChip helm in Helms(CurrentDeck())) helm.building_.SailCall();
                value1_ = 0;
                processStep_ = SAIL_CALL;
                return true;
            default:
                return WaitForTheCrew();
        }
    }

    public void DrawSail(Graphics g)
    {
        if (processStep_ == SAIL_FADE_IN || processStep_ == SAIL_FADE_OUT) FadeEffect(g, processStep_ == SAIL_FADE_IN, fadeFrame_);
    }

    static DeckMap CurrentDeck() => apdat_.player_.currentShip_.GetShip().deck_;

    static IEnumerable<DeckChip> Helms(DeckMap deck)
    {
        for (int i = 0; i < deck.objChips_.Size(); i++)
        {
            var cell = (DeckChip)deck.objChips_.ElementAt(i);
            if (cell.GetObjModel()?.type_ == DeckObjModel.TYPE_STEERING_GEAR) yield return cell;
        }
    }

    /// <summary>Behind the black: the crew comes aboard to its posts, the view goes to the deck at the helm, the visitors
    /// leave.</summary>
    void SetSail()
    {
        Player player = apdat_.player_;
        DeckMap deck = CurrentDeck();
        int enemies = player.battleGroup_[DECK_ENEMY_GROUPS].Size();
        var toPlace = new List<Human>();
        ary1_ = new Vector();
        if (player.wharf_ != null) GatherCrewAshore(deck, enemies, toPlace);
        if (enemies == 0) HandOutPosts(deck, toPlace);
        else ary1_.RemoveAllElements();

        player.SetShipStorey(Player.STOREY_DECK_MAP);
        foreach (DeckChip helm in Helms(deck))
        {
            int x = helm.GetDrawX() + HELM_VIEW_X;
            int y = helm.GetDrawY() + HELM_VIEW_Y;
            player.SetCursor(x, y);
            apdat_.frmGame_.SetCursor(x, y, true);
        }
        apdat_.merchants_.RemoveAllElements();
        player.UpdataMapInfo();
        apdat_.frmGame_.ResetOffscreen(true);
    }

    /// <summary>Everyone in the port's shops or on its map comes back: on board with a bow, or straight home when enemies
    /// hold the deck or for a monster.</summary>
    void GatherCrewAshore(DeckMap deck, int enemies, List<Human> toPlace)
    {
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        int boardFrames = AnimationLength(apdat_.resBody_, SAIL_BOARD_MOTION);
        for (int i = 0; i < crew.Size(); i++)
        {
            var human = (Human)crew.ElementAt(i);
            if (human.state_ != Human.STATE_WHARF_SHOP && human.map_ is not WharfMap) continue;
            human.Clear();
            bool home = enemies > 0 || human.crew_.type_ == Crew.TYPE_MONSTER;
            if (home)
            {
                human.GoHome(true);
            }
            else
            {
                human.SetMap(deck);
                human.AddCommandAnimation(SAIL_BOARD_MOTION, 0, boardFrames);
            }
            human.ChangeState(Human.STATE_NORMAL);
            // A monster sent home stands in its house inside the ship: the deck's posts are not for it.
            if (!home || enemies > 0) toPlace.Add(human);
            ary1_.AddElement(human);
        }
    }

    /// <summary>The boss post first, then the enemy posts, then free cells at random; whoever is left stays where they are.</summary>
    static void HandOutPosts(DeckMap deck, List<Human> toPlace)
    {
        Vector posts = deck.GetEnemyPos();
        Vector free = deck.GetEmptyChip();
        for (int i = free.Size() - 1; i >= 0; i--)
        {
            var cell = (DeckChip)free.ElementAt(i);
            for (int p = 0; p < posts.Size(); p++)
            {
                var post = (int[])posts.ElementAt(p);
                if (post[1] == cell.GetAX() && post[2] == cell.GetAY())
                {
                    free.RemoveElementAt(i);
                    break;
                }
            }
        }
        while (toPlace.Count > 0 && posts.Size() > 0)
        {
            var post = (int[])posts.ElementAt(0);
            toPlace[0].SetPosition(deck.GetCellCenter(post[1], post[2]), DIRECTION_DOWN);
            toPlace.RemoveAt(0);
            posts.RemoveElementAt(0);
        }
        while (toPlace.Count > 0 && free.Size() > 0)
        {
            int r = Lib.Random(free.Size());
            var cell = (DeckChip)free.ElementAt(r);
            toPlace[0].SetPosition(deck.GetCellCenter(cell.GetAX(), cell.GetAY()), DIRECTION_DOWN);
            toPlace.RemoveAt(0);
            free.RemoveElementAt(r);
        }
    }

    /// <summary>The ship's body moves on and the returning crew keeps to its orders; the game is saved once all are done.</summary>
    bool WaitForTheCrew()
    {
        WorldVehicle vehicle = apdat_.player_.currentShip_;
        vehicle.GetShip().Update(0);
        bool busy = false;
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < ary1_.Size(); i++)
        {
            var human = (Human)ary1_.ElementAt(i);
            human.Script(crew.IndexOf(human));
            if (human.script_.Size() == 0)
            {
                human.fukidashiNo_ = -1;
                continue;
            }
            busy = true;
            if (value1_ >= SAIL_HURRY_FROM) human.fukidashiNo_ = BALLOON_HURRY;
        }
        value1_++;
        if (value1_ < SAIL_MIN_FRAMES || busy) return true;
        Pop();
        return apdat_.AutoSave();
    }
}
