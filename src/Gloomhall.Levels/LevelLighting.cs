using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The level's lamps and the moonlight of its windows as <see cref="Light"/> components under "Lamps",
/// the ambient floor of both light sets, and the darkness the atmosphere shader draws past a few
/// metres. The player carries no light, so the ambient and the falloff are set so that a room's walls,
/// doors and stairs read a few metres round the player, warm pools under the lamps and cold ones
/// under the windows, while the far end of a corridor sinks into the dark.
/// </summary>
public static class LevelLighting
{
    /// <summary>Light everywhere with the lamps on: dark corners stay just readable.</summary>
    public static readonly Color AmbientOn = new(0.11f, 0.1f, 0.105f);

    /// <summary>The blackout: faint cold moonlight and nothing else.</summary>
    public static readonly Color AmbientOff = new(0.07f, 0.08f, 0.115f);

    /// <summary>How quickly the darkness closes in with distance from the eye.</summary>
    public const float Falloff = 0.1f;

    public const float Desaturation = 0.2f;

    /// <summary>
    /// Past this distance the darkness has swallowed everything (the falloff leaves under 3 %), so a
    /// level camera clips there and far-off objects cost no draw calls.
    /// </summary>
    public const float ViewDistance = 22f;

    /// <summary>
    /// Level files give lamp strengths on a scale where 1 is an ordinary bulb; with no torch in the
    /// player's hand, they are lifted this much so a lamp lights its room to the walls.
    /// </summary>
    public const float LampGain = 2f;

    /// <summary>The colour things fade into far away; the camera's background should match it.</summary>
    public static readonly Color Darkness = new(0.006f, 0.006f, 0.009f);

    /// <summary>Lamps hung at least this high get a shade; lower ones are glows (a fire, a screen, candles).</summary>
    public const float FixtureMinHeight = 1.8f;

    private const float ShadeRadius = 0.16f;
    private const float ShadeHeight = 0.18f;

    /// <summary>How far into the room a window's moonlight hangs: enough to fall on the floor below the sill.</summary>
    private const float MoonInset = 0.7f;
    /// <summary>How far a pane stands proud of its wall's inner face, and its glazing bars proud of the pane.</summary>
    private const float PaneProud = 0.02f;
    private const float BarWidth = 0.06f;

    private static readonly Color Unlit = new(0.02f, 0.02f, 0.025f);

    /// <summary>The lightning's glare in a window: past full, as far as the baked colour goes.</summary>
    private static readonly Color LightningWhite = new(1f, 1f, 1f);

    public static List<Light> AddLamps(Scene scene, Transform root, LevelDefinition level)
    {
        var lampsRoot = scene.CreateObject("Lamps", root);
        var lights = new List<Light>(level.Lights.Count);
        foreach (var def in level.Lights)
        {
            var go = scene.CreateObject("Lamp", lampsRoot.Transform);
            go.Transform.Position = def.Position;
            var light = go.AddComponent<Light>();
            light.Color = new Color(def.Color.X, def.Color.Y, def.Color.Z);
            light.Range = def.Range;
            light.Intensity = def.Intensity * LampGain;
            light.Set = SetOf(def.Set);
            lights.Add(light);
        }
        foreach (var window in level.Windows)
        {
            if (window.Placement(level) is not { } placement) continue;
            var go = scene.CreateObject("Moonlight", lampsRoot.Transform);
            go.Transform.Position = window.Position + placement.Inward * MoonInset;
            var light = go.AddComponent<Light>();
            light.Color = new Color(window.Color.X, window.Color.Y, window.Color.Z);
            light.Range = window.Range;
            light.Intensity = window.Intensity * LampGain;
            // The moon does not go out with the fuses.
            light.Set = LightSet.Both;
            lights.Add(light);
        }
        return lights;
    }

    public static LightSet SetOf(LampSet set) => set switch
    {
        LampSet.Off => LightSet.Off,
        LampSet.Both => LightSet.Both,
        _ => LightSet.On,
    };

    /// <summary>Ambient of both sets and the darkness with distance, for the runtime that shows the level.</summary>
    public static void ApplyAtmosphere(RenderingWorld rendering)
    {
        rendering.AmbientOn = AmbientOn;
        rendering.AmbientOff = AmbientOff;
        rendering.Globals.SetFloat(ShaderGlobalValues.FalloffFactor, Falloff);
        rendering.Globals.SetColor(ShaderGlobalValues.FalloffColor, Darkness);
        rendering.Globals.SetFloat(ShaderGlobalValues.DesaturationLevel, Desaturation);
    }

    /// <summary>
    /// The shades of the hanging lamps and the window panes as one static mesh. A shade's baked light
    /// is its lamp's own glow in the set it belongs to and dark in the other, so a blackout puts them
    /// out with everything else; a pane keeps its moonlit glow in both, crossed by dark glazing bars.
    /// </summary>
    public static Mesh? Fixtures(LevelDefinition level, int floor)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        foreach (var def in level.Lights)
        {
            if (def.Floor != floor) continue;
            if (def.Position.Y - level.Floors[def.Floor].Elevation < FixtureMinHeight) continue;
            var shade = Mesh.Cylinder(ShadeRadius, ShadeHeight, 10);
            var glow = new Color(def.Color.X, def.Color.Y, def.Color.Z) * (0.9f * MathF.Min(1f, def.Intensity + 0.3f));
            shade.Colors = Fill(shade.VertexCount, def.Set == LampSet.Off ? Unlit : glow);
            shade.ColorsAlt = Fill(shade.VertexCount, def.Set == LampSet.On ? Unlit : glow);
            parts.Add((shade, Matrix4x4.CreateTranslation(def.Position + new Vector3(0, ShadeHeight * 0.5f, 0))));
        }
        foreach (var window in level.Windows)
            if (window.Floor == floor && window.Placement(level) is { } placement)
                AddPane(parts, window, placement.Wall, placement.Inward);
        return parts.Count == 0 ? null : MeshMerger.Merge(parts, "LampShades");
    }

    /// <summary>
    /// A white quad over every window pane of the level, between the pane and its glazing bars: what the
    /// lightning shows for a moment. Null when the level has no window.
    /// </summary>
    public static Mesh? LightningPanes(LevelDefinition level)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        foreach (var window in level.Windows)
            if (window.Placement(level) is { } placement)
                parts.Add((Lit(Mesh.Quad(window.Width, window.Height), LightningWhite), PaneOnWall(window, placement.Wall, placement.Inward, 1.5f * PaneProud)));
        return parts.Count == 0 ? null : MeshMerger.Merge(parts, "LightningPanes");
    }

    /// <summary>The pane and its two glazing bars as quads on the wall's inner face: nobody looks in from outside.</summary>
    private static void AddPane(List<(Mesh, Matrix4x4)> parts, WindowDefinition window, WallDefinition wall, Vector3 inward)
    {
        var moonlit = new Color(window.Color.X, window.Color.Y, window.Color.Z) * (0.85f * MathF.Min(1f, window.Intensity + 0.4f));
        parts.Add((Lit(Mesh.Quad(window.Width, window.Height), moonlit), PaneOnWall(window, wall, inward, PaneProud)));
        parts.Add((Lit(Mesh.Quad(BarWidth, window.Height), Unlit), PaneOnWall(window, wall, inward, 2 * PaneProud)));
        parts.Add((Lit(Mesh.Quad(window.Width, BarWidth), Unlit), PaneOnWall(window, wall, inward, 2 * PaneProud)));
    }

    /// <summary>Where a quad of the window goes: on the wall's inner face, <paramref name="proud"/> out from it, facing in.</summary>
    private static Matrix4x4 PaneOnWall(WindowDefinition window, WallDefinition wall, Vector3 inward, float proud)
    {
        var onLine = wall.AlongX ? window.Position with { Z = wall.Line } : window.Position with { X = wall.Line };
        var facing = Matrix4x4.CreateRotationY(MathF.Atan2(inward.X, inward.Z));
        return facing * Matrix4x4.CreateTranslation(onLine + inward * (wall.Thickness * 0.5f + proud));
    }

    /// <summary>The same light in both sets: a window's glow does not go out in a blackout.</summary>
    private static Mesh Lit(Mesh quad, Color light)
    {
        quad.Colors = Fill(quad.VertexCount, light);
        quad.ColorsAlt = Fill(quad.VertexCount, light);
        return quad;
    }

    private static Color[] Fill(int count, Color c)
    {
        var a = new Color[count];
        Array.Fill(a, c with { A = 1f });
        return a;
    }
}
