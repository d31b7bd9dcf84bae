namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private IDisplay _display = new HeadlessDisplay();

    /// <summary>The window the game runs in; a runtime without one has a <see cref="HeadlessDisplay"/>.</summary>
    public IDisplay Display
    {
        get => _display;
        set => _display = value ?? throw new ArgumentNullException(nameof(value));
    }
}
