using System.Globalization;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The safe's code: four scraps laid at four of the prepared spots each run, each with one digit of a
/// new code. Each scrap found tells its piece in the order they are found; once all are found the safe
/// is unlocked and opens on a tap.
/// </summary>
public sealed class SafeLock : Component
{
    public const int Pieces = 4;

    public int codesCounter;
    public string code = "";

    private readonly List<SafeCode> _placed = new();
    private readonly HashSet<SafeCode> _counted = new();
    private Container? _safe;

    protected override void Start()
    {
        _safe = GetComponent<Container>();
        Runtime.Bus.AddObserver(Messages.SAFE_CODE_FOUND, SafeCodeFound);
        var spots = Runtime.FindObjectsOfType<SafeCode>();
        foreach (var spot in spots) spot.GameObject.SetActive(false);
        if (spots.Count < Pieces) Log.Warn($"{Name}: only {spots.Count} places for the safe's code; {Pieces} are laid out when there are enough.");
        Utils.Shuffle(spots);
        _placed.Clear();
        _placed.AddRange(spots.Take(Pieces));
        code = "";
        foreach (var scrap in _placed)
        {
            scrap.digit = GameRandom.Range(0, 10);
            code += scrap.digit.ToString(CultureInfo.InvariantCulture);
            scrap.GameObject.SetActive(true);
        }
        // No code to find would leave the safe shut for good, with the key inside.
        if (_placed.Count == 0 && _safe != null) _safe.isLocked = false;
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver(Messages.SAFE_CODE_FOUND, SafeCodeFound);

    private void SafeCodeFound()
    {
        var scrap = _placed.FirstOrDefault(s => s.found && !_counted.Contains(s));
        if (scrap == null) return;
        _counted.Add(scrap);
        codesCounter++;
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Format("SafeCodeFound", Localization.Get($"safe_code_{codesCounter}"), scrap.digit));
        if (codesCounter == _placed.Count && _safe != null)
        {
            _safe.isLocked = false;
            Journal.Entry(JournalEntryId.SAFE_CODE).Unlock();
        }
    }
}
