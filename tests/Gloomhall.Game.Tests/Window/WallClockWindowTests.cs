using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>A School wall clock on a classroom wall, photographed as a player standing before it sees it.</summary>
[Collection(WindowCollection.Name)]
public sealed class WallClockWindowTests
{
    private const string Classroom = """
        level School
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room classroom floor=0 x=0 z=0 w=6 d=6 floorMat=parquet
        wall floor=0 x1=0 z1=6 x2=6 z2=6
        wall floor=0 x1=0 z1=0 x2=6 z2=0
        wall floor=0 x1=0 z1=0 x2=0 z2=6
        wall floor=0 x1=6 z1=0 x2=6 z2=6
        light floor=0 x=3 z=3 y=2.7 range=7 intensity=1.1
        clock classroom floor=0 x=3 y=2.1 z=6 face=south
        """;

    private readonly TestWindow _window;

    public WallClockWindowTests(TestWindow window) => _window = window;

    [WindowFact]
    public void The_clock_on_the_wall_shows_a_dark_lesson_and_a_pale_break_with_its_hand_on_the_lesson()
    {
        Assert.True(_window.IsOpen);
        using var day = new SchoolDayInWindow(Classroom);
        var host = day.Host;
        Assert.True(host.RunUntil(() => day.Bell.IsRunning, maxSeconds: 1f));
        host.Run(6f); // a tenth of the cycle: the hand stands a little past twelve
        var clock = host.Runtime.FindObjectOfType<BreakLessonClock>()!;
        var dial = clock.Transform.Position;

        const float distance = 0.8f;
        var camera = Camera(host.Runtime, dial + new Vector3(0, 0, -distance), dial);
        using var renderer = new RaylibSceneRenderer();
        var pixels = TestWindow.RenderFrames(host, renderer, 3, pngPath: RendererWindowTests.ScreenshotPath("school-clock-lesson.png"));

        // Normal: the lesson is three quarters of the dial clockwise from twelve, the break the quarter from nine to twelve.
        float pixelsPerMetre = TestWindow.Height * 0.5f / (distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
        var lesson = Patch(pixels, 0.375f, WallClockModel.DialRadius * 0.6f * pixelsPerMetre);
        var @break = Patch(pixels, 0.875f, WallClockModel.DialRadius * 0.6f * pixelsPerMetre);
        var wall = Patch(pixels, 0.875f, (WallClockModel.DialRadius + WallClockModel.RimWidth + 0.08f) * pixelsPerMetre);
        Assert.True(@break.Mean > lesson.Mean * 1.6f + 0.03f, $"the break ({@break}) does not stand out from the lesson ({lesson})");
        Assert.True(@break.Mean > wall.Mean + 0.05f, $"the pale break ({@break}) is lost on the wall ({wall})");

        // And from across the room, as a pupil at a desk sees it.
        camera.Transform.Position = dial + new Vector3(-1.2f, -0.5f, -3.2f);
        camera.Transform.LookAt(dial);
        host.Run(day.Bell.LessonTime - 6f);
        Assert.False(day.Bell.LessonInProgress);
        var far = TestWindow.RenderFrames(host, renderer, 3, pngPath: RendererWindowTests.ScreenshotPath("school-clock-break.png"));
        Assert.True(PictureStats.Of(far, TestWindow.Width).StdDev > 0.02f);
    }

    private static Engine.Camera Camera(GameRuntime runtime, Vector3 at, Vector3 lookAt)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = at;
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.05f;
        camera.FarClip = Levels.LevelLighting.ViewDistance;
        camera.BackgroundColor = Levels.LevelLighting.Darkness;
        go.Transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>A small square of the picture at a position around a dial centred in it, <paramref name="radius"/> pixels out.</summary>
    private static PictureStats Patch(Color32[] pixels, float position, float radius)
    {
        float angle = position * MathF.Tau;
        int x = (int)(TestWindow.Width * 0.5f + MathF.Sin(angle) * radius), y = (int)(TestWindow.Height * 0.5f - MathF.Cos(angle) * radius);
        return PictureStats.Of(pixels, TestWindow.Width, x - 3, y - 3, 7, 7);
    }

    /// <summary>The level built in the window's runtime with the bell of a run on Normal, and a player in the middle of the room.</summary>
    private sealed class SchoolDayInWindow : IDisposable
    {
        private readonly FixtureLevel _level;

        public SchoolDayInWindow(string text)
        {
            _level = new FixtureLevel(LessonBreakManager.SchoolSceneName, text);
            Host = _level.Build(GameLevelKinds.Create());
            GameState.currentLevel = Level.School;
            GameState.currentDifficulty = Difficulty.Normal;
            Host.Runtime.ScreenWidth = TestWindow.Width;
            Host.Runtime.ScreenHeight = TestWindow.Height;
            new GameObject("Player") { Tag = PlayerManager.PlayerTag }.Transform.Position = new Vector3(3, 0, 3);
            Bell = new GameObject("SchoolDay").AddComponent<LessonBreakManager>();
        }

        public HeadlessHost Host { get; }
        public LessonBreakManager Bell { get; }

        public void Dispose()
        {
            Host.Dispose();
            _level.Dispose();
            GameState.ResetForNewProcess();
        }
    }
}
