using System.Runtime.CompilerServices;

namespace Lumora.Platform.Engine;

/// <summary>What a <see cref="ResumingLoop"/> does with each item, and with an item whose step threw.</summary>
internal interface ILoopStep<TItem>
{
    void Run(TItem item);

    void Failed(TItem item, Exception exception);
}

/// <summary>
/// Runs a step over every item of a span; a step that throws is handed to <see cref="ILoopStep{TItem}.Failed"/>
/// and the loop goes on with the next item. Specialised per step, so each item costs one direct call.
/// </summary>
internal static class ResumingLoop
{
    public static void Run<TItem, TStep>(ReadOnlySpan<TItem> items, TStep step) where TStep : struct, ILoopStep<TItem>
    {
        var next = 0;
        while (next < items.Length)
        {
            try
            {
                RunFrom(items, step, ref next);
            }
            catch (Exception exception)
            {
                step.Failed(items[next], exception);
                next++;
            }
        }
    }

    // Outside the protected region, so the loop's index stays in a register; the caller's index is only written,
    // for the handler to know which item threw.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RunFrom<TItem, TStep>(ReadOnlySpan<TItem> items, TStep step, ref int next)
        where TStep : struct, ILoopStep<TItem>
    {
        for (var i = next; i < items.Length; i++)
        {
            next = i;
            step.Run(items[i]);
        }
        next = items.Length;
    }
}
