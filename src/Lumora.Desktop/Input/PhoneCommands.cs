namespace Lumora.Desktop.Input;

/// <summary>What the phone keys asked of the host this frame.</summary>
public readonly record struct PhoneCommands(bool TogglePause, bool ToggleHelp, bool FlipSilentSwitch = false, bool ToggleDeveloperScreen = false);
