using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One of the family portraits: a tap turns it on its nail and tells the puzzle which it was; while it is
/// turned it cannot be tapped. The puzzle's reset turns it back.
/// </summary>
public sealed class Portrait : Interactable
{
    public const float TurnSeconds = 0.5f;
    private static readonly Color Dimmed = new(0.55f, 0.55f, 0.55f);

    public int portraitIndex;
    public bool isRotated;
    public Quaternion startRotation;
    public Quaternion endRotation;

    private Vector3 _centre;
    private float _halfHeight;
    private MeshRenderer? _mesh;
    private Routine? _turn;

    public override string PromptTerm => "PromptTurn";

    protected override void Start()
    {
        Runtime.Bus.AddObserver(Messages.RESET_PORTRAITS, ResetTurn);
        startRotation = Transform.Rotation;
        endRotation = GetComponent<Gloomhall.Levels.LevelObject>()?.Part("End")?.Transform.Rotation ?? startRotation;
        _halfHeight = (GetComponent<Gloomhall.Levels.LevelObject>()?.Definition.Size.Y ?? 0f) * 0.5f;
        _centre = Transform.Position + Vector3.Transform(new Vector3(0, _halfHeight, 0), startRotation);
        _mesh = GetComponent<MeshRenderer>();
        // The portraits share their material with the rest of the furniture: dim a copy of its own.
        if (_mesh?.Material is { } shared) _mesh.Material = new Material(shared);
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver(Messages.RESET_PORTRAITS, ResetTurn);

    public override void Clicked()
    {
        if (portraitIndex >= 0 && portraitIndex < Journal.Portraits.Count) Journal.Entry(Journal.Portraits[portraitIndex]).UnlockWithFeedback();
        Tint(Dimmed);
        GameObject.Layer = Layers.Default;
        Runtime.Bus.Post(Messages.PORTRAIT_CHOSEN, portraitIndex);
        Turn();
        InteractionEnd();
    }

    private void ResetTurn()
    {
        Tint(Engine.Color.White);
        GameObject.Layer = Layers.Interactable;
        Turn();
    }

    /// <summary>Turns towards the other pose from wherever it is now; a turn already under way gives way to this one.</summary>
    private void Turn()
    {
        var from = Transform.Rotation;
        var to = isRotated ? startRotation : endRotation;
        isRotated = !isRotated;
        StopRoutine(_turn);
        _turn = StartRoutine(TurnRoutine(from, to));
    }

    private IEnumerator TurnRoutine(Quaternion from, Quaternion to)
    {
        for (float t = 0; t < TurnSeconds; t += Runtime.Time.DeltaTime)
        {
            Pose(Quaternion.Slerp(from, to, t / TurnSeconds));
            yield return Wait.NextFrame;
        }
        Pose(to);
    }

    /// <summary>Turned about the picture's middle, where it hangs on its nail.</summary>
    private void Pose(Quaternion rotation)
    {
        Transform.Rotation = rotation;
        Transform.Position = _centre - Vector3.Transform(new Vector3(0, _halfHeight, 0), rotation);
    }

    private void Tint(Color color)
    {
        if (_mesh?.Material is { } material) material.Color = color;
    }
}
