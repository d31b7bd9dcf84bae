using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Lays the bottles out at level start (two colours, a shuffled pairing shown by the legend) and runs
/// what they do: a first potion starts its basic effect, a second one ends it and starts the compound
/// of the two, a third ends the compound and starts its own basic effect; the shared countdown ends
/// whatever runs. Every change runs to its end before the next one begins: a bottle drunk while an
/// effect is still fading in or out waits its turn, and a countdown that no longer belongs to the
/// running effect ends nothing.
/// </summary>
public sealed class PotionEffectManager : CustomSingleton<PotionEffectManager>
{
    public const string PotionTag = "Potion";
    public const string Legend0Tag = "Potion0";
    public const string Legend1Tag = "Potion1";
    public const int BottlesKept = 20;
    public const int BasicEffectsExpected = 2;

    public List<PotionEffect?> basicEffects = new();
    public List<PotionEffect?> compoundEffects = new();
    public Material? redBottle, greenBottle, redIcon, greenIcon;
    public PotionEffect? currentEffect;
    public int basicEffectsCount;

    /// <summary>The colour scheme: 1 when green bottles are potion 1.</summary>
    public int scheme;

    /// <summary>False when the effect lists are not whole: bottles are then drunk for nothing.</summary>
    public bool effectsReady;

    private readonly Queue<int> _pending = new();
    private Routine? _worker;
    // Which of our countdowns is running: a finish reported for an older one ends nothing.
    private int _countdownSerial;
    private int _expiredSerial = -1;

    /// <summary>True while an effect is starting or ending.</summary>
    public bool IsSwitching => _worker != null;

    protected override void Start()
    {
        basicEffectsCount = basicEffects.Count;
        effectsReady = CheckEffects();
        Runtime.Bus.AddObserver<int>(Messages.POTION_CONSUMED, ActivatePotion);
        Runtime.Bus.AddObserver(Messages.COUNTDOWN_FINISHED, PotionExpired);
        LayOut(GameRandom.Stream("potions"));
    }

    private bool CheckEffects()
    {
        int compound = BasicEffectsExpected * BasicEffectsExpected;
        if (basicEffects.Count == BasicEffectsExpected && compoundEffects.Count == compound
            && !basicEffects.Contains(null) && !compoundEffects.Contains(null)) return true;
        Log.Error($"Potions: {basicEffects.Count(e => e != null)} of {BasicEffectsExpected} basic and {compoundEffects.Count(e => e != null)} of {compound} compound effects are set; the potions do nothing in this level.");
        return false;
    }

    /// <summary>Draws the colour scheme, colours the legend, keeps at most <see cref="BottlesKept"/> bottles and gives each its potion.</summary>
    public void LayOut(Random random)
    {
        scheme = random.Next(0, 2);
        // Each legend list is coloured over its own length: a level with fewer "Potion1" than
        // "Potion0" objects still shows every icon it has.
        foreach (var icon in Runtime.FindGameObjectsWithTag(Legend0Tag)) Paint(icon, scheme == 1 ? redIcon : greenIcon);
        foreach (var icon in Runtime.FindGameObjectsWithTag(Legend1Tag)) Paint(icon, scheme == 1 ? greenIcon : redIcon);

        var bottles = Runtime.FindGameObjectsWithTag(PotionTag);
        int deactivated = 0;
        while (deactivated < bottles.Count - BottlesKept)
        {
            var pick = bottles[random.Next(0, bottles.Count)];
            if (!pick.ActiveSelf) continue;
            pick.SetActive(false);
            deactivated++;
        }
        foreach (var go in bottles)
        {
            if (!go.ActiveSelf || go.GetComponent<Potion>() is not { } potion) continue;
            potion.id = random.Next(0, 2);
            Paint(go, potion.id == scheme ? greenBottle : redBottle);
        }
    }

    private static void Paint(GameObject go, Material? material)
    {
        if (material != null && go.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = material;
    }

    public void ActivatePotion(int potionId)
    {
        if (!effectsReady) return;
        if ((uint)potionId >= (uint)basicEffectsCount)
        {
            Log.Warn($"Potions: no potion {potionId}; the bottle does nothing.");
            return;
        }
        _pending.Enqueue(potionId);
        _worker ??= StartRoutine(Work());
    }

    public void PotionExpired()
    {
        if (currentEffect == null && _worker == null) return;
        _expiredSerial = _countdownSerial;
        _worker ??= StartRoutine(Work());
    }

    private IEnumerator Work()
    {
        while (true)
        {
            if (_expiredSerial == _countdownSerial)
            {
                _expiredSerial = -1;
                if (currentEffect is { } ending)
                {
                    currentEffect = null;
                    yield return ending.EndEffect();
                }
            }
            else if (_pending.Count > 0)
            {
                yield return Switch(_pending.Dequeue());
            }
            else break;
        }
        _worker = null;
    }

    private IEnumerator Switch(int potionId)
    {
        var next = basicEffects[potionId]!;
        if (currentEffect is { } ending)
        {
            yield return ending.EndEffect();
            int a = basicEffects.IndexOf(ending);
            if (a >= 0) next = compoundEffects[a * basicEffectsCount + potionId]!;
        }
        currentEffect = next;
        _countdownSerial++;
        Runtime.Bus.Post(Messages.COUNTDOWN, next.GetDuration());
        CustomEvents.SendEvent(next.EventName);
        yield return next.StartEffect();
    }
}
