namespace Tidewake.Packer.Sound;

/// <summary>The drums of a drum track, by the letter a score writes them with.</summary>
public enum Drum
{
    /// <summary>"k": a kick, a sine swept down.</summary>
    Kick,

    /// <summary>"s": a snare, noise over a short tone.</summary>
    Snare,

    /// <summary>"h": a closed hat, short bright noise.</summary>
    Hat,

    /// <summary>"o": an open hat, longer bright noise.</summary>
    OpenHat,

    /// <summary>"t": a tom, a tone swept down a little.</summary>
    Tom,

    /// <summary>"c": a clap, three quick bursts of noise.</summary>
    Clap,
}
