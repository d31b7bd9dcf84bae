namespace Gloomhall.Engine;

/// <summary>One voice as a <see cref="RecordingAudioOutput"/> saw it; Volume and Pan are the latest values.</summary>
public sealed class RecordedVoice
{
    internal RecordedVoice(int id, in VoiceRequest request)
    {
        Id = id;
        Group = request.Group;
        Variation = request.Variation;
        Clip = request.Clip;
        Loop = request.Loop;
        StartVolume = Volume = request.Volume;
        StartPan = Pan = request.Pan;
    }

    public int Id { get; }
    public string Group { get; }
    public string Variation { get; }
    public AudioClip Clip { get; }
    public bool Loop { get; }
    public float StartVolume { get; }
    public float StartPan { get; }
    public float Volume { get; internal set; }
    public float Pan { get; internal set; }
    /// <summary>Stopped by the manager.</summary>
    public bool Stopped { get; internal set; }

    /// <summary>A one-shot that reached the end of its clip.</summary>
    public bool Ended => !Loop && Elapsed >= Clip.Length;

    public bool IsPlaying => !Stopped && !Ended;

    /// <summary>Real seconds the voice has been running.</summary>
    public float Elapsed { get; internal set; }

    public override string ToString() => $"#{Id} {Group}/{Variation} vol {Volume:0.###} pan {Pan:0.###}{(Loop ? " loop" : "")}{(Stopped ? " stopped" : Ended ? " ended" : "")}";
}
