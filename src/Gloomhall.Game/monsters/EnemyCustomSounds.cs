/*
 * Repeats a voice from the monster and breathing from the player while the two share a floor.
 * Start subscribes to MONSTER_ACTIVATED only in a Custom run, and that message sets isActive,
 * without which Update plays nothing. Voice and breathing keep separate timers.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The Custom monster speaking with the player's own recording, as <see cref="EnemySounds"/> does with a monster's voice.</summary>
public sealed class EnemyCustomSounds : Component
{
    public const string DefaultGroup = "CustomRozuvi";
    public const string CustomVariation = "customSound";
    private const float BreathInterval = 2f;

    public float interval = 3.3f;
    public float lastMonsterSoundStart;
    public float lastBreathSoundStart;
    public Transform? enemyT;
    public Transform? playerT;
    public string soundGroupName = DefaultGroup;
    public bool isActive;
    /// <summary>The player's recorded voice, handed over from the custom monster window.</summary>
    public AudioClip? customRozuviSound;

    protected override void Start()
    {
        if (GameState.currentEnemy != Enemy.Custom) return;
        playerT = PlayerManager.Instance?.Heart?.Transform;
        Runtime.Bus.AddObserver(Messages.MONSTER_ACTIVATED, OnActivated);
        // Without a current monster, or a raycast origin on it, the voice comes from this
        // component's own transform.
        enemyT = EnemyManager.Instance?.CurrentEnemy?.raycastOrigin ?? Transform;
        if (customRozuviSound != null) Runtime.Audio.CreateVariation(soundGroupName, CustomVariation, customRozuviSound);
    }

    private void OnActivated() => isActive = true;

    protected override void Update()
    {
        if (!isActive || enemyT == null) return;
        var floors = FloorManager.Instance;
        if (floors == null || floors.GetFloor(enemyT.Position) != floors.playerFloor) return;
        float now = Runtime.Time.Time;
        // The last start begins at 0, so a monster first active on the player's floor at time 10
        // speaks at once, then again only after 13.3.
        if (now - lastMonsterSoundStart > interval)
        {
            Runtime.Audio.PlaySound3DAtTransform(soundGroupName, enemyT, 1f, CustomVariation);
            lastMonsterSoundStart = now;
        }
        // Breathing also needs the monster close; the voice above needs just the shared floor.
        if (!floors.IsEnemyClose() || playerT == null) return;
        if (now - lastBreathSoundStart > BreathInterval)
        {
            Runtime.Audio.PlaySound3DAtTransform(EnemySounds.BreatheGroup, playerT);
            lastBreathSoundStart = now;
        }
    }
}
