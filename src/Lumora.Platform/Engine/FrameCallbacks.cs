namespace Lumora.Platform.Engine;

/// <summary>One per-frame callback of a component, and where the component stands in the list that makes it.</summary>
internal interface IFrameCallback
{
    static abstract void Invoke(Component component);

    /// <summary>The component's place in the list of this callback; -1 outside it.</summary>
    static abstract ref int Slot(Component component);
}

internal readonly struct UpdateCallback : IFrameCallback
{
    public static void Invoke(Component component) => component.InvokeUpdate();

    public static ref int Slot(Component component) => ref component.UpdateSlot;
}

internal readonly struct LateUpdateCallback : IFrameCallback
{
    public static void Invoke(Component component) => component.InvokeLateUpdate();

    public static ref int Slot(Component component) => ref component.LateUpdateSlot;
}
