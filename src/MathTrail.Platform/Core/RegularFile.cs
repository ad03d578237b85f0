namespace MathTrail.Platform.Core;

using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

/// <summary>
/// Reading a file that must be an ordinary file: a named pipe in its place would block an ordinary
/// open for ever (until something writes to it), and a folder or a device is no file of ours.
/// On Linux the file is opened without blocking and refused unless it can seek as a file does.
/// </summary>
public static class RegularFile
{
    private const int O_RDONLY = 0, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;

    [DllImport("libc.so.6", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    /// <summary>Why the entry at <paramref name="path"/> is not a regular file; none when it is one or
    /// when there is nothing there.</summary>
    public static string? NotRegular(string path)
    {
        if (Directory.Exists(path)) return "it is a folder";
        if (!File.Exists(path)) return null;
        try
        {
            using var _ = OpenRead(path);
            return null;
        }
        catch (NotRegularFileException e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable is not the same as not a file: the reader says why when it reads.
            return null;
        }
    }

    /// <summary>The file for reading; <see cref="NotRegularFileException"/> when it is a folder, a pipe or a device.</summary>
    public static FileStream OpenRead(string path)
    {
        if (Directory.Exists(path)) throw new NotRegularFileException("it is a folder");
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var fd = Open(Encoding.UTF8.GetBytes(path + "\0"), O_RDONLY | O_NONBLOCK | O_CLOEXEC);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            var why = Marshal.GetPInvokeErrorMessage(errno);
            throw errno switch
            {
                2 => new FileNotFoundException($"Could not find file '{path}'", path),
                13 => new UnauthorizedAccessException($"Access to the path '{path}' is denied ({why})"),
                _ => new IOException($"{path}: {why}"),
            };
        }
#pragma warning disable CA2000 // the stream owns the handle, and every failure below disposes it
        var handle = new SafeFileHandle(fd, ownsHandle: true);
#pragma warning restore CA2000
        try
        {
            // A pipe, a socket or a terminal cannot seek; a file can.
            RandomAccess.GetLength(handle);
            return new FileStream(handle, FileAccess.Read, bufferSize: 1);
        }
        catch (NotSupportedException)
        {
            handle.Dispose();
            throw new NotRegularFileException("it is not a regular file (a pipe or a device)");
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The whole file, read as <see cref="OpenRead"/> opens it.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var fs = OpenRead(path);
        using var ms = new MemoryStream();
        fs.CopyTo(ms);
        return ms.ToArray();
    }
}
