using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The draw of Charlie's next leg: the portal it walks into and the one it comes out of. The walk
/// portal is never the one it last came out of, the exit never the walk portal, and while there is
/// another choice the leg does not repeat the last leg's pair. Each pick is uniform over the portals
/// left, drawn once, so the draw cannot spin however few portals there are.
/// </summary>
public static class CharliePortalDraw
{
    /// <summary>False, with nothing drawn, when there are fewer than two portals.</summary>
    public static bool TryDraw<T>(IReadOnlyList<T> portals, T? previousWalk, T? previousExit, out T walk, out T exit) where T : class
    {
        walk = exit = null!;
        if (portals.Count < 2) return false;
        walk = Pick(portals, previousExit, null);
        // Walking back into last leg's walk portal, the exit must be new, or Charlie would come out where it stands.
        var repeatExit = ReferenceEquals(walk, previousWalk) && portals.Count > 2 ? previousExit : null;
        exit = Pick(portals, walk, repeatExit);
        return true;
    }

    /// <summary>A uniform pick from <paramref name="portals"/> without <paramref name="not"/> and <paramref name="norThis"/> (either may be absent from it).</summary>
    private static T Pick<T>(IReadOnlyList<T> portals, T? not, T? norThis) where T : class
    {
        int left = 0;
        for (int i = 0; i < portals.Count; i++)
            if (Allowed(portals[i], not, norThis)) left++;
        int k = GameRandom.Range(0, left);
        for (int i = 0; i < portals.Count; i++)
        {
            if (!Allowed(portals[i], not, norThis)) continue;
            if (k-- == 0) return portals[i];
        }
        throw new InvalidOperationException("no portal left to draw");
    }

    private static bool Allowed<T>(T p, T? not, T? norThis) where T : class => !ReferenceEquals(p, not) && !ReferenceEquals(p, norThis);
}
