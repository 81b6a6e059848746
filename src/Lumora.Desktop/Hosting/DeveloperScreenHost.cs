using Lumora.Platform.Engine;
using Lumora.Platform.Services;

namespace Lumora.Desktop.Hosting;

/// <summary>
/// The developer screen a debug build offers (F2): built hidden at the start so that its console collects the log
/// from the start, with the bug reports pointed at the working folder unless a project path is set.
/// </summary>
public sealed class DeveloperScreenHost(World world, IPreferences preferences, bool available)
{
    /// <summary>Whether the developer screen is offered.</summary>
    public bool Available => available;

    /// <summary>Whether the developer screen is shown: its panels are live, so every frame is drawn.</summary>
    public bool Shown => available && world.Find(DeveloperScreen.RootName) is { ActiveInHierarchy: true };

    /// <summary>Builds the hidden screen, when it is offered.</summary>
    public void Prepare()
    {
        if (!available)
        {
            return;
        }
        if (preferences.GetString(DisplayLog.c_projectPathKey).Length == 0)
        {
            preferences.SetString(DisplayLog.c_projectPathKey, Directory.GetCurrentDirectory());
        }
        using var scope = world.Enter();
        DeveloperScreen.Ensure(world);
    }

    /// <summary>Shows or hides the screen, when it is offered.</summary>
    public void Toggle()
    {
        if (available)
        {
            using var scope = world.Enter();
            DeveloperScreen.Toggle(world);
        }
    }

    /// <summary>Opens the screen on <paramref name="panel"/>.</summary>
    public void Open(DeveloperPanel panel)
    {
        using var scope = world.Enter();
        DeveloperScreen.Open(world, panel);
    }
}
