/*
 * Builds small levels in a test scope and checks what the level start gives the player: the
 * objects behind PlayerManager, the pause hold, the look sensitivity and the outlines on things
 * nearby. Level loads a scene holding one tagged spawn object and runs LevelRun.SetUp on it; the
 * tests then go through PlayerManager.Instance and move game time on with the scope's host.
 * Difficulty, stored settings and the interaction flag are static, so the tests that need them set
 * them before calling Level. xUnit builds a new instance for each case and disposes its scope
 * afterwards.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Player;

public sealed class PlayerTests : IDisposable
{
    private readonly GameTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The spawn is created and tagged before SetUp, so the start point is already in the scene
    /// when the player is set up.
    /// </summary>
    private void Level(string name) => _scope.Load(name, scene =>
    {
        scene.CreateObject("Spawn").Tag = LevelRun.PlayerStartTag;
        LevelRun.SetUp(scene);
    });

    [Fact]
    public void The_handle_finds_body_heart_camera_and_controller_again_after_a_scene_change()
    {
        Level("First");
        var first = PlayerManager.Instance!;
        // Kept from the first scene so the second load has something to be compared with.
        var (body, heart, cam, controller) = (first.Player, first.Heart, first.PlayerCamera, first.playerHandler);
        Assert.Equal(Layers.LocalPlayer, body!.Layer);
        Assert.Equal(PlayerFactory.HeartHeight, heart!.Transform.Position.Y - body.Transform.Position.Y, 3);
        Assert.NotNull(cam!.GetComponent<Camera>());
        Assert.Same(body, controller!.GameObject);

        Level("Second");
        var second = PlayerManager.Instance!;
        // A different body proves the handle was refilled, and the destroyed checks below catch a
        // manager that still hands out objects of the unloaded scene.
        Assert.NotSame(body, second.Player);
        Assert.False(second.Player!.IsDestroyed);
        Assert.False(second.Heart!.IsDestroyed);
        Assert.False(second.PlayerCamera!.IsDestroyed);
        Assert.Same(second.Player, second.playerHandler!.GameObject);
    }

    [Fact]
    public void Pause_start_and_stop_hold_and_free_the_controller()
    {
        Level("Run");
        var controller = PlayerManager.Instance!.playerHandler!;
        PlayerStateManager.Instance!.PauseStart();
        Assert.True(controller.Paused);
        PlayerStateManager.Instance.PauseStop();
        Assert.False(controller.Paused);
    }

    [Fact]
    public void The_level_start_applies_the_stored_sensitivity_after_half_a_second_and_resets_the_controller_state()
    {
        PlayerPrefs.SetFloat(PlayerPrefsKeys.SENSITIVITY, 7.5f);
        Level("Run");
        var controller = PlayerManager.Instance!.playerHandler!;
        // Run is set by hand so that the return to Default at the end is a real change and cannot
        // pass by doing nothing.
        controller.SetState(FirstPersonStates.Run);
        // Two steps of 0.3 s straddle the half second: at 0.3 s the default still holds, at 0.6 s
        // the stored 7.5 is on both axes.
        _scope.Host.Run(0.3f);
        Assert.Equal(new Vector2(FirstPersonController.DefaultLookSensitivity), controller.LookSensitivity);
        _scope.Host.Run(0.3f);
        Assert.Equal(new Vector2(7.5f, 7.5f), controller.LookSensitivity);
        Assert.Equal(FirstPersonStates.Default, controller.CurrentState);
    }

    [Fact]
    public void An_interaction_left_unfinished_by_the_last_scene_is_cleared_when_a_level_starts()
    {
        // The flag is static, so loading a scene does not reset it by itself; the level start has
        // to.
        Interactable.isAnyActive = true;
        Level("Run");
        Assert.False(Interactable.isAnyActive);
    }

    [Theory]
    [InlineData(Difficulty.Casual, true)]
    [InlineData(Difficulty.Easy, true)]
    [InlineData(Difficulty.Normal, false)]
    [InlineData(Difficulty.Hard, false)]
    [InlineData(Difficulty.Nightmare, false)]
    public void Only_the_easy_difficulties_outline_what_is_near(Difficulty difficulty, bool outlined)
    {
        // Set before the level loads, so that code reading the difficulty during set-up already
        // sees this case's value.
        GameState.currentDifficulty = difficulty;
        Level("Run");
        var heart = PlayerManager.Instance!.Heart!.Transform.Position;
        var near = new GameObject("Near");
        // Three units from the heart is within outline range, while the far object's nine units is
        // outside it at any of these difficulties.
        near.Transform.Position = heart + new Vector3(0, 0, -3);
        near.AddComponent<MeshFilter>().Mesh = Mesh.Box(Vector3.One);
        var renderer = near.AddComponent<MeshRenderer>();
        renderer.Material = new Material("Near");
        var far = new GameObject("Far");
        far.Transform.Position = heart + new Vector3(0, 0, -9);
        far.AddComponent<MeshFilter>().Mesh = Mesh.Box(Vector3.One);
        var farRenderer = far.AddComponent<MeshRenderer>();
        farRenderer.Material = new Material("Far");
        near.AddComponent<InteractableHighlight>();
        far.AddComponent<InteractableHighlight>();
        _scope.Host.Frame();
        _scope.Host.Frame();
        Assert.Equal(outlined, renderer.Material.Shader.Name == Shader.OutlineName);
        // The width shrinks with the square of the distance: 3 units gives 9, and (70 - 9) / 10000
        // is 0.0061.
        if (outlined) Assert.Equal((70f - 9f) / 10000f, renderer.Material.OutlineWidth, 5);
        Assert.NotEqual(Shader.OutlineName, farRenderer.Material.Shader.Name);
    }

    [Theory]
    [InlineData(Layers.Default, false)]      // a wall of the house
    [InlineData(Layers.Interactable, false)] // a shut door's leaf
    [InlineData(Layers.Trigger, true)]       // a volume the player walks through
    public void What_stands_between_the_eye_and_a_near_object_decides_its_outline(int layer, bool outlined)
    {
        GameState.currentDifficulty = Difficulty.Casual;
        Level("Run");
        var heart = PlayerManager.Instance!.Heart!.Transform.Position;
        var near = new GameObject("Near");
        near.Transform.Position = heart + new Vector3(0, 0, -3);
        near.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(0.3f));
        var renderer = near.AddComponent<MeshRenderer>();
        renderer.Material = new Material("Near");
        // The object has a collider of its own on the line of sight, so the outlined case also
        // shows that it does not hide itself.
        near.AddComponent<BoxCollider>().Size = new Vector3(0.3f);
        near.AddComponent<InteractableHighlight>();
        var wall = new GameObject("Between") { Layer = layer };
        // Halfway between heart and object, and at 4 by 4 units wide enough to cover the whole 0.3
        // unit box behind it.
        wall.Transform.Position = heart + new Vector3(0, 0, -1.5f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 0.1f);
        box.IsTrigger = layer == Layers.Trigger;
        _scope.Host.Frame();
        _scope.Host.Frame();
        Assert.Equal(outlined, renderer.Material.Shader.Name == Shader.OutlineName);

        // With the blocker gone the outline must show in all three cases, which proves that the
        // two dark ones were caused by the blocker and not by range or difficulty.
        wall.SetActive(false);
        _scope.Host.Frame();
        Assert.Equal(Shader.OutlineName, renderer.Material.Shader.Name);
    }
}
