namespace Gloomhall.Game;

/// <summary>
/// Reads a chosen file once, as data, after making sure it is an existing regular file of a sane
/// size: the checks that follow look at these bytes, never at the path again, so the file cannot
/// be swapped between the check and the use.
/// </summary>
public static class CheckedFile
{
    public static byte[] Read(string path, long maxBytes, string what)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new FileRefusal($"No {what} was given.");
        FileInfo info;
        try { info = new FileInfo(path); }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            throw new FileRefusal($"'{path}' is not a usable file name.");
        }
        if (Directory.Exists(path)) throw new FileRefusal($"'{path}' is a folder, not a {what}.");
        if (!info.Exists) throw new FileRefusal($"'{path}' does not exist.");
        if ((info.Attributes & FileAttributes.Device) != 0) throw new FileRefusal($"'{path}' is not a regular file.");
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo { Exists: true })
            throw new FileRefusal($"'{path}' is a link to nothing readable.");
        // A pipe, a device or a socket reports no size: refused here, before opening it could block or never end.
        if (info.Length == 0) throw new FileRefusal($"'{path}' is empty, or not a plain file.");
        if (info.Length > maxBytes) throw new FileRefusal($"'{path}' is {Megabytes(info.Length)}; a {what} may be at most {Megabytes(maxBytes)}.");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            if (!stream.CanSeek) throw new FileRefusal($"'{path}' is not a regular file.");
            // The size is read again from the open file: it may have grown since it was looked at.
            var bytes = new byte[Math.Min(stream.Length, maxBytes + 1)];
            int read = 0;
            while (read < bytes.Length)
            {
                int n = stream.Read(bytes, read, bytes.Length - read);
                if (n == 0) break;
                read += n;
            }
            if (read > maxBytes || stream.ReadByte() >= 0) throw new FileRefusal($"'{path}' is larger than {Megabytes(maxBytes)}, the most a {what} may be.");
            if (read == 0) throw new FileRefusal($"'{path}' is empty.");
            return read == bytes.Length ? bytes : bytes[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusal($"'{path}' could not be read: {e.Message}");
        }
    }

    private static string Megabytes(long bytes) => bytes >= 1024 * 1024
        ? $"{bytes / (1024.0 * 1024.0):0.#} MB"
        : $"{bytes / 1024.0:0.#} KB";
}
