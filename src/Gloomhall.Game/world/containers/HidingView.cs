using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The view from inside a hiding place: darkness on both sides of a narrow crack by the door's edge,
/// through which a strip of the room shows, and a faint hint of how to step out.
/// </summary>
public sealed class HidingView : Component
{
    public const string LeaveHintTerm = "HidingLeave";

    /// <summary>Fraction of the screen's width the crack leaves open.</summary>
    public const float CrackWidth = 0.12f;

    /// <summary>The crack's edges fade into the dark over this fraction of the width, in steps.</summary>
    private const float EdgeWidth = 0.03f;
    private const int EdgeSteps = 3;

    private static readonly Color Dark = new(0.01f, 0.008f, 0.006f, 1f);

    public static HidingView Show(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "HidingView", CanvasOrder.HidingView);
        var view = canvas.GameObject.AddComponent<HidingView>();
        float left = 0.5f - CrackWidth * 0.5f, right = 0.5f + CrackWidth * 0.5f;
        Ui.Panel(canvas, "Left", Span(0, left), Dark);
        Ui.Panel(canvas, "Right", Span(right, 1), Dark);
        for (int i = 0; i < EdgeSteps; i++)
        {
            float step = EdgeWidth / EdgeSteps, alpha = 0.75f * (EdgeSteps - i) / EdgeSteps;
            Ui.Panel(canvas, "LeftEdge", Span(left + i * step, left + (i + 1) * step), Dark with { A = alpha });
            Ui.Panel(canvas, "RightEdge", Span(right - (i + 1) * step, right - i * step), Dark with { A = alpha });
        }
        var hint = Ui.Label(canvas, "Hint", Localization.Format(LeaveHintTerm, ControlBindings.Name(GameRuntime.Current.InputMap, RebindableAction.Named("Interact"), LastInputDevice.Current)), new UiLayout(new Vector2(0, 0.9f), new Vector2(1, 0.97f), Vector2.Zero, Vector2.Zero), 20);
        hint.Color = Ui.Dim;
        return view;
    }

    public void SetShown(bool shown) => GameObject.SetActive(shown);

    public void Close() => GameObject.Destroy(GameObject);

    private static UiLayout Span(float from, float to) => new(new Vector2(from, 0), new Vector2(to, 1), Vector2.Zero, Vector2.Zero);
}
