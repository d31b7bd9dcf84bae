/*
 * Hands each call to System.IO and catches nothing, so failures reach the caller as exceptions.
 */
namespace Gloomhall.Engine;

/// <summary>The real disk.</summary>
public sealed class DiskPreferenceFiles : IPreferenceFiles
{
    public static readonly DiskPreferenceFiles Instance = new();

    public bool Exists(string path) => File.Exists(path);
    public long Length(string path) => new FileInfo(path).Length;
    public string ReadAllText(string path) => File.ReadAllText(path);

    /// <summary>
    /// FileMode.Create empties an existing file before writing, so a failure midway loses the old
    /// content; the store therefore passes a temporary path and renames afterwards.
    /// </summary>
    public void WriteDurably(string path, ReadOnlySpan<byte> content)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(content);
        fs.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
    public void Delete(string path) => File.Delete(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
}
