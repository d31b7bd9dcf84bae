using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Messages for the player that arise on the way back to the menu (a level that could not be
/// loaded): the loads in between would take a toast away at once, so they wait here and the menu
/// shows them in a message box that stays until the player closes it.
/// </summary>
public sealed class MenuNotice : Component
{
    private static readonly List<string> Pending = new();

    /// <summary>Keeps <paramref name="message"/> for the next time the menu opens.</summary>
    public static void Post(string message) => Pending.Add(message);

    public static IReadOnlyList<string> Waiting => Pending;

    /// <summary>Forgets every waiting message (a fresh process).</summary>
    public static void Clear() => Pending.Clear();

    protected override void Start()
    {
        if (Pending.Count == 0) return;
        MessageBox.Show(string.Join("\n\n", Pending));
        Pending.Clear();
    }
}
