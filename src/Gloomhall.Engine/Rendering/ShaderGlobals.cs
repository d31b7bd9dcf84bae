/*
 * Passes static calls straight to the Globals object of the current runtime's Rendering and keeps
 * no values itself. A value set here is therefore read back through the same runtime, under the
 * same name. Callers need a current runtime in place before using any member.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Global shader values of the current runtime (<see cref="GameRuntime.Current"/>), for game code that sets them by name.</summary>
public static class ShaderGlobals
{
    /// <summary>
    /// Looked up again on every access rather than stored in a field, so calls follow
    /// GameRuntime.Current when it changes.
    /// </summary>
    private static ShaderGlobalValues Values => GameRuntime.Current.Rendering.Globals;

    public static void SetFloat(string name, float value) => Values.SetFloat(name, value);
    public static float GetFloat(string name) => Values.GetFloat(name);
    public static void SetColor(string name, Color value) => Values.SetColor(name, value);
    public static Color GetColor(string name) => Values.GetColor(name);
    public static void SetVector(string name, Vector4 value) => Values.SetVector(name, value);
    public static Vector4 GetVector(string name) => Values.GetVector(name);
    public static void SetMatrix(string name, Matrix4x4 value) => Values.SetMatrix(name, value);
    public static Matrix4x4 GetMatrix(string name) => Values.GetMatrix(name);
    /// <summary>
    /// Null is accepted and passed on; GetTexture can return null too, so callers must check.
    /// </summary>
    public static void SetTexture(string name, Texture? value) => Values.SetTexture(name, value);
    public static Texture? GetTexture(string name) => Values.GetTexture(name);
    public static void EnableKeyword(string keyword) => Values.EnableKeyword(keyword);
    public static void DisableKeyword(string keyword) => Values.DisableKeyword(keyword);
    public static bool IsKeywordEnabled(string keyword) => Values.IsKeywordEnabled(keyword);
}
