namespace Tidewake.Packer.Sound;

/// <summary>Synthesises every score and effect recipe of content/sound into "Data/sound/NAME.ogg" and writes the loose
/// list "Data/sound/snd.txt" that numbers them for the game.</summary>
public sealed class SoundStage : IPackStage
{
    /// <summary>The source folder under the content root.</summary>
    public const string SOURCE_FOLDER = "sound";

    /// <summary>The list of sources by slot, in the source folder.</summary>
    public const string LIST_FILE = "list.txt";

    /// <summary>Where the game reads the sound pack: loose files of this folder under Data/.</summary>
    public const string OUTPUT_FOLDER = "sound";

    /// <summary>The loose list the game reads in place of "snd.inf".</summary>
    public const string OUTPUT_LIST = "snd.txt";

    public string Name => "sounds";

    public int Order => 50;

    public void Run(PackContext context) => throw new NotImplementedException();

    /// <summary>Renders one listed source into finished samples at <see cref="SoundFormat.SAMPLE_RATE"/>: synthesised,
    /// seamed when it loops, and brought to the one loudness.</summary>
    public static float[] Render(string file, string[] lines, out bool loops) => throw new NotImplementedException();
}
