/*
 * Checks that SoundLibrary can synthesize one group ahead of time, working on the library
 * directly, without a host or an audio manager.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

public sealed class SoundPreloadTests
{
    /// <summary>
    /// IsReady tells whether a clip has been made, so the other groups must still be unmade
    /// afterwards. An unknown group gives a task that has already completed, not an error.
    /// </summary>
    [Fact]
    public async Task A_group_made_ahead_is_ready_and_leaves_the_others_for_their_first_play()
    {
        var library = SoundLibrary.FromCatalog(TestSounds.Catalog);
        await library.SynthesizeGroupInBackground("piano");
        Assert.All(library.Find("piano")!.Variations, v => Assert.True(v.IsReady));
        Assert.DoesNotContain(library.Groups.Where(g => g.Name != "piano").SelectMany(g => g.Variations), v => v.IsReady);
        Assert.True(library.SynthesizeGroupInBackground("no-such-group").IsCompletedSuccessfully);
    }
}
