/*
 * Start thins the tagged eyes to a random set; after that, messages and direct calls change the
 * stock. eyesAvailable is what can be spent, while eyesCollected counts only eyes picked up in the
 * level, so potion and rewarded eyes do not advance it. The HUD label rereads the stock on
 * UPDATE_EYES_COUNTER, so that post has to follow the change.
 */
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The run's eyes: leaves at most a third of <see cref="eyesToCollect"/> on each floor active,
/// counts pickups into the stock and the run's total, and spends the stock.
/// </summary>
public sealed class EyesManager : CustomSingleton<EyesManager>
{
    public const string EyesTag = "eyes";
    public const int Floors = 3;
    public const int RewardedEyes = 3;
    public const int ExtraEyesPotion = 5;
    private const float PickupVolume = 0.45f;
    private const float PotionVolume = 1f;

    public int eyesAvailable;
    public const int DefaultEyesToCollect = 12;
    public int eyesToCollect = DefaultEyesToCollect;
    public int eyesCollected;
    public bool firstUseOfEye = true;
    public int eyesCounter;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.EYE_FOUND, AddEye);
        Runtime.Bus.AddObserver(Messages.EXTRA_EYES_EFFECT, AddExtraEyes);
    }

    protected override void Start() => PlaceEyes();

    /// <summary>Keeps a random choice of the tagged eyes, per floor and in all; deactivates the rest.</summary>
    public void PlaceEyes()
    {
        var eyes = Runtime.FindGameObjectsWithTag(EyesTag);
        Utils.Shuffle(eyes);
        var floors = FloorManager.Instance;
        var perFloor = new int[Floors];
        // The default 12 gives 4 per floor: a floor with 6 eyes loses 2, and a floor with only 3
        // does not pass its spare place to another.
        int perFloorLimit = eyesToCollect / Floors;
        int total = 0;
        foreach (var eye in eyes)
        {
            // With no floor manager all eyes share floor 0 and its single limit. The value indexes
            // perFloor, so it has to be 0 to 2.
            int floor = floors?.GetFloor(eye.Transform.Position) ?? 0;
            if (total < eyesToCollect && perFloor[floor] < perFloorLimit)
            {
                perFloor[floor]++;
                total++;
            }
            else
            {
                eye.SetActive(false);
            }
        }
    }

    public int GetAvailableEyes() => eyesAvailable;

    public void AddEye()
    {
        eyesAvailable++;
        PlayEyeSound(PickupVolume);
        Runtime.Bus.Post(Messages.UPDATE_EYES_COUNTER);
        eyesCollected++;
        GameState.eyesCollected = eyesCollected;
        CustomEvents.SendEvent(AnalyticsEventNames.EyeCollected);
        // The count only grows, so equality posts this once, even when respawning eyes carry it
        // past the target.
        if (eyesCollected == eyesToCollect) Runtime.Bus.Post(Messages.ALL_EYES_COLLECTED);
    }

    /// <summary>
    /// Posts nothing itself; MoreEyesManager.GetMoreEyes sends the counter update after calling it.
    /// </summary>
    public void AddRewardedEyes() => eyesAvailable += RewardedEyes;

    /// <summary>
    /// Does not check the stock, so the caller must: EyeButton turns away at zero before it gets
    /// here.
    /// </summary>
    public void UseEye()
    {
        eyesAvailable--;
        Runtime.Bus.Post(Messages.UPDATE_EYES_COUNTER);
        if (firstUseOfEye)
        {
            firstUseOfEye = false;
            GameState.eyeUsed = true;
            CustomEvents.SendEvent(AnalyticsEventNames.FirstEyeUsed);
        }
        eyesCounter++;
    }

    private void AddExtraEyes()
    {
        eyesAvailable += ExtraEyesPotion;
        PlayEyeSound(PotionVolume);
        Runtime.Bus.Post(Messages.UPDATE_EYES_COUNTER);
    }

    private void PlayEyeSound(float volume)
    {
        // The sound follows the player when there is one and otherwise plays without a position.
        var player = Runtime.FindWithTag("Player");
        if (player != null) Runtime.Audio.PlaySound3DAtTransform("fx", player.Transform, volume, "eye");
        else Runtime.Audio.PlaySound("fx", volume, "eye");
    }
}
