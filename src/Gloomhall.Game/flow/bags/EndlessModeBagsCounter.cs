/*
 * Counts bag-found messages by itself, apart from the manager's count, and rewrites the label
 * after each. Outside ENDLESS, Awake returns before subscribing, so _found stays null and
 * OnDestroy has nothing to remove.
 */
using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The ENDLESS run's bag count ("Collected bags: 7"); hides itself in every other mode.</summary>
public sealed class EndlessModeBagsCounter : Component
{
    public UiLabel? text;
    public int count;

    private readonly StringBuilder _sb = new();
    private Action? _found;

    protected override void Awake()
    {
        if (GameState.currentMode != Mode.ENDLESS)
        {
            GameObject.SetActive(false);
            return;
        }
        // Kept in a field because OnDestroy must hand the bus this same delegate; a new lambda
        // would not match it.
        _found = () =>
        {
            count++;
            Show();
        };
        Runtime.Bus.AddObserver(Messages.MONEY_BAG_FOUND, _found);
        Show();
    }

    private void Show()
    {
        _sb.Clear().Append(Localization.Get("CollectedBags")).Append(' ').Append(count);
        if (text != null) text.Text = _sb.ToString();
    }

    protected override void OnDestroy()
    {
        if (_found != null) Runtime.Bus.RemoveObserver(Messages.MONEY_BAG_FOUND, _found);
    }
}
