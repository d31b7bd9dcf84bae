using System.Reflection;

namespace Gloomhall.Engine;

/// <summary>
/// Names the build of the code a run executes, so a recording made by other code can say so. The
/// projects build deterministically, so an assembly's version id changes exactly when its code does.
/// </summary>
public static class BuildId
{
    /// <summary>Eight hex digits over the runtime's assembly and the ones given (the game's).</summary>
    public static string Of(params Assembly[] assemblies)
    {
        uint h = 2166136261;
        foreach (var assembly in assemblies.Prepend(typeof(BuildId).Assembly).Distinct())
            foreach (byte b in assembly.ManifestModule.ModuleVersionId.ToByteArray())
            {
                h ^= b;
                h *= 16777619;
            }
        return h.ToString("x8");
    }
}
