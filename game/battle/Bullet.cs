/// <summary>A cannon ball flying between the ships' decks, from its cannon until it strikes a deck or falls.</summary>
public partial class Bullet
{
    /// <summary>Height gain per tick.</summary>
    public const float G = 0.25f;

    /// <summary>Row of the bullet table.</summary>
    public int modelID_;
    /// <summary>Position in world points, the sea-map space in which the ships lie.</summary>
    public float x_, y_;
    /// <summary>Height countdown: the ball is done once it rises above 0.</summary>
    public float h_;
    /// <summary>Kept in the save record only.</summary>
    public float vx_, vy_;
    /// <summary>1 right, 3 left; any other value does not move.</summary>
    public sbyte dir_;
    /// <summary>Kept in the save record only.</summary>
    public float pow_;
    public int frame_;

    public Bullet() { }

    public Bullet(int modelID, float x, float y, float h, sbyte dir)
    {
        modelID_ = modelID;
        x_ = x;
        y_ = y;
        h_ = h;
        dir_ = dir;
    }
}
