namespace Lumora.Platform.UI;

/// <summary>Children in a column, the first at the top.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
