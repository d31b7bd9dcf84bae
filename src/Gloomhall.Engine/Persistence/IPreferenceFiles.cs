namespace Gloomhall.Engine;

/// <summary>The file operations the preference store uses, so tests can make the disk fail.</summary>
public interface IPreferenceFiles
{
    bool Exists(string path);
    long Length(string path);
    string ReadAllText(string path);

    /// <summary>Creates or replaces <paramref name="path"/> with <paramref name="content"/> and flushes it to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> content);

    void Move(string from, string to, bool overwrite);
    void Delete(string path);
    void CreateDirectory(string path);
}
