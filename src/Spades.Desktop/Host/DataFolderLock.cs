using System.Runtime.InteropServices;

namespace Spades.Desktop.Host;

/// <summary>
/// One copy of the game per data folder. Each copy reads the store once and writes it whole, so two copies
/// on one folder would each write over what the other won and paid. The owner holds an exclusive flock on
/// <see cref="FileName"/> for its whole run; the kernel drops it when the process ends, however it ends, so
/// a crash or a kill never leaves a stale lock behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "spades.lock";

    private const int LockExclusive = 2, LockNonBlocking = 4;
    /// <summary>EWOULDBLOCK: another process holds the lock.</summary>
    private const int WouldBlock = 11;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) { _file = file; }

    /// <summary>
    /// The lock this copy owns, or whether another copy holds it; else why there is none: <paramref name="Problem"/>,
    /// and <paramref name="Unwritable"/> when not even the lock's file could be made in the folder.
    /// </summary>
    public sealed record Outcome(DataFolderLock Owned, bool HeldByAnother, string Problem = null, Exception Unwritable = null);

    /// <summary>Takes the folder's lock without waiting.</summary>
    public static Outcome Take(string folder)
    {
        FileStream file;
        try
        {
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite);
        }
        // The runtime takes a shared flock of its own when it opens a file, refused while the owner holds its lock.
        catch (IOException e) when (e.HResult == WouldBlock)
        {
            return new Outcome(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(null, false, e.Message, e);
        }
        if (Flock((int)file.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0)
        {
            WriteOwner(file);
            return new Outcome(new DataFolderLock(file), false);
        }
        var error = Marshal.GetLastPInvokeErrorMessage();
        bool held = Marshal.GetLastPInvokeError() == WouldBlock;
        file.Dispose();
        return new Outcome(null, held, held ? null : error);
    }

    // The owner's process id, for a person looking into the folder; the lock itself is what counts.
    private static void WriteOwner(FileStream file)
    {
        try
        {
            file.SetLength(0);
            var text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            file.Write(text);
            file.Flush();
        }
        catch (IOException)
        {
            // A full disk does not make the lock any less held.
        }
    }

    public void Dispose() => _file.Dispose();
}
