/*
 * Records one clip at a time from ALSA, whose functions are looked up at run time so that the game
 * also starts where the library is missing. Start opens the device and sets up a buffer for the
 * whole recording; Poll, called every frame, moves over whatever samples have arrived. When the
 * buffer is full it becomes a clip for TakeClip to collect, and the device is closed. A non-null
 * _samples marks a running recording, and a non-zero _pcm an open device.
 */
using System.Runtime.InteropServices;
using Gloomhall.Engine;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// The default ALSA capture device, read without blocking once a frame: mono 16-bit samples at the
/// asked rate until the asked length is in. Raylib has no capture of its own. Where ALSA or a capture
/// device is missing, <see cref="TryOpen"/> gives none and the game offers a sound file instead.
/// </summary>
public sealed unsafe class AlsaMicrophone : IMicrophone, IDisposable
{
    private const string Alsa = "libasound.so.2";
    private const int StreamCapture = 1;
    private const int ModeNonBlocking = 1;
    private const int FormatS16Le = 2;
    private const int AccessInterleaved = 3;
    private const uint LatencyMicroseconds = 200_000;
    /// <summary>
    /// What a read returns in non-blocking mode when no samples are waiting yet; it is no failure.
    /// </summary>
    private const int TryAgain = -11;

    private readonly delegate* unmanaged[Cdecl]<nint*, byte*, int, int, int> _open;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int, uint, uint, int, uint, int> _setParams;
    private readonly delegate* unmanaged[Cdecl]<nint, short*, nuint, nint> _readi;
    private readonly delegate* unmanaged[Cdecl]<nint, int, int, int> _recover;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _start;
    private readonly delegate* unmanaged[Cdecl]<nint, int> _close;
    private readonly delegate* unmanaged[Cdecl]<int, byte*> _strerror;

    private nint _pcm;
    private float[]? _samples;
    private int _captured;
    private int _rate;
    private AudioClip? _finished;

    private AlsaMicrophone(nint lib)
    {
        _open = (delegate* unmanaged[Cdecl]<nint*, byte*, int, int, int>)NativeLibrary.GetExport(lib, "snd_pcm_open");
        _setParams = (delegate* unmanaged[Cdecl]<nint, int, int, uint, uint, int, uint, int>)NativeLibrary.GetExport(lib, "snd_pcm_set_params");
        _readi = (delegate* unmanaged[Cdecl]<nint, short*, nuint, nint>)NativeLibrary.GetExport(lib, "snd_pcm_readi");
        _recover = (delegate* unmanaged[Cdecl]<nint, int, int, int>)NativeLibrary.GetExport(lib, "snd_pcm_recover");
        _start = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(lib, "snd_pcm_start");
        _close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(lib, "snd_pcm_close");
        _strerror = (delegate* unmanaged[Cdecl]<int, byte*>)NativeLibrary.GetExport(lib, "snd_strerror");
    }

    /// <summary>The default capture device when one answers; null where there is none.</summary>
    public static AlsaMicrophone? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        AlsaErrorHandler.Silence();
        if (!NativeLibrary.TryLoad(Alsa, out var lib)) return null;
        AlsaMicrophone microphone;
        // GetExport throws when a function is missing, which counts here as having no microphone.
        try { microphone = new AlsaMicrophone(lib); }
        catch (EntryPointNotFoundException) { return null; }
        // Opened once to see that it is there; each recording opens it again.
        if (microphone.OpenDevice() != null) return null;
        // The device is held only while recording, so Start can open it afresh.
        microphone.CloseDevice();
        return microphone;
    }

    public bool IsRecording => _samples != null;

    /// <summary>
    /// Captured samples over the rate: 22050 at 44100 Hz is 0.5 s. The count outlives the recording
    /// until the next Start; before the first one the rate is 0 and the guard avoids dividing by
    /// it.
    /// </summary>
    public float RecordedSeconds => _rate > 0 ? _captured / (float)_rate : 0f;

    public string? Failure { get; private set; }

    /// <summary>
    /// Gives null on success and otherwise the reason as text. Such a refusal is only returned;
    /// Failure is for recordings that break off later.
    /// </summary>
    public string? Start(float seconds, int sampleRate)
    {
        if (IsRecording) return "a recording is already running";
        Failure = null;
        _finished = null;
        if (OpenDevice() is { } refused) return refused;
        // One channel, with ALSA allowed to resample when the hardware lacks the asked rate.
        int error = _setParams(_pcm, FormatS16Le, AccessInterleaved, 1, (uint)sampleRate, 1, LatencyMicroseconds);
        if (error < 0)
        {
            CloseDevice();
            return Describe(error);
        }
        _start(_pcm);
        _rate = sampleRate;
        _captured = 0;
        // Set last, as this is what turns IsRecording on. The length is cut to whole samples: 2.5
        // s at 22050 Hz makes 55125.
        _samples = new float[(int)(seconds * sampleRate)];
        return null;
    }

    public void Poll()
    {
        if (_samples == null) return;
        const int Chunk = 4096;
        short* buffer = stackalloc short[Chunk];
        // Reads until the device has nothing more or the buffer is full, so a slow frame catches
        // up on several chunks at once.
        while (_captured < _samples.Length)
        {
            // Never asks for more than still fits, so the copy below stays inside _samples.
            int want = Math.Min(Chunk, _samples.Length - _captured);
            nint got = _readi(_pcm, buffer, (nuint)want);
            if (got == TryAgain || got == 0) break;
            if (got < 0)
            {
                // An overrun is recovered from; anything else ends the recording.
                if (_recover(_pcm, (int)got, 1) < 0)
                {
                    Stop(Describe((int)got));
                    return;
                }
                continue;
            }
            // Scales 16-bit values to -1 up to just under 1: -32768 gives -1 and 16384 gives 0.5.
            for (int i = 0; i < got; i++) _samples[_captured + i] = buffer[i] / 32768f;
            _captured += (int)got;
        }
        if (_captured < _samples.Length) return;
        // Built before Stop, which drops _samples.
        _finished = AudioClip.FromSamples("customRozuviSound", _samples, _rate);
        Stop(null);
    }

    /// <summary>
    /// Hands the finished clip over once; further calls give null until another recording
    /// completes.
    /// </summary>
    public AudioClip? TakeClip()
    {
        var clip = _finished;
        _finished = null;
        return clip;
    }

    public void Cancel() => Stop(null);

    public void Dispose() => CloseDevice();

    /// <summary>
    /// The common end of finished, failed and cancelled recordings. Samples not yet made into a
    /// clip are lost, and a null failure means nothing went wrong.
    /// </summary>
    private void Stop(string? failure)
    {
        Failure = failure;
        _samples = null;
        CloseDevice();
    }

    private string? OpenDevice()
    {
        // ALSA expects a C string, hence the written-out zero at the end.
        var name = "default\0"u8;
        nint pcm;
        int error;
        fixed (byte* n = name) error = _open(&pcm, n, StreamCapture, ModeNonBlocking);
        if (error < 0) return Describe(error);
        _pcm = pcm;
        return null;
    }

    private void CloseDevice()
    {
        // Zeroing the handle below makes a second close do nothing, so Cancel and Dispose may
        // follow a finished recording.
        if (_pcm == 0) return;
        _close(_pcm);
        _pcm = 0;
    }

    private string Describe(int error) => Marshal.PtrToStringUTF8((nint)_strerror(error)) ?? $"ALSA error {error}";
}
