/*
 * Turns sound starts and the exit's opening into short-lived caption lines. Both go through Add,
 * which keeps one line per term in a list ordered by when each was added. LateUpdate then drops
 * expired lines, follows moving sources and rewrites directions as the listener turns. Show copies
 * the list onto the fixed rows made by Build, where labels and backings share an index, so it must
 * run after a change to the list or its texts.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// With captions on, names the sounds that carry meaning as they start, with the side they come
/// from, in a few lines above the bottom of the screen; a caption that sounds again stays longer
/// rather than being written twice. The exit's opening is captioned too, from the exit's side.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const int MaxLines = 4;
    public const float Seconds = 3f;

    private sealed class Line
    {
        public string Term = "";
        public Vector3 At;
        public Transform? Follow;
        public bool Positional;
        public float Until;
        public string Text = "";
    }

    public readonly List<UiLabel> labels = new();
    public readonly List<UiPanel> backings = new();

    private readonly List<Line> _lines = new();
    private AudioManager? _listening;
    private bool _exitWasOpen;

    /// <summary>The captions shown now, newest last.</summary>
    public IEnumerable<string> Shown => _lines.Select(l => l.Text);

    public static SoundCaptions Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "CaptionsCanvas", CanvasOrder.Captions);
        var captions = canvas.GameObject.AddComponent<SoundCaptions>();
        for (int i = 0; i < MaxLines; i++)
        {
            // Rows are 32 high and 4 apart, stacked upwards: row 0 spans -182 to -150, row 3 -290
            // to -258.
            float bottom = -150 - i * 36;
            var backing = Ui.Panel(canvas, "CaptionBacking" + i, new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-330, bottom - 32), new(330, bottom)), new Color(0, 0, 0, 0.7f));
            captions.backings.Add(backing);
            captions.labels.Add(Ui.Label(backing, "Caption" + i, "", UiLayout.Inset(10, 2, 10, 2), 22));
            backing.GameObject.SetActive(false);
        }
        return captions;
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (_listening != null) _listening.SoundStarted -= OnSound;
        _listening = null;
    }

    private void Listen()
    {
        // LateUpdate calls this each frame; returning here keeps OnSound subscribed only once per
        // manager.
        if (_listening == Runtime.Audio) return;
        if (_listening != null) _listening.SoundStarted -= OnSound;
        _listening = Runtime.Audio;
        _listening.SoundStarted += OnSound;
    }

    private void OnSound(SoundStart sound)
    {
        if (!PlayerSettings.Captions || CaptionRules.For(sound.Group, sound.Variation) is not { } rule) return;
        if (rule.TowardsMonster)
        {
            var monster = EnemyManager.Instance?.CurrentEnemy;
            // With no current monster the line is not positional, so it shows the name without a
            // direction.
            Add(rule.Term, monster?.Transform.Position ?? default, monster?.Transform, monster != null);
        }
        else Add(rule.Term, sound.Point, sound.Kind == VoiceKind.Following ? sound.Source : null, sound.IsPositional);
    }

    private void Add(string term, Vector3 at, Transform? follow, bool positional)
    {
        float until = Runtime.Time.UnscaledTime + Seconds;
        // A repeated term keeps its place in the list but takes the new position and end time:
        // heard at 10 s and again at 12 s, it expires at 15 s, not 13 s.
        var line = _lines.Find(l => l.Term == term);
        if (line == null)
        {
            if (_lines.Count == MaxLines) _lines.RemoveAt(0);
            line = new Line { Term = term };
            _lines.Add(line);
        }
        line.At = at;
        line.Follow = follow;
        line.Positional = positional;
        line.Until = until;
        line.Text = Describe(line);
        Show();
    }

    protected override void LateUpdate()
    {
        Listen(); // a new audio manager (the window's) replaces the first one at start
        bool exitOpen = MoneyBagsManager.Instance?.CanEscape() == true;
        if (exitOpen && !_exitWasOpen && PlayerSettings.Captions)
        {
            var exit = Runtime.FindObjectOfType<ExitDoor>();
            Add(CaptionRules.ExitTerm, exit?.Transform.Position ?? default, null, exit != null);
        }
        // Updated even with captions off, so an exit that opened meanwhile is not announced when
        // they are turned on.
        _exitWasOpen = exitOpen;
        if (_lines.Count == 0) return;
        float now = Runtime.Time.UnscaledTime;
        // Captions turned off count as a change, so Show runs once on the emptied list and hides
        // the rows.
        bool changed = !PlayerSettings.Captions;
        if (changed) _lines.Clear();
        // Runs backwards so that removing a line does not skip the next one.
        for (int i = _lines.Count - 1; i >= 0; i--)
            if (_lines[i].Until <= now) { _lines.RemoveAt(i); changed = true; }
        foreach (var l in _lines)
        {
            // Once the source is destroyed, the line keeps its last known position.
            if (l.Follow is { GameObject.IsDestroyed: false } f) l.At = f.Position;
            var text = Describe(l);
            if (text != l.Text) { l.Text = text; changed = true; }
        }
        if (changed) Show();
    }

    private string Describe(Line line)
    {
        var name = Localization.Get(line.Term);
        // The direction is taken from the active listener, else from the player's camera; with
        // neither, only the name is shown.
        var ear = Runtime.Audio.ActiveListener?.Transform ?? PlayerManager.Instance?.PlayerCamera?.Transform;
        if (!line.Positional || ear == null) return name;
        var (side, storey) = CaptionDirection.TermsOf(ear.Position, ear.Rotation, line.At);
        var where = storey == null ? Localization.Get(side) : Localization.Format("DirWithStorey", Localization.Get(side), Localization.Get(storey));
        return Localization.Format("CaptionWithDirection", name, where);
    }

    private void Show()
    {
        // With two captions, row 0 takes index 1 and row 1 index 0; rows 2 and 3 get negative
        // indexes and are hidden.
        for (int i = 0; i < labels.Count; i++)
        {
            // The newest caption sits lowest.
            int index = _lines.Count - 1 - i;
            bool on = index >= 0;
            backings[i].GameObject.SetActive(on);
            labels[i].Text = on ? _lines[index].Text : "";
        }
    }
}
