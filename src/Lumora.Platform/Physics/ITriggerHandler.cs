namespace Lumora.Platform.Physics;

/// <summary>A component told when a collider of its object starts and stops overlapping another, one of them a trigger.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
