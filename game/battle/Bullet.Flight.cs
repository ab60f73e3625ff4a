/// <summary>The cannon ball's flight and hit, its drawing and its save record.</summary>
public partial class Bullet
{
    const float START_HEIGHT = -12;
    const int SUB_STEPS = 4;
    const int SHAKE_POW_X = 400;
    const int SHAKE_POW_Y = 200;
    const int SHAKE_ANGLE_Y = 90;
    const int SHAKE_ANGLE_Y_LEFT = 270;
    const int EFFECT_HIT = AppData.RESEFFECT_SEB_EXPLOSION;

    static AppData Ad => AppData.GetInstance();

    /// <summary>A ball of the first bullet row at a cannon's muzzle.</summary>
    public static Bullet CreateCannon(float x, float y, sbyte dir) => new(0, x, y, START_HEIGHT, dir);

    /// <summary>One tick of flight in four sub-steps; true when the ball has struck a deck or fallen and must go.</summary>
    public bool Updata()
    {
        if (Ad.bulletData_[modelID_].type_ != BulletData.TYPE_CANNON) return false;
        (int sx, int sy) = dir_ switch
        {
            1 => (2, 1),
            3 => (-2, -1),
            _ => (0, 0),
        };
        Player player = Ad.player_;
        for (int i = 0; i < SUB_STEPS; i++)
        {
            float nx = x_ + sx, ny = y_ + sy;
            DeckChip chip = player.GetDeckChip(nx, ny);
            if (chip == null)
            {
                x_ = nx;
                y_ = ny;
                continue;
            }
            Hit(player, chip, (int)nx, (int)ny);
            return true;
        }
        h_ += G;
        return h_ > 0;
    }

    /// <summary>The struck deck may lose its edge slope, shows the explosion on its surface and shakes away from the shot.</summary>
    void Hit(Player player, DeckChip chip, int x, int y)
    {
        Ship ship = player.GetDeckParentShip(x, y);
        int[] slope = chip.GetSlopeInfo();
        if (slope != null)
        {
            chip.showSlope_ = 1;
            int sx = chip.GetDrawX() + (int)ship.GetX();
            int sy = chip.GetDrawY() + (int)ship.GetY() - chip.GetHeight();
            player.AddEffectFlyingSlope(slope[0], slope[1], sx, sy, dir_);
        }
        // The point flies on the sea plane; the blast shows on the struck deck's surface, raised like the breaking slope.
        player.AddEffect(EFFECT_HIT, x, y - chip.GetHeight());
        bool left = dir_ == 3;
        ship.shakeAngleX_ = 0;
        ship.shakePowX_ = left ? -SHAKE_POW_X : SHAKE_POW_X;
        ship.shakeAngleY_ = left ? SHAKE_ANGLE_Y_LEFT : SHAKE_ANGLE_Y;
        ship.shakePowY_ = left ? -SHAKE_POW_Y : SHAKE_POW_Y;
    }

    public void Draw(Graphics g, int x, int y) => Ad.resBullet_.DrawSeb(g, x, y, Ad.bulletData_[modelID_].seb_, frame_);

    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteFloat(os, x_);
        StreamUtil.WriteFloat(os, y_);
        StreamUtil.WriteFloat(os, h_);
        StreamUtil.WriteFloat(os, vx_);
        StreamUtil.WriteFloat(os, vy_);
        StreamUtil.WriteByte(os, dir_);
        StreamUtil.WriteFloat(os, pow_);
        StreamUtil.WriteInt(os, frame_);
    }

    public void Load(InputStream @in)
    {
        modelID_ = StreamUtil.ReadInt(@in);
        x_ = StreamUtil.ReadFloat(@in);
        y_ = StreamUtil.ReadFloat(@in);
        h_ = StreamUtil.ReadFloat(@in);
        vx_ = StreamUtil.ReadFloat(@in);
        vy_ = StreamUtil.ReadFloat(@in);
        dir_ = StreamUtil.ReadByte(@in);
        pow_ = StreamUtil.ReadFloat(@in);
        frame_ = StreamUtil.ReadInt(@in);
    }
}
