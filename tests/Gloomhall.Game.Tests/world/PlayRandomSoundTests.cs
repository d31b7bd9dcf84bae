using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.world;

/// <summary>The sounds a level plays by itself, and the groups its file names for them.</summary>
public sealed class PlayRandomSoundTests
{
    [Fact]
    public void A_random_sound_plays_its_group_where_it_stands_every_interval()
    {
        using var level = new FixtureLevel("Sounds", """
            level Sounds
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            room hall floor=0 x=0 z=0 w=6 d=6
            marker PlayRandomSound floor=0 x=3 z=3 y=1.5 group=tubes interval=5
            """);
        using var host = level.Build(GameLevelKinds.Create());
        GameContent.Install(host.Runtime);
        var sound = host.Runtime.FindObjectsOfType<PlayRandomSound>().Single();
        Assert.Equal(("tubes", 5), (sound.variationName, sound.interval));
        host.Run(4.8f);
        Assert.False(host.Runtime.Audio.IsSoundGroupPlaying("tubes"));
        host.Run(0.4f);
        Assert.True(host.Runtime.Audio.IsSoundGroupPlaying("tubes"));
        host.Run(5f);
        Assert.Equal(1, host.Runtime.Audio.VoiceCount("tubes")); // the buzz is shorter than the interval
    }

    /// <summary>Every group the Hospital's sound makers name is one the game can play.</summary>
    [Fact]
    public void Every_sound_group_the_hospital_names_is_in_the_catalog()
    {
        var level = LevelParser.ParseFile(LevelScenes.PathOf("Hospital"), GameLevelKinds.Create());
        var groups = SoundCatalog.Groups.Select(g => g.Name).ToHashSet();
        var named = level.Objects.Where(o => o.Kind.Name is "PlayRandomSound" or "SoundTrap" or "PlaySoundWhenPlayerInTrigger")
            .Select(o => (o.Text("group"), o.Location.Line));
        Assert.Empty(named.Where(n => !groups.Contains(n.Item1)).Select(n => $"line {n.Line}: {n.Item1}"));
    }
}
