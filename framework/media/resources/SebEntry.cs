namespace orvel.lumo.ui;

/// <summary>One line of an animation list: the file name and its options ("u", "v" mirror; "cN" a cache of N frames).</summary>
internal sealed class SebEntry
{
    public string File = "";
    public bool MirrorU;
    public bool MirrorV;
    public int CacheSize;

    public static SebEntry Parse(string entry)
    {
        string[] parts = StringUtil.Split(entry, ",");
        var result = new SebEntry { File = parts.Length > 0 ? parts[0] : "" };
        for (int i = 1; i < parts.Length; i++)
        {
            string option = parts[i];
            if (option.Length == 0) continue;
            switch (option[0])
            {
                case 'u': result.MirrorU = true; break;
                case 'v': result.MirrorV = true; break;
                case 'c': result.CacheSize = JInteger.ParseInt(option[1..]); break;
            }
        }
        return result;
    }
}
