using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Game.Tests;

/// <summary>The whole game, headless, on a fresh process state and an in-memory preference store.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost(LaunchSettings? launch = null, IPreferenceStore? prefs = null)
    {
        GameState.ResetForNewProcess();
        GameRandom.Seed(Seed); // every run of a test places bags and eyes the same way
        LoadingScene.autoContinue = false;
        MessageBox.isMessageBoxActive = false;
        CustomToast.ClearPending();
        MenuNotice.Clear();
        PlayerPrefs.Store = prefs ?? new MemoryPreferenceStore();
        Host = new HeadlessHost();
        Start = GameBootstrap.Install(Runtime, launch ?? new LaunchSettings());
        Runtime.Scenes.SceneLoaded += s => History.Add(s.Name);
    }

    /// <summary>Every scene loaded so far, in order.</summary>
    public List<string> History { get; } = new();

    public const int Seed = 20261229;

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public string Start { get; }

    public string? ActiveScene => Runtime.Scenes.ActiveScene?.Name;

    public GameHost Launch()
    {
        Runtime.Scenes.Load(Start);
        Host.Frame();
        return this;
    }

    /// <summary>Runs until the named scene is the active one; fails the test if it does not come within the time.</summary>
    public void RunUntilScene(string name, float maxSeconds = 30)
    {
        Assert.True(Host.RunUntil(() => ActiveScene == name, maxSeconds), $"expected scene {name} within {maxSeconds}s, still in {ActiveScene}");
    }

    public T Find<T>() where T : class => Runtime.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in {ActiveScene}");

    public UiButton Button(string name) =>
        Runtime.FindIncludingInactive(name)?.GetComponent<UiButton>() ?? throw new Xunit.Sdk.XunitException($"no button {name} in {ActiveScene}");

    public void Dispose() => Host.Dispose();
}
