namespace Gloomhall.Engine;

/// <summary>
/// Runs a runtime without a window. The clock advances by exactly the time each call asks for, so a
/// test of "4.5 s later" costs microseconds.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(GameRuntime? runtime = null)
    {
        Input = new ScriptedInput();
        Runtime = runtime ?? new GameRuntime(Input);
        Runtime.Input = Input;
        Runtime.CatchComponentExceptions = false;
    }

    public GameRuntime Runtime { get; }
    public ScriptedInput Input { get; }

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Frame(float seconds = DefaultFrame)
    {
        Runtime.Step(seconds);
        Runtime.EndFrame();
        Input.NextFrame();
    }

    /// <summary>
    /// Runs one frame of a recorded or played-back session, with the session's device and frame
    /// time (<paramref name="measured"/> is what a window would have measured); false, running
    /// nothing, once a playback has ended.
    /// </summary>
    public bool Frame(IInputSession session, float measured = DefaultFrame)
    {
        Runtime.Input = session.Device;
        float seconds = session.FrameTime(measured);
        session.BeginFrame(Runtime);
        if (session.Finished) return false;
        Runtime.Step(seconds);
        Runtime.EndFrame();
        session.EndFrame(Runtime);
        Input.NextFrame();
        return true;
    }

    public void Frames(int count, float seconds = DefaultFrame)
    {
        for (int i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds, float frame = DefaultFrame)
    {
        int n = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        Frames(n, frame);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frame = DefaultFrame)
    {
        float elapsed = 0;
        while (!condition())
        {
            if (elapsed >= maxSeconds) return false;
            Frame(frame);
            elapsed += frame;
        }
        return true;
    }

    public void Dispose() => Runtime.Dispose();
}
