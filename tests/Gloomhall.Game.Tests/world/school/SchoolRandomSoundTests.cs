using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>The building's own sounds keep a steady beat elsewhere; in the School each wait is drawn anew.</summary>
public sealed class SchoolRandomSoundTests
{
    [Theory]
    [InlineData(Level.School, new[] { 2, 3 })]  // from schoolLow up to, not including, schoolHigh
    [InlineData(Level.Mansion, new[] { 5 })]    // the interval, every time
    public void A_random_sound_waits_its_interval_and_in_the_School_a_new_one_each_time(Level level, int[] waits)
    {
        using var fixture = new FixtureLevel("Sounds", """
            level Sounds
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            room hall floor=0 x=0 z=0 w=6 d=6
            marker PlayRandomSound floor=0 x=3 z=3 y=1.5 group=clock interval=5 schoolLow=2 schoolHigh=4
            """);
        using var host = fixture.Build(GameLevelKinds.Create());
        GameState.currentLevel = level;
        GameContent.Install(host.Runtime);
        var plays = new List<float>();
        host.Runtime.Audio.SoundStarted += s => { if (s.Group == "clock") plays.Add(host.Runtime.Time.Time); };
        try
        {
            host.Run(80f, frame: 0.05f);
        }
        finally
        {
            GameState.ResetForNewProcess();
        }
        var gaps = plays.Zip(plays.Skip(1), (a, b) => (int)MathF.Round(b - a)).ToList();
        Assert.True(gaps.Count >= 12, $"only {plays.Count} plays in 80 s");
        Assert.Equal(waits, gaps.Distinct().Order());
    }
}
