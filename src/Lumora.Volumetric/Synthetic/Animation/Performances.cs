/*
 * Picks the performance for a motion and passes on only what it uses: waving takes no seed,
 * dancing neither look nor duration; an unlisted motion throws.
 */
namespace Lumora.Volumetric.Synthetic.Animation;

internal static class Performances
{
    public static IPerformance For(PerformerMotion motion, PerformerLook look, double duration, int seed) => motion switch
    {
        PerformerMotion.Waving => new WavingPerformance(look, duration),
        PerformerMotion.Dancing => new DancingPerformance(seed),
        PerformerMotion.Talking => new TalkingPerformance(look, duration, seed),
        _ => throw new ArgumentOutOfRangeException(nameof(motion), motion, "Unknown motion."),
    };
}
