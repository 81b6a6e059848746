namespace Lumora.Platform.Android;

/// <summary>The engine's player class on Android, whose static field holds the app's current activity.</summary>
public static class AndroidPlayerClass
{
    public const string Name = "app.lumora.engine.LumoraPlayer";

    public const string CurrentActivityField = "currentActivity";
}
