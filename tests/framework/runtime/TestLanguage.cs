namespace Tidewake.Tests.Framework.Runtime;

/// <summary>Runs checks in a given language, whatever the process started in.</summary>
static class TestLanguage
{
    public const int Japanese = 0;
    public const int English = 1;

    public static void Use(int language, Action check)
    {
        using (Pin(language)) check();
    }

    /// <summary>Holds the language until disposed: for tests that draw the source texts, which only the Japanese build
    /// shows untranslated without reporting them.</summary>
    public static IDisposable Pin(int language) => new Pinned(language);

    sealed class Pinned : IDisposable
    {
        readonly int saved_ = Language.priorityLanguage_;

        public Pinned(int language) => Language.priorityLanguage_ = language;

        public void Dispose() => Language.priorityLanguage_ = saved_;
    }
}
