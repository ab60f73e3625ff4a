using Tidewake.Engine.Bridge;
using Tidewake.Engine.Window;

namespace java.native;

/// <summary>The platform classes for the locale, the time zones and the runtime, answered from the operating system through
/// the standard library, for a device whose bridge has no handler of its own for them.</summary>
static class StandardPlatformClasses
{
    /// <summary>Registers each of the three classes that has no handler yet.</summary>
    public static void RegisterMissing()
    {
        RegisterIfMissing("java.util.Locale", new Dictionary<string, Func<object?[], object?>>
        {
            ["getDefault"] = _ => LocaleObject(SystemLocale()),
        });
        RegisterIfMissing("java.util.TimeZone", new Dictionary<string, Func<object?[], object?>>
        {
            ["getDefault"] = _ => ZoneObject(SystemZoneId()),
            ["getTimeZone"] = args => ZoneObject((string)args[0]!),
        });
        RegisterIfMissing("java.lang.Runtime", new Dictionary<string, Func<object?[], object?>>
        {
            ["getRuntime"] = _ => new StandardObject(new Dictionary<string, Func<object?>>
            {
                ["freeMemory"] = () => Math.Max(0L, MemoryStats.HeapSize - MemoryStats.UsedSize),
            }),
        });
    }

    static void RegisterIfMissing(string name, Dictionary<string, Func<object?[], object?>> statics)
    {
        if (!NativeBridge.Has(name)) NativeBridge.Register(name, new StandardClass(statics));
    }

    static StandardObject LocaleObject((string Language, string Country) locale) => new(new Dictionary<string, Func<object?>>
    {
        ["getLanguage"] = () => locale.Language,
        ["getCountry"] = () => locale.Country,
    });

    static StandardObject ZoneObject(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return new StandardObject(new Dictionary<string, Func<object?>>
        {
            ["getID"] = () => id,
            ["getRawOffset"] = () => RawOffset(id),
        });
    }

    /// <summary>The user's locale from the environment ("en_US.UTF-8" gives en and US); English in the United States when
    /// the environment names none, as the culture data of this build is not at hand.</summary>
    internal static (string Language, string Country) SystemLocale()
    {
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            (string, string)? parsed = ParseLocale(Environment.GetEnvironmentVariable(variable));
            if (parsed != null) return parsed.Value;
        }
        return ("en", "US");
    }

    internal static (string Language, string Country)? ParseLocale(string? value)
    {
        if (string.IsNullOrEmpty(value)) return null;
        string name = value.Split('.', '@')[0];
        if (name is "C" or "POSIX" || name.Length == 0) return null;
        string[] parts = name.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter)) return null;
        string country = parts.Length > 1 ? parts[1].ToUpperInvariant() : "";
        return (language, country);
    }

    /// <summary>The zone identifier of the system's local zone, as a tz database name where the system has one, else the
    /// fixed-offset name of its standard offset.</summary>
    static string SystemZoneId()
    {
        TimeZoneInfo local = TimeZoneInfo.Local;
        if (local.HasIanaId) return local.Id;
        if (TimeZoneInfo.TryConvertWindowsIdToIanaId(local.Id, out string? iana)) return iana;
        TimeSpan offset = local.BaseUtcOffset;
        if (offset == TimeSpan.Zero) return "UTC";
        // The tz database's fixed zones count the sign the other way round: Etc/GMT-9 is nine hours ahead.
        return offset.Minutes == 0 ? "Etc/GMT" + (offset.Hours > 0 ? "-" : "+") + Math.Abs(offset.Hours) : "UTC";
    }

    // An identifier that the system does not know reads as GMT, as the platform's own fallback zone does.
    static int RawOffset(string id)
    {
        try
        {
            return (int)TimeZoneInfo.FindSystemTimeZoneById(id).BaseUtcOffset.TotalMilliseconds;
        }
        catch (TimeZoneNotFoundException)
        {
            return 0;
        }
        catch (InvalidTimeZoneException)
        {
            return 0;
        }
    }
}
