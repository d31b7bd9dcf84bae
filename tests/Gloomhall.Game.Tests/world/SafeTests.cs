/*
 * Checks the safe in a whole launched mansion, where the scraps and then the safe are tapped in
 * turn, and in small built rooms with differing numbers of scrap spots. Mansion starts the game,
 * waits for its scene and only then listens for feedback, so _feedback holds just the lines that
 * follow, in order. Tap leaves 0.2 s after each tap so that its effects arrive before the next.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>The safe's code lies on four scraps about the house; with all four found the safe opens and hands over the key.</summary>
public sealed class SafeTests : IDisposable
{
    private readonly List<string> _feedback = new();
    private GameHost? _game;

    public void Dispose()
    {
        Interactable.isAnyActive = false;
        _game?.Dispose();
    }

    private GameHost Mansion()
    {
        // Loaded first, since the checks compare feedback with the texts Localization returns.
        Localization.LoadDefault();
        _game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Casual)).Launch();
        _game.RunUntilScene("Mansion", 10);
        _game.Host.Run(0.5f);
        _game.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, _feedback.Add);
        Interactable.isAnyActive = false;
        return _game;
    }

    private static void Tap(GameHost game, Interactable thing)
    {
        thing.TryInteract();
        game.Host.Run(0.2f);
    }

    [Fact]
    public void Three_scraps_leave_it_locked_the_fourth_opens_it_and_the_key_inside_is_taken()
    {
        var game = Mansion();
        var scraps = game.Runtime.FindObjectsOfType<SafeCode>();
        Assert.Equal(SafeLock.Pieces, scraps.Count);
        var safe = game.Find<SafeLock>().GetComponent<Container>()!;
        int keys = 0;
        game.Runtime.Bus.AddObserver(Messages.BASEMENT_KEY_FOUND, () => keys++);
        var code = game.Find<SafeLock>().code;
        Assert.Matches("^[0-9]{4}$", code);

        // The text follows how many scraps are found, not which one is tapped. Reading _feedback
        // by position relies on each tap adding exactly one line.
        foreach (var scrap in scraps.Take(3)) Tap(game, scrap);
        Assert.StartsWith(Localization.Get("safe_code_1"), _feedback[0]);
        Assert.StartsWith(Localization.Get("safe_code_3"), _feedback[2]);
        Tap(game, safe);
        Assert.Equal(Localization.Get("SafeLocked"), _feedback[^1]);
        Assert.False(safe.isOpen);

        // The fourth scrap only unlocks the safe; opening it and getting the key take a further
        // tap.
        Tap(game, scraps[3]);
        Assert.StartsWith(Localization.Get("safe_code_4"), _feedback[^1]);
        Assert.False(safe.isLocked);
        Tap(game, safe);
        game.Host.Run(2f);
        Assert.True(safe.isOpen);
        Assert.Equal(1, keys);
        // The four digits the scraps told are the code's.
        var told = _feedback.Where(f => f.Contains("It reads")).Select(f => f.TrimEnd('.')[^1]).Order();
        // Both sides are sorted because the scraps may tell the digits in any order: code 4071
        // matches scraps reading 7, 0, 1 and 4. Each digit is the last character before the
        // closing full stop.
        Assert.Equal(code.Order(), told);
    }

    /// <summary>spots prepared, scraps laid, whether the safe is locked at start</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 4, true)]
    [InlineData(7, 4, true)]
    public void As_many_scraps_are_laid_as_the_spots_allow_and_no_spot_at_all_leaves_it_open(int spots, int laid, bool locked)
    {
        // The spots lie a metre apart from x=1, so even seven of them, up to x=7, fit the ten
        // metre room.
        var scrapLines = string.Join("\n", Enumerable.Range(0, spots).Select(i => $"object SafeCode floor=0 x={1 + i} z=1"));
        using var level = new FixtureLevel("Vault", $"""
            level Vault
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            room hall floor=0 x=0 z=0 w=10 d=6
            marker PlayerStart floor=0 x=9 z=5
            object Safe id=safe floor=0 x=5 z=5
            {scrapLines}
            """);
        using var host = level.Build(GameLevelKinds.Create());
        host.Frame();
        Assert.Equal(laid, host.Runtime.FindObjectsOfType<SafeCode>().Count);
        // Three spots are fewer than the full set of pieces, yet they still lock the safe; only a
        // level with none leaves it open.
        Assert.Equal(locked, host.Runtime.FindObjectOfType<Container>()!.isLocked);
    }
}
