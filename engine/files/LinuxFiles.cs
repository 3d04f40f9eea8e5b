using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Runner.Engine;

/// <summary>
/// The few calls .NET does not offer: an open that neither follows a link nor waits on a pipe, the
/// type of what a path or an open file is (.NET reports a FIFO or a device as an empty regular
/// file), and a flush of a folder. Linux only.
/// </summary>
public static class LinuxFiles
{
    private const int NoSuchFile = 2;
    private const int TooManyLinks = 40;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const int NotAFolder = 20;
    private const int WouldBlock = 11;
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int OwnerReadWrite = 0x1A4; // 0644
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int Unlock = 8;
    private const uint WantType = 0x1;
    private const uint WantInode = 0x100;
    private const int CurrentFolder = -100;
    private const int TypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Folder = 0x4000;

    // The only flags whose values differ between the architectures we ship on.
    private static readonly bool ArmFlags = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;
    private static readonly int NoFollow = ArmFlags ? 0x8000 : 0x20000;
    private static readonly int FolderOnly = ArmFlags ? 0x4000 : 0x10000;

    /// <summary>
    /// The regular file at the path, open for reading, or null when there is no such file. A link,
    /// a pipe, a device or a folder in its place is refused unopened or unread; the open never
    /// waits, whatever is there.
    /// </summary>
    public static SafeFileHandle? OpenRegularFile(string path)
    {
        var file = open(path, CloseOnExec | NonBlocking | NoFollow);
        if (file.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            file.Dispose();
            return error == NoSuchFile
                ? null
                : throw (error == TooManyLinks ? new IOException($"'{path}' is a symbolic link.") : Failure("open", path, error));
        }

        try
        {
            CheckRegularFile(file, path);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static void CheckRegularFile(SafeFileHandle file, string path)
    {
        var status = new byte[StatusSize];
        if (statx(file, "", EmptyPath, WantType, status) != 0)
        {
            throw Failure("statx", path, Marshal.GetLastPInvokeError());
        }

        if ((Mode(status) & TypeMask) != RegularFile)
        {
            throw new IOException($"'{path}' is not a regular file.");
        }
    }

    /// <summary>What the path leads to, following links; <see cref="PathKind.Missing"/> also for a dangling link.</summary>
    public static PathKind KindOf(string path)
    {
        var status = new byte[StatusSize];
        if (statx(CurrentFolder, path, 0, WantType, status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error == NoSuchFile ? PathKind.Missing : throw Failure("statx", path, error);
        }

        return (Mode(status) & TypeMask) switch
        {
            RegularFile => PathKind.RegularFile,
            Folder => PathKind.Folder,
            _ => PathKind.Other,
        };
    }

    /// <summary>
    /// The device and inode number of what the path leads to, following links, or null when nothing
    /// is there: two paths with the same identity are one file, whatever their text.
    /// </summary>
    public static (ulong Device, ulong Inode)? IdentityOf(string path)
    {
        var status = new byte[StatusSize];
        if (statx(CurrentFolder, path, 0, WantType | WantInode, status) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder ? null : throw Failure("statx", path, error);
        }

        var major = BinaryPrimitives.ReadUInt32LittleEndian(status.AsSpan(136));
        var minor = BinaryPrimitives.ReadUInt32LittleEndian(status.AsSpan(140));
        return (((ulong)major << 32) | minor, BinaryPrimitives.ReadUInt64LittleEndian(status.AsSpan(32)));
    }

    // struct statx has the same layout on every architecture: the file mode is the 16 bits at 28,
    // the inode the 64 at 32, the device's major and minor numbers the 32 at 136 and at 140.
    private const int StatusSize = 256;

    private static int Mode(byte[] status) => BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(28));

    /// <summary>
    /// Opens (making it if need be) the regular file at the path and takes its exclusive advisory
    /// lock: the open handle, or null when another process holds the lock. The holder lets go of it with
    /// <see cref="UnlockFile"/>; the system lets go of it when its process ends, however it ends.
    /// </summary>
    public static SafeFileHandle? TryLockFile(string path)
    {
        var file = open(path, CloseOnExec | NonBlocking | NoFollow | ReadWrite | Create, OwnerReadWrite);
        if (file.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            file.Dispose();
            throw error == TooManyLinks ? new IOException($"'{path}' is a symbolic link.") : Failure("open", path, error);
        }

        try
        {
            CheckRegularFile(file, path);
            if (flock(file, LockExclusive | LockNoWait) == 0)
            {
                return file;
            }

            var error = Marshal.GetLastPInvokeError();
            file.Dispose();
            return error == WouldBlock ? null : throw Failure("flock", path, error);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Lets go of a lock taken by <see cref="TryLockFile"/> before its handle closes. Closing alone is not
    /// enough: a child process being started holds a copy of every open handle until it runs its program,
    /// and the lock lives as long as any copy does, so another launch right after this one could find the
    /// folder still held. An unlock through any copy ends the lock for all of them.
    /// </summary>
    public static void UnlockFile(SafeFileHandle file)
    {
        if (!file.IsInvalid && !file.IsClosed && flock(file, Unlock) != 0)
        {
            throw new IOException($"flock: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        }
    }

    /// <summary>Returns once the folder's entries (a rename into it, above all) are on the disk.</summary>
    public static void FlushFolder(string folder)
    {
        using var handle = open(folder, CloseOnExec | FolderOnly);
        if (handle.IsInvalid)
        {
            throw Failure("open", folder, Marshal.GetLastPInvokeError());
        }

        if (fsync(handle) != 0)
        {
            throw Failure("fsync", folder, Marshal.GetLastPInvokeError());
        }
    }

    private static IOException Failure(string call, string path, int error) =>
        new($"{call} '{path}': {Marshal.GetPInvokeErrorMessage(error)}", error);

#pragma warning disable SYSLIB1054, CA2101 // plain marshalling: no unsafe code in the engine
    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern SafeFileHandle open(string path, int flags);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern SafeFileHandle open(string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle fd, int operation);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int statx(SafeFileHandle dirfd, string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, [Out] byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(SafeFileHandle fd);
#pragma warning restore SYSLIB1054, CA2101
}
