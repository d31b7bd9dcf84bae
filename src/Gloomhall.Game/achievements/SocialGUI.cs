using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The menu's Social window: every achievement, a page at a time (unlocked ones bright with their name
/// and what earned them, locked ones greyed with a hint), the best time of each level and difficulty,
/// and the switch that opts in or out of keeping them. The service is always there, so nothing here
/// waits for a connection.
/// </summary>
public sealed class SocialGUI : Component
{
    public const int AchievementsPerPage = 8;

    /// <summary>The colour of what was earned, here and on the unlock cards.</summary>
    internal static readonly Color Gold = new(0.93f, 0.74f, 0.32f);
    private static readonly Color LockedInk = new(0.42f, 0.4f, 0.39f);
    private static readonly Color LockedFace = new(0.07f, 0.065f, 0.068f, 0.95f);
    private static readonly Color UnlockedFace = new(0.13f, 0.09f, 0.07f, 0.95f);

    public UiButton? optInButton;
    public UiButton? optOutButton;
    public UiLabel? optStatus;
    public bool isOptIn = true;

    public UiButton? achievementsTab;
    public UiButton? timesTab;
    public GameObject? achievementsPage;
    public GameObject? timesPage;
    public UiLabel? unlockedCount;
    public UiLabel? pageLabel;
    public UiButton? previousPage;
    public UiButton? nextPage;

    /// <summary>The cards of one page, filled from the catalog at <see cref="Page"/>.</summary>
    public readonly List<AchievementCard> cards = new();

    /// <summary>Best-time cells by row of <see cref="Leaderboards.TimeRows"/>, then difficulty.</summary>
    public readonly List<UiLabel[]> timeCells = new();
    public UiLabel? endlessBest;

    /// <summary>One card's parts; the seal is a medal (a gold ring round a gold core) once unlocked, a dark square with a question mark before.</summary>
    public sealed record AchievementCard(UiPanel Face, UiPanel Seal, UiPanel Hollow, UiLabel Mark, UiLabel Name, UiLabel Text);

    public int Page { get; private set; }
    public bool ShowingTimes { get; private set; }

    public static int PageCount => (AchievementCatalog.All.Count + AchievementsPerPage - 1) / AchievementsPerPage;

    protected override void Awake() => Runtime.Bus.AddObserver<bool>(Messages.SOCIAL_OPT_IN, UpdateGUI);

    /// <summary>Every opening reads what is kept now and starts on the achievements.</summary>
    protected override void OnEnable()
    {
        isOptIn = PlayGamesService.IsOptedIn;
        RefreshOptButtons();
        ShowAchievements();
    }

    protected override void Update()
    {
        if (ShowingTimes) return;
        if (Runtime.InputMap.GetButtonDown(InputActions.PreviousPage)) PreviousPage();
        if (Runtime.InputMap.GetButtonDown(InputActions.NextPage)) NextPage();
    }

    /// <summary>The opt choice changed: the switch and the lists show it.</summary>
    public void UpdateGUI(bool optedIn)
    {
        RefreshOptButtons();
        Refresh();
    }

    /// <summary>Handler of the two opt buttons.</summary>
    public void OptIn(bool status)
    {
        isOptIn = status;
        PlayGamesService.SetOptedIn(status);
        Runtime.Bus.Post(Messages.SOCIAL_OPT_IN, status);
        // The pressed button is gone; the one in its place takes the focus, so a pad is not left nowhere.
        var shown = status ? optOutButton : optInButton;
        if (shown != null) Runtime.Ui.Focus(shown);
    }

    public void ShowAchievements()
    {
        ShowingTimes = false;
        Refresh();
    }

    public void ShowTimes()
    {
        ShowingTimes = true;
        Refresh();
    }

    public void PreviousPage() => TurnTo(Page - 1);

    public void NextPage() => TurnTo(Page + 1);

    private void TurnTo(int page)
    {
        Page = (page + PageCount) % PageCount;
        Refresh();
    }

    private void RefreshOptButtons()
    {
        optInButton?.GameObject.SetActive(!isOptIn);
        optOutButton?.GameObject.SetActive(isOptIn);
        if (optStatus != null) optStatus.Text = Localization.Get(isOptIn ? "SocialOptedIn" : "SocialOptedOut");
    }

    private void Refresh()
    {
        achievementsPage?.SetActive(!ShowingTimes);
        timesPage?.SetActive(ShowingTimes);
        Highlight(achievementsTab, !ShowingTimes);
        Highlight(timesTab, ShowingTimes);
        if (ShowingTimes) FillTimes();
        else FillAchievements();
    }

    private static void Highlight(UiButton? tab, bool current)
    {
        if (tab == null) return;
        tab.BorderColor = current ? Gold : new Color(0.55f, 0.45f, 0.4f, 0.8f);
        tab.TextColor = current ? Gold : new Color(0.93f, 0.9f, 0.86f);
    }

    private void FillAchievements()
    {
        var all = AchievementCatalog.All;
        if (unlockedCount != null) unlockedCount.Text = Localization.Format("SocialUnlockedCount", all.Count(PlayGamesService.IsUnlocked), all.Count);
        if (pageLabel != null) pageLabel.Text = $"{Page + 1} / {PageCount}";
        for (int i = 0; i < cards.Count; i++)
        {
            int index = Page * AchievementsPerPage + i;
            var card = cards[i];
            card.Face.GameObject.SetActive(index < all.Count);
            if (index < all.Count) Fill(card, all[index]);
        }
    }

    private static void Fill(AchievementCard card, string achievement)
    {
        bool unlocked = PlayGamesService.IsUnlocked(achievement);
        card.Face.Color = unlocked ? UnlockedFace : LockedFace;
        card.Face.BorderColor = unlocked ? Gold with { A = 0.8f } : new Color(0.25f, 0.23f, 0.23f, 0.9f);
        card.Seal.Color = unlocked ? Gold : new Color(0.16f, 0.15f, 0.15f, 1f);
        card.Hollow.GameObject.SetActive(unlocked);
        card.Mark.Text = unlocked ? "" : "?";
        card.Name.Text = Localization.Get(AchievementCatalog.NameTerm(achievement));
        card.Name.Color = unlocked ? Ui.Ink : LockedInk;
        card.Text.Text = Localization.Get(unlocked ? AchievementCatalog.DescriptionTerm(achievement) : AchievementCatalog.HintTerm(achievement));
        card.Text.Color = unlocked ? Ui.Dim : LockedInk with { A = 0.85f };
    }

    private void FillTimes()
    {
        for (int row = 0; row < timeCells.Count && row < Leaderboards.TimeRows.Count; row++)
        {
            for (int d = 0; d < timeCells[row].Length; d++)
            {
                var board = Leaderboards.Of(Leaderboards.TimeRows[row], (Difficulty)d);
                var best = board != null ? PlayGamesService.BestScore(board) : null;
                var cell = timeCells[row][d];
                cell.Text = best is { } score ? TimeText(score) : "—";
                cell.Color = best != null ? Ui.Ink : LockedInk;
            }
        }
        if (endlessBest != null)
        {
            var bags = PlayGamesService.BestScore(AchievementIds.LEADERBOARD_ENDLESS);
            endlessBest.Text = bags is { } b ? Localization.Format("SocialEndlessBest", b) : Localization.Get("SocialEndlessNone");
        }
    }

    /// <summary>A board's score (whole seconds × 1000) as the result screens show a time; hours as well when there are any.</summary>
    public static string TimeText(long score)
    {
        long seconds = score / 1000;
        return seconds >= 3600
            ? $"{seconds / 3600}:{seconds / 60 % 60:D2}:{seconds % 60:D2}"
            : $"{seconds / 60:D2}:{seconds % 60:D2}";
    }
}
