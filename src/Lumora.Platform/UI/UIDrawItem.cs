using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;

namespace Lumora.Platform.UI;

/// <summary>
/// One graphic to draw, in drawing order: its rectangle and the clip rectangle (both window pixels), its colour
/// with the groups' alpha applied, and whether it is drawn at all (a mask may hide its own graphic but still
/// take touches).
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Rect Clip, Color Color, bool Visible, bool BlocksRaycasts, int SortingOrder);
