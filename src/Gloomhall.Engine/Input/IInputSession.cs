namespace Gloomhall.Engine;

/// <summary>
/// A run whose inputs are recorded or played back. The host calls, for every frame:
/// <see cref="FrameTime"/> for the time to step by, <see cref="BeginFrame"/> before the runtime's
/// step, <see cref="EndFrame"/> after its end of frame; and <see cref="Finish"/> once, at exit.
/// </summary>
public interface IInputSession
{
    /// <summary>The device the runtime reads during the session.</summary>
    IInputDevice Device { get; }

    /// <summary>The time this frame steps by, given the time the host measured.</summary>
    float FrameTime(float measured);

    void BeginFrame(GameRuntime runtime);

    void EndFrame(GameRuntime runtime);

    /// <summary>A playback has reached the end of its recording.</summary>
    bool Finished { get; }

    /// <summary>Where the run first left its recording, or null.</summary>
    string? Divergence { get; }

    void Finish(GameRuntime runtime);
}
