using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A window's hold on the dialog actions: the dialog category on for as long as the window stands
/// (off again only if the window turned it on), and its handler on the decline action. An
/// exclusive window switches the other categories off meanwhile, so the screen under it (the
/// menu's play action on Enter, the pause key) does not act on its keys; they come back after.
/// </summary>
public sealed class DialogInput
{
    private readonly InputMap _map;
    private readonly Action _onDecline;
    private readonly bool _openedCategory;
    private readonly InputCategory[]? _under;

    public DialogInput(InputMap map, Action onDecline, bool exclusive = false)
    {
        _map = map;
        _onDecline = onDecline;
        _openedCategory = !map.IsCategoryActive(InputCategory.Modal);
        if (exclusive)
        {
            _under = map.ActiveCategories.ToArray();
            map.SetOnlyCategory(InputCategory.Modal);
        }
        else map.ActivateCategory(InputCategory.Modal);
        map.AddActionHandler(InputActions.Decline, onDecline);
    }

    public void Release()
    {
        _map.RemoveActionHandler(InputActions.Decline, _onDecline);
        if (_under != null)
            foreach (var c in _under) _map.ActivateCategory(c);
        if (_openedCategory) _map.DeactivateCategory(InputCategory.Modal);
    }
}
