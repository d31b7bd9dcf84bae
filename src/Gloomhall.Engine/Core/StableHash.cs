namespace Gloomhall.Engine;

/// <summary>
/// FNV-1a over a name: the same number on every machine and in every run, where the string hashes
/// of .NET are randomized per process. Seeds derived from names (sounds, random streams) use it.
/// </summary>
public static class StableHash
{
    public static int Of(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h ^= c;
            h *= 16777619;
        }
        return (int)(h & 0x7FFFFFFF);
    }
}
