using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Shows the game's version on its label when created.</summary>
public sealed class ApplicationVersioon : Component
{
    public UiLabel? label;

    protected override void Start()
    {
        if (label != null) label.Text = Localization.Format("VersionLabel", ApplicationInfo.Version);
    }
}
