namespace Lumora.Platform.Engine;

/// <summary>A destroyed reference counts as absent: these tests treat null and destroyed alike.</summary>
public static class ObjectLiveness
{
    public static bool IsAlive(this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive(this SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;
}
