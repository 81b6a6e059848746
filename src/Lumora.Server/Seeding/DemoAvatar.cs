using Lumora.Server.Data.Entities;
using Lumora.Volumetric.Synthetic;

namespace Lumora.Server.Seeding;

/// <summary>A demo avatar: its title, which generated performance it shows and how it is presented.</summary>
public sealed record DemoAvatar(string Title, PerformerMotion Motion, int Look, string AccessType = Avatar.PublicAccess)
{
    public string CallToActionUrl { get; init; } = "";
    public string CallToActionText { get; init; } = "";
}
