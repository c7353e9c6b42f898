/*
 * Asks the kind of a path, and opens a file for reading or appending only if it is an ordinary
 * one, through C library functions looked up by name at start-up. Usable must be true before
 * KindOf or Open is called, since both go through function pointers that are null where a lookup
 * failed. KindOf judges the path itself, while Open judges the descriptor it already holds, so a
 * file swapped in between can't slip past. Errors come back as errno values, which Failure turns
 * into exceptions.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pomelu.Engine;

/// <summary>
/// What .NET doesn't offer on Linux: opening without following a link or waiting on a pipe, and the kind of what was opened.
/// Elsewhere the kind is looked at first, which leaves a moment in which it may change.
/// </summary>
internal static unsafe class UnixFiles
{
    private const int AtCurrentFolder = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 1;

    /// <summary>Where the kind lies in struct statx, the same on every architecture.</summary>
    private const int StatxModeOffset = 28;

    /// <summary>
    /// The size of the whole struct: the system fills all of it whatever was asked for, so a
    /// smaller buffer would be overrun.
    /// </summary>
    private const int StatxBytes = 256;

    private const int ReadOnly = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Append = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int GetFlags = 3;
    private const int SetFlags = 4;

    private const int NoEntry = 2;
    private const int NoDeviceOrAddress = 6;
    private const int AccessDenied = 13;
    private const int NotPermitted = 1;
    private const int NotFolder = 20;
    private const int IsFolder = 21;
    private const int NameTooLong = 36;
    private const int TooManyLinks = 40;

    /// <summary>
    /// Static initialisers run in the order they are written: these four pointers must stay above
    /// Usable, which would otherwise see them as null and be false.
    /// </summary>
    private static readonly delegate* unmanaged<byte*, int, int, int> OpenFile =
        (delegate* unmanaged<byte*, int, int, int>)Export("open");

    private static readonly delegate* unmanaged<int, byte*, int, uint, byte*, int> Statx =
        (delegate* unmanaged<int, byte*, int, uint, byte*, int>)Export("statx");

    private static readonly delegate* unmanaged<int, int, int, int> Fcntl =
        (delegate* unmanaged<int, int, int, int>)Export("fcntl");

    private static readonly delegate* unmanaged<int, int> CloseFile = (delegate* unmanaged<int, int>)Export("close");

    /// <summary>Linux on x64 or Arm64, whose C library has all that is needed.</summary>
    public static bool Usable { get; } = OperatingSystem.IsLinux()
        && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64
        && OpenFile != null && Statx != null && Fcntl != null && CloseFile != null;

    /// <summary>O_NOFOLLOW, whose value differs between architectures.</summary>
    private static int NoFollow => RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? 0x8000 : 0x20000;

    /// <summary>
    /// Gives null when nothing is there, including when a parent in the path is not a folder; other
    /// errors throw. A link is reported as a link, not as what it points to.
    /// </summary>
    public static FileKind? KindOf(string path)
    {
        byte* status = stackalloc byte[StatxBytes];
        int result;
        fixed (byte* name = Terminated(path)) result = Statx(AtCurrentFolder, name, AtSymlinkNoFollow, StatxType, status);
        if (result == 0) return KindIn(status);

        int error = Marshal.GetLastSystemError();
        if (error is NoEntry or NotFolder) return null;
        throw Failure(path, error);
    }

    public static FileStream Open(string path, bool append)
    {
        // Appending on x64 gives 0x441 | 0x20000 | 0x800 | 0x80000 = 0xA0C41. Only appending
        // creates a missing file; reading one fails with NoEntry.
        int flags = (append ? WriteOnly | Append | Create : ReadOnly) | NoFollow | NonBlocking | CloseOnExec;
        int descriptor;
        fixed (byte* name = Terminated(path)) descriptor = OpenFile(name, flags, (int)OrdinaryFile.NewFileMode);
        if (descriptor < 0)
        {
            // Kept before KindOf runs, whose own system call may overwrite errno. TooManyLinks can
            // also come from a loop among the parent folders, so the kind is checked before a link
            // is blamed.
            int error = Marshal.GetLastSystemError();

            // A link is refused by O_NOFOLLOW, and a pipe without a reader by O_NONBLOCK.
            if (error == TooManyLinks && KindOf(path) == FileKind.Link) throw new NotOrdinaryFileException(path, FileKind.Link);
            if (error == NoDeviceOrAddress) throw new NotOrdinaryFileException(path, KindOf(path) ?? FileKind.Device);
            // Only opening to write fails this way. A folder opens for reading, and is refused by
            // its kind below.
            if (error == IsFolder) throw new NotOrdinaryFileException(path, FileKind.Folder);
            throw Failure(path, error);
        }

        // From here the handle owns the descriptor, so each failure below must dispose it, or the
        // descriptor leaks.
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            byte* status = stackalloc byte[StatxBytes];
            byte empty = 0;
            // An empty name with AtEmptyPath asks about the descriptor itself, not about whatever
            // the path names by now.
            if (Statx(descriptor, &empty, AtEmptyPath, StatxType, status) != 0) throw Failure(path, Marshal.GetLastSystemError());
            if (KindIn(status) is var kind and not FileKind.Ordinary) throw new NotOrdinaryFileException(path, kind);

            // An ordinary file never blocks, but .NET takes a handle without blocking for one of its own asynchronous ones.
            Fcntl(descriptor, SetFlags, Fcntl(descriptor, GetFlags, 0) & ~NonBlocking);
            return new FileStream(handle, append ? FileAccess.Write : FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The top four bits of the mode hold the kind, the rest permissions: 0x81A4 &amp; 0xF000 =
    /// 0x8000, an ordinary file.
    /// </summary>
    private static FileKind KindIn(byte* status) => (*(ushort*)(status + StatxModeOffset) & 0xF000) switch
    {
        0x8000 => FileKind.Ordinary,
        0xA000 => FileKind.Link,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Pipe,
        0xC000 => FileKind.Socket,
        _ => FileKind.Device,
    };

    private static Exception Failure(string path, int error) => error switch
    {
        NoEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        NotFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        NameTooLong => new PathTooLongException($"The path '{path}' is longer than the system allows."),
        AccessDenied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    /// <summary>
    /// C ends a string at its first null, so "a\0b" would silently open "a".
    /// </summary>
    private static byte[] Terminated(string path) => path.Contains('\0', StringComparison.Ordinal)
        ? throw new ArgumentException($"The path '{path}' has a null character in it.", nameof(path))
        : [.. System.Text.Encoding.UTF8.GetBytes(path), 0];

    /// <summary>
    /// Gives 0 instead of throwing, so a missing function makes Usable false and doesn't break the
    /// type's initialisation.
    /// </summary>
    private static nint Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out nint address)
            ? address
            : 0;
}
