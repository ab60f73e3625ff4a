namespace Tidewake.Tests.Framework.Runtime;

/// <summary>Runs checks in a given language, whatever the process started in.</summary>
static class TestLanguage
{
    public const int Japanese = 0;
    public const int English = 1;

    public static void Use(int language, Action check)
    {
        int saved = Language.priorityLanguage_;
        Language.priorityLanguage_ = language;
        try
        {
            check();
        }
        finally
        {
            Language.priorityLanguage_ = saved;
        }
    }
}
