/*
 * Combines a cannon's fixed table row with the upgrade levels the player has bought. DataLoad
 * fills the columns, while NewGame, Save and Load handle only the player's part. GetState joins
 * the two, and the limit check and firing speed build on it; stateLv_ and the rows of state_ share
 * the STATE_TYPE_ index.
 */
using ext.util;

namespace data;

/// <summary>A ship cannon the player buys and upgrades: firing interval, power and shots held.</summary>
public class Cannon : BaseData
{
    public const int EFFECT_NONE = 0;
    public const int EFFECT_NORMAL = 1;
    public const int EFFECT_STAN = 2;
    public const int EFFECT_THROUGH = 3;
    public const int EFFECT_RANDOM = 4;
    public const int EFFECT_S_THROUGH = 5;
    public const int EFFECT_S_RANDOM = 6;

    public const int STATE_TYPE_INTERVAL = 0;
    public const int STATE_TYPE_RATIO = 1;
    public const int STATE_TYPE_NUM = 2;
    public const int STATE_TYPE_END = 3;

    public const int STATE_DEF = 0;
    public const int STATE_MAX = 1;
    public const int STATE_MUL = 2;

    /// <summary>
    /// In the order of the STATE_TYPE_ constants. The texts are translated once, when the class is
    /// first used.
    /// </summary>
    public static readonly string[] STATE_LIST = Array.ConvertAll(["発射間隔", "威力", "最大装填数"], t => Language.TranslateText(t, false));

    const int EFFECT_MUZZLE_RIGHT = 36;
    const int EFFECT_MUZZLE_LEFT = 35;

    public string name_ = "";
    public int deckLSeb_;
    public int deckRSeb_;
    public int battleLSeb_;
    public int battleRSeb_;
    public int price_;
    public int effect_;
    /// <summary>
    /// One row per STATE_TYPE_, each holding the default, the maximum and the price factor at
    /// STATE_DEF, STATE_MAX and STATE_MUL.
    /// </summary>
    public int[][] state_;
    public string explain_ = "";

    public int[] stateLv_ = new int[STATE_TYPE_END];
    public sbyte new_;
    public sbyte buy_ = 1;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        deckLSeb_ = sa.GetInt();
        deckRSeb_ = sa.GetInt();
        battleLSeb_ = sa.GetInt();
        battleRSeb_ = sa.GetInt();
        price_ = sa.GetInt();
        effect_ = sa.GetInt();
        state_ = sa.GetDoubleArray();
        explain_ = sa.GetString();
    }

    public override void NewGame()
    {
        stateLv_ = new int[STATE_TYPE_END];
        buy_ = 1;
        new_ = 0;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, buy_);
        StreamUtil.WriteByte(os, new_);
        Lib.WriteIntArray(os, stateLv_);
    }

    public override void Load(InputStream @is)
    {
        // Must read in the order Save writes: the two bytes, then the levels.
        buy_ = StreamUtil.ReadByte(@is);
        new_ = StreamUtil.ReadByte(@is);
        stateLv_ = Lib.ReadIntArray(@is);
    }

    public int GetState(int type) => GetState(type, true);

    /// <summary>A state's value: the player's cannon counts its upgrades, an enemy's only the default; never above the maximum.</summary>
    public int GetState(int type, bool player)
    {
        int[] row = state_[type];
        // With a row of {10, 15, 200} and level 3 the player gets 13, at level 8 the maximum 15,
        // and an enemy 10 at either level.
        return Math.Min(row[STATE_DEF] + (player ? stateLv_[type] : 0), row[STATE_MAX]);
    }

    public int GetState(int type, FighterBase fighter) => GetState(type, IsPlayerSide(fighter));

    /// <summary>
    /// A missing fighter counts as not the player's, so it gets the values without upgrades.
    /// </summary>
    static bool IsPlayerSide(FighterBase fighter) => fighter != null && fighter.groupType_ == 0;

    public bool IsStateMax(int type) => GetState(type, true) >= state_[type][STATE_MAX];

    /// <summary>
    /// Grows linearly with the level: factor 200 at level 3 costs 200 * 4 = 800. The maximum is not
    /// looked at here; IsStateMax answers that.
    /// </summary>
    public int GetLvUpPrice(int type) => state_[type][STATE_MUL] * (stateLv_[type] + 1);

    /// <summary>
    /// Scales the interval by 2.8 in whole numbers, multiplying first to keep precision: 13 gives
    /// 3640 / 100 = 36.
    /// </summary>
    public int GetActionSpeed(bool player) => GetState(STATE_TYPE_INTERVAL, player) * 280 / 100;

    public int GetActionSpeed(FighterBase fighter) => GetActionSpeed(IsPlayerSide(fighter));

    public void Draw(Graphics g, int x, int y, bool right, int fireFrame)
    {
        ResourceManager deck = apdat_.resDeckObj_;
        int seb = right ? battleRSeb_ : battleLSeb_;
        deck.DrawSeb(g, x, y, seb, 0);
        // A fireFrame of -1 means the cannon is not firing, so only its body is drawn.
        if (fireFrame == -1) return;
        int[][] parts = deck.seb[seb].GetSprites(0);
        // The second sprite of frame 0 marks where the muzzle effect goes, by its values at 6 and
        // 7 relative to the cannon; without that sprite no effect is drawn.
        if (parts.Length < 2 || parts[1] == null) return;
        AppData.DrawEffect(g, x + parts[1][6], y + parts[1][7], right ? EFFECT_MUZZLE_RIGHT : EFFECT_MUZZLE_LEFT, fireFrame);
    }
}
