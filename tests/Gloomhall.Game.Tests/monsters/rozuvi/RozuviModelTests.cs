/*
 * Builds Rozuvi's model in a bare headless scene and checks how its jaw moves and which way its
 * meshes face. The model is made by the scene's registered builder, which runs on loading and
 * hands it out through a captured variable, so it can be used only after the load. The jaw test
 * measures the chin before and after an animation trigger; the other reads vertices and normals
 * straight from the meshes.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class RozuviModelTests
{
    [Theory]
    [InlineData(Enemy.Rozuvi, "idle", false)]
    [InlineData(Enemy.Rozuvi, "attack", true)]
    [InlineData(Enemy.Custom, "attack", false)]
    public void The_chin_drops_on_attack_unless_the_jaw_is_held_shut(Enemy enemy, string trigger, bool opens)
    {
        // Set before the model is built, and static, so the finally block puts it back for later
        // tests.
        GameState.currentEnemy = enemy;
        try
        {
            using var host = new HeadlessHost();
            RozuviModel? model = null;
            host.Runtime.Scenes.Register("Rozuvi", scene => model = RozuviModel.Build(scene.CreateObject(RozuviManager.ObjectName)));
            host.Runtime.Scenes.Load("Rozuvi");
            host.Run(0.2f);
            float shut = ChinHeight(model!);
            model!.Animator.SetTrigger(trigger);
            host.Run(0.5f);
            // Positive when the chin has sunk. The closed cases compare the size of the change, so
            // a chin that rises fails as well.
            float drop = shut - ChinHeight(model);
            if (opens) Assert.True(drop > 0.1f, $"the chin only fell {drop:0.000} m");
            else Assert.True(MathF.Abs(drop) < 0.03f, $"the chin moved {drop:0.000} m");
        }
        finally { GameState.currentEnemy = Enemy.Rozuvi; }
    }

    [Fact]
    public void The_skull_and_jaw_face_outwards_so_culling_keeps_them()
    {
        using var host = new HeadlessHost();
        RozuviModel? model = null;
        host.Runtime.Scenes.Register("Rozuvi", scene => model = RozuviModel.Build(scene.CreateObject(RozuviManager.ObjectName)));
        host.Runtime.Scenes.Load("Rozuvi");
        host.Frame();
        var skull = model!.Head.Children.Single(c => c.GameObject.Name == "Skull").GameObject.GetComponent<MeshFilter>()!.Mesh!;
        float outward = 0f;
        // Each step adds about 1 where a normal points away from the skull's centre and about -1
        // where it points in, so the average tells the overall facing.
        for (int i = 0; i < skull.VertexCount; i++)
            outward += Vector3.Dot(skull.Normals[i], Vector3.Normalize(skull.Vertices[i] - skull.Bounds.Center));
        Assert.True(outward / skull.VertexCount > 0.5f, $"{skull} faces inwards");

        var jaw = model.JawPivot.Children[0].GameObject.GetComponent<MeshFilter>()!.Mesh!;
        // The face looks towards smaller Z, so the foremost vertex has the least Z and its normal
        // must point that way too.
        int chin = Array.IndexOf(jaw.Vertices, jaw.Vertices.MinBy(v => v.Z));
        int bottom = Array.IndexOf(jaw.Vertices, jaw.Vertices.MinBy(v => v.Y));
        Assert.True(jaw.Normals[chin].Z < -0.5f, $"the chin faces {jaw.Normals[chin]}");
        Assert.True(jaw.Normals[bottom].Y < -0.5f, $"the jaw's underside faces {jaw.Normals[bottom]}");
    }

    /// <summary>Height in head space of the jaw's foremost point.</summary>
    private static float ChinHeight(RozuviModel model)
    {
        var jaw = model.JawPivot.Children[0];
        var vertices = jaw.GameObject.GetComponent<MeshFilter>()!.Mesh!.Vertices;
        var chin = vertices.MinBy(v => v.Z);
        // Goes from jaw space through world space into head space, so a moving head does not count
        // as an opening mouth.
        return model.Head.InverseTransformPoint(jaw.TransformPoint(chin)).Y;
    }
}
