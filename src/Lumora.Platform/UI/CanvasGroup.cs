namespace Lumora.Platform.UI;

/// <summary>
/// Fades everything under its object by <see cref="Alpha"/> and gates input to it: with
/// <see cref="BlocksRaycasts"/> off touches pass through to what lies behind; with <see cref="Interactable"/> off
/// the controls below ignore them.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, the groups above this one do not apply below it.</summary>
    public bool IgnoreParentGroups { get; set; }
}
