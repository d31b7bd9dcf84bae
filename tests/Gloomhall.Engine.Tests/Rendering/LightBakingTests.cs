/*
 * Checks lamp light at three levels: LightBaker.Shade for a single point, LightBaker.Bake for a
 * whole mesh, and the rendering world's BakeLights and SampleLight in a loaded scene. Shade is
 * tested first on simple geometry and then serves as the reference for Bake, vertex by vertex.
 * Light comes in two sets, lamps on and blackout, baked into Colors and ColorsAlt and chosen for
 * moving objects by the set in force. One Lamp helper makes plain values for the baker, the other
 * adds Light components to a scene.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class LightBakingTests
{
    /// <summary>
    /// Grey, and the lamps are white, so the tests can compare the red channel alone.
    /// </summary>
    private static readonly Color Ambient = new(0.05f, 0.05f, 0.05f);

    /// <summary>
    /// The default range of 6 is what puts the lamp at height 7 out of reach in the falloff rows.
    /// </summary>
    private static LightBaker.Lamp Lamp(float x, float y, float z, float range = 6) => new(new Vector3(x, y, z), Color.White, range, 1f);

    [Theory]
    [InlineData(0.5f, 0.8f)]   // close above: bright
    [InlineData(3f, 0.2f)]     // farther: dimmer
    [InlineData(7f, 0f)]       // beyond range: ambient only
    public void Floor_light_falls_off_with_distance_to_the_ambient_floor(float height, float atLeastAboveAmbient)
    {
        var c = LightBaker.Shade(Vector3.Zero, Vector3.UnitY, Ambient, [Lamp(0, height, 0)], []);
        // A lower bound with a little slack: at height 0.5 red must reach about 0.05 + 0.79.
        Assert.True(c.R - Ambient.R >= atLeastAboveAmbient * 0.99f - 1e-4f, $"{c}");
        // The bound above would also pass a lit surface when it is zero, so the row beyond the
        // range is pinned to the ambient value as well.
        if (atLeastAboveAmbient == 0) Assert.Equal(Ambient.R, c.R, 5);
        // Equality is allowed because a lamp moved from 7 to 6.3 is still out of range and both
        // results are ambient.
        var closer = LightBaker.Shade(Vector3.Zero, Vector3.UnitY, Ambient, [Lamp(0, height * 0.9f, 0)], []);
        Assert.True(closer.R >= c.R);
    }

    [Fact]
    public void A_surface_facing_away_gets_only_ambient()
    {
        var c = LightBaker.Shade(Vector3.Zero, -Vector3.UnitY, Ambient, [Lamp(0, 2, 0)], []);
        Assert.Equal(Ambient, c);
    }

    [Fact]
    public void A_wall_between_lamp_and_surface_casts_a_shadow()
    {
        // The line from the origin to the lamp at (2, 1, 0) passes x = 1 at height 0.5, well
        // inside this wall.
        var wall = new Aabb(new Vector3(0.9f, 0, -2), new Vector3(1.1f, 3, 2));
        var lamp = Lamp(2, 1, 0);
        var open = LightBaker.Shade(Vector3.Zero, Vector3.UnitX, Ambient, [lamp], []);
        var shadowed = LightBaker.Shade(Vector3.Zero, Vector3.UnitX, Ambient, [lamp], [wall]);
        // The wall must take away more than half of the lamp's share; the light need not vanish
        // entirely.
        Assert.True(shadowed.R < Ambient.R + (open.R - Ambient.R) * 0.5f, $"{shadowed} vs {open}");
        // A box holding the lamp or the surface itself is not in the way.
        var aroundLamp = new Aabb(new Vector3(1.8f, 0.8f, -0.2f), new Vector3(2.2f, 1.2f, 0.2f));
        Assert.Equal(open, LightBaker.Shade(Vector3.Zero, Vector3.UnitX, Ambient, [lamp], [aroundLamp]));
    }

    [Fact]
    public void A_baked_mesh_gets_the_light_each_vertex_would_get_with_every_occluder_in_the_house()
    {
        // A floor among walls and pillars scattered all round, some between it and the lamps, most not.
        var random = new Random(5);
        // The seed is fixed, so the same 300 boxes come back on each run and a failure can be
        // repeated.
        var occluders = new List<Aabb>();
        for (int i = 0; i < 300; i++)
        {
            var at = new Vector3(random.NextSingle() * 30 - 15, random.NextSingle() * 3, random.NextSingle() * 30 - 15);
            var size = new Vector3(0.1f + random.NextSingle() * 2, 0.1f + random.NextSingle() * 2, 0.1f + random.NextSingle() * 2);
            occluders.Add(new Aabb(at, at + size));
        }
        LightBaker.Lamp[] on = [Lamp(0, 2.5f, 0, 8), Lamp(4, 1, 3, 5), Lamp(-9, 2, -9, 6)];
        LightBaker.Lamp[] off = [Lamp(2, 2, -2, 4)];
        var mesh = Mesh.Plane(6, 6, 0.25f);
        var world = Matrix4x4.CreateTranslation(1, 0.2f, -1);
        LightBaker.Bake(mesh, world, on, Ambient, off, Color.Black, occluders);

        int shadowed = 0;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            // Bake gets local vertices and a world matrix, so the reference needs the world
            // position. The matrix only translates, so the normal stays straight up.
            var p = Vector3.Transform(mesh.Vertices[i], world);
            // Exact equality: if the baker leaves out occluders to save work, that must not change
            // the colour of a single vertex.
            Assert.Equal(LightBaker.Shade(p, Vector3.UnitY, Ambient, on, occluders), mesh.Colors![i]);
            Assert.Equal(LightBaker.Shade(p, Vector3.UnitY, Color.Black, off, occluders), mesh.ColorsAlt![i]);
            if (LightBaker.Shade(p, Vector3.UnitY, Ambient, on, []) != mesh.Colors[i]) shadowed++;
        }
        // Without this guard the comparison would also pass with occluders that never block
        // anything, and prove nothing about shadows.
        Assert.True(shadowed > 20, $"only {shadowed} vertices in shadow: the occluders must stand in the way");
    }

    [Fact]
    public void Bake_fills_set_A_from_lamps_on_and_set_B_from_blackout_lamps()
    {
        var host = new HeadlessHost();
        using var _ = host;
        host.Runtime.Scenes.Register("s", scene =>
        {
            var floor = scene.CreateObject("floor");
            floor.AddComponent<MeshFilter>().Mesh = Mesh.Plane(4, 4, 1);
            floor.AddComponent<MeshRenderer>();
            Lamp(scene, "normal", new Vector3(-1, 1, 0), LightSet.On);
            Lamp(scene, "emergency", new Vector3(1.5f, 1, 0), LightSet.Off);
        });
        host.Runtime.Scenes.Load("s");
        host.Frame();
        var rendering = host.Runtime.Rendering;
        var filter = host.Runtime.FindObjectOfType<MeshFilter>()!;
        rendering.BakeLights([filter], host.Runtime.FindObjectsOfType<Light>());

        var mesh = filter.Mesh!;
        // The floor stays at the origin, so mesh and world coordinates agree. The normal lamp is
        // straight above the left point and about 3.16 from the right one, beyond its range of 3;
        // the emergency lamp is about 2.69 from the left one, so set B is compared by brightness,
        // not against ambient.
        int left = Nearest(mesh, new Vector3(-1, 0, 0));
        int right = Nearest(mesh, new Vector3(2, 0, 0));
        Assert.NotNull(mesh.Colors);
        Assert.NotNull(mesh.ColorsAlt);
        Assert.True(mesh.Colors![left].R > mesh.Colors[right].R, "set A is lit by the normal lamp on the left");
        Assert.True(mesh.ColorsAlt![right].R > mesh.ColorsAlt[left].R, "set B is lit by the emergency lamp on the right");
        Assert.True(mesh.ColorsAlt[left].R < mesh.Colors[left].R);
    }

    [Fact]
    public void Moving_objects_sample_the_lamps_of_the_set_in_force()
    {
        var host = new HeadlessHost();
        using var _ = host;
        host.Runtime.Scenes.Register("s", scene =>
        {
            Lamp(scene, "normal", new Vector3(0, 2, 0), LightSet.On);
            // Ten metres away with a range of 3, so each sample point is reached by one lamp only.
            Lamp(scene, "both", new Vector3(10, 2, 0), LightSet.Both);
        });
        host.Runtime.Scenes.Load("s");
        host.Frame();
        var rendering = host.Runtime.Rendering;
        var lit = rendering.SampleLight(new Vector3(0, 1, 0), out var toward);
        Assert.True(lit.R > rendering.AmbientOn.R + 0.3f);
        // The direction given out points from the sample to the lamp, here straight up.
        Assert.Equal(1f, toward.Y, 3);

        rendering.LightsOn = false;
        Assert.Equal(rendering.AmbientOff, rendering.SampleLight(new Vector3(0, 1, 0)));
        Assert.True(rendering.SampleLight(new Vector3(10, 1, 0)).R > rendering.AmbientOff.R + 0.3f);

        // The lamp stops counting as soon as its object is inactive, with no frame run in between.
        host.Runtime.Find("both")!.SetActive(false);
        Assert.Equal(rendering.AmbientOff, rendering.SampleLight(new Vector3(10, 1, 0)));
    }

    [Fact]
    public void The_probes_follow_their_own_set_and_the_switch_of_both_moves_them_together()
    {
        var host = new HeadlessHost();
        using var _ = host;
        host.Runtime.Scenes.Register("s", scene => Lamp(scene, "normal", new Vector3(0, 2, 0), LightSet.On));
        host.Runtime.Scenes.Load("s");
        host.Frame();
        var rendering = host.Runtime.Rendering;
        var below = new Vector3(0, 1, 0);
        var lit = rendering.SampleLight(below);

        // Changing only the baked set makes LightsOn read false, yet the sampled light stays as it
        // was because the probes still use the On set.
        rendering.LightmapSet = LightSet.Off;
        Assert.False(rendering.LightsOn);
        Assert.Equal(lit, rendering.SampleLight(below));

        rendering.LightmapSet = LightSet.On;
        rendering.ProbeSet = LightSet.Off;
        Assert.Equal(rendering.AmbientOff, rendering.SampleLight(below));

        // The sets differ at this point, On and Off, so this shows that the LightsOn setter writes
        // both.
        rendering.LightsOn = false;
        Assert.Equal((LightSet.Off, LightSet.Off), (rendering.LightmapSet, rendering.ProbeSet));
        rendering.LightsOn = true;
        Assert.Equal((LightSet.On, LightSet.On), (rendering.LightmapSet, rendering.ProbeSet));
        Assert.Equal(lit, rendering.SampleLight(below));
    }

    private static void Lamp(Scene scene, string name, Vector3 at, LightSet set)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        var light = go.AddComponent<Light>();
        light.Color = Color.White;
        light.Range = 3;
        light.Set = set;
    }

    /// <summary>
    /// Scans all vertices by squared distance in the mesh's own space. A tie keeps the lower index,
    /// and the mesh must have at least one vertex.
    /// </summary>
    private static int Nearest(Mesh mesh, Vector3 p)
    {
        int best = 0;
        for (int i = 1; i < mesh.VertexCount; i++)
            if (Vector3.DistanceSquared(mesh.Vertices[i], p) < Vector3.DistanceSquared(mesh.Vertices[best], p)) best = i;
        return best;
    }
}
