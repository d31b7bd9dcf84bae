using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The lightning's light in a level: every window blazes white and a cold glare washes over the world
/// (under the HUD), for as long as <see cref="Shown"/> is set. Made by the first strike of the level.
/// </summary>
public sealed class LightningFlash : Component
{
    private static readonly Color Glare = new(0.7f, 0.78f, 1f, 0.22f);

    private GameObject? _panes;
    private UiCanvas? _glare;

    public bool Shown { get; private set; }

    /// <summary>The level's flash, made on first use.</summary>
    public static LightningFlash Of(Scene scene)
    {
        var existing = scene.Runtime.FindObjectOfType<LightningFlash>();
        if (existing != null) return existing;
        var flash = scene.CreateObject("Lightning").AddComponent<LightningFlash>();
        flash.Build(scene);
        return flash;
    }

    public void Show(bool shown)
    {
        Shown = shown;
        _panes?.SetActive(shown);
        _glare?.GameObject.SetActive(shown);
    }

    private void Build(Scene scene)
    {
        if (Runtime.FindObjectOfType<LevelInfo>()?.Definition is { } level && LevelLighting.LightningPanes(level) is { } mesh)
        {
            _panes = scene.CreateObject("LightningPanes", Transform);
            _panes.AddComponent<MeshFilter>().Mesh = mesh;
            _panes.AddComponent<MeshRenderer>().Material = new Material("LightningPanes");
        }
        _glare = Ui.Canvas(scene, "LightningGlare", CanvasOrder.Lightning);
        Ui.Panel(_glare, "Glare", UiLayout.Fill, Glare);
        Show(false);
    }
}
