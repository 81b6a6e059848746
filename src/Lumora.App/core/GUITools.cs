using Lumora.Platform.Engine;

namespace YUTIL;

/// <summary>
/// Editor field and separator helpers. The app has no editor: every field operation reports no change and the
/// separators draw nothing.
/// </summary>
public sealed class GUITools
{
    /// <summary>The stepping world's helpers, made on first use.</summary>
    public static GUITools m_instance => WorldSlot<GUITools>.Instance.Value ??= new GUITools();

    public bool FloatField(string i_label, ref float i_value) => false;

    public bool IntField(string i_label, ref int i_value) => false;

    public bool TextField(string i_label, ref string i_value) => false;

    public bool Toggle(string i_label, ref bool i_value) => false;

    public void Separator()
    {
    }

    public void ThickSeparator()
    {
    }
}
