using System.Reflection;

namespace Tidewake.Tools.Screens;

/// <summary>Finds the members of the game that are declared ahead of their body: a body that only throws
/// <see cref="NotImplementedException"/>.</summary>
internal static class Stubs
{
    const byte OpNewObj = 0x73;
    const byte OpThrow = 0x7A;
    const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The names of <paramref name="type"/>'s methods among <paramref name="names"/> that are still unwritten;
    /// a name that the type does not have counts as unwritten too.</summary>
    public static IReadOnlyList<string> Unwritten(Type type, IEnumerable<string> names)
    {
        var unwritten = new List<string>();
        foreach (string name in names)
        {
            MethodInfo[] overloads = type.GetMethods(Members).Where(m => m.Name == name).ToArray();
            if (overloads.Length == 0 || overloads.Any(IsStub)) unwritten.Add(name);
        }
        return unwritten;
    }

    /// <summary>Whether the method's whole body is <c>throw new NotImplementedException()</c>.</summary>
    public static bool IsStub(MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is not { Length: 6 } || il[0] != OpNewObj || il[5] != OpThrow) return false;
        try
        {
            return method.Module.ResolveMethod(BitConverter.ToInt32(il, 1))?.DeclaringType == typeof(NotImplementedException);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
