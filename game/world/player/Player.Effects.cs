/// <summary>The player's state: the overlay effects on the deck and the parameter-up bubbles over facilities.</summary>
public partial class Player
{
    /// <summary>Overlay effects, one int array each, element 0 the kind.</summary>
    public Vector effect_ = new();
    /// <summary>Parameter-up bubbles: {level, x, y, parameter type, value, state, frames in the state, age}.</summary>
    public Vector paramUpEffect_ = new();

    public void UpdataEffect() => throw new NotImplementedException();

    public void AddEffect(int seb, int x, int y) => throw new NotImplementedException();

    public void AddEffectFlyingSlope(int seb, int slopeFrame, int x, int y, sbyte dir) => throw new NotImplementedException();

    public void AddEffectThrowAwayItem(int itemID, int x, int y) => throw new NotImplementedException();

    public void AddEffectThrowAwayCrew(int type, int index, int gender, int x, int y) => throw new NotImplementedException();

    public void RegistZsortEffect(MapBase map, int ofx, int ofy) => throw new NotImplementedException();

    public void RegistZsortEffect(int ofx, int ofy) => throw new NotImplementedException();

    /// <summary>Replaces the bubbles with one per {facility cell, {parameter type, value}} of <paramref name="v"/>; null keeps them.</summary>
    public void AddEffectChipParamUp(ShipInMap map, Vector v) => throw new NotImplementedException();

    public void AddEffectChipParamUp(int level, int x, int y, int paramType, int paramValue) => throw new NotImplementedException();

    public void UpdateParamUpEffect() => throw new NotImplementedException();

    public void DrawParamUpEffect(Graphics g, ShipInMap map, int ofx, int ofy) => throw new NotImplementedException();
}
