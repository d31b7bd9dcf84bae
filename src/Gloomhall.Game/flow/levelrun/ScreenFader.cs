using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Fades the whole picture to a colour and back. Writers set <see cref="fadeIn"/>: false fades to
/// black (a catch, the exit), true fades back in. The screen starts black. Each rendered frame adds
/// the fixed step (or the frame time) to the fade, so a fade is as long in frames on every machine.
/// </summary>
public sealed class ScreenFader : CustomSingleton<ScreenFader>
{
    public bool fadeIn = true;
    public float fadeTime = 2f;
    public Color fadeColor = new(0, 0, 0, 1);
    public ScreenFadeMaterial fadeMaterial = new();
    public bool faded;
    public bool lastFadeIn;
    public readonly List<ScreenFadeControl> fadeControls = new();
    public bool fixedDelta = true;

    private Routine? _fade;

    protected override void Awake()
    {
        if (!faded)
        {
            fadeMaterial.color = fadeColor.WithAlpha(0);
            fadeMaterial.color = fadeColor.WithAlpha(1);
            faded = true;
            AddControls();
        }
    }

    protected override void Update()
    {
        if (fadeIn == lastFadeIn) return;
        lastFadeIn = fadeIn;
        StopRoutine(_fade);
        _fade = StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        AddControls();
        if (fadeIn)
        {
            yield return FadeIn();
            foreach (var c in fadeControls) GameObject.Destroy(c.GameObject);
            fadeControls.Clear();
        }
        else
        {
            yield return FadeOut();
        }
    }

    /// <summary>One overlay per frame is enough here: every camera's picture lies under the same full-screen quad.</summary>
    private void AddControls()
    {
        if (fadeControls.Count > 0) return;
        var canvas = Ui.Canvas(GameObject.Scene, "ScreenFadeControl", CanvasOrder.ScreenFade);
        var control = canvas.GameObject.AddComponent<ScreenFadeControl>();
        control.fadeMaterial = fadeMaterial;
        fadeControls.Add(control);
    }

    private IEnumerator FadeIn()
    {
        if (!faded) { SetControls(false); yield break; }
        float elapsed = 0;
        var color = fadeColor;
        while (elapsed < fadeTime)
        {
            yield return Wait.EndOfFrame;
            elapsed += Step();
            fadeMaterial.color = color.WithAlpha(1f - MathUtil.Clamp01(elapsed / fadeTime));
        }
        faded = false;
        SetControls(false);
    }

    private IEnumerator FadeOut()
    {
        if (faded) yield break;
        float elapsed = 0;
        var color = fadeColor;
        fadeMaterial.color = color.WithAlpha(0);
        while (elapsed < fadeTime)
        {
            yield return Wait.EndOfFrame;
            elapsed += Step();
            fadeMaterial.color = color.WithAlpha(MathUtil.Clamp01(elapsed / fadeTime));
        }
        faded = true;
    }

    private float Step() => fixedDelta ? GameTime.FixedStep : Runtime.Time.DeltaTime;

    private void SetControls(bool on)
    {
        foreach (var c in fadeControls) c.Enabled = on;
    }
}
