using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The meat the player carries: counted up as pieces are picked up, and thrown one at a time ahead of
/// the player on the meat button. Only when Good Boy hunts; otherwise the level's meat is put away.
/// </summary>
public sealed class MeatManager : CustomSingleton<MeatManager>
{
    public const string MeatTag = "Meat";
    public const string PromptTerm = "PressTheMeatButton";
    public const float ThrowForce = 150f;
    private const float ThrowSoundDelay = 0.4f;
    /// <summary>How far a thrown piece keeps from a wall in front of the player.</summary>
    private const float WallClearance = 0.25f;

    public int meatCounter;
    /// <summary>Makes a thrown piece at a point.</summary>
    public Func<Scene, Vector3, GameObject> meat = MeatPieces.Thrown;
    public GameObject? playerT;
    public bool firstTime = true;

    protected override void Start()
    {
        if (GameState.currentEnemy == Enemy.Dog)
        {
            Runtime.Bus.AddObserver(Messages.MEAT_COLLECTED, CollectMeat);
            Runtime.Bus.AddObserver(Messages.THROW_MEAT, LeaveMeat);
            playerT = PlayerManager.Instance?.Player;
            return;
        }
        foreach (var go in Runtime.FindGameObjectsWithTag(MeatTag)) go.SetActive(false);
    }

    public int GetAvailableMeat() => meatCounter;

    public void CollectMeat()
    {
        meatCounter++;
        if (!firstTime) return;
        firstTime = false;
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Format(PromptTerm, MeatButton.KeyName()));
    }

    /// <summary>One piece out of the counter, a metre ahead of the player at chest height, pushed the way the player faces.</summary>
    public void LeaveMeat()
    {
        if (meatCounter <= 0 || playerT == null) return;
        var body = playerT.Transform;
        var forward = body.Forward;
        var from = body.Position + Vector3.UnitY;
        var at = from + forward;
        // A piece made inside a wall would be pushed out on either side: a wall within reach holds it on the player's side.
        if (Runtime.Physics.Raycast(from, forward, out var wall, 1f + WallClearance, MeatDogTrigger.DefaultLayers & ~Layers.Mask(Layers.Enemy)))
            at = from + forward * MathF.Max(0f, wall.Distance - WallClearance);
        var piece = meat(GameObject.Scene, at);
        piece.GetComponent<Rigidbody>()?.AddForce(forward * ThrowForce);
        meatCounter--;
        Runtime.Bus.Post(Messages.MEAT_LEFT);
        StartRoutine(ThrowSound());
    }

    private IEnumerator ThrowSound()
    {
        yield return Utils.GetDelay(ThrowSoundDelay);
        Runtime.Audio.PlaySound3DAtTransform(DogManager.SoundGroup, Transform, 1f, "meatThrow");
    }
}
