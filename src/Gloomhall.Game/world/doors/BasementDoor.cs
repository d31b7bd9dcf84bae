using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The locked basement door: a tap says a key is needed; the key, once found, takes the barrier away.</summary>
public sealed class BasementDoor : Interactable
{
    public const string NeedKeyTerm = "YouNeedToFindAKey";

    private Action? _keyFound;

    public override string PromptTerm => ExitDoor.OpenPromptTerm;

    protected override void Start()
    {
        _keyFound = () => GameObject.SetActive(false);
        Runtime.Bus.AddObserver(Messages.BASEMENT_KEY_FOUND, _keyFound);
    }

    public override void Clicked()
    {
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get(NeedKeyTerm));
        InteractionEnd();
    }

    protected override void OnDestroy()
    {
        if (_keyFound != null) Runtime.Bus.RemoveObserver(Messages.BASEMENT_KEY_FOUND, _keyFound);
    }
}
