namespace java.lang;

/// <summary>The body of a <see cref="JThread"/>.</summary>
public interface JRunnable
{
    void Run();
}
