using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Core;

public class MessageBusTests
{
    private const int Msg = 7;

    [Fact]
    public void Channels_are_separated_by_parameter_type()
    {
        var bus = new MessageBus();
        var calls = new List<string>();
        bus.AddObserver(Msg, () => calls.Add("none"));
        bus.AddObserver<string>(Msg, s => calls.Add("text:" + s));
        bus.AddObserver<int>(Msg, i => calls.Add("int:" + i));

        bus.Post(Msg, "a");
        bus.Post(Msg);
        bus.Post(Msg, 3);
        bus.Post(Msg, true); // no bool observers: nothing
        bus.Post(Msg + 1);   // other number: nothing

        Assert.Equal(new[] { "text:a", "none", "int:3" }, calls);
    }

    public static TheoryData<string, string[]> DeliveryCases => new()
    {
        // Newest registration is called first.
        { "plain", new[] { "C", "B", "A" } },
        // B removes itself during the post; A is still called, and B is gone next time.
        { "self-removal", new[] { "C", "B", "A", "|", "C", "A" } },
        // B adds D during the post: D is first called by the next post.
        { "add-during", new[] { "C", "B", "A", "|", "D", "C", "B", "A" } },
        // B removes A (not yet called) during the post: A is skipped.
        { "remove-pending", new[] { "C", "B", "|", "C", "B" } },
    };

    [Theory]
    [MemberData(nameof(DeliveryCases))]
    public void Delivery_order_and_changes_during_a_post(string scenario, string[] expected)
    {
        var bus = new MessageBus();
        var calls = new List<string>();
        Action a = () => calls.Add("A");
        Action? b = null;
        Action c = () => calls.Add("C");
        bool addedD = false;
        b = () =>
        {
            calls.Add("B");
            switch (scenario)
            {
                case "self-removal": bus.RemoveObserver(Msg, b!); break;
                case "add-during" when !addedD: addedD = true; bus.AddObserver(Msg, () => calls.Add("D")); break;
                case "remove-pending": bus.RemoveObserver(Msg, a); break;
            }
        };
        bus.AddObserver(Msg, a);
        bus.AddObserver(Msg, b);
        bus.AddObserver(Msg, c);

        bus.Post(Msg);
        if (scenario != "plain")
        {
            calls.Add("|");
            bus.Post(Msg);
        }

        Assert.Equal(expected, calls);
    }

    [Fact]
    public void Nested_posts_are_delivered_inside_the_outer_post_and_clear_drops_everything()
    {
        var bus = new MessageBus();
        var calls = new List<string>();
        bus.AddObserver<bool>(Msg, v => calls.Add("inner:" + v));
        bus.AddObserver(Msg, () => { calls.Add("outer"); bus.Post(Msg, true); calls.Add("outer-end"); });

        bus.Post(Msg);
        Assert.Equal(new[] { "outer", "inner:True", "outer-end" }, calls);

        bus.Clear();
        calls.Clear();
        bus.Post(Msg);
        bus.Post(Msg, true);
        Assert.Empty(calls);
        bus.RemoveObserver(Msg, () => { }); // removing an unknown handler does nothing
    }
}
