namespace Lumora.Server.Wire;

/// <summary>
/// Text that may reach the store: no control characters other than tab and line breaks (PostgreSQL cannot keep
/// NUL at all) and no unpaired surrogates (which have no UTF-8 form).
/// </summary>
public static class WireText
{
    public static bool IsStorable(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsControl(c) && c is not ('\t' or '\n' or '\r'))
                return false;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(c))
                return false;
        }
        return true;
    }
}
