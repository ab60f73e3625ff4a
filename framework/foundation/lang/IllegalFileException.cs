namespace orvel.lumo.util;

/// <summary>A stored file failed its check-sum.</summary>
public class IllegalFileException : IOException
{
    public IllegalFileException()
    {
    }
}
