using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A card on the left for each achievement as it unlocks: "Achievement unlocked" and its name, for a
/// few seconds of real time (a pause does not hold it). Cards that come together stack downwards
/// under the bag counter, a few at most, the rest waiting their turn. That side is the one the run's
/// screen leaves free: the counters are along the top, the key hints on the right, the feedback line
/// and the sprint warning along the bottom, the prompt in the middle. The cards live in the
/// persistent scene, so one unlocked as a run ends is still read on the next screen.
/// </summary>
public sealed class AchievementToasts : Component
{
    public const float Seconds = 4f;
    public const float Width = 380;
    public const float Height = 70;
    public const int MostShown = 4;
    private const float Gap = 8;
    /// <summary>Below the bag counter and the ENDLESS line under it.</summary>
    private const float Top = RunHud.Margin + RunHud.CounterHeight + 72;

    private readonly List<(UiPanel Card, float Until)> _cards = new();
    private readonly Queue<string> _waiting = new();
    private UiCanvas? _canvas;

    /// <summary>The names of the cards on screen, the oldest first; more may be waiting.</summary>
    public IReadOnlyList<string> Showing => _cards.Select(c => c.Card.GameObject.Name).ToList();

    /// <summary>Shows a card for <paramref name="achievement"/> in the current game; nothing without one.</summary>
    public static void Show(string achievement)
    {
        var runtime = GameRuntime.Current;
        if (runtime == null) return;
        var toasts = runtime.Scenes.Persistent.Roots.Select(r => r.GetComponent<AchievementToasts>()).FirstOrDefault(t => t != null)
            ?? Ui.Canvas(runtime.Scenes.Persistent, nameof(AchievementToasts), CanvasOrder.Toast).GameObject.AddComponent<AchievementToasts>();
        toasts.Add(achievement);
    }

    protected override void Awake() => _canvas = GetComponent<UiCanvas>();

    private void Add(string achievement)
    {
        if (_cards.Count < MostShown) ShowCard(achievement);
        else _waiting.Enqueue(achievement);
    }

    private void ShowCard(string achievement)
    {
        var card = Ui.Panel(_canvas!, achievement, default, new Color(0.05f, 0.045f, 0.05f, 0.94f));
        card.BorderColor = SocialGUI.Gold with { A = 0.85f };
        card.BorderWidth = 1.5f;
        var seal = Ui.Panel(card, "Seal", new UiLayout(new(0, 0.5f), new(0, 0.5f), new(14, -20), new(54, 20)), SocialGUI.Gold);
        var hollow = Ui.Panel(seal, "Hollow", UiLayout.Inset(5, 5, 5, 5), new Color(0.1f, 0.07f, 0.05f, 1f));
        Ui.Panel(hollow, "Core", UiLayout.Inset(5, 5, 5, 5), SocialGUI.Gold);
        Ui.Label(card, "Caption", Localization.Get("AchievementUnlocked"), new UiLayout(new(0, 0), new(1, 0), new(68, 8), new(-12, 30)), 17, TextAlign.Start).Color = SocialGUI.Gold;
        Ui.Label(card, "Name", Localization.Get(AchievementCatalog.NameTerm(achievement)), new UiLayout(new(0, 0), new(1, 0), new(68, 30), new(-12, 62)), 24, TextAlign.Start);
        _cards.Add((card, Runtime.Time.UnscaledTime + Seconds));
        Arrange();
    }

    // Walked by hand: the object stays for the whole game, and a frame must not allocate.
    protected override void Update()
    {
        float now = Runtime.Time.UnscaledTime;
        bool gone = false;
        for (int i = _cards.Count - 1; i >= 0; i--)
        {
            if (now < _cards[i].Until) continue;
            GameObject.Destroy(_cards[i].Card.GameObject);
            _cards.RemoveAt(i);
            gone = true;
        }
        if (!gone) return;
        Arrange();
        while (_cards.Count < MostShown && _waiting.TryDequeue(out var next)) ShowCard(next);
    }

    /// <summary>The oldest card on top, the newest lowest.</summary>
    private void Arrange()
    {
        for (int i = 0; i < _cards.Count; i++)
        {
            float top = Top + i * (Height + Gap);
            _cards[i].Card.Layout = new UiLayout(Vector2.Zero, Vector2.Zero, new Vector2(RunHud.Margin, top), new Vector2(RunHud.Margin + Width, top + Height));
        }
    }
}
