using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Base of everything the player can tap. Only one interaction runs at a time in the whole game:
/// <see cref="TryInteract"/> takes the shared flag and calls <see cref="Clicked"/>; every kind's
/// <see cref="Clicked"/> must call <see cref="InteractionEnd"/> on every path, at once or when
/// its action has finished.
/// </summary>
public class Interactable : Component
{
    public const string DefaultPromptTerm = "PromptTake";

    /// <summary>An interaction is in progress somewhere; shared by the process, not by the scene.</summary>
    public static bool isAnyActive;

    /// <summary>Term of the short desktop prompt shown while this object is under the crosshair.</summary>
    public virtual string PromptTerm => DefaultPromptTerm;

    /// <summary>The picker's entry point: runs the action unless another interaction is in progress.</summary>
    public void TryInteract()
    {
        if (isAnyActive) return;
        isAnyActive = true;
        Clicked();
    }

    /// <summary>The kind's action. Containers also call it directly on what they hold, past the flag.</summary>
    public virtual void Clicked()
    {
    }

    public virtual void ButtonUp()
    {
    }

    public void InteractionEnd() => isAnyActive = false;
}
