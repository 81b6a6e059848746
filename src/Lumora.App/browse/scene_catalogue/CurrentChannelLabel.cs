using Lumora.Platform.Engine;
using Lumora.Platform.UI;

namespace Lumora;

/// <summary>Shows the name of the channel being viewed on its label whenever it is shown (the avatar list's title).</summary>
public sealed class CurrentChannelLabel : Component
{
    protected override void OnEnable()
    {
        base.OnEnable();
        if (LumoraManager.m_instance?.CurrentChannel is { } channel && GetComponent<Text>() is { } label)
        {
            label.Content = channel.Name;
        }
    }
}
