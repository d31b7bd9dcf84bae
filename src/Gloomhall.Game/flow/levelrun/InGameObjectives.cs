using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The objective line of the head-up display; its bag icon goes once the exit is open.</summary>
public sealed class InGameObjectives : Component
{
    public UiLabel? label;
    public GameObject? moneyBagImage;

    private Action<string>? _show;

    protected override void Awake()
    {
        if (label != null) label.Text = "";
        _show = Show;
        Runtime.Bus.AddObserver(Messages.OBJECTIVE, _show);
    }

    private void Show(string text)
    {
        if (label != null) label.Text = text;
        if (MoneyBagsManager.HasInstance && MoneyBagsManager.Instance!.CanEscape()) moneyBagImage?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_show != null) Runtime.Bus.RemoveObserver(Messages.OBJECTIVE, _show);
    }
}
