/*
 * Checks the message length limit by sending one oversized and one short warning to a memory sink
 * and a file sink, then comparing what each received. The GUID in the marker and file name picks
 * out this test's lines.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Logging;

[Collection(WholeLogCollection.Name)]
public sealed class LogTests
{
    [Fact]
    public void A_huge_message_is_cut_before_any_sink_sees_it()
    {
        var marker = $"bad value {Guid.NewGuid():N}: ";
        var path = Path.Combine(Path.GetTempPath(), $"gloomhall-log-{Guid.NewGuid():N}.log");
        var memory = new MemoryLogSink();
        var file = new FileLogSink(path);
        Log.AddSink(memory);
        Log.AddSink(file);
        try
        {
            Log.Warn(marker + new string('x', 10 * 1024 * 1024));
            Log.Warn(marker + "short");
        }
        finally
        {
            Log.RemoveSink(memory);
            Log.RemoveSink(file);
            // The file is closed before it is read back below.
            file.Dispose();
        }

        var mine = memory.Lines.Select(l => l.Message).Where(m => m.StartsWith(marker, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, mine.Count);
        Assert.Equal(Log.MaxMessageLength, mine[0].IndexOf('…'));
        // The limit counts the marker too, so the remainder is marker length plus 10,485,760 minus
        // MaxMessageLength.
        Assert.EndsWith($"({marker.Length + 10 * 1024 * 1024 - Log.MaxMessageLength} more characters not written)", mine[0]);
        Assert.Equal(marker + "short", mine[1]);
        var written = Assert.Single(File.ReadAllLines(path), l => l.Contains(marker + "xxx", StringComparison.Ordinal));
        // The 200 spare characters leave room for the cut notice and whatever the file sink adds
        // to a line.
        Assert.InRange(written.Length, Log.MaxMessageLength, Log.MaxMessageLength + 200);
        File.Delete(path);
    }
}
