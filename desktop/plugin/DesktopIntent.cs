/*
 * Records what the framework sets on an intent: Build registers the setters by name, and their
 * handlers store the arguments in the properties. Until Build runs, none of these setters is
 * registered.
 */
namespace Tidewake.Desktop.Plugin;

/// <summary>An intent as the framework builds it: its action, target component, flags and extras, kept to be read.</summary>
public sealed class DesktopIntent(string? action) : NativeObjectTable("intent")
{
    public string? Action { get; } = action;

    public string? Package { get; private set; }

    public string? ClassName { get; private set; }

    public int Flags { get; private set; }

    public Dictionary<string, object?> Extras { get; } = new(StringComparer.Ordinal);

    public DesktopIntent Build()
    {
        Method("setClassName", a =>
        {
            Package = Args.TextOrNull(a, 0);
            ClassName = Args.TextOrNull(a, 1);
            return null;
        });
        Method("setFlags", a =>
        {
            Flags = Args.Int(a, 0);
            return null;
        });
        Method("putExtra", a =>
        {
            // A repeated key replaces the earlier value, a null key is stored as "", and a missing
            // second argument as null.
            Extras[Args.Text(a, 0)] = a.Length > 1 ? a[1] : null;
            return null;
        });
        return this;
    }
}
