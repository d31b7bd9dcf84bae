using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;

namespace Gloomhall.Game.Tests.World;

/// <summary>
/// A small school of two classrooms joined by a classroom door and a locked one, with a clock on the
/// west wall, built from a level file under a scene name of the test's choice, with the bell and the
/// break noise of a run and a player standing in the west room.
/// </summary>
public sealed class SchoolDay : IDisposable
{
    public const string Text = """
        level School
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room west floor=0 x=0 z=0 w=5 d=8
        room east floor=0 x=5 z=0 w=5 d=8
        wall floor=0 x1=0 z1=0 x2=10 z2=0
        wall floor=0 x1=0 z1=8 x2=10 z2=8
        wall floor=0 x1=0 z1=0 x2=0 z2=8
        wall floor=0 x1=10 z1=0 x2=10 z2=8
        wall floor=0 x1=5 z1=0 x2=5 z2=8
        object Door floor=0 x=5 z=2
        object Door floor=0 x=5 z=6 locked=true
        clock hall-clock floor=0 x=0 y=2.1 z=4 face=east
        """;

    private readonly FixtureLevel _level;

    public SchoolDay(string sceneName, Difficulty difficulty)
    {
        _level = new FixtureLevel(sceneName, Text);
        Host = _level.Build(GameLevelKinds.Create());
        GameState.currentLevel = Level.School;
        GameState.currentDifficulty = difficulty;
        GameContent.Install(Runtime);
        Runtime.InstallAudio(Sound);
        Player = new GameObject("Player") { Tag = PlayerManager.PlayerTag };
        Player.Transform.Position = new Vector3(2.5f, 0, 4);
        SetUpAt = Runtime.Time.Time;
        var school = new GameObject("SchoolDay");
        Bell = school.AddComponent<LessonBreakManager>();
        school.AddComponent<BreakSoundsManager>();
        Runtime.Bus.AddObserver(Messages.LESSON_STARTED, () => Posts.Add((Runtime.Time.Time, true)));
        Runtime.Bus.AddObserver(Messages.BREAK_STARTED, () => Posts.Add((Runtime.Time.Time, false)));
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public RecordingAudioOutput Sound { get; } = new();
    public GameObject Player { get; }
    public LessonBreakManager Bell { get; }

    /// <summary>The game time the bell was put into the scene at.</summary>
    public float SetUpAt { get; }

    /// <summary>Every bell message with the game time it came at: true for a lesson, false for a break.</summary>
    public List<(float Time, bool Lesson)> Posts { get; } = new();

    public int Bells => Sound.OfGroup(LessonBreakManager.BellGroup).Count();

    public Door ClassroomDoor => Runtime.FindObjectsOfType<Door>().Single(d => !d.isLocked);
    public Door LockedDoor => Runtime.FindObjectsOfType<Door>().Single(d => d.isLocked);
    public BreakLessonClock Clock => Runtime.FindObjectOfType<BreakLessonClock>()!;

    /// <summary>Runs until the cycle has begun: the first phase starts half a second in.</summary>
    public void Begin() => Assert.True(Host.RunUntil(() => Bell.IsRunning, maxSeconds: 1f));

    public void Dispose()
    {
        Host.Dispose();
        _level.Dispose();
        Interactable.isAnyActive = false;
        GameState.ResetForNewProcess();
    }
}
