/*
 * Follows one listener through being disabled, deactivated or destroyed, and counts what it hears.
 * The listener declares two subscriptions, one to a delegate field and one to an event, so each
 * word spoken while it is enabled is heard twice. The theory enables it, speaks, switches it off
 * one of three ways, speaks again, and where possible switches it back on.
 */
using Lumora.Platform.Engine;
using Lumora.Testing;

namespace Lumora.Platform.Tests.Engine;

/// <summary>A component's subscriptions hold exactly while it is enabled, however it is enabled and disabled.</summary>
public sealed class SubscriptionTests : IDisposable
{
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Source
    {
        public Action<string>? Said;

        public event Action<string>? Shouted;

        public void Say(string text)
        {
            Said?.Invoke(text);
            Shouted?.Invoke(text);
        }
    }

    private sealed class Listener : Component
    {
        public Source Source = new();
        public List<string> Heard { get; } = [];

        /// <summary>
        /// A delegate field can be passed by reference, but an event allows only += and -= from
        /// outside its class, so it needs a pair of actions. The lambdas read Source when they are
        /// called, not when the list is built.
        /// </summary>
        protected override IEnumerable<Subscription> WhileEnabled() =>
        [
            Subscription.To(() => ref Source.Said, Hear),
            Subscription.Of(() => Source.Shouted += Hear, () => Source.Shouted -= Hear),
        ];

        private void Hear(string text) => Heard.Add(text);
    }

    public static TheoryData<string> Switches => new() { "component", "object", "destroy" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_handler_hears_only_while_its_component_is_enabled_and_once_after_every_return(string off)
    {
        var source = new Source();
        var owner = _host.World.CreateObject("listener");
        var listener = owner.AddComponent<Listener>();
        listener.Source = source;
        // The first enabling happened before the source was set: the listener is enabled afresh with it.
        listener.Enabled = false;
        listener.Enabled = true;
        source.Say("one");
        switch (off)
        {
            case "component":
                listener.Enabled = false;
                break;
            case "object":
                owner.SetActive(false);
                break;
            default:
                listener.Destroy();
                // Runs a frame after the destruction before checking, so the handlers need not be
                // gone the instant Destroy returns.
                _host.Step();
                break;
        }
        source.Say("unheard");
        Assert.Null(source.Said);
        if (off != "destroy")
        {
            // Both switches are set whichever was off; setting one that is already on must not
            // subscribe a second time, or "two" would appear more than twice.
            listener.Enabled = true;
            owner.SetActive(true);
            source.Say("two");
        }
        Assert.Equal(off == "destroy" ? ["one", "one"] : ["one", "one", "two", "two"], listener.Heard);
    }
}
