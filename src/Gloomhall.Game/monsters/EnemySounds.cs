using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The monster's voice at intervals while it shares the player's floor, the player's breathing when
/// it is close, and its voice across floors while the player looks through its eyes.
/// </summary>
public sealed class EnemySounds : Component
{
    public const string BreatheGroup = "breathe";
    private const float BreathInterval = 2f;

    public string soundVariationName = "";
    public float interval;
    public Transform? playerT;
    public EnemyCustomSounds? enemyCustomSounds;
    public Transform? enemyT;
    public bool isActive;
    public float lastMonsterSoundStart;
    public float lastBreathSoundStart;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.MONSTER_ACTIVATED, OnActivated);
        Runtime.Bus.AddObserver<bool>(Messages.GHOST_VISION, OnVision);
        var voice = EnemyVoice.ForObject(Name);
        if (voice == null)
        {
            Log.Warn($"EnemySounds on '{Name}': no voice for this object.");
            return;
        }
        soundVariationName = voice.Value.Group;
        interval = voice.Value.Interval;
    }

    protected override void Start()
    {
        enemyT ??= Transform;
        if (GameState.currentEnemy == Enemy.Custom && enemyCustomSounds?.customRozuviSound != null)
        {
            enemyCustomSounds.Enabled = true;
            Enabled = false;
            return;
        }
        playerT = PlayerManager.Instance?.Heart?.Transform;
    }

    private void OnActivated() => isActive = true;

    protected override void Update()
    {
        if (!isActive || enemyT == null) return;
        var floors = FloorManager.Instance;
        if (floors == null || floors.GetFloor(enemyT.Position) != floors.playerFloor) return;
        float now = Runtime.Time.Time;
        if (now - lastMonsterSoundStart > interval)
        {
            Runtime.Audio.PlaySound3DAtTransform(soundVariationName, enemyT);
            lastMonsterSoundStart = now;
        }
        if (!floors.IsEnemyClose()) return;
        if (now - lastBreathSoundStart > BreathInterval && playerT != null)
        {
            Runtime.Audio.PlaySound3DAtTransform(BreatheGroup, playerT);
            lastBreathSoundStart = now;
        }
    }

    /// <summary>Through the monster's eyes its voice carries across floors; it stops when the view ends.</summary>
    private void OnVision(bool on)
    {
        if (!isActive || !IsActiveAndEnabled || enemyT == null) return;
        var floors = FloorManager.Instance;
        if (floors == null || floors.GetFloor(enemyT.Position) == floors.playerFloor) return;
        if (on) Runtime.Audio.PlaySound3DAtTransform(soundVariationName, enemyT);
        else Runtime.Audio.StopAllOfSound(soundVariationName);
    }
}
