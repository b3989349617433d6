/*
 * Checks how the message bus hands text messages to components on named nodes. Sending only queues
 * a message, and a host step delivers it or logs why it could not. Both tests give Receiver the
 * _heard list, which starts empty because xUnit builds a new class instance for each test.
 */
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Messaging;

public class MessageBusTests
{
    private sealed class Receiver(List<string> heard, string who) : Component, IMessageReceiver
    {
        public bool ReceiveMessage(string method, string data)
        {
            // Refusing the method without recording it is what leads to the "no receiver has that
            // method" warning.
            if (method == "Nope")
                return false;
            heard.Add($"{who} {method} {data}");
            return true;
        }
    }

    private readonly List<string> _heard = [];

    [Fact]
    public void Messages_from_any_thread_arrive_in_order_at_the_next_frame_on_every_receiver_of_the_first_live_node()
    {
        var host = new HeadlessHost();
        var scene = host.World.Scenes.CreateScene("Main");
        var hidden = scene.Add("AdManager");
        hidden.AddComponent(new Receiver(_heard, "hidden"));
        // The inactive node comes first under the shared name, so delivery has to pass over it and
        // stop at the next one, leaving "later" without messages.
        hidden.SetActive(false);
        var live = scene.Add("AdManager");
        live.AddComponent(new Receiver(_heard, "first"));
        live.AddComponent(new Receiver(_heard, "second"));
        scene.Add("AdManager").AddComponent(new Receiver(_heard, "later"));

        var sender = new Thread(() =>
        {
            host.World.Messages.Send("AdManager", "OnRewardedLoaded", "a");
            host.World.Messages.Send("AdManager", "OnRewardedClosed", "b");
        });
        sender.Start();
        // Joining completes both sends before the assertion, so an empty list shows that Send
        // itself delivers nothing.
        sender.Join();
        Assert.Empty(_heard);
        host.Step();

        Assert.Equal(["first OnRewardedLoaded a", "second OnRewardedLoaded a", "first OnRewardedClosed b", "second OnRewardedClosed b"], _heard);
        Assert.Equal(0, host.World.Messages.Pending);
    }

    [Fact]
    public void A_message_nobody_can_take_is_logged_and_dropped()
    {
        var host = new HeadlessHost();
        host.World.Scenes.CreateScene("Main").Add("VeltraneManager").AddComponent(new Receiver(_heard, "analytics"));
        using var log = Log.Capture();

        host.World.Messages.Send("Nowhere", "ShowGDPRConsent");
        host.World.Messages.Send("VeltraneManager", "Nope");
        // The second step would repeat the warnings if undelivered messages stayed queued.
        host.Step(2);

        Assert.Empty(_heard);
        Assert.Equal(
            ["Could not deliver message ShowGDPRConsent to 'Nowhere': no such node", "Could not deliver message Nope to 'VeltraneManager': no receiver has that method"],
            log.Warnings);
    }
}
