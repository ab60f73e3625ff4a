namespace orvel.common.service;

public partial class OrvelBase
{
    /// <summary>The maker's application list, filtered by language and release; declared ahead of its own build.</summary>
    public GameAppli[] GetAppList(bool languageOnly, bool releaseOnly) => throw new NotImplementedException();
}
