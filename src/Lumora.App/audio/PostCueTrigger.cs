/// <summary>A callback run when a cue has played out.</summary>
public delegate void PostCueTrigger();
