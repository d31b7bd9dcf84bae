using System.Reflection;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Facts about the running build that the game reports and shows.</summary>
public static class ApplicationInfo
{
    /// <summary>The version string: the game assembly's informational version, without the source revision.</summary>
    public static string Version { get; set; } = ReadVersion();

    /// <summary>Names this build's code (runtime and game); recordings keep it.</summary>
    public static string Build { get; } = BuildId.Of(typeof(ApplicationInfo).Assembly);

    private static string ReadVersion()
    {
        var assembly = typeof(ApplicationInfo).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            int plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? informational : informational[..plus];
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
