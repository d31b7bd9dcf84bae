using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A window's hold on the dialog actions: the dialog category on for as long as the window stands
/// (off again only if the window turned it on), and its handler on the decline action.
/// </summary>
public sealed class DialogInput
{
    private readonly InputMap _map;
    private readonly Action _onDecline;
    private readonly bool _openedCategory;

    public DialogInput(InputMap map, Action onDecline)
    {
        _map = map;
        _onDecline = onDecline;
        _openedCategory = !map.IsCategoryActive(InputCategory.Modal);
        map.ActivateCategory(InputCategory.Modal);
        map.AddActionHandler(InputActions.Decline, onDecline);
    }

    public void Release()
    {
        _map.RemoveActionHandler(InputActions.Decline, _onDecline);
        if (_openedCategory) _map.DeactivateCategory(InputCategory.Modal);
    }
}
