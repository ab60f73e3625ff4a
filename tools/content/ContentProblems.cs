namespace Tidewake.Tools.Content;

/// <summary>What a content check found: errors as "file:line: message", and notes on content that does not exist yet.</summary>
public sealed class ContentProblems(IReadOnlyDictionary<string, (string File, int Line)> sources)
{
    readonly List<string> errors_ = [];
    readonly List<string> notes_ = [];

    public IReadOnlyList<string> Errors => errors_;

    public IReadOnlyList<string> Notes => notes_;

    /// <summary>An error about a packed thing, placed at the source the pack noted for it: the thing itself ("xls.dat/job.txt#3"),
    /// else the entry it belongs to, else the archive.</summary>
    public void At(string packed, string message)
    {
        var source = Find(packed);
        errors_.Add(source is { } s ? $"{s.File}:{s.Line}: {message}" : $"{packed}: {message}");
    }

    /// <summary>An error that already names its file and line.</summary>
    public void Add(string message) => errors_.Add(message);

    public void Note(string message) => notes_.Add(message);

    (string File, int Line)? Find(string packed)
    {
        for (string key = packed; key.Length > 0; key = Shorten(key))
        {
            if (sources.TryGetValue(key, out var source)) return source;
        }
        return null;
    }

    static string Shorten(string key)
    {
        int cut = Math.Max(key.LastIndexOf('#'), key.LastIndexOf('/'));
        return cut > 0 ? key[..cut] : "";
    }
}
