namespace Lumora.App.Accounts;

/// <summary>The one-option windows the account screens show.</summary>
public static class AccountMessages
{
    /// <summary>Shows <paramref name="heading"/> and <paramref name="message"/> with an "OK" button that closes the window.</summary>
    public static void Show(string heading, string message)
    {
        if (OneOptionWindow.instance is not { } window)
        {
            return;
        }
        window.SetWindow(heading, message, () => window.SetIsVisible(false), "OK");
        window.SetIsVisible(true);
    }

    /// <summary>The "Error!" window with the failure text.</summary>
    public static void ShowError(string error) => Show("Error!", error);
}
