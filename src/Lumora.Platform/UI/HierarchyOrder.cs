using Lumora.Platform.Engine;

namespace Lumora.Platform.UI;

/// <summary>Compares scene objects by their place in a depth-first walk of the hierarchy.</summary>
internal static class HierarchyOrder
{
    public static int Depth(SceneObject sceneObject)
    {
        var depth = 0;
        for (var current = sceneObject.Parent; current is not null; current = current.Parent)
        {
            depth++;
        }
        return depth;
    }

    public static int Compare(SceneObject a, SceneObject b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB)
        {
            x = x.Parent!;
            depthA--;
        }
        while (depthB > depthA)
        {
            y = y.Parent!;
            depthB--;
        }
        if (ReferenceEquals(x, y))
        {
            // One is an ancestor of the other: the ancestor comes first.
            return Depth(a) < Depth(b) ? -1 : 1;
        }
        while (!ReferenceEquals(x.Parent, y.Parent))
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }
}
