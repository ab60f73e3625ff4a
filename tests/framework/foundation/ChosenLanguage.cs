namespace Tidewake.Tests.Framework.Foundation;

/// <summary>Shows texts in one language until disposed.</summary>
internal sealed class ChosenLanguage : IDisposable
{
    private readonly int saved_ = Language.priorityLanguage_;

    public ChosenLanguage(int language) => Language.priorityLanguage_ = language;

    public void Dispose() => Language.priorityLanguage_ = saved_;
}
