namespace Gloomhall.Engine;

/// <summary>
/// An exclusive hold on a data folder for as long as it is open. Two copies of the game on one
/// folder would each keep their own values and overwrite each other's saves, so the second is
/// refused. The hold is the operating system's lock on an open file: it goes with the process,
/// so a crash never leaves the folder locked.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "gloomhall.lock";

    private readonly FileStream? _file;

    private DataDirectoryLock(FileStream? file) => _file = file;

    /// <exception cref="DataDirectoryInUseException">Another store holds the folder.</exception>
    public static DataDirectoryLock Acquire(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataDirectoryInUseException(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written cannot be saved to either; the store says so on its first save.
            Log.Warn($"The data folder {directory} could not be locked ({e.Message}); another copy of the game could use it at the same time.");
            return new DataDirectoryLock(null);
        }
    }

    // Windows reports a sharing or lock violation; elsewhere .NET's FileShare.None is a BSD lock
    // refused with EWOULDBLOCK.
    private static bool IsHeldElsewhere(IOException e)
    {
        const int SharingViolation = unchecked((int)0x80070020);
        const int LockViolation = unchecked((int)0x80070021);
        int wouldBlock = OperatingSystem.IsLinux() ? 11 : 35;
        return e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
            && (e.HResult is SharingViolation or LockViolation || e.HResult == wouldBlock);
    }

    public void Dispose() => _file?.Dispose();
}
