namespace Lumora.Platform.UI;

/// <summary>Children in a row, the first on the left.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}
