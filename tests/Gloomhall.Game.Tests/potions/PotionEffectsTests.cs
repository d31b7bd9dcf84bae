/*
 * Drinks potions by posting POTION_CONSUMED in a running Mansion level and checks both the
 * messages the effects send and the changes they make to the game. A first potion starts a basic
 * effect, a second one drunk during it turns it into a compound, and the one after a compound
 * starts from a basic again. The constructor subscribes to the effect messages before anything is
 * drunk and records them in _posts, which the theory compares with the expected starts and ends.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.potions;

/// <summary>The six effects of the Mansion's potions, drunk in a real run.</summary>
public sealed class PotionEffectsTests : IDisposable
{
    private readonly RunScope _run = new(Enemy.Sandbox, level: Level.Mansion);
    private readonly PotionEffectManager _manager;
    private readonly Countdown _countdown;
    /// <summary>
    /// Holds, for each effect message, the on and off values in the order they were posted.
    /// </summary>
    private readonly Dictionary<Messages, List<bool>> _posts = new();

    public PotionEffectsTests()
    {
        _manager = _run.Find<PotionEffectManager>();
        _countdown = _run.Find<Countdown>();
        foreach (var m in new[] { Messages.CLOAK_EFFECT, Messages.DRUNK_EFFECT, Messages.LIMITED_VISION_EFFECT, Messages.BAGS_VISION_EFFECT, Messages.SPRINT_EFFECT })
        {
            var list = _posts[m] = new List<bool>();
            _run.Runtime.Bus.AddObserver<bool>(m, on => list.Add(on));
        }
        // This message carries no value, so each arrival is noted as true and the list can be
        // compared like the others.
        var eyes = _posts[Messages.EXTRA_EYES_EFFECT] = new List<bool>();
        _run.Runtime.Bus.AddObserver(Messages.EXTRA_EYES_EFFECT, () => eyes.Add(true));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The order of two potions matters: 0 then 1 gives the money bags effect, 1 then 0 the extra
    /// eyes.
    /// </summary>
    public static TheoryData<int[], Type, string, Messages, bool> Effects => new()
    {
        // potions drunk, effect, its event, its message, whether it says when it ends
        { [0], typeof(CloakEffect), AnalyticsEventNames.PotionCloak, Messages.CLOAK_EFFECT, true },
        { [1], typeof(LimitedVisionEffect), AnalyticsEventNames.PotionLimitedVision, Messages.LIMITED_VISION_EFFECT, true },
        { [0, 0], typeof(SprintEffect), AnalyticsEventNames.PotionSprint, Messages.SPRINT_EFFECT, false },
        { [0, 1], typeof(MoneyBagsVisionEffect), AnalyticsEventNames.PotionMoneyBagsVision, Messages.BAGS_VISION_EFFECT, true },
        { [1, 0], typeof(ExtraEyesEffect), AnalyticsEventNames.PotionExtraEyes, Messages.EXTRA_EYES_EFFECT, false },
        { [1, 1], typeof(DrunkEffect), AnalyticsEventNames.PotionDrunk, Messages.DRUNK_EFFECT, true },
    };

    /// <summary>
    /// The closing loop covers the basic effect that came before a compound as well. Messages that
    /// announce an end need as many false as true posts, and the sprint and extra eyes messages
    /// must hold no false at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_starts_shows_on_the_countdown_and_ends_once(int[] potions, Type effect, string eventName, Messages message, bool saysEnd)
    {
        foreach (int id in potions)
        {
            _run.Runtime.Bus.Post(Messages.POTION_CONSUMED, id);
            // A second lets the switch finish before the next potion, and leaves the last effect
            // one second into its countdown.
            _run.Host.Run(1f);
        }
        var running = _manager.currentEffect!;
        Assert.IsType(effect, running);
        Assert.Single(_run.Events.Named(eventName));
        Assert.Equal([true], _posts[message]);
        Assert.True(_countdown.text!.Enabled);
        // A second after the start an effect of, say, 10 s has between 8 and 9 on the countdown.
        Assert.InRange(_countdown.t, running.duration - 2, running.duration - 1);
        Assert.Equal(CountdownText.Format(_countdown.t), _countdown.text.Text);

        _run.Host.Run(running.duration + 1f);
        Assert.Null(_manager.currentEffect);
        Assert.Equal("", _countdown.text.Text);
        // A second full duration passes with nothing running, so an end or event sent twice would
        // show up in the counts below.
        _run.Host.Run(running.duration + 1f);
        Assert.Equal(saysEnd ? [true, false] : [true], _posts[message]);
        Assert.Single(_run.Events.Named(eventName));
        // What came before a compound ended too, each once.
        foreach (var (m, posts) in _posts)
            Assert.Equal(posts.Count(on => on), m is Messages.SPRINT_EFFECT or Messages.EXTRA_EYES_EFFECT ? posts.Count : posts.Count(on => !on));
    }

    [Fact]
    public void The_effects_change_what_they_say_and_put_it_back()
    {
        var globals = _run.Runtime.Rendering.Globals;
        // Falloff factor and colour are read before the first potion, as the values that later
        // steps must return to.
        float falloff = globals.GetFloat(ShaderGlobalValues.FalloffFactor);
        var darkness = globals.GetColor(ShaderGlobalValues.FalloffColor);
        var bagsCamera = _run.Runtime.FindIncludingInactive(PotionSetup.MoneyBagsCameraName)!;
        var controller = PlayerManager.Instance!.Player!.GetComponent<FirstPersonController>()!;
        var eyes = _run.Find<EyesManager>();
        var sprint = _run.Find<SprintManager>();
        var badge = _run.Find<PotionEffectButton>();

        // One second is enough to finish a switch but far less than an effect lasts, so each
        // following potion meets the previous effect still running.
        void Drink(int id) { _run.Runtime.Bus.Post(Messages.POTION_CONSUMED, id); _run.Host.Run(1f); }

        Drink(0); // cloak
        Assert.True(badge.cloak!.ActiveSelf && badge.circle!.Enabled);
        Assert.NotEqual(darkness, globals.GetColor(ShaderGlobalValues.FalloffColor));
        // The camera background follows the falloff colour, so distant darkness and empty
        // background match.
        Assert.Equal(globals.GetColor(ShaderGlobalValues.FalloffColor), _run.Runtime.Rendering.MainCamera!.BackgroundColor);
        Drink(1); // cloak + dim: money bags
        // The compound must first undo the cloak's darkness before it shows its own change.
        Assert.Equal(darkness, globals.GetColor(ShaderGlobalValues.FalloffColor));
        Assert.False(badge.cloak.ActiveSelf);
        Assert.True(bagsCamera.ActiveSelf && badge.moneyBags!.ActiveSelf);
        Drink(1); // dim
        Assert.False(bagsCamera.ActiveSelf);
        Assert.Equal(0.3f, globals.GetFloat(ShaderGlobalValues.FalloffFactor), 3);
        Drink(1); // dim + dim: drunk
        Assert.Equal(falloff, globals.GetFloat(ShaderGlobalValues.FalloffFactor), 3);
        Assert.True(controller.IsStateOn(FirstPersonStates.Drunk));
        Drink(0); // cloak
        // This cloak is basic, since a compound was running, and its start has to take the drunk
        // state away.
        Assert.False(controller.IsStateOn(FirstPersonStates.Drunk));
        Drink(0); // cloak + cloak: sprint
        Assert.True(sprint.isActive && controller.IsStateOn(FirstPersonStates.Run));
        Drink(1); // dim
        Drink(0); // dim + cloak: eyes
        Assert.Equal(EyesManager.ExtraEyesPotion, eyes.eyesAvailable);
        // Long enough for the last effect to run out by its countdown, after which the globals
        // must be back at the values read at the start.
        _run.Host.Run(30f);
        Assert.Null(_manager.currentEffect);
        Assert.Equal(falloff, globals.GetFloat(ShaderGlobalValues.FalloffFactor), 3);
        Assert.Equal(darkness, globals.GetColor(ShaderGlobalValues.FalloffColor));
        Assert.False(badge.circle!.Enabled);
    }
}
