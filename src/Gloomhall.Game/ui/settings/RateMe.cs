using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Asks the player, over the win screen, to rate the game. "Later" asks again no sooner than a day
/// after; rating or declining never asks again. The time of "later" is kept as 64-bit seconds since
/// 1970 (UTC), so it does not run out in 2038.
/// </summary>
public sealed class RateMe : Component
{
    public const string SceneName = "RateMe";
    public const long AskAgainAfterSeconds = 86400;

    /// <summary>Now, in UTC; tests hand it a clock of their own.</summary>
    public static Func<DateTimeOffset> clock = () => DateTimeOffset.UtcNow;

    public UiButton? agreeButton;

    private DialogInput? _dialog;

    public static long NowSeconds => clock().ToUnixTimeSeconds();

    /// <summary>When the player last chose "later", in seconds since 1970; 0 if never.</summary>
    public static long LastAsked
    {
        get
        {
            // Kept as text: the store's whole numbers are 32-bit. An older whole number is still read.
            var text = PlayerPrefs.GetString(PlayerPrefsKeys.LAST_TIME_RATE_ME_ASKED, "");
            if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)) return seconds;
            return PlayerPrefs.GetInt(PlayerPrefsKeys.LAST_TIME_RATE_ME_ASKED, 0);
        }
        private set => PlayerPrefs.SetString(PlayerPrefsKeys.LAST_TIME_RATE_ME_ASKED, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the prompt would show now.</summary>
    public static bool WouldAsk() =>
        PlayerPrefz.GetBool(PlayerPrefsKeys.SHOULD_ASK_RATE_ME, true) && LastAsked + AskAgainAfterSeconds < NowSeconds;

    /// <summary>The result screen's request: the prompt comes over it when it may.</summary>
    public static void Show()
    {
        if (!WouldAsk()) return;
        var runtime = GameRuntime.Current;
        if (runtime.Scenes.IsLoaded(SceneName)) return;
        runtime.Scenes.Load(SceneName, LoadSceneMode.Additive);
    }

    protected override void Start()
    {
        if (agreeButton != null) Runtime.Ui.Focus(agreeButton);
        _dialog = new DialogInput(Runtime.InputMap, Later);
    }

    protected override void Update()
    {
        // The back key means "later".
        if (Runtime.Input.WasKeyPressed(Key.Escape)) Later();
    }

    public void Agree()
    {
        LinkOpener.Open(GameLink.StorePage);
        PlayerPrefz.SetBool(PlayerPrefsKeys.SHOULD_ASK_RATE_ME, false);
        CloseWindow();
    }

    public void Disagree()
    {
        PlayerPrefz.SetBool(PlayerPrefsKeys.SHOULD_ASK_RATE_ME, false);
        CloseWindow();
    }

    public void Later()
    {
        LastAsked = NowSeconds;
        CloseWindow();
    }

    public void CloseWindow()
    {
        if (!GameObject.Scene.IsLoaded) return;
        Runtime.Scenes.Unload(GameObject.Scene);
    }

    protected override void OnDestroy() => _dialog?.Release();
}
