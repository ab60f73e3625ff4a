namespace orvel.lumo.ui;

public partial class Image
{
    /// <summary>The time counter for asynchronous loading, in ms; the application host zeroes it at the start of every frame.</summary>
    public static long asyncImageTime_;
}
