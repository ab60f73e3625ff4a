namespace orvel.lumo.ui;

/// <summary>A task posted to a <see cref="Handler"/> with its timing, in milliseconds.</summary>
public class PostData
{
    public JRunnable? start;
    public long uptimeMillis;
    public long delayMillis;
    public long beginTime;
}
