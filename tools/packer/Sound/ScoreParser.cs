namespace Tidewake.Packer.Sound;

/// <summary>Reads the score format.</summary>
/// <remarks>
/// Header lines: `tempo N` (quarters a minute), `key D major`, `meter 6/8`, `loop` or `once`. A `track NAME INSTRUMENT
/// [volume]` line starts a track, and the lines after it hold its notes until the next track. Notes: a letter a-g, then
/// "#"/"+" sharp, "b"/"-" flat or "=" natural, then an optional length (1, 2, 4, 8, 16, 32, a following "." dots it, a
/// "t" makes it a triplet), e.g. `c#8.`; `r` is a rest; a note without a length takes the current one. `o4` sets the octave
/// (middle C is `o4 c`), `>` and `<` step it, `l8` sets the current length, `v6` the loudness from 1 to 9, `_` before a
/// note ties it to the previous note of the same pitch. `[ ... ]3` repeats what it holds three times; `|` is a bar line.
/// On a drum track the letters are drums: `k` kick, `s` snare, `h` hat, `o` open hat, `t` tom, `c` clap, and `r` a rest.
/// "#" at the start of a word begins a comment to the end of the line.
/// </remarks>
public static class ScoreParser
{
    /// <summary>The score of a source, or a <see cref="PackException"/> naming the file and line of the first fault.</summary>
    public static Score Parse(string file, string[] lines) => throw new NotImplementedException();
}
