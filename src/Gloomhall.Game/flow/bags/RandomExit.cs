using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Chooses, once per level, which exit opening holds the real exit.</summary>
public sealed class RandomExit : Component
{
    public GameObject? chosen;

    protected override void Awake()
    {
        var openings = Runtime.FindGameObjectsWithTag(SetRandomExit.ExitTag);
        if (openings.Count == 0) return;
        int pick = Utils.rng.Next(openings.Count);
        chosen = openings[pick];
        for (int i = 0; i < openings.Count; i++) openings[i].GetComponent<SetRandomExit>()?.Choose(i == pick);
    }
}
