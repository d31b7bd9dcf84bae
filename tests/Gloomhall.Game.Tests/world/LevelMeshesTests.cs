using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelMeshesTests : IClassFixture<MansionFixture>
{
    private readonly MansionFixture _mansion;

    public LevelMeshesTests(MansionFixture mansion) => _mansion = mansion;

    private GameRuntime Runtime => _mansion.Runtime;

    /// <summary>The room whose cell a renderer is cut for, from its name ("plaster hall"), or null for a block outside every room.</summary>
    private static RoomDefinition? RoomOf(LevelDefinition definition, MeshRenderer r) =>
        definition.Rooms.FirstOrDefault(room => r.GameObject.Name.EndsWith(" " + room.Id, StringComparison.Ordinal));

    /// <summary>
    /// Whether the box stays within the room's plan, widened by <paramref name="reach"/>, and within its
    /// storey: a flight reaches the floor above, and its last riser starts a step below this floor.
    /// </summary>
    private static bool WithinRoom(LevelDefinition definition, RoomDefinition room, Aabb box, float reach)
    {
        var floor = definition.Floors[room.Floor];
        float top = room.Floor + 1 < definition.Floors.Count ? definition.Floors[room.Floor + 1].Elevation : floor.CeilingY + LevelGeometry.CeilingThickness;
        return box.Min.X >= room.Rect.MinX - reach && box.Max.X <= room.Rect.MaxX + reach
            && box.Min.Z >= room.Rect.MinZ - reach && box.Max.Z <= room.Rect.MaxZ + reach
            && box.Min.Y >= floor.Elevation - LevelGeometry.FloorThickness - LevelGeometry.MaxRiser && box.Max.Y <= top + 0.01f;
    }

    [Fact]
    public void The_static_geometry_is_lit_renderers_per_surface_and_room_with_texture_coordinates_in_world_metres()
    {
        var surfaces = Runtime.FindObjectsOfType<LevelSurface>();
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var boxes = LevelGeometry.Build(definition);
        Assert.Equal(boxes.Select(b => b.Material).Distinct().Count(), surfaces.Count);
        int pieces = 0;
        foreach (var s in surfaces)
        {
            var filters = s.GameObject.GetComponentsInChildren<MeshFilter>();
            Assert.NotEmpty(filters);
            Assert.Equal(filters.Count, filters.Select(f => f.GameObject.Name).Distinct().Count());
            pieces += filters.Count;
            foreach (var filter in filters)
            {
                var mesh = filter.Mesh!;
                mesh.Validate();
                var renderer = filter.GameObject.GetComponent<MeshRenderer>()!;
                Assert.Equal(s.Material, renderer.Material!.Name);
                Assert.NotNull(mesh.Colors);
                Assert.NotNull(mesh.ColorsAlt);
                for (int i = 0; i < mesh.VertexCount; i++)
                    if (mesh.Normals[i].Y > 0.5f)
                        Assert.Equal(new Vector2(mesh.Vertices[i].X, mesh.Vertices[i].Z), mesh.UV[i]);
                // A room's piece keeps to the room and the walls round it, so rooms out of sight skip it whole.
                var room = RoomOf(definition, renderer);
                if (room != null) Assert.True(WithinRoom(definition, room, renderer.WorldBounds, 0.2f), $"{filter.GameObject.Name} reaches {renderer.WorldBounds}");
            }
        }
        Assert.Contains(surfaces.SelectMany(s => s.GameObject.GetComponentsInChildren<MeshRenderer>()), r => RoomOf(definition, r)?.Id == "hall");
        var shades = Runtime.Rendering.Renderers.Count(r => r.GameObject.Name.StartsWith("LampShades ", StringComparison.Ordinal));
        Assert.InRange(shades, definition.Floors.Count, definition.Rooms.Count);
        var statics = Runtime.Rendering.Renderers.Count(r => r.Mesh?.Colors != null);
        // The flights' treads, stringers and banisters: a renderer per surface and storey.
        int trim = Runtime.Find("StairsTrim")!.Transform.Children.Count;
        Assert.Equal(pieces + shades + StillRenderers().Count + trim, statics);
    }

    /// <summary>The merged shapes of the objects nothing moves, one renderer per material and room.</summary>
    private List<MeshRenderer> StillRenderers() =>
        Runtime.Find("StillObjects")!.Transform.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()!).ToList();

    [Fact]
    public void Objects_nothing_drives_are_baked_into_one_shape_per_material_and_room_and_keep_their_objects()
    {
        var still = StillRenderers();
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        // One shape per material and room, so the rooms out of sight skip it; a door standing open reaches into the next room.
        Assert.Equal(still.Count, still.Select(r => r.GameObject.Name).Distinct().Count());
        foreach (var r in still)
            if (RoomOf(definition, r) is { } room) Assert.True(WithinRoom(definition, room, r.WorldBounds, 1.5f), $"{r.GameObject.Name} reaches {r.WorldBounds}");
        Assert.True(still.Count(r => RoomOf(definition, r) != null) > still.Count / 2, "the still shapes are not cut per room");
        Assert.All(still, r => Assert.NotNull(r.Mesh!.Colors));
        Assert.All(still, r => Assert.NotNull(r.Mesh!.ColorsAlt));
        // The bottles and the legend are coloured at level start, so each keeps a renderer of its own.
        var potions = MansionLoad.Objects(Runtime, "Potion");
        Assert.Equal(33, potions.Count);
        Assert.DoesNotContain(still, r => r.Material!.Name.StartsWith("Potion", StringComparison.Ordinal));
        foreach (var potion in potions)
        {
            Assert.NotNull(potion.GameObject.GetComponent<MeshRenderer>());
            Assert.NotNull(potion.GameObject.GetComponent<Collider>());
            Assert.Equal("Potion", potion.GameObject.Tag);
        }
        // A door turns its leaves, so they keep their own shapes.
        foreach (var door in MansionLoad.Objects(Runtime, "Door"))
            Assert.NotNull(door.Part("Leaf")!.GetComponent<MeshRenderer>());
    }

    private static bool HasVertexNear(Mesh mesh, Vector3 point, float reach) =>
        mesh.Vertices.Any(v => Vector3.DistanceSquared(v, point) <= reach * reach);

    [Fact]
    public void Each_lamp_lights_the_floor_under_it_in_the_sets_it_belongs_to()
    {
        var definition = Runtime.FindObjectOfType<LevelInfo>()!.Definition;
        var lights = Runtime.FindObjectsOfType<Light>();
        Assert.Equal(definition.Lights.Count + definition.Windows.Count, lights.Count);
        var floors = Runtime.FindObjectsOfType<LevelSurface>().SelectMany(s => s.GameObject.GetComponentsInChildren<MeshFilter>()).Select(f => f.Mesh!).ToList();
        var unlitOn = LightBake.Baked(Color.Black, LevelLighting.AmbientOn, Vector3.UnitY);
        var unlitOff = LightBake.Baked(Color.Black, LevelLighting.AmbientOff, Vector3.UnitY);
        (Mesh, int) FloorUnder(int floor, Vector3 p)
        {
            var under = new Vector3(p.X, definition.Floors[floor].Elevation, p.Z);
            return floors
                .SelectMany(m => Enumerable.Range(0, m.VertexCount).Where(v => m.Normals[v].Y > 0.5f).Select(v => (m, v)))
                .MinBy(c => Vector3.DistanceSquared(c.m.Vertices[c.v], under));
        }
        foreach (var lamp in definition.Lights)
        {
            var (mesh, i) = FloorUnder(lamp.Floor, lamp.Position);
            bool on = lamp.Set != LampSet.Off, off = lamp.Set != LampSet.On;
            if (on) Assert.True(mesh.Colors![i].G > unlitOn.G + 0.005f, $"lamp at {lamp.Location} leaves its floor dark");
            if (off) Assert.True(mesh.ColorsAlt![i].G > unlitOff.G + 0.005f, $"blackout lamp at {lamp.Location} leaves its floor dark");
        }
        // The moon through a window falls on the floor in front of it in both lightings.
        Assert.NotEmpty(definition.Windows);
        foreach (var window in definition.Windows)
        {
            var (mesh, i) = FloorUnder(window.Floor, window.Position + window.Placement(definition)!.Value.Inward);
            Assert.True(mesh.Colors![i].B > unlitOn.B + 0.01f, $"window at {window.Location} leaves its floor dark");
            Assert.True(mesh.ColorsAlt![i].B > unlitOff.B + 0.01f, $"window at {window.Location} leaves its floor dark in the blackout");
        }
    }

    [Fact]
    public void Pickups_pulse_with_the_collectible_blink_and_nothing_else_does()
    {
        var objects = Runtime.FindObjectsOfType<LevelObject>(includeInactive: true);
        Assert.Contains(objects, o => o.Kind == "Piano");
        var still = StillRenderers();
        foreach (var o in objects)
        {
            var centre = o.Transform.Position + new Vector3(0, o.Definition.Size.Y * 0.5f, 0);
            var renderer = o.GameObject.GetComponent<MeshRenderer>()
                ?? still.FirstOrDefault(r => r.Material!.IsCollectible == o.Definition.Kind.Collectible && HasVertexNear(r.Mesh!, centre, o.Definition.Size.Length() * 0.5f + 0.01f));
            if (o.Definition.Kind.Collectible)
            {
                Assert.True(renderer?.Material?.IsCollectible, $"{o.Definition} does not blink");
                Assert.Equal("Collectible", renderer!.Material!.RenderType);
            }
            else Assert.False(renderer?.Material?.IsCollectible ?? false, $"{o.Definition} blinks");
            if (o.Definition.Kind.Shape == LevelKindShape.Solid) Assert.NotNull(renderer);
        }
    }
}
