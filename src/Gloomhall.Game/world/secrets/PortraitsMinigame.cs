using System.Collections;
using Diruzadod;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The portraits puzzle, kept by the secret wardrobe it opens: four sketches, laid on their slots in a
/// random order each run, show the order in which the four portraits must be turned. The right order
/// slides the wardrobe off the secret doorway; a wrong one turns all four back.
/// </summary>
public sealed class PortraitsMinigame : Component
{
    public const int Portraits = 4;
    public const float SlideSeconds = 0.5f;

    public List<int> portraitsOrder = new();
    public List<int> portraitsChosen = new();
    public bool solved;

    private System.Numerics.Vector3 _wardrobeStart;
    private Transform? _wardrobeEnd;

    protected override void Start()
    {
        portraitsOrder = Enumerable.Range(0, Portraits).ToList();
        Utils.Shuffle(portraitsOrder);
        Runtime.Bus.AddObserver<int>(Messages.PORTRAIT_CHOSEN, PortraitChosen);
        LaySketches();
        portraitsChosen.Clear();
        _wardrobeStart = Transform.Position;
        _wardrobeEnd = GetComponent<LevelObject>()?.Reference("end")?.Transform;
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver<int>(Messages.PORTRAIT_CHOSEN, PortraitChosen);

    /// <summary>Sketch k shows portrait k; slot i gets the sketch of the i-th portrait to turn, so the slots read in order give the answer.</summary>
    private void LaySketches()
    {
        var objects = Runtime.FindObjectsOfType<LevelObject>();
        var sketches = objects.Where(o => o.Kind == "Sketch").ToDictionary(o => o.Definition.Integer("index"));
        var slots = objects.Where(o => o.Kind == "SketchSlot").ToDictionary(o => o.Definition.Integer("index"));
        for (int i = 0; i < Portraits; i++)
        {
            if (!slots.TryGetValue(i, out var slot) || !sketches.TryGetValue(portraitsOrder[i], out var sketch))
            {
                Log.Warn($"{Name}: sketch slot {i} or sketch {portraitsOrder[i]} is missing; the sketches do not show the whole order.");
                continue;
            }
            sketch.Transform.Position = slot.Transform.Position;
            sketch.Transform.Rotation = slot.Transform.Rotation;
        }
    }

    private void PortraitChosen(int index)
    {
        if (solved) return;
        portraitsChosen.Add(index);
        if (portraitsChosen.Count < Portraits) return;
        if (portraitsChosen.SequenceEqual(portraitsOrder))
        {
            solved = true;
            StartRoutine(Slide());
            Runtime.Bus.Post(Messages.PORTRAITS_MINIGAME_SOLVED);
            if (Journal.Entry(JournalEntryId.SECRET_ROOM) is { } secretRoom && !secretRoom.IsUnlocked()) secretRoom.Unlock();
        }
        else
        {
            portraitsChosen.Clear();
            Runtime.Bus.Post(Messages.RESET_PORTRAITS);
        }
    }

    private IEnumerator Slide()
    {
        if (_wardrobeEnd == null) yield break;
        var to = _wardrobeEnd.Position;
        for (float t = 0; t < SlideSeconds; t += Runtime.Time.DeltaTime)
        {
            Transform.Position = System.Numerics.Vector3.Lerp(_wardrobeStart, to, t / SlideSeconds);
            yield return Wait.NextFrame;
        }
        Transform.Position = to;
    }
}
