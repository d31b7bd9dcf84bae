using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// On the "Over" screen: an ENDLESS run has no exit and always ends here, so this is where its bags
/// reach the ENDLESS board.
/// </summary>
public sealed class AchievementsOver : Component
{
    protected override void Awake() => AchievementsWin.ReportEndless();
}
