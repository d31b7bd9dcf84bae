using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The game's title and the credits lines.</summary>
public sealed class Credits : Component
{
    public const string GameTitle = "Gloomhall";

    public UiLabel? text;

    protected override void Awake()
    {
        if (text != null) text.Text = GameTitle + "\n" + Localization.Get("CreditsLines");
    }
}
