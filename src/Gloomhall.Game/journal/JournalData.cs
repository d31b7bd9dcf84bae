using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One journal entry: its picture and the terms of its title and text. Whether it is found lives only in
/// the preference store, so a found entry stays found across runs and relaunches.
/// </summary>
public sealed class JournalData
{
    public const string PaperVariation = "paper";
    public const float PaperVolume = 0.5f;

    /// <summary>Key prefix of the "already read" flag that clears an entry's new-entry marker.</summary>
    public const string SeenPrefix = "journal_seen_";

    public JournalData(JournalEntryId entryId)
    {
        this.entryId = entryId;
        image = JournalPictures.Of(entryId);
        shortContent = $"Journal_{entryId}_Short";
        longContent = $"Journal_{entryId}_Long";
    }

    public readonly JournalEntryId entryId;
    public readonly JournalPicture image;
    public readonly string shortContent;
    public readonly string longContent;

    public string Key => PlayerPrefsKeys.JournalEntry(entryId.ToString());

    public string GetShortText() => Localization.Get(shortContent);

    public string GetLongText() => Localization.Get(longContent);

    public bool IsUnlocked() => PlayerPrefs.GetInt(Key, 0) == 1;

    /// <summary>Found and not yet read in a journal window.</summary>
    public bool IsNew() => IsUnlocked() && PlayerPrefs.GetInt(SeenPrefix + entryId, 0) != 1;

    public void MarkSeen()
    {
        if (IsNew()) PlayerPrefs.SetInt(SeenPrefix + entryId, 1);
    }

    /// <summary>Stores the entry as found, tells the journal and rustles paper where the player stands. Repeats in full when already found.</summary>
    public void Unlock()
    {
        PlayerPrefs.SetInt(Key, 1);
        var runtime = GameRuntime.Current;
        runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, entryId.ToString());
        var player = PlayerManager.HasInstance ? PlayerManager.Instance?.Player : null;
        if (player != null) runtime.Audio.PlaySound3DAtPoint("fx", player.Transform.Position, PaperVolume, PaperVariation);
        else runtime.Audio.PlaySound("fx", PaperVolume, PaperVariation);
    }

    /// <summary>The way most things in a level keep their entry: the first time, its title as feedback, then the unlock.</summary>
    public void UnlockWithFeedback()
    {
        if (IsUnlocked()) return;
        GameRuntime.Current.Bus.Post(Messages.FEEDBACK_LABEL, GetShortText());
        Unlock();
    }
}
