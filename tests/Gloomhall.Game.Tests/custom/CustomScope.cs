using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.custom;

/// <summary>
/// The custom monster's statics for one test: the real picture decoder behind a counter, a data
/// folder of the test's own, and everything put back afterwards.
/// </summary>
internal sealed class CustomScope : IDisposable
{
    public CustomScope()
    {
        CustomRozuviSettings.decoder = (png, maxSide) =>
        {
            Decodes++;
            return RaylibPictureDecoder.Decode(png, maxSide);
        };
        CustomRozuviSettings.dataDirectory = Files.PathOf("data");
        CustomRozuviSettings.ResetForNewProcess();
    }

    public TestFiles Files { get; } = new();

    /// <summary>How many times a picture was decoded.</summary>
    public int Decodes { get; private set; }

    public void Dispose()
    {
        CustomRozuviSettings.decoder = null;
        CustomRozuviSettings.dataDirectory = null;
        CustomRozuviSettings.ResetForNewProcess();
        CustomRozuviAudio.microphone = null;
        Files.Dispose();
    }
}
