namespace Lumora.Server.Seeding;

/// <summary>The performances the demo avatars show.</summary>
public enum DemoMotion
{
    Waving,
    Dancing,
    Talking,
}
