namespace Lumora;

/// <summary>A view that takes gestures: routing to the manager is on from entering the view until leaving it.</summary>
public abstract class GestureRoutedView(LMKey i_key) : LumoraView(i_key)
{
    public override void EnterViewWritable(LMKey i_previousView)
    {
        base.EnterViewWritable(i_previousView);
        Manager.ActivateInputResponse();
    }

    public override void ExitViewWritable(LMKey i_nextView)
    {
        base.ExitViewWritable(i_nextView);
        Manager.DeactivateInputResponse();
    }
}
