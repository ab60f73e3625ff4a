/*
 * Loads one deck tile kind and draws it in layers from the resDeckBase_ sprites, with an optional
 * deck object standing on it. GetHeight measures how far the tile is raised, and Draw shifts the
 * floor, side, object and slope by that amount.
 */
namespace data;

/// <summary>A tile kind of a ship's deck: its animated body, floor, slope and raised sides.</summary>
public class DeckChipModel : BaseData
{
    public string name_;
    public int type_;
    public sbyte walk_;
    public sbyte fixHeight_;
    public int bodySeb_;
    public int floorSeb_;
    public int slopeSeb_;
    public int heightSeb_;
    public int subHeightSeb_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        walk_ = sa.GetByte();
        fixHeight_ = sa.GetByte();
        bodySeb_ = sa.GetInt();
        floorSeb_ = sa.GetInt();
        slopeSeb_ = sa.GetInt();
        heightSeb_ = sa.GetInt();
        subHeightSeb_ = sa.GetInt();
    }

    public int GetHeight(int heightFrame, bool height)
    {
        if (!height) return 0;
        // The side sprite's own height is the lift. subHeightSeb_ serves when there is no side
        // sprite, and then the tile rises without Draw painting a side.
        if (heightSeb_ != -1) return SpriteHeight(heightSeb_, heightFrame);
        return subHeightSeb_ != -1 ? SpriteHeight(subHeightSeb_, heightFrame) : 0;
    }

    static int SpriteHeight(int seb, int frame)
    {
        int[] sp = apdat_.resDeckBase_.seb[seb].GetSprite(frame, 0);
        return sp == null ? 0 : sp[Seb.SP_H];
    }

    public void Draw(Graphics g, int x, int y, int floor, int slope, int heightFrame, bool height, int obj, int waveFrame)
    {
        ResourceManager res = apdat_.resDeckBase_;
        // Negative, since a smaller y is higher on the screen: a side 12 high puts the floor at y
        // - 12. The body stays at y.
        int lift = -GetHeight(heightFrame, height);
        DeckObjModel model = obj != -1 ? apdat_.deckObjModel_[obj] : null;
        // An object with useFloor_ 1 replaces the floor, and any object suppresses the slope.
        if (floorSeb_ != -1 && (model == null || model.useFloor_ != 1)) res.DrawSeb(g, x, y + lift, floorSeb_, floor);
        if (lift != 0 && heightSeb_ != -1 && height) res.DrawSeb(g, x, y + lift, heightSeb_, heightFrame);
        if (model != null) apdat_.resDeckObj_.DrawSeb(g, x, y + lift, model.seb_);
        if (bodySeb_ != -1) res.DrawSeb(g, x, y, bodySeb_, waveFrame);
        if (model == null && slopeSeb_ != -1) res.DrawSeb(g, x, y + lift, slopeSeb_, slope);
    }
}
