using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Tidewake.Engine.Window;

/// <summary>Facts about the running application and its machine: folders, names, platform, reachability, the opener.</summary>
public static class AppInfo
{
    private static EngineOptions? Options => EngineSession.Current?.Options;

    /// <summary>The per-user data folder given at start.</summary>
    public static string DataFolder => Options?.DataFolder ?? throw new InvalidOperationException("The engine has not started.");


    /// <summary>The folder that holds the packaged "Data/" folder: <see cref="AssetFolderOverride"/> when set, else the
    /// session's, else the executable's.</summary>
    public static string AppFolder => AssetFolderOverride ?? Options?.AssetFolder ?? AppContext.BaseDirectory;

    /// <summary>An asset folder read in place of every other, such as a private copy whose packaged files a test replaces
    /// without touching those that other processes read.</summary>
    public static string? AssetFolderOverride { get; set; }

    /// <summary>The product name given at start.</summary>
    public static string ProductName => Options?.ProductName ?? "Tidewake Isle";

    /// <summary>The device model, for example "Desktop (Linux X64)".</summary>
    public static string DeviceModel => $"Desktop ({PlatformName} {RuntimeInformation.OSArchitecture})";

    /// <summary>The kind of machine.</summary>
    public static PlatformKind Platform =>
        OperatingSystem.IsWindows() ? PlatformKind.WindowsDesktop :
        OperatingSystem.IsMacOS() ? PlatformKind.MacDesktop : PlatformKind.LinuxDesktop;

    /// <summary>True when the machine has a network interface that is up, other than loopback.</summary>
    public static bool InternetReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>Hands an absolute http, https or mailto address to the system's opener, without a shell. A driven session
    /// (tests and tools) has nobody at the screen and starts no program of the machine: it keeps the address in
    /// <see cref="OpenedWhileDriven"/> instead.</summary>
    /// <returns>False, opening nothing, for any other text or when the opener could not be started.</returns>
    public static bool OpenUrl(string url)
    {
        if (!IsOpenable(url)) return false;
        if (EngineSession.Current?.Options.Driven == true)
        {
            lock (openedWhileDriven) openedWhileDriven.Add(url);
            return true;
        }
        try
        {
            using Process? opener = Process.Start(OpenerFor(url));
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Faults.Report(error);
            return false;
        }
    }

    private static readonly List<string> openedWhileDriven = [];

    /// <summary>The addresses that driven sessions were asked to open, in order.</summary>
    public static IReadOnlyList<string> OpenedWhileDriven
    {
        get
        {
            lock (openedWhileDriven) return [.. openedWhileDriven];
        }
    }

    /// <summary>True for an absolute http or https address with a host, or a mailto address, and nothing else.</summary>
    internal static bool IsOpenable(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address)) return false;
        return address.Scheme switch
        {
            "http" or "https" => !string.IsNullOrEmpty(address.Host),
            "mailto" => url.Length > "mailto:".Length,
            _ => false,
        };
    }

    /// <summary>The opener of this system, given the address as one argument: no shell reads it.</summary>
    private static ProcessStartInfo OpenerFor(string url)
    {
        ProcessStartInfo start = OperatingSystem.IsWindows() ? new ProcessStartInfo("explorer.exe")
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") : new ProcessStartInfo("xdg-open");
        start.ArgumentList.Add(url);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = false;
        return start;
    }

    private static string PlatformName => Platform switch
    {
        PlatformKind.WindowsDesktop => "Windows",
        PlatformKind.MacDesktop => "macOS",
        _ => "Linux",
    };
}
