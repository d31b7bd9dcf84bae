using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Booleans in the preference store, as ints: only a stored 1 reads as true.</summary>
public static class PlayerPrefz
{
    public static void SetBool(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;
}
