/// <summary>The values a facility gives: its parameter, knowledge, area effects and the extra bonuses of its neighbours.</summary>
public partial class ShipInBuild
{
    const int PARAM_VALUE_MAX = 500;
    const int WALLED_IN_VALUE = 1;
    const int EX_PARAM_MAX = 500;
    const int EX_KNOW_MAX = 100;
    const int EX_SHOPPING_MAX = 50;
    const int EX_RESOURCES_MAX = 5;

    /// <summary>
    /// The flag counts as set when it is 0. A detached facility has no parent cell and so is not
    /// walled in.
    /// </summary>
    bool IsWalledIn() => parentChip_ != null && parentChip_.noRoad_ == 0;

    public int GetParamType() => GetModel().paramType_;

    public int GetParamValue(int type) => GetParamValue(type, false);

    /// <summary>
    /// With force true the type is ignored, so -1 merely fills the argument. With force false, -1
    /// still has to match the model's own parameter type.
    /// </summary>
    public int GetParamValue(bool force) => GetParamValue(-1, force);

    public int GetParamValue(int type, bool force)
    {
        ShipInChipModel m = GetModel();
        if (!force && type != m.paramType_) return 0;
        // Comes after the type check, so a walled-in facility still gives 0 for a parameter that
        // is not its own. For its own, this value replaces the whole sum, additions and level
        // included.
        if (IsWalledIn()) return WALLED_IN_VALUE;
        // A model value of 40 with 5 added at level 7 gives 40 + 5 + 3 = 48. Neighbour bonuses in
        // exAddParam_ are not part of this result.
        return Math.Min(m.paramValue_ + paramAdd_ + m.GetLv() / 2, PARAM_VALUE_MAX);
    }

    /// <summary>{kind, value, extra} of the knowledge the facility yields, in a shared result; null when it yields none.</summary>
    public int[] GetKnowValue()
    {
        int[] know = GetModel().GetKnowValue();
        if (know == null) return null;
        getKnowValue_tmp[0] = know[0];
        getKnowValue_tmp[1] = know[1];
        getKnowValue_tmp[2] = GetExKnow(know[0]);
        // Overwrites the entries filled above: the kind stays, the value drops to the walled-in
        // one and the neighbours' extra is cancelled.
        if (IsWalledIn())
        {
            getKnowValue_tmp[1] = WALLED_IN_VALUE;
            getKnowValue_tmp[2] = 0;
        }
        return getKnowValue_tmp;
    }

    /// <summary>
    /// Knowledge kinds 0 to 6 sit in consecutive slots starting at EX_EFF_TYPE_KNOW_NEAR. Other
    /// kinds give 0 instead of reading a neighbouring slot.
    /// </summary>
    public int GetExKnow(int type) =>
        type >= 0 && type <= 6 ? exAddParam_[ShipInChipModel.EX_EFF_TYPE_KNOW_NEAR + type] : 0;

    public int ConvExParam(int type) => type >= 0 && type <= 3 ? type : -1;

    /// <summary>
    /// Undoes the offset that GetExKnow adds, turning an effect type back into a knowledge kind,
    /// with -1 for effects that are not knowledge.
    /// </summary>
    public int ConvExKnow(int type) =>
        type >= ShipInChipModel.EX_EFF_TYPE_KNOW_NEAR && type <= ShipInChipModel.EX_EFF_TYPE_KNOW_SECRET
            ? type - ShipInChipModel.EX_EFF_TYPE_KNOW_NEAR
            : -1;

    public int GetAreaEffectLength() => GetModel().areaEffect_?.Length ?? 0;

    /// <summary>{parameter type, value} of area effect <paramref name="index"/> at the facility's level, in a shared result.</summary>
    public int[] GetAreaEffect(int index)
    {
        ShipInChipModel m = GetModel();
        int[] e = m.areaEffect_[index];
        getAreaEffect_tmp[0] = e[0];
        // Adds one per five full levels: a base of 3 at level 12 gives 5. The sum goes into the
        // shared array, so the model's own table stays unchanged.
        getAreaEffect_tmp[1] = e[1] + m.GetLv() / 5;
        return getAreaEffect_tmp;
    }

    /// <summary>Adds one neighbour's extra effect {type, value}, kept between 0 and the type's cap.</summary>
    public void AddExOtherParam(int[] scr)
    {
        if (scr == null || scr.Length != 2) return;
        int type = scr[0];
        if (type < 0 || type >= ShipInChipModel.EX_EFF_END) return;
        // The clamp applies at each call, so order matters when values are negative. For
        // resources, capped at 5, a stored 4 plus 3 becomes 5, and a later -2 leaves 3.
        int v = exAddParam_[type] + scr[1];
        if (v < 0) v = 0;
        exAddParam_[type] = Math.Min(v, ExCap(type));
    }

    /// <summary>
    /// The arms are tried from top to bottom, so the second range means only the types above the
    /// parameter ones. This relies on the numeric order of the effect constants. AddExOtherParam
    /// has already turned away negative types.
    /// </summary>
    static int ExCap(int type) => type switch
    {
        <= ShipInChipModel.EX_EFF_TYPE_PARAM_HARVEST => EX_PARAM_MAX,
        <= ShipInChipModel.EX_EFF_TYPE_KNOW_SECRET => EX_KNOW_MAX,
        ShipInChipModel.EX_EFF_TYPE_RESOURCES => EX_RESOURCES_MAX,
        _ => EX_SHOPPING_MAX,
    };

    /// <summary>The text of the model's extra effect, or empty.</summary>
    public string GetExEffectExplain()
    {
        // Shows the bonus this model gives its neighbours, as written in the model, not what the
        // facility has collected in exAddParam_.
        int[] ex = GetModel().exEffect_;
        if (ex == null || ex.Length != 2) return "";
        int type = ex[0];
        string value = JString.ValueOf(ex[1]);
        if (type >= 0 && type <= ShipInChipModel.EX_EFF_TYPE_PARAM_HARVEST)
        {
            return Language.TranslateText("周辺に", false) + ShipInChipModel.PARAM_LIST[type] + " +" + value + Language.TranslateText(" ボーナス", false);
        }
        if (type >= ShipInChipModel.EX_EFF_TYPE_KNOW_NEAR && type <= ShipInChipModel.EX_EFF_TYPE_KNOW_SECRET)
        {
            // The effect type is shifted to start at 0 because the name list is indexed by
            // knowledge kind.
            string kind = Language.TranslateText(AppData.KNOW_STR_LIST[type - ShipInChipModel.EX_EFF_TYPE_KNOW_NEAR], false);
            return Language.TranslateText("周辺に知識", false) + kind + " +" + value + Language.TranslateText(" ボーナス", false);
        }
        if (type == ShipInChipModel.EX_EFF_TYPE_RESOURCES)
        {
            return Language.TranslateText("周辺の収穫数 +", false) + value + Language.TranslateText(" 個ボーナス", false);
        }
        if (type == ShipInChipModel.EX_EFF_TYPE_SHOPPING)
        {
            return Language.TranslateText("周辺のお店の<co=255,248,64>商品</co>の価格+", false) + value + MyFormBase.CurrencyMark();
        }
        return "";
    }
}
