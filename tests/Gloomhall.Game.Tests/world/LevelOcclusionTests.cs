/*
 * Tests the occlusion culling of built levels from both sides: enough has to be hidden, and
 * nothing an eye can see may be. Each test builds a wide frustum with Looking, calls Prepare for
 * that eye and frustum, and only then asks MayBeVisible about that view. The ray test gets its
 * second opinion from physics, through Blocked, so the culling is not judged by its own data. The
 * Mansion runtime comes from a fixture shared by the tests here, so a test that changes it must
 * put it back; other levels are loaded into a host of their own.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelOcclusionTests : IClassFixture<MansionFixture>
{
    private const float EyeHeight = 1.6f;
    private readonly MansionFixture _mansion;

    public LevelOcclusionTests(MansionFixture mansion) => _mansion = mansion;

    private GameRuntime Runtime => _mansion.Runtime;

    /// <summary>Looking along each axis both ways with a wide lens covers every direction from an eye.</summary>
    private static readonly (Vector3 Forward, Vector3 Up)[] Directions =
    [
        (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ),
    ];

    /// <summary>A wide lens from the eye along one of <see cref="Directions"/>, seeing as far as the darkness lets it.</summary>
    private static Frustum Looking(Vector3 eye, Vector3 forward, Vector3 up) =>
        new(Matrix4x4.CreateLookAt(eye, eye + forward, up) * Camera.Perspective(120, 1, 0.05f, LevelLighting.ViewDistance));

    /// <summary>
    /// A renderer is counted once for each of the six views it falls in, so the totals are pairs of
    /// view and renderer, not renderers.
    /// </summary>
    [Fact]
    public void The_live_level_hides_its_other_storeys_and_the_overlay_cameras_ignore_it()
    {
        var occlusion = Runtime.Rendering.Occlusion;
        Assert.NotNull(occlusion);
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var groundHall = new Vector3(definition.Rooms[0].Rect.CenterX, definition.Floors[0].Elevation + EyeHeight, definition.Rooms[0].Rect.CenterZ);
        int culled = 0, total = 0;
        foreach (var (forward, up) in Directions)
        {
            var frustum = Looking(groundHall, forward, up);
            // Prepare comes before the questions of each view, because the answers wanted are for
            // this eye and this frustum.
            occlusion!.Prepare(groundHall, frustum);
            foreach (var r in Runtime.Rendering.Renderers)
            {
                // What lies outside the lens is left out of both counts, so the share measures the
                // occlusion alone and not plain frustum culling.
                if (!frustum.Intersects(r.WorldBounds)) continue;
                total++;
                if (!occlusion.MayBeVisible(r.WorldBounds)) culled++;
            }
        }
        // The division is on integers: with 100 pairs in view, 34 must be hidden. With none in
        // view the test fails too, as 0 is not greater than 0.
        Assert.True(culled > total / 3, $"only {culled} of {total} renderers in view from the ground floor are hidden by the slabs");
    }

    /// <summary>
    /// The check that culling never hides what can be seen: from eyes all over the house (every patrol
    /// node and points up every flight of stairs), any face of a culled renderer turned towards the eye
    /// that a ray reaches past the solid geometry (and the doors that are shut) is a hole in the picture.
    /// A face is probed at its middle and near each corner, a little inside, so a corner it shares with a
    /// face of another renderer does not stand in for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Nothing_a_ray_from_an_eye_can_reach_is_culled(string level)
    {
        // Null for the Mansion, which uses the shared runtime. Any other level gets a host that
        // lives until the end of the test and is then disposed.
        using var other = level == "Mansion" ? null : LoadLevel(level);
        var runtime = other?.Runtime ?? Runtime;
        var occlusion = runtime.Rendering.Occlusion!;
        var definition = runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var eyes = runtime.FindGameObjectsWithTag("node").Select(n => n.Transform.Position + new Vector3(0, EyeHeight, 0)).ToList();
        foreach (var s in definition.Stairs)
        {
            float bottom = definition.Floors[s.From].Elevation, top = definition.Floors[s.To].Elevation;
            // Three eyes per flight, part of the way up, where an eye looks past the edge of the
            // slab and sees parts of two storeys.
            foreach (float t in new[] { 0.3f, 0.6f, 0.9f })
            {
                // The direction is the way the stairs climb, so t runs from the low end. A flight
                // going north from z=1 with a depth of 5 puts t=0.3 at z=2.5, while one going
                // south counts down from MaxZ.
                var (x, z) = s.Direction switch
                {
                    StairsDirection.North => (s.Rect.CenterX, s.Rect.MinZ + t * s.Rect.Depth),
                    StairsDirection.South => (s.Rect.CenterX, s.Rect.MaxZ - t * s.Rect.Depth),
                    StairsDirection.East => (s.Rect.MinX + t * s.Rect.Width, s.Rect.CenterZ),
                    _ => (s.Rect.MaxX - t * s.Rect.Width, s.Rect.CenterZ),
                };
                // The tread height grows with the same t: between floors at 0 and 3.2 m, t=0.3
                // gives 0.96 m, and the eye is at 2.56 m.
                eyes.Add(new Vector3(x, bottom + t * (top - bottom) + EyeHeight, z));
            }
        }
        var renderers = runtime.Rendering.Renderers.Where(r => r.Visible).ToList();
        // One list serves all the rays. Blocked reads it straight after its raycast and relies on
        // it holding that ray's hits only.
        var hits = new List<RaycastHit>();
        var failures = new List<string>();
        // Taken once, outside the loops, because stack memory from a stackalloc is not given back
        // until the method returns.
        Span<Vector3> probes = stackalloc Vector3[4];
        foreach (var eye in eyes)
        {
            var frusta = Directions.Select(d => Looking(eye, d.Forward, d.Up)).ToArray();
            // Indexed by view, then renderer, in the order of Directions and of the renderer list.
            // The answers are stored because the next Prepare moves on to another view.
            var culled = new bool[frusta.Length, renderers.Count];
            for (int f = 0; f < frusta.Length; f++)
            {
                occlusion.Prepare(eye, frusta[f]);
                for (int i = 0; i < renderers.Count; i++)
                    culled[f, i] = frusta[f].Intersects(renderers[i].WorldBounds) && !occlusion.MayBeVisible(renderers[i].WorldBounds);
            }
            for (int i = 0; i < renderers.Count && failures.Count < 5; i++)
            {
                // A renderer that no view culled cannot be a hole, so its triangles and rays are
                // skipped.
                bool any = false;
                for (int f = 0; f < frusta.Length; f++) any |= culled[f, i];
                if (!any) continue;
                var mesh = renderers[i].Mesh!;
                var toWorld = renderers[i].Transform.LocalToWorld;
                // Large meshes are sampled: 600 triangles give a step of 10 and 60 samples, while
                // anything under 120 triangles has a step of 1 and is probed in full.
                int triangles = mesh.TriangleCount, step = Math.Max(1, triangles / 60);
                for (int t = 0; t < triangles && failures.Count < 5; t += step)
                {
                    var a = Vector3.Transform(mesh.Vertices[mesh.Indices[3 * t]], toWorld);
                    var b = Vector3.Transform(mesh.Vertices[mesh.Indices[3 * t + 1]], toWorld);
                    var c = Vector3.Transform(mesh.Vertices[mesh.Indices[3 * t + 2]], toWorld);
                    var normal = Vector3.Cross(b - a, c - a);
                    var middle = (a + b + c) / 3f;
                    // Skips slivers, whose cross product is too short to give a direction, and
                    // faces that are edge-on or turned away from the eye.
                    if (normal.LengthSquared() < 1e-12f || Vector3.Dot(normal, eye - middle) <= 0) continue;
                    probes[0] = middle;
                    // A tenth of the way from the corner to the middle keeps the probe inside its
                    // own face.
                    probes[1] = Vector3.Lerp(a, middle, 0.1f);
                    probes[2] = Vector3.Lerp(b, middle, 0.1f);
                    probes[3] = Vector3.Lerp(c, middle, 0.1f);
                    foreach (var point in probes)
                    {
                        var offset = eye - point;
                        float distance = offset.Length();
                        // Beyond the view distance nothing has to be drawn. The lower limit also
                        // keeps the division by distance below well away from zero.
                        if (distance > LevelLighting.ViewDistance || distance < 0.1f) continue;
                        // A box of no size tests the single point. Neighbouring 120 degree views
                        // overlap, so a point may lie in several; the first one found is the view
                        // it is judged by.
                        int view = Array.FindIndex(frusta, fr => fr.Intersects(new Aabb(point, point)));
                        if (view < 0 || !culled[view, i]) continue;
                        // The ray ends 3 cm in front of the face, so that the face's own collider
                        // does not count as standing in the way.
                        var near = point + offset / distance * 0.03f;
                        if (!Blocked(runtime, eye, near, hits)) failures.Add($"{renderers[i].GameObject.Name} at {point} seen from {eye}");
                    }
                }
            }
        }
        // The list can pass five, since the limit is tested per triangle and one triangle has four
        // probes.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Every level the game ships, so a new building is held to the same check the day it lands.</summary>
    public static TheoryData<string> LevelNames()
    {
        var names = new TheoryData<string>();
        // Sorted by ordinal comparison, since the file system promises no order and the cases
        // should come out the same everywhere.
        foreach (var file in Directory.GetFiles(LevelScenes.Directory, "*.level").Order(StringComparer.Ordinal))
            names.Add(Path.GetFileNameWithoutExtension(file));
        return names;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The load only advances while RunUntil
    /// runs frames, so the level is complete when this returns.
    /// </summary>
    private static HeadlessHost LoadLevel(string name)
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.Register(name, LevelScenes.Builder(LevelScenes.PathOf(name), GameLevelKinds.Create()));
        var op = host.Runtime.Scenes.LoadAsync(name);
        Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 60));
        return host;
    }

    [Fact]
    public void A_shut_doorway_hides_the_room_beyond_it()
    {
        var occlusion = Runtime.Rendering.Occlusion!;
        // Picks the door by its exact place in the Mansion, so moving that door in the level file
        // makes First throw here.
        var door = MansionLoad.Objects(Runtime, "Door").First(d => d.Transform.Position.X == 10 && d.Transform.Position.Z == 16);
        var portal = door.GameObject.GetComponent<DoorwayPortal>()!;
        Assert.NotEmpty(portal.Portals);
        var eye = new Vector3(5, EyeHeight, 16); // the library, looking east at the door to the parlour
        var frustum = Looking(eye, Vector3.UnitX, Vector3.UnitY);
        var parlour = Runtime.Rendering.Renderers.Where(r => r.GameObject.Name.EndsWith(" parlour", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(parlour);
        // The portal belongs to the shared Mansion, so it is opened again even when an assertion
        // fails; a door left shut would change what the other tests see.
        try
        {
            occlusion.Prepare(eye, frustum);
            // With the door open some of the parlour must show, otherwise the check after shutting
            // it would pass without proving anything.
            Assert.Contains(parlour, r => occlusion.MayBeVisible(r.WorldBounds));
            portal.IsOpen = false;
            // Prepared again for the same eye, so that the next answers take the shut portal into
            // account.
            occlusion.Prepare(eye, frustum);
            Assert.True(!parlour.Any(r => occlusion.MayBeVisible(r.WorldBounds)), string.Join("\n", parlour.Where(r => occlusion.MayBeVisible(r.WorldBounds)).Select(r => $"{r.GameObject.Name} {r.WorldBounds.Min} {r.WorldBounds.Max}")));
        }
        finally { portal.IsOpen = true; }
    }

    /// <summary>Whether the level's solid boxes, or a doorway that is shut, stand between the two points.</summary>
    private static bool Blocked(GameRuntime runtime, Vector3 from, Vector3 to, List<RaycastHit> hits)
    {
        // The two points must differ, or the direction becomes NaN. The caller keeps at least 7 cm
        // between them: 10 cm at the least, less the 3 cm offset.
        var d = to - from;
        float len = d.Length();
        runtime.Physics.RaycastAll(from, d / len, hits, len);
        // Only level surfaces and shut doorways count. A hit on any other collider, or on an open
        // doorway, leaves the view free.
        return hits.Any(h => h.Collider.GetComponent<LevelSurface>() != null || h.Collider.GetComponentInParent<DoorwayPortal>() is { IsOpen: false });
    }
}
