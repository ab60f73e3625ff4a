using System.Reflection;

namespace Tidewake.Packer.Art.Painters;

/// <summary>Every painter of the packer by name, found by reflection over the packer's own types.</summary>
public static class PainterRegistry
{
    static readonly Lazy<Dictionary<string, IPainter>> painters_ = new(Find);

    /// <summary>The painter of that name, or null.</summary>
    public static IPainter? Get(string name) => painters_.Value.GetValueOrDefault(name);

    /// <summary>The names of all painters, sorted.</summary>
    public static IEnumerable<string> Names => painters_.Value.Keys.Order(StringComparer.Ordinal);

    static Dictionary<string, IPainter> Find()
    {
        var found = new Dictionary<string, IPainter>(StringComparer.Ordinal);
        foreach (Type t in typeof(PainterRegistry).Assembly.GetTypes())
        {
            if (t.IsAbstract || !typeof(IPainter).IsAssignableFrom(t)) continue;
            if (t.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) == null) continue;
            var painter = (IPainter)Activator.CreateInstance(t)!;
            if (!found.TryAdd(painter.Name, painter)) throw new InvalidOperationException($"two painters are named {painter.Name}");
        }
        return found;
    }
}
