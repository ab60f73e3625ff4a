using System.Reflection;

namespace Tidewake.Tests.Framework.Foundation;

/// <summary>Saves every static field of the configuration and puts it back when disposed.</summary>
internal sealed class ConfigState : IDisposable
{
    private static readonly FieldInfo[] Fields =
        typeof(Config).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);

    private readonly object?[] values_ = Fields.Select(f => f.GetValue(null)).ToArray();

    public void Dispose()
    {
        for (int i = 0; i < Fields.Length; i++) Fields[i].SetValue(null, values_[i]);
    }
}
