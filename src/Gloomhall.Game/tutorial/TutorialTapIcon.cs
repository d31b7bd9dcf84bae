using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A pulsing ring hung over the first money bag, cupboard or eye of a first Mansion run, turned to
/// the player's eye, until the player has used one of its kind. It has no collider: the crosshair
/// reaches through it to the thing itself, so a take or an open is never caught by the icon.
/// </summary>
public sealed class TutorialTapIcon : Component
{
    public Transform? iconTransformToPulse;
    public bool lookAtPlayerCamera = true;
    /// <summary>How fast the ring swells and shrinks against game time: one swell or one shrink per 1 / <see cref="pulseSpeed"/> seconds.</summary>
    public float pulseSpeed = 2f;
    public Transform? playerCameraT;
    public Vector3 scaleStart;
    public Vector3 scaleEnd;
    public TutorialStep tutorialObject;

    private readonly Action _used;

    public TutorialTapIcon() => _used = Used;

    /// <summary>The message that says the step's thing was used for the first time.</summary>
    public static Messages UsedBy(TutorialStep step) => step switch
    {
        TutorialStep.Eye => Messages.EYE_FOUND,
        TutorialStep.MoneyBag => Messages.MONEY_BAG_FOUND,
        TutorialStep.Cupboard => Messages.CUPBORAD_OPENED,
        _ => throw new ArgumentOutOfRangeException(nameof(step), step, "only the eye, the bag and the cupboard have icons"),
    };

    protected override void Start()
    {
        if (TutorialSteps.IsCompleted(tutorialObject))
        {
            GameObject.SetActive(false);
            return;
        }
        Runtime.Bus.AddObserver(UsedBy(tutorialObject), _used);
        playerCameraT ??= PlayerManager.HasInstance ? PlayerManager.Instance!.PlayerCamera?.Transform : null;
        iconTransformToPulse ??= Transform;
        scaleStart = iconTransformToPulse.LocalScale;
        scaleEnd = scaleStart / 2;
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver(UsedBy(tutorialObject), _used);

    protected override void LateUpdate()
    {
        if (iconTransformToPulse == null) return;
        if (lookAtPlayerCamera && playerCameraT != null) iconTransformToPulse.LookAt(playerCameraT.Position);
        float p = PingPong(pulseSpeed * Runtime.Time.Time);
        iconTransformToPulse.LocalScale = Vector3.Lerp(scaleStart, scaleEnd, p);
    }

    /// <summary>A triangle wave: rises from 0 to 1 over one unit of <paramref name="t"/>, falls back over the next.</summary>
    public static float PingPong(float t)
    {
        float f = t - 2 * MathF.Floor(t / 2);
        return f <= 1 ? f : 2 - f;
    }

    private void Used()
    {
        Runtime.Bus.RemoveObserver(UsedBy(tutorialObject), _used);
        GameObject.SetActive(false);
    }
}
