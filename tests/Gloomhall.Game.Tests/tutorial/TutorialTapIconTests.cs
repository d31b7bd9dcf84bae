using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Tutorial;

public sealed class TutorialTapIconTests
{
    private static readonly TutorialStep[] IconSteps = [TutorialStep.MoneyBag, TutorialStep.Cupboard, TutorialStep.Eye];

    private static GameHost Mansion(MemoryPreferenceStore prefs)
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox), prefs).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(TutorialManager.OpeningDelay + 0.1f);
        return game;
    }

    private static TutorialTapIcon? Icon(GameHost game, TutorialStep step) =>
        game.Runtime.FindObjectsOfType<TutorialTapIcon>(includeInactive: true).SingleOrDefault(i => i.tutorialObject == step);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(3.75f, 0.25f)]
    public void The_pulse_rises_over_one_unit_and_falls_over_the_next(float t, float expected) =>
        Assert.Equal(expected, TutorialTapIcon.PingPong(t), 4);

    [Fact]
    public void A_first_run_hangs_a_pulsing_ring_over_the_nearest_bag_cupboard_and_eye_each_gone_once_its_kind_is_used()
    {
        using var game = Mansion(new MemoryPreferenceStore());
        var camera = PlayerManager.Instance!.PlayerCamera!.Transform;
        foreach (var step in IconSteps)
        {
            var icon = Icon(game, step);
            Assert.True(icon is { GameObject.ActiveInHierarchy: true }, $"no {step} icon");
            // It turns to the player's eye and swells and shrinks between full and half size.
            var toCamera = Vector3.Normalize(camera.Position - icon!.Transform.Position);
            Assert.True(MathF.Abs(Vector3.Dot(icon.Transform.Forward, toCamera)) > 0.99f, $"the {step} icon does not face the player");
            var sizes = new List<float>();
            for (int i = 0; i < 30; i++)
            {
                game.Host.Frame();
                sizes.Add(icon.Transform.LocalScale.X / icon.scaleStart.X);
            }
            Assert.InRange(sizes.Min(), 0.5f - 1e-4f, 0.65f);
            Assert.InRange(sizes.Max(), 0.85f, 1f + 1e-4f);
        }
        var bag = Icon(game, TutorialStep.MoneyBag)!;
        // The first bag is the nearest one on the floor the player starts on.
        var feet = PlayerManager.Instance.Player!.Transform.Position;
        var floors = FloorManager.Instance!;
        var nearest = game.Runtime.FindObjectsOfType<MoneyBag>()
            .Where(b => floors.GetFloor(b.Transform.Position) == floors.GetFloor(feet))
            .MinBy(b => Vector3.Distance(b.Transform.Position, feet))!;
        Assert.Equal(nearest.Transform.Position.X, bag.Transform.Position.X, 3);
        Assert.True(bag.Transform.Position.Y > nearest.Transform.Position.Y, "the ring hangs under its bag");

        game.Runtime.Bus.Post(Messages.MONEY_BAG_FOUND);
        Assert.False(bag.GameObject.ActiveSelf);
        Assert.True(Icon(game, TutorialStep.Cupboard)!.GameObject.ActiveSelf);
        game.Runtime.Bus.Post(Messages.CUPBORAD_OPENED);
        Assert.False(Icon(game, TutorialStep.Cupboard)!.GameObject.ActiveSelf);
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        Assert.False(Icon(game, TutorialStep.Eye)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_kind_already_used_gets_no_icon_on_the_next_run()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(TutorialSteps.Key(TutorialStep.Cupboard), 1);
        using var game = Mansion(prefs);
        Assert.Null(Icon(game, TutorialStep.Cupboard));
        Assert.True(Icon(game, TutorialStep.MoneyBag)?.GameObject.ActiveSelf);
    }
}
