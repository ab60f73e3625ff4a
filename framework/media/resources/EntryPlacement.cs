namespace orvel.lumo.ui;

/// <summary>Orders one list by entry number: numbered lines take their numbers (a later line wins), the others the lowest free ones.</summary>
internal sealed class EntryPlacement
{
    public readonly string?[] Entries;
    readonly object?[] resources_;

    public EntryPlacement(string?[] lines, int[]? numbers, object?[]? resources)
    {
        int length = lines.Length;
        if (numbers != null) foreach (int n in numbers) length = Math.Max(length, n + 1);
        Entries = new string?[length];
        resources_ = new object?[length];
        var taken = new bool[length];
        for (int i = 0; i < lines.Length; i++)
        {
            int n = numbers != null ? numbers[i] : -1;
            if (n < 0) continue;
            if (taken[n]) DisposeResource(resources_[n]);
            Entries[n] = lines[i];
            resources_[n] = resources?[i];
            taken[n] = true;
        }
        int free = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            if (numbers != null && numbers[i] >= 0) continue;
            while (taken[free]) free++;
            Entries[free] = lines[i];
            resources_[free] = resources?[i];
            taken[free] = true;
        }
    }

    public T?[] Resources<T>() where T : class => Array.ConvertAll(resources_, r => r as T);

    /// <summary>A resource whose number a later line took has no slot left; it is released rather than leaked.</summary>
    static void DisposeResource(object? resource)
    {
        switch (resource)
        {
            case Image image: image.Dispose(); break;
            case Seb seb: seb.Dispose(); break;
            case SoundBase sound: sound.Dispose(); break;
        }
    }
}
