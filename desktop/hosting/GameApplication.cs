using System.Reflection;

namespace Tidewake.Desktop;

/// <summary>Makes the game's application object: the one concrete <see cref="IApplication"/> of the game's assembly.</summary>
public static class GameApplication
{
    /// <summary>The assembly that holds the game.</summary>
    public const string AssemblyName = "Tidewake.Game";

    /// <summary>Creates the game's application; its constructor registers it as the current application.</summary>
    /// <exception cref="InvalidOperationException">The game has no application class, or more than one.</exception>
    public static IApplication Create()
    {
        Type[] candidates = Assembly.Load(AssemblyName).GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IApplication).IsAssignableFrom(t)).ToArray();
        if (candidates.Length != 1)
        {
            throw new InvalidOperationException(
                $"The game should have exactly one application class deriving from {nameof(IApplication)}; it has {candidates.Length}.");
        }
        return (IApplication)Activator.CreateInstance(candidates[0], nonPublic: true)!;
    }
}
