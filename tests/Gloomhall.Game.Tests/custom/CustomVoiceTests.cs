/*
 * Covers the custom monster's voice: recording it, listening to it, loading it from a sound file
 * and using it in a run. The window tests go through OpenWindow, which installs a FakeMicrophone
 * or none, opens the menu and hands back the CustomRozuviAudio under test. Sound arrives when a
 * test calls Deliver, and the window reacts in the next frame. The voice and the microphone are
 * static state, so these tests hold a CustomScope for their whole length. The file tests call
 * VoiceFile.Read directly on WAV and Ogg bytes, some of them built by the helpers at the end.
 */
using System.Buffers.Binary;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.menu;

namespace Gloomhall.Game.Tests.custom;

public sealed class CustomVoiceTests
{
    /// <summary>
    /// One second of silence, since the sample count equals the sample rate. Tests tell clips apart
    /// by reference, not by sound.
    /// </summary>
    private static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[CustomRozuviAudio.SampleRate], CustomRozuviAudio.SampleRate);

    /// <summary>
    /// Sets the microphone before the menu exists and installs the audio output before the window
    /// is shown, so that both are in place when the window starts. Pass null for a machine without
    /// a microphone. The caller must dispose the returned menu.
    /// </summary>
    private static (MenuScope Menu, CustomRozuviAudio Audio) OpenWindow(IMicrophone? microphone)
    {
        CustomRozuviAudio.microphone = microphone;
        var menu = new MenuScope();
        menu.Runtime.InstallAudio(new RecordingAudioOutput());
        menu.Chooser.customRozuvi!.ShowCustomRozuvi();
        menu.Host.Frames(2);
        return (menu, menu.Runtime.FindObjectOfType<CustomRozuviAudio>()!);
    }

    [Fact]
    public void The_old_voice_stays_until_the_new_recording_exists_and_the_bar_follows_the_sound_really_recorded()
    {
        using var scope = new CustomScope();
        var microphone = new FakeMicrophone();
        var (menu, audio) = OpenWindow(microphone);
        using var _ = menu;
        var old = Clip("old");
        CustomRozuviAudio.UseVoice(menu.Runtime, old);

        audio.RecordVoice();
        audio.RecordVoice(); // a second press during the recording does nothing
        Assert.Equal(1, microphone.Starts);
        menu.Host.Run(2f); // two seconds pass, but the device has delivered only half a second
        microphone.Deliver(0.5f);
        menu.Host.Frame();
        // The bar shows recorded seconds over the three asked for, 0.5 / 3 = 0.167. A bar driven
        // by the clock would stand at 2 / 3 here.
        Assert.Equal(0.5f / 3f, audio.progressBar!.FillAmount, 3);
        Assert.Same(old, CustomRozuviAudio.CurrentVoice);
        Assert.Same(old, menu.Runtime.Audio.GetClip(EnemyVoice.CustomGroup, EnemyVoice.CustomVariation));
        Assert.False(audio.playButton!.Interactable);

        // The failure comes in the middle of a recording and leaves no clip, so the old voice has
        // to stay and be playable again.
        microphone.Fail("the device went away");
        menu.Host.Frame();
        Assert.Same(old, CustomRozuviAudio.CurrentVoice);
        Assert.Equal(Localization.Format("CustomVoiceMicrophoneFailed", "the device went away"), audio.status!.Text);
        Assert.True(audio.playStopButton!.Interactable);

        // A new start sets the fake's recorded time back to 0, so the full three seconds must be
        // delivered for a clip to appear.
        audio.RecordVoice();
        microphone.Deliver(3f);
        menu.Host.Frame();
        var recorded = CustomRozuviAudio.CurrentVoice;
        Assert.NotSame(old, recorded);
        Assert.Equal(3f, recorded!.Length, 2);
        Assert.Same(recorded, menu.Runtime.Audio.GetClip(EnemyVoice.CustomGroup, EnemyVoice.CustomVariation));
        Assert.True(audio.playButton.Interactable);
        Assert.Equal(CustomRozuviResults.VoiceRecorded, menu.Events.Single(AnalyticsEventNames.CustomRozuviResult)["Type"]);
    }

    [Fact]
    public void Listening_stops_by_itself_after_three_seconds_or_on_a_second_press()
    {
        using var scope = new CustomScope();
        var (menu, audio) = OpenWindow(new FakeMicrophone());
        using var _ = menu;
        Assert.False(audio.playStopButton!.Interactable); // nothing to listen to yet
        CustomRozuviAudio.UseVoice(menu.Runtime, Clip("voice"));
        // UseVoice was called directly and not through the window, so the test switches the button
        // on itself.
        audio.ActivatePreviewButton(true);

        audio.ToggleSound();
        Assert.True(menu.Runtime.Audio.IsSoundGroupPlaying(EnemyVoice.CustomGroup));
        audio.ToggleSound();
        Assert.False(audio.isPreviewPlaying);
        Assert.False(menu.Runtime.Audio.IsSoundGroupPlaying(EnemyVoice.CustomGroup));

        audio.ToggleSound();
        // The run goes just past the three-second limit, with 0.2 s to spare for the preview to
        // end by itself.
        menu.Host.Run(3.2f);
        Assert.False(audio.isPreviewPlaying);
    }

    [Fact]
    public void Only_the_first_holder_keeps_the_voice_when_the_menu_loads_again()
    {
        using var scope = new CustomScope();
        var (menu, _) = OpenWindow(new FakeMicrophone());
        using var __ = menu;
        var voice = Clip("voice");
        CustomRozuviAudio.UseVoice(menu.Runtime, voice);
        var holder = PersistentCustomRozuviAudio.Current;

        menu.Runtime.Scenes.Load(MyScenes.MENU);
        menu.Host.Frames(3);
        // Two frames follow so that the newcomer can give way. The count below skips destroyed
        // holders, which the search may still return.
        menu.Runtime.Scenes.ActiveScene!.CreateObject("SecondHolder").AddComponent<PersistentCustomRozuviAudio>(); // as a scene that makes its own would
        menu.Host.Frames(2);

        Assert.Same(holder, PersistentCustomRozuviAudio.Current);
        Assert.Same(voice, CustomRozuviAudio.CurrentVoice);
        Assert.Single(menu.Runtime.FindObjectsOfType<PersistentCustomRozuviAudio>(includeInactive: true), h => !h.IsDestroyed);
    }

    [Fact]
    public void Without_a_microphone_the_window_says_so_and_offers_a_sound_file_through_the_games_browser()
    {
        using var scope = new CustomScope();
        // The search path is static and is therefore put back in the finally block. With no dialog
        // program to be found, the game falls back to its own browser.
        DesktopFileDialog.searchPath = scope.Files.Folder; // no dialog program there
        try
        {
            var (menu, audio) = OpenWindow(null);
            using var _ = menu;
            Assert.Equal(Localization.Get("CustomVoiceNoMicrophone"), audio.status!.Text);
            Assert.Equal(Localization.Get("CustomVoiceChooseFile"), audio.recordButton!.Text);
            var sound = scope.Files.Write("scream.wav", TestFiles.Wav(1f));

            audio.RecordVoice();
            var browser = menu.Runtime.FindObjectOfType<FileBrowser>()!;
            Assert.True(browser.IsOpen);
            browser.Show(scope.Files.Folder);
            // Press takes a position in the list, so the entry is looked up by name and does not
            // depend on how the folder is sorted.
            browser.Press(browser.Entries.ToList().FindIndex(e => e.Name == "scream.wav"));

            Assert.False(browser.IsOpen);
            Assert.Equal(1f, CustomRozuviAudio.CurrentVoice!.Length, 2);
        }
        finally { DesktopFileDialog.searchPath = null; }
    }

    [Fact]
    public void A_Custom_run_speaks_with_the_held_voice()
    {
        using var scope = new CustomScope();
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Custom, Difficulty: Difficulty.Casual));
        var voice = Clip("voice");
        // The voice is handed to the persistent holder before the launch, because the run's
        // EnemySounds must pick it up from there.
        PersistentCustomRozuviAudio.Ensure(game.Runtime.Scenes.Persistent).SetCustomRozuviSound(voice);
        game.Launch();
        game.RunUntilScene(nameof(Level.Mansion), 10);
        var sounds = game.Find<RozuviManager>().GetComponent<EnemySounds>()!;
        Assert.Same(voice, sounds.customRozuviSound);
    }

    /// <summary>
    /// The first string selects a case in the test's switch and must match it exactly. The second
    /// is part of the expected refusal.
    /// </summary>
    public static TheoryData<string, string?> SoundFiles => new()
    {
        // what the file is, words of the refusal (null: taken)
        { "a 1 s WAV", null },
        { "a 5 s WAV", null },
        { "not a sound", "neither a WAV nor an OGG" },
        { "0 bytes", "is empty" },
        { "missing", "does not exist" },
        { "a WAV without sound data", "no sound data" },
        { "a 60 s WAV", "lasts 60 s" },
        { "a WAV at 3 Hz", "format the game does not play" },
        { "an OGG without Vorbis", "without Vorbis" },
        { "an OGG whose header lies about its length", "lasts" },
        { "an OGG of noise", "damaged OGG" },
    };

    [Theory]
    [MemberData(nameof(SoundFiles))]
    public void A_sound_file_is_checked_before_it_is_decoded_and_keeps_at_most_three_seconds(string what, string? refusal)
    {
        // This test uses no CustomScope, so it installs the real decoder itself and clears it in
        // the finally block.
        VoiceFile.oggDecoder = Gloomhall.Platform.Raylib.RaylibSoundDecoder.DecodeOgg;
        using var files = new TestFiles();
        try
        {
            // The 36 bytes of the cut WAV end after the RIFF and format parts, before the data
            // chunk. The lying OGG claims 8000 * 3600 samples at 8000 Hz, an hour, in a file of a
            // few hundred bytes. The noise OGG claims 22050 samples at 22050 Hz, one second, so
            // its length passes and the decoder has to refuse it.
            var path = what switch
            {
                "a 1 s WAV" => files.Write("a.wav", TestFiles.Wav(1f, 44100)),
                "a 5 s WAV" => files.Write("a.wav", TestFiles.Wav(5f)),
                "not a sound" => files.Write("a.wav", "ID3 and an mp3"u8.ToArray()),
                "0 bytes" => files.Write("a.wav", []),
                "missing" => files.PathOf("none.wav"),
                "a WAV without sound data" => files.Write("a.wav", TestFiles.Wav(1f)[..36]),
                "a 60 s WAV" => files.Write("a.wav", TestFiles.Wav(60f, 8000)),
                "a WAV at 3 Hz" => files.Write("a.wav", WithRate(TestFiles.Wav(1f), 3)),
                "an OGG without Vorbis" => files.Write("a.ogg", Ogg("OpusHead"u8.ToArray(), 48000, 1000)),
                "an OGG whose header lies about its length" => files.Write("a.ogg", Ogg(null, 8000, 8000L * 3600)),
                "an OGG of noise" => files.Write("a.ogg", Ogg(null, 22050, 22050)),
                _ => throw new ArgumentException(what),
            };
            if (refusal == null)
            {
                var clip = VoiceFile.Read(path);
                // The accepted files are written at 44100 and 22050 Hz, and both must come out at
                // the game's rate.
                Assert.Equal(CustomRozuviAudio.SampleRate, clip.SampleRate);
                Assert.Equal(what == "a 1 s WAV" ? 1f : 3f, clip.Length, 2);
            }
            else Assert.Contains(refusal, Assert.Throws<FileRefusal>(() => VoiceFile.Read(path)).Message);
        }
        finally { VoiceFile.oggDecoder = null; }
    }

    /// <summary>
    /// Overwrites the sample rate, which stands at byte 24 of a standard WAV header, in the array
    /// it was given.
    /// </summary>
    private static byte[] WithRate(byte[] wav, int rate)
    {
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        return wav;
    }

    /// <summary>Two Ogg pages: a Vorbis identification header (or another codec's) and a page of noise ending at <paramref name="granule"/>.</summary>
    private static byte[] Ogg(byte[]? otherCodec, int rate, long granule)
    {
        // Layout of a Vorbis identification header: packet type at 0, the codec name from 1,
        // channels at 11 and the sample rate at 12.
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        // Flag 2 marks the first page of a stream and flag 4, used below, the last. The last
        // page's granule is the total sample count, from which a reader can work out the length.
        var first = Page(otherCodec ?? id, 0, 2);
        var noise = new byte[200];
        // The fixed seed gives the same noise in each run of the test.
        new Random(7).NextBytes(noise);
        return [.. first, .. Page(noise, granule, 4)];
    }

    /// <summary>
    /// Wraps one packet in an Ogg page: 27 header bytes and a segment table with a single entry.
    /// That entry is one byte, and 255 would mean that the packet goes on, so a packet may have at
    /// most 254 bytes. The packets used here have 8, 30 and 200.
    /// </summary>
    private static byte[] Page(byte[] packet, long granule, byte flags)
    {
        var head = new byte[28];
        "OggS"u8.CopyTo(head);
        head[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(head.AsSpan(6), granule);
        head[26] = 1;
        head[27] = (byte)packet.Length;
        return [.. head, .. packet];
    }
}
