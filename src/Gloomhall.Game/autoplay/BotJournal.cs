using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot reads what it passes: a note or object that keeps a journal entry and is still unread, a few
/// steps away on its floor, is worth a short detour. It also notes the entries its run finds (every second
/// bag's thought, the monster's words, what it reads), for its result.
/// </summary>
public sealed class BotJournal
{
    private const float DetourMetres = 3.5f;
    private const float GiveUpSeconds = 6f;

    private readonly BotDetour<Interactable> _detour = new("journal thing", DetourMetres, GiveUpSeconds);

    public static void Listen(MessageBus bus, AutoplayResult result) =>
        bus.AddObserver<string>(Messages.JOURNAL_ENTRY_UNLOCKED, name =>
        {
            if (!result.JournalEntries.Contains(name)) result.JournalEntries.Add(name);
        });

    /// <summary>Something that keeps an entry when tapped.</summary>
    public static bool IsJournalThing(Interactable? thing) => thing is JournalEntry or JournalInteraction or JournalMultipleObjectsInteraction;

    /// <summary>A new level: its journal things.</summary>
    public void Reset(GameRuntime runtime) =>
        _detour.Reset(runtime.FindObjectsOfType<Interactable>().Where(IsJournalThing).ToList());

    /// <summary>The unread thing to go for, or null for none.</summary>
    public Interactable? Choose(Interactable? goal, Vector3 feet, float now, Func<Interactable, bool> usable) =>
        _detour.Choose(goal, feet, now, g => Unread(g) && usable(g));

    /// <summary>Read things leave the tappable layer or switch their collider off.</summary>
    private static bool Unread(Interactable thing) =>
        thing.GameObject.Layer == Layers.Interactable && thing.GetComponent<Collider>() is not { Enabled: false };
}
