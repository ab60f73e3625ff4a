using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tidewake.Engine.Storage;

/// <summary>A stored file opened for reading and judged by its open handle: what it is and how long it is are asked of the
/// handle, so that whatever is put in its place after it was opened is never read, and nothing is judged by a path that
/// may change between the look and the read.</summary>
/// <remarks>Linux only: there the file is opened without waiting (a named pipe opens at once instead of waiting for a
/// writer) and without following a link in its last step, and the handle tells its type and size. Elsewhere
/// <see cref="IsSupported"/> is false and the caller judges the path.</remarks>
internal sealed partial class OpenedFile : IDisposable
{
    private const int O_RDONLY = 0;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_SIZE = 0x200;
    private const ushort S_IFMT = 0xF000;
    private const ushort S_IFREG = 0x8000;
    private const ushort S_IFDIR = 0x4000;

    private const int ENOENT = 2;
    private const int ENXIO = 6;
    private const int EACCES = 13;
    private const int ENOTDIR = 20;
    private const int ELOOP = 40;

    /// <summary>The size of the kernel's file-status record, the same on every architecture.</summary>
    private const int StatxBytes = 256;
    private const int StatxModeAt = 28;
    private const int StatxSizeAt = 40;

    private readonly SafeFileHandle? handle;

    private OpenedFile(StoredEntry entry, SafeFileHandle? handle)
    {
        Entry = entry;
        this.handle = handle;
    }

    /// <summary>True where files are judged by their handle.</summary>
    public static bool IsSupported => OperatingSystem.IsLinux();

    /// <summary>What the handle found: nothing, a folder, or a file and its length; a pipe, a device, a socket or a link
    /// that appeared in the file's place is a file of no length, and has no handle to read.</summary>
    public StoredEntry Entry { get; }

    /// <summary>Opens the entry at a path. A link in the path's last step is first resolved to what it finally leads to,
    /// and that is opened without following a link again, so a link put there meanwhile is refused, not followed.</summary>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    /// <exception cref="IOException">The system refused the open for another reason.</exception>
    public static OpenedFile Open(string path)
    {
        string target;
        try
        {
            FileSystemInfo entry = new FileInfo(path);
            target = entry.LinkTarget == null ? path : (entry.ResolveLinkTarget(returnFinalTarget: true) ?? entry).FullName;
        }
        catch (IOException)
        {
            // A loop of links leads to nothing that can be read.
            return new OpenedFile(new StoredEntry(StoredEntryKind.File, 0), null);
        }

        int fd = open(target, O_RDONLY | O_NONBLOCK | O_CLOEXEC | NoFollow);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error switch
            {
                ENOENT or ENOTDIR => new OpenedFile(new StoredEntry(StoredEntryKind.None, 0), null),
                ELOOP or ENXIO => new OpenedFile(new StoredEntry(StoredEntryKind.File, 0), null),
                EACCES => throw new UnauthorizedAccessException($"{path} may not be read: {Marshal.GetPInvokeErrorMessage(error)}"),
                _ => throw new IOException($"{path} could not be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
            };
        }
        var opened = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            (ushort mode, long size) = Status(opened, path);
            StoredEntry found = (mode & S_IFMT) switch
            {
                S_IFDIR => new StoredEntry(StoredEntryKind.Folder, 0),
                S_IFREG => new StoredEntry(StoredEntryKind.File, size),
                _ => new StoredEntry(StoredEntryKind.File, 0),
            };
            if (found.Kind == StoredEntryKind.File && found.Length > 0) return new OpenedFile(found, opened);
            opened.Dispose();
            return new OpenedFile(found, null);
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    /// <summary>Reads from a position into a buffer; 0 at the end of the file.</summary>
    public int Read(Span<byte> into, long at) =>
        handle == null ? 0 : RandomAccess.Read(handle, into, at);

    public void Dispose() => handle?.Dispose();

    /// <summary>The "do not follow a link" flag, whose value differs between the architectures.</summary>
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static unsafe (ushort Mode, long Size) Status(SafeFileHandle opened, string path)
    {
        byte* status = stackalloc byte[StatxBytes];
        bool added = false;
        try
        {
            opened.DangerousAddRef(ref added);
            if (statx((int)opened.DangerousGetHandle(), "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, status) != 0)
            {
                throw new IOException($"{path} could not be examined: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            }
            return (*(ushort*)(status + StatxModeAt), (long)*(ulong*)(status + StatxSizeAt));
        }
        finally
        {
            if (added) opened.DangerousRelease();
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int directory, string path, int flags, uint mask, byte* status);
}
