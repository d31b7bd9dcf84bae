using System.Diagnostics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Plays the run in front of it (<c>--autoplay</c>) through a pad of its own, from the loading screen
/// to a result screen, then closes the game. It answers the revive window as a player would (the
/// window offers Revive when the coins suffice, else Give up) and presses on through the chats.
/// A run that makes no progress for two game minutes is a hang; an exception in a component is a
/// failure of the run. Lives in the persistent scene, so it sees every scene of the run.
/// </summary>
public sealed class AutoplayBot : Component, ILogSink
{
    /// <summary>Game seconds without a bag, a catch, a revive or a scene change before the run counts as hung.</summary>
    public const float HangSeconds = 120f;

    /// <summary>How long the result screen stays up before the game closes, for whoever watches.</summary>
    public const float ResultSeconds = 3f;

    private const float AnswerDelay = 0.6f;
    private const string ComponentFailure = " threw: ";

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private BotGamepad? _pad;
    private BotPilot? _pilot;
    private bool _inLevel;
    private float _lastProgress;
    private float _sceneSince;
    private float _lastAnswer;
    private bool _navigatedThisScene;
    private float _quitAt = float.PositiveInfinity;
    private BotAchievements? _achievements;

    /// <summary>Closes the game once the result is known (the command line's run); tests keep the runtime.</summary>
    public bool quitAtResult = true;

    public AutoplayResult Result { get; } = new();

    public BotPilot? Pilot => _pilot;

    /// <summary>Set when the bot is to begin its run in the menu (<c>--from-menu</c>).</summary>
    public BotMenu? Menu { get; private set; }

    private LaunchSettings? _launch;

    /// <summary>Takes the launch's way into the run: from the menu when it asks for one.</summary>
    public void StartFromMenu(LaunchSettings launch)
    {
        _launch = launch;
        if (_pad != null) Menu = BotMenu.For(_pad, launch);
    }

    /// <summary>Wall time the bot itself has taken in its frames (deciding and pressing), for a bench to weigh.</summary>
    public TimeSpan OwnTime { get; private set; }

    /// <summary>Frames the bot has played so far.</summary>
    public long Frames { get; private set; }

    protected override void Awake()
    {
        _pad = new BotGamepad(Runtime.Input);
        _pilot = new BotPilot(_pad);
        if (_launch != null) Menu = BotMenu.For(_pad, _launch);
        Runtime.Scenes.SceneLoaded += OnSceneLoaded;
        Log.AddSink(this);
        _achievements = BotAchievements.Watch(Result);
    }

    protected override void OnDestroy()
    {
        Runtime.Scenes.SceneLoaded -= OnSceneLoaded;
        Log.RemoveSink(this);
        _achievements?.Dispose();
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error || !message.Contains(ComponentFailure, StringComparison.Ordinal) || Result.Failure != null) return;
        Result.Failure = message.Length > 2000 ? message[..2000] : message;
        Finish(AutoplayOutcome.Exception);
    }

    private void OnSceneLoaded(Scene scene)
    {
        float now = Runtime.Time.UnscaledTime;
        _lastProgress = now;
        _sceneSince = now;
        _navigatedThisScene = false;
        _inLevel = Enum.TryParse<Level>(scene.Name, out _);
        if (_inLevel) StartLevel();
        else if (scene.Name == MyScenes.WIN) Finish(AutoplayOutcome.Win);
        else if (scene.Name == MyScenes.GAME_OVER) Finish(AutoplayOutcome.Loss);
        else if (scene.Name is MyScenes.MENU_LOADER or MyScenes.MENU && Result.Bags + Result.Catches > 0) Finish(AutoplayOutcome.Quit);
    }

    private void StartLevel()
    {
        _pilot!.Reset(Runtime);
        var bus = Runtime.Bus;
        bus.AddObserver(Messages.MONEY_BAG_FOUND, () => { Result.Bags++; Progress(); });
        bus.AddObserver(Messages.DEATH, () => { Result.Catches++; Progress(); });
        bus.AddObserver(Messages.REVIVE, () => { Result.Revives++; Progress(); });
        bus.AddObserver<bool>(Messages.CHASE, _pilot.OnChase);
        BotJournal.Listen(bus, Result);
    }

    private void Progress() => _lastProgress = Runtime.Time.UnscaledTime;

    protected override void Update()
    {
        // The window hands the runtime its own device when it starts running: take the pad's place again.
        if (_pad != null && !ReferenceEquals(Runtime.Input, _pad))
        {
            _pad.Watch(Runtime.Input);
            Runtime.Input = _pad;
        }
    }

    protected override void LateUpdate()
    {
        if (_pad == null || _pilot == null) return;
        long started = Stopwatch.GetTimestamp();
        Play(_pad, _pilot);
        OwnTime += Stopwatch.GetElapsedTime(started);
        Frames++;
    }

    private void Play(BotGamepad pad, BotPilot pilot)
    {
        float now = Runtime.Time.UnscaledTime;
        if (now >= _quitAt)
        {
            _quitAt = float.PositiveInfinity;
            Runtime.Quit();
        }
        if (Result.Outcome == AutoplayOutcome.Playing && now - _lastProgress > HangSeconds)
        {
            Result.Failure = $"no progress for {HangSeconds:0} game seconds in '{Runtime.Scenes.ActiveScene?.Name}'";
            Finish(AutoplayOutcome.Hang);
        }
        if (ReviveManager.Instance is { } revive && revive.IsReviveMenuOpened()) Answer(now, navigateFirst: false);
        else if (_inLevel) pilot.Step(Runtime, Runtime.Time.DeltaTime);
        else if (Runtime.Scenes.ActiveScene?.Name == MyScenes.OUTRO) Answer(now, navigateFirst: true);
        else if (Menu != null && Menu.Step(Runtime)) { }
        else pad.ReleaseAll();
        pad.Apply();
    }

    /// <summary>Presses the focused button of a window or chat, after a moment to read it.</summary>
    private void Answer(float now, bool navigateFirst)
    {
        _pad!.ReleaseAll();
        if (now - _sceneSince < AnswerDelay || now - _lastAnswer < AnswerDelay) return;
        _lastAnswer = now;
        if (navigateFirst && !_navigatedThisScene)
        {
            _pad.Tap(GamepadButton.DPadDown); // puts the focus on the screen's first button
            _navigatedThisScene = true;
            return;
        }
        _pad.Tap(GamepadButton.South);
    }

    /// <summary>The run was stopped at the time limit it was given (<c>--quit-after</c>): a quit, not a hang.</summary>
    public void StopAtTimeLimit() => Finish(AutoplayOutcome.Quit);

    private void Finish(AutoplayOutcome outcome)
    {
        if (Result.Outcome != AutoplayOutcome.Playing) return;
        Result.Outcome = outcome;
        Result.Hides = _pilot?.Hides ?? 0;
        Result.ChasesBrokenByHiding = _pilot?.ChasesBrokenByHiding ?? 0;
        Result.RunSeconds = GameState.runTime;
        Result.PumpkinMultiplier = GameState.pumpkinMultiplier;
        Result.GameSeconds = Runtime.Time.UnscaledTime;
        Result.WallSeconds = _wall.Elapsed.TotalSeconds;
        Result.PeakWorkingSetBytes = Process.GetCurrentProcess().PeakWorkingSet64;
        Log.Info($"Autoplay: {outcome} after {Result.GameSeconds:0} game seconds, {Result.Bags} bags, {Result.Catches} catches, {Result.Revives} revives.");
        if (quitAtResult) _quitAt = Runtime.Time.UnscaledTime + (outcome is AutoplayOutcome.Win or AutoplayOutcome.Loss ? ResultSeconds : 0);
    }
}
