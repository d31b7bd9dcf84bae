namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The report's runner, as a bench uses it: each run a game process of its own, its result read back.</summary>
public class AutoplayReportTests
{
    [Fact]
    public void Runs_played_from_another_program_come_back_in_order_and_a_time_limit_ends_a_run_as_a_quit()
    {
        // An endless run with nothing hunting never ends: its time limit is a normal end, not a hang.
        string[] endless = ["--level", "Mansion", "--monster", "Sandbox", "--mode", "ENDLESS", "--difficulty", "Easy", "--quit-after", "20"];
        string[] standard = ["--autoplay", "--level", "Mansion", "--monster", "Sandbox", "--difficulty", "Casual"];
        var results = AutoplayReport.Play([new AutoplayRun(endless, 5), new AutoplayRun(standard, 2)], parallelism: 2);

        Assert.Equal([5, 2], results.Select(r => r.Seed));
        Assert.Equal(AutoplayOutcome.Quit, results[0].Outcome);
        Assert.False(results[0].Failed, results[0].Failure);
        Assert.InRange(results[0].GameSeconds, 20f, 21f);
        Assert.Equal(AutoplayOutcome.Win, results[1].Outcome);
        Assert.Equal(6, results[1].Bags);
        // Every second bag speaks the next of the Mansion's thoughts, on a fresh data folder from the first;
        // whatever else the bot read on its way is on the Mansion's page too.
        Assert.Equal(["PERSONAL_NOTE_1", "PERSONAL_NOTE_2", "PERSONAL_NOTE_3"], results[1].JournalEntries.Where(e => e.StartsWith("PERSONAL_NOTE_", StringComparison.Ordinal)));
        var mansionPage = Journal.ForRun(Level.Mansion, Enemy.Rozuvi).Select(e => e.entryId.ToString()).ToHashSet();
        Assert.All(results[1].JournalEntries, e => Assert.Contains(e, mansionPage));
    }
}
