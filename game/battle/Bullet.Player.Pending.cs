/// <summary>Members of Bullet that the player's deck drawing reads before its own Parts are written.</summary>
public partial class Bullet
{
    public float x_;
    public float y_;
}
