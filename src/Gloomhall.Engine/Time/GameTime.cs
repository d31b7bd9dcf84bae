namespace Gloomhall.Engine;

/// <summary>The clock of the runtime. Hosts feed it real frame times; tests feed it by hand.</summary>
public sealed class GameTime
{
    /// <summary>Fixed physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>
    /// A frame longer than this is clamped (a debugger pause or a window drag must not make the
    /// simulation jump through walls or run dozens of physics steps at once).
    /// </summary>
    public const float MaximumDeltaTime = 0.1f;

    private double _time;
    private double _unscaledTime;
    private double _levelLoadTime;
    private float _timeScale = 1f;
    private float _deltaTime;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time => (float)_time;
    /// <summary>Scaled frame time; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : _deltaTime;
    public float UnscaledTime => (float)_unscaledTime;
    /// <summary>The same at full precision: input scripts place their lines to the microsecond in long runs.</summary>
    public double UnscaledTimeAsDouble => _unscaledTime;
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStep;
    public int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last level (single) scene load.</summary>
    public float TimeSinceLevelLoad => (float)(_time - _levelLoadTime);

    /// <summary>Unscaled seconds since start.</summary>
    public float RealtimeSinceStartup => (float)_unscaledTime;

    /// <summary>True while a fixed step runs; <see cref="DeltaTime"/> then reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        float clamped = MathF.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        _deltaTime = clamped * _timeScale;
        _time += _deltaTime;
        _unscaledTime += clamped;
        FrameCount++;
    }

    internal void MarkLevelLoaded() => _levelLoadTime = _time;
}
