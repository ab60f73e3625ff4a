namespace Tidewake.Packer.Art.Rig;

/// <summary>How a weapon (or the hammer prop) sits in the hand: not shown, upright, pointing ahead, or raised at 45 degrees.</summary>
public enum Hold { None, Up, Fwd, Diag }
