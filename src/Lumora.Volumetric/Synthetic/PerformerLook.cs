/*
 * Describes how a performer looks and sounds, and holds the built-in choices. ForNumber maps any
 * integer to a preset; the second modulo is there because C# remainders can be negative, so with
 * six presets 7 gives index 1 and -1 gives index 5. The generator passes one instance to workers
 * on several threads, which works without locks as long as the record stays immutable.
 */
using System.Numerics;

namespace Lumora.Volumetric.Synthetic;

/// <summary>A performer's appearance: body size, colours (linear 0..1 RGB), hair and clothes, and voice pitch.</summary>
public sealed record PerformerLook(
    string Name,
    float Height,
    float Build,
    Vector3 Skin,
    Vector3 Hair,
    HairStyle HairStyle,
    Vector3 Shirt,
    Vector3? ShirtStripes,
    bool ShortSleeves,
    Vector3 Trousers,
    bool Shorts,
    Vector3 Shoes,
    float VoicePitch)
{
    /// <summary>
    /// The position in this list is the look number. Reordering entries changes what existing
    /// numbers produce, and adding one changes the modulus, so number 6 would no longer wrap to the
    /// first preset. A null ShirtStripes means that the preset has no stripe colour.
    /// </summary>
    public static IReadOnlyList<PerformerLook> Presets { get; } =
    [
        new("Red shirt and jeans", 1.78f, 1.00f, new(0.87f, 0.68f, 0.55f), new(0.25f, 0.16f, 0.10f), HairStyle.Short,
            new(0.78f, 0.15f, 0.15f), null, true, new(0.20f, 0.28f, 0.50f), false, new(0.90f, 0.90f, 0.88f), 120),
        new("Yellow top, long hair", 1.66f, 0.92f, new(0.96f, 0.80f, 0.69f), new(0.85f, 0.70f, 0.35f), HairStyle.Long,
            new(0.95f, 0.80f, 0.20f), null, true, new(0.12f, 0.12f, 0.14f), false, new(0.80f, 0.15f, 0.15f), 210),
        new("Green stripes and shorts", 1.72f, 1.00f, new(0.55f, 0.37f, 0.25f), new(0.08f, 0.07f, 0.07f), HairStyle.Bun,
            new(0.15f, 0.55f, 0.30f), new(0.92f, 0.92f, 0.90f), true, new(0.72f, 0.63f, 0.45f), true, new(0.20f, 0.20f, 0.22f), 190),
        new("Tall in a blue hoodie", 1.90f, 1.10f, new(0.75f, 0.55f, 0.42f), new(0.50f, 0.22f, 0.10f), HairStyle.Short,
            new(0.20f, 0.35f, 0.80f), null, false, new(0.45f, 0.45f, 0.48f), false, new(0.10f, 0.10f, 0.10f), 105),
        new("Purple top, long dark hair", 1.55f, 0.90f, new(0.40f, 0.26f, 0.18f), new(0.06f, 0.05f, 0.05f), HairStyle.Long,
            new(0.55f, 0.25f, 0.70f), null, false, new(0.30f, 0.15f, 0.40f), true, new(0.92f, 0.92f, 0.92f), 230),
        new("Orange stripes, brown trousers", 1.82f, 1.05f, new(0.92f, 0.74f, 0.62f), new(0.30f, 0.20f, 0.12f), HairStyle.Bald,
            new(0.95f, 0.50f, 0.15f), new(0.25f, 0.12f, 0.05f), true, new(0.40f, 0.28f, 0.18f), false, new(0.35f, 0.22f, 0.12f), 135),
    ];

    /// <summary>Preset look number <paramref name="number"/>, counted modulo the number of presets.</summary>
    public static PerformerLook ForNumber(int number) => Presets[((number % Presets.Count) + Presets.Count) % Presets.Count];
}
