using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Logging;

public sealed class LogTests
{
    [Fact]
    public void A_huge_message_is_cut_before_any_sink_sees_it()
    {
        var path = Path.Combine(Path.GetTempPath(), $"gloomhall-log-{Guid.NewGuid():N}.log");
        var memory = new MemoryLogSink();
        var file = new FileLogSink(path);
        Log.AddSink(memory);
        Log.AddSink(file);
        try
        {
            Log.Warn("bad value: " + new string('x', 10 * 1024 * 1024));
            Log.Warn("short line");
        }
        finally
        {
            Log.RemoveSink(memory);
            Log.RemoveSink(file);
            file.Dispose();
        }

        var cut = memory.Lines[0].Message;
        Assert.Equal(Log.MaxMessageLength, cut.IndexOf('…'));
        Assert.EndsWith($"({10 * 1024 * 1024 + 11 - Log.MaxMessageLength} more characters not written)", cut);
        Assert.Equal("short line", memory.Lines[1].Message);
        Assert.InRange(new FileInfo(path).Length, Log.MaxMessageLength, 2 * Log.MaxMessageLength);
        File.Delete(path);
    }
}
