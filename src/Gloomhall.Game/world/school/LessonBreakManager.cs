using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The School's bell: a one-minute cycle of a lesson and a break, the lesson the shorter the harder
/// the run. The first phase starts quietly half a second into the scene; every change after it rings
/// the bell at the player and tells the doors and the break noise. It runs on game time, so a pause
/// holds it, and in any scene but the School it does nothing at all.
/// </summary>
public sealed class LessonBreakManager : CustomSingleton<LessonBreakManager>
{
    public const string SchoolSceneName = "School";
    public const int CycleSeconds = 60;
    public const float StartDelay = 0.5f;
    public const string BellGroup = "Bell";
    public const string BellVariation = "short";

    public Dictionary<Difficulty, int> lessonTimes = new();

    private int _LessonTime;
    private int _BreakTime;
    private bool _StartWithLesson = true;
    private bool _lessonInProgress;
    private float _timeLeftInPhase;

    public int LessonTime => _LessonTime;
    public int BreakTime => _BreakTime;
    public bool startWithLesson => _StartWithLesson;
    public bool LessonInProgress => _lessonInProgress;
    public int FullCycleLenght => _LessonTime + _BreakTime;

    /// <summary>The first phase's share of the cycle: where a clock's face turns from one sector to the other.</summary>
    public float CurrentPhaseToFullCycleRatio => (float)FirstPhaseLength / FullCycleLenght;

    /// <summary>How far the cycle has come, from 0 as its first phase begins to 1 as its second ends.</summary>
    public float CycleProgress
    {
        get
        {
            float full = FullCycleLenght;
            if (_lessonInProgress == _StartWithLesson) return (getCurrentPhaseLength() - _timeLeftInPhase) / full;
            return (full - _timeLeftInPhase) / full;
        }
    }

    /// <summary>True once the cycle runs: in the School, from half a second in.</summary>
    public bool IsRunning { get; private set; }

    public int getCurrentPhaseLength() => _lessonInProgress ? _LessonTime : _BreakTime;

    private int FirstPhaseLength => _StartWithLesson ? _LessonTime : _BreakTime;

    protected override void Awake()
    {
        lessonTimes = new Dictionary<Difficulty, int>
        {
            [Difficulty.Casual] = 55,
            [Difficulty.Easy] = 50,
            [Difficulty.Normal] = 45,
            [Difficulty.Hard] = 40,
            [Difficulty.Nightmare] = 30,
        };
        _LessonTime = lessonTimes[GameState.currentDifficulty];
        _BreakTime = CycleSeconds - _LessonTime;
        // Until the first bell the clocks stand at the start of the cycle.
        _lessonInProgress = _StartWithLesson;
        _timeLeftInPhase = FirstPhaseLength;
    }

    protected override void Start()
    {
        if (GameObject.Scene.Name != SchoolSceneName) return;
        StartRoutine(Begin());
    }

    private IEnumerator Begin()
    {
        yield return Wait.Seconds(StartDelay);
        _lessonInProgress = _StartWithLesson;
        _timeLeftInPhase = getCurrentPhaseLength();
        IsRunning = true;
        Announce();
        while (true)
        {
            yield return Wait.NextFrame;
            Tick(Runtime.Time.DeltaTime);
        }
    }

    private void Tick(float deltaTime)
    {
        _timeLeftInPhase -= deltaTime;
        if (_timeLeftInPhase > 0f) return;
        _lessonInProgress = !_lessonInProgress;
        // A long frame's overshoot is dropped: every phase runs its full length from the bell.
        _timeLeftInPhase = getCurrentPhaseLength();
        Announce();
        if (PlayerManager.Instance?.Player is { } player)
            Runtime.Audio.PlaySound3DAtTransform(BellGroup, player.Transform, 1f, BellVariation);
    }

    private void Announce() => Runtime.Bus.Post(_lessonInProgress ? Messages.LESSON_STARTED : Messages.BREAK_STARTED);
}
