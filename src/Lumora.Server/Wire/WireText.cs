namespace Lumora.Server.Wire;

/// <summary>
/// Text that may reach the store: no control characters other than tab and line breaks (PostgreSQL cannot keep
/// NUL at all). Unpaired surrogates never arrive: the form readers leave bytes that are not UTF-8 undecoded or
/// replace them, and the JSON reader refuses an escaped half pair.
/// </summary>
public static class WireText
{
    public static bool IsStorable(string text)
    {
        foreach (var c in text)
        {
            if (char.IsControl(c) && c is not ('\t' or '\n' or '\r'))
                return false;
        }
        return true;
    }
}
