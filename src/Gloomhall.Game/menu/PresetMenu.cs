using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The horizontal list of presets, one page each. It opens on the page stored under
/// "LAST_PRESET_CHOSEN" and stores every later change there (its own opening writes nothing). The
/// cards slide with the scroll; only the one on the page, and a neighbour while sliding, is shown,
/// so keys and pads reach only the preset in view. Each page change switches the preview to it.
/// </summary>
public sealed class PresetMenu : Component
{
    /// <summary>Reference pixels between two cards' centres.</summary>
    public const float CardSpacing = 1000f;

    public PageSnap? scroll;
    public List<StoreEntry> entries = new();
    public List<UiElement> cards = new();
    /// <summary>Each card's preview image and still card, in the entries' order.</summary>
    public List<UiImage?> previews = new();
    public List<GameObject?> stillCards = new();

    protected override void Start()
    {
        if (scroll == null) return;
        scroll.SetStartingPage(PlayerPrefs.GetInt(PlayerPrefsKeys.LAST_PRESET_CHOSEN, 0));
        scroll.OnPageChanged += SetLastPresetChosen;
        for (int i = 0; i < entries.Count; i++)
        {
            ShowPreviewOrCard(i);
            entries[i].ShowStars(); // the cards out of view have not woken yet
        }
        ShowPreview(scroll.CurrentPage);
        Layout();
    }

    public void SetLastPresetChosen(int page)
    {
        PlayerPrefs.SetInt(PlayerPrefsKeys.LAST_PRESET_CHOSEN, page);
        var focused = Runtime.Ui.Focused;
        bool focusWasOnACard = focused != null && cards.Exists(c => focused.Transform.IsChildOf(c.Transform));
        ShowPreview(page);
        Layout();
        if (focusWasOnACard && page < entries.Count && entries[page].playButton is { } play) Runtime.Ui.Focus(play);
    }

    protected override void Update() => Layout();

    private void Layout()
    {
        if (scroll == null) return;
        float position = scroll.Position;
        for (int i = 0; i < cards.Count; i++)
        {
            float offset = (i - position) * CardSpacing;
            var card = cards[i];
            var l = card.Layout;
            float half = (l.OffsetMax.X - l.OffsetMin.X) / 2;
            card.Layout = l with { OffsetMin = new Vector2(offset - half, l.OffsetMin.Y), OffsetMax = new Vector2(offset + half, l.OffsetMax.Y) };
            bool shown = i == scroll.CurrentPage || MathF.Abs(i - position) < 1f;
            if (card.GameObject.ActiveSelf != shown) card.GameObject.SetActive(shown);
        }
    }

    private void ShowPreview(int page)
    {
        if (page < 0 || page >= entries.Count) return;
        MonsterLevelPresentationManager.Instance?.ChangeCamera(entries[page].Preset?.PreviewId ?? -1);
    }

    /// <summary>The live preview where the preset has one, else its still card.</summary>
    private void ShowPreviewOrCard(int i)
    {
        var previewId = entries[i].Preset?.PreviewId ?? -1;
        var manager = MonsterLevelPresentationManager.Instance;
        bool live = manager != null && manager.HasPreview(previewId);
        if (i < previews.Count && previews[i] is { } image)
        {
            image.Texture = live ? manager!.TextureFor(previewId) : null;
            image.GameObject.SetActive(live);
        }
        if (i < stillCards.Count) stillCards[i]?.SetActive(!live);
    }
}
