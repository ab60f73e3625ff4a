/// <summary>The house banner's images: picking the next one from the packaged archive.</summary>
public partial class GameBanner
{
    const string ArchiveName = "banner.dat";
    const string FriendTextEntry = "friend_banner.txt";

    /// <summary>Loads the next image: the invitation banner first, then a random present entry other than the one on show.</summary>
    public void Load()
    {
        JarInflater jar = null;
        try
        {
            jar = new JarInflater(Storage.Read(Storage.MEDIA_ASSETS, false, ArchiveName));
            byte[] text = jar.GetData(FriendTextEntry);
            friendBanner_ = text == null ? "" : JString.New(text);
            List<int> candidates = Candidates(jar);
            Unload();
            if (candidates.Count == 0) return;
            int r = random_.NextInt();
            int index = candidates[Math.Abs(r % candidates.Count)];
            image_ = Image.Load(jar.GetData(FILENAMES[index]), Image.Format.Default, Image.Filter.Default);
            current_ = index;
            currentBeginTime_ = JSystem.CurrentTimeMillis();
        }
        catch (Exception)
        {
            // A missing or unreadable archive leaves the strip black; the next frames try again.
            Unload();
        }
        finally
        {
            jar?.Close();
        }
    }

    List<int> Candidates(JarInflater jar)
    {
        List<int> candidates = [];
        for (int i = 0; i < FILENAMES.Length; i++)
        {
            if (i != FriendIndex && image_ == null) continue;
            if (i == current_ || i == ReservedIndex) continue;
            if (jar.GetSize(FILENAMES[i]) == -1) continue;
            candidates.Add(i);
        }
        return candidates;
    }
}
