using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumora.Platform.Engine;

/// <summary>
/// Compiles the methods of types that will soon run for the first time on a frame (a clip's first picture is built
/// and uploaded in the frame it arrives) on a pool thread beforehand, so that the frame does not wait for the
/// compiler. Each type is compiled once a process.
/// </summary>
public static class AheadCompilation
{
    private static readonly HashSet<Type> _compiled = [];

    /// <summary>Starts compiling the non-generic methods and constructors declared by <paramref name="types"/> not compiled yet.</summary>
    public static void Start(params Type[] types)
    {
        List<Type> fresh;
        lock (_compiled)
        {
            fresh = [.. types.Where(_compiled.Add)];
        }
        if (fresh.Count > 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static types => Compile(types), fresh, preferLocal: false);
        }
    }

    private static void Compile(List<Type> types)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                {
                    continue;
                }
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
