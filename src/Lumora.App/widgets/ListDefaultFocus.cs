using System.Collections;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>Raises <see cref="eventToCall"/> once, a tenth of a second after its object starts.</summary>
public sealed class ListDefaultFocus : Component
{
    public const double Delay = 0.1;

    public UIEvent eventToCall = new();

    public void CallEvent() => eventToCall.Invoke();

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(CallLater());
    }

    private IEnumerator CallLater()
    {
        yield return Wait.ForSeconds(Delay);
        CallEvent();
    }
}
