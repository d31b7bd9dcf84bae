using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The monster's voice at intervals while it shares the player's floor, the player's breathing and
/// the faster "run" blink when it is close, and its voice across floors while the player looks through its eyes. The voice is
/// the monster's own, or the player's recording for the Custom monster.
/// </summary>
public sealed class EnemySounds : Component
{
    public const string BreatheGroup = "breathe";
    /// <summary>The "run" warning blinks twice as fast while the monster is close.</summary>
    public const float CloseBlinkInterval = 0.25f;
    private const float BreathInterval = 2f;
    public const string NervousVariation = "nervous";
    public const string PantingVariation = "panting";
    public const float PantingTension = 0.6f;

    public string soundVariationName = "";
    public float interval;
    public Transform? playerT;
    public Transform? enemyT;
    public bool isActive;
    public float lastMonsterSoundStart;
    public float lastBreathSoundStart;
    /// <summary>The player's recorded voice, handed over from the custom monster window.</summary>
    public AudioClip? customRozuviSound;

    private string? _variation;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.MONSTER_ACTIVATED, OnActivated);
        Runtime.Bus.AddObserver<bool>(Messages.GHOST_VISION, OnVision);
        var monster = GameObject.GetComponent<EnemyParent>();
        if (monster == null)
        {
            Log.Warn($"EnemySounds on '{Name}': no monster on this object, so no voice.");
            return;
        }
        UseVoice(monster.Voice);
    }

    protected override void Start()
    {
        enemyT ??= Transform;
        playerT = PlayerManager.Instance?.Heart?.Transform;
        if (GameState.currentEnemy != Enemy.Custom || customRozuviSound == null) return;
        Runtime.Audio.CreateVariation(EnemyVoice.CustomGroup, EnemyVoice.CustomVariation, customRozuviSound);
        UseVoice(EnemyVoice.CustomRecorded);
    }

    private void UseVoice(EnemyVoice voice)
    {
        soundVariationName = voice.Group;
        interval = voice.Interval;
        _variation = voice.Variation;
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
            PlayVoice();
            lastMonsterSoundStart = now;
        }
        bool close = floors.IsEnemyClose();
        if (Blink.HasInstance) Blink.Instance!.blinkingInterval = close ? CloseBlinkInterval : Blink.DefaultInterval;
        if (!close || playerT == null) return;
        if (now - lastBreathSoundStart > BreathInterval)
        {
            // Nervous while it is still some way off, panting once it is upon the player.
            float tension = CatchTension.Current;
            Runtime.Audio.PlaySound3DAtTransform(BreatheGroup, playerT, 0.5f + 0.5f * tension, tension > PantingTension ? PantingVariation : NervousVariation);
            lastBreathSoundStart = now;
        }
    }

    private void PlayVoice() => Runtime.Audio.PlaySound3DAtTransform(soundVariationName, enemyT!, 1f, _variation);

    /// <summary>Through the monster's eyes its voice carries across floors; it stops when the view ends.</summary>
    private void OnVision(bool on)
    {
        if (!isActive || !IsActiveAndEnabled || enemyT == null) return;
        var floors = FloorManager.Instance;
        if (floors == null || floors.GetFloor(enemyT.Position) == floors.playerFloor) return;
        if (on) PlayVoice();
        else Runtime.Audio.StopAllOfSound(soundVariationName);
    }
}
