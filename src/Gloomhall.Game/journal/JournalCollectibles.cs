using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Entries found by what the player takes rather than taps: in the Hospital the first taste of each kind
/// of potion, in the Mansion the basement key. Each listens only while its entry is still unfound.
/// </summary>
public sealed class JournalCollectibles : Component
{
    public JournalEntryId cloak = JournalEntryId.POTION_INVISIBLE;
    public JournalEntryId speed = JournalEntryId.POTION_SPEED;
    public JournalEntryId moreEyes = JournalEntryId.POTION_MORE_EYES;
    public JournalEntryId transparency = JournalEntryId.POTION_TRANSPARENCY;
    public JournalEntryId drunk = JournalEntryId.POTION_DRUNK;
    public JournalEntryId blind = JournalEntryId.POTION_BLIND;
    public JournalEntryId basementKey = JournalEntryId.BASEMENT_KEY;

    protected override void Awake()
    {
        if (GameState.currentLevel == Level.Hospital)
        {
            UnlockOnEffect(Messages.CLOAK_EFFECT, cloak);
            UnlockOnEffect(Messages.SPRINT_EFFECT, speed);
            UnlockOnEffect(Messages.BAGS_VISION_EFFECT, transparency);
            UnlockOnEffect(Messages.DRUNK_EFFECT, drunk);
            UnlockOnEffect(Messages.LIMITED_VISION_EFFECT, blind);
            UnlockOn(Messages.EXTRA_EYES_EFFECT, moreEyes);
        }
        else if (GameState.currentLevel == Level.Mansion)
        {
            UnlockOn(Messages.BASEMENT_KEY_FOUND, basementKey);
        }
    }

    /// <summary>An effect that says when it starts and when it wears off: its start finds the entry.</summary>
    private void UnlockOnEffect(Messages effect, JournalEntryId id)
    {
        var entry = Journal.Entry(id);
        if (entry.IsUnlocked()) return;
        Action<bool>? handler = null;
        handler = on =>
        {
            if (!on) return;
            Runtime.Bus.RemoveObserver(effect, handler!);
            entry.Unlock();
        };
        Runtime.Bus.AddObserver(effect, handler);
    }

    private void UnlockOn(Messages message, JournalEntryId id)
    {
        var entry = Journal.Entry(id);
        if (entry.IsUnlocked()) return;
        Action? handler = null;
        handler = () =>
        {
            Runtime.Bus.RemoveObserver(message, handler!);
            entry.Unlock();
        };
        Runtime.Bus.AddObserver(message, handler);
    }
}
