using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A page of the journal: the grid of its entries on the left, the open entry on the right — its picture,
/// title and text once found, "not found yet" before. An entry that has been open on a page is no longer new.
/// </summary>
public sealed class JournalSheet : UiElement
{
    public const int Columns = 7;
    public const float Cell = 80;
    public const float Gap = 8;
    public const float GridWidth = Columns * (Cell + Gap) - Gap;

    public readonly List<JournalCell> cells = new();
    public JournalPictureView? picture;
    public UiLabel? title;
    public UiLabel? text;
    public JournalData? shown;

    /// <summary>Lays a page for <paramref name="entries"/> into <paramref name="parent"/>, in the given order.</summary>
    public static JournalSheet Build(Component parent, string name, IReadOnlyList<JournalData> entries, UiLayout layout)
    {
        var sheet = Ui.Child(parent, name).AddComponent<JournalSheet>();
        sheet.Layout = layout;
        for (int i = 0; i < entries.Count; i++)
        {
            var cell = Ui.Child(sheet, "Entry_" + entries[i].entryId).AddComponent<JournalCell>();
            int row = i / Columns, column = i % Columns;
            cell.Layout = new UiLayout(Vector2.Zero, Vector2.Zero, new Vector2(column * (Cell + Gap), row * (Cell + Gap)), new Vector2(column * (Cell + Gap) + Cell, row * (Cell + Gap) + Cell));
            cell.entry = entries[i];
            cell.sheet = sheet;
            sheet.cells.Add(cell);
        }
        var detail = Ui.Panel(sheet, "OpenEntry", new UiLayout(new(0, 0), new(1, 1), new(GridWidth + 28, 0), Vector2.Zero), new Color(0.09f, 0.075f, 0.07f, 0.9f));
        detail.BorderColor = new Color(0.32f, 0.24f, 0.22f, 0.9f);
        detail.BorderWidth = 1.5f;
        sheet.picture = Ui.Child(detail, "Picture").AddComponent<JournalPictureView>();
        sheet.picture.Layout = Window.Line(20, 144, 144);
        sheet.title = Ui.Label(detail, "EntryTitle", "", new UiLayout(new(0, 0), new(1, 0), new(20, 176), new(-20, 240)), 26);
        sheet.text = Ui.Label(detail, "EntryText", "", new UiLayout(new(0, 0), new(1, 1), new(24, 248), new(-24, -16)), 20, TextAlign.Start);
        sheet.text.VerticalAlign = TextAlign.Start;
        sheet.text.Color = new Color(0.8f, 0.76f, 0.7f);
        if (entries.Count > 0) sheet.Show(entries[0]);
        return sheet;
    }

    public JournalCell? CellOf(JournalEntryId id) => cells.FirstOrDefault(c => c.entry?.entryId == id);

    public int Found => cells.Count(c => c.entry!.IsUnlocked());

    /// <summary>Opens the entry on the page; a found one stops being new.</summary>
    public void Show(JournalData entry)
    {
        shown = entry;
        bool found = entry.IsUnlocked();
        if (picture != null) picture.picture = found ? entry.image : JournalPictures.Locked;
        if (title != null) title.Text = found ? entry.GetShortText() : Localization.Get("JournalLocked");
        if (text != null) text.Text = found ? entry.GetLongText() : Localization.Get("JournalLockedText");
        if (found && IsActiveAndEnabled) entry.MarkSeen();
    }

    /// <summary>Shows again what may have changed while the page was shut.</summary>
    public void Refresh()
    {
        if (shown != null) Show(shown);
    }

    /// <summary>Moves the focus to an entry's cell and opens it.</summary>
    public void Select(JournalEntryId id)
    {
        if (CellOf(id) is not { } cell) return;
        Runtime.Ui.Focus(cell);
        Show(cell.entry!);
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
    }
}
