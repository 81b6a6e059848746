/*
 * Lists the hair shapes a PerformerLook preset can choose from.
 */
namespace Lumora.Volumetric.Synthetic;

public enum HairStyle
{
    Bald,
    Short,
    Long,
    Bun,
}
