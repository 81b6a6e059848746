/*
 * Recolours the navigation bar from the page index that mainPageView reports. OnPageChange chooses
 * one colour per entry plus a shared background, and Paint applies them. It reads the index when
 * called, so it must run after the page has changed.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

/// <summary>Colours the bottom navigation bar's icons, labels and backgrounds for the main view's current page.</summary>
public sealed class BottomBar : Component
{
    public PageView mainPageView = null!;

    public Image profilePageImage = null!;

    public Image myAvatarsImage = null!;

    public Image feedbackImage = null!;

    public Text profilePageTxt = null!;

    public Text myAvatarsTxt = null!;

    public Text feedbackImageTxt = null!;

    public Color activatedColor;

    public Color deactivatedColor;

    /// <summary>
    /// Used for the three backgrounds on page 1 only; other pages get opaque white.
    /// </summary>
    public Color transparentWhite;

    public Image profilePageBackground = null!;

    public Image myAvatarsBackground = null!;

    public Image feedbackBackground = null!;

    /// <summary>On the AR page everything is white over clear backgrounds; elsewhere the current page's entry is highlighted.</summary>
    public void OnPageChange()
    {
        var page = mainPageView.CurrentPage;
        if (page == 1)
        {
            var white = new Color(1, 1, 1, 1);
            Paint(white, white, white, transparentWhite);
            return;
        }
        // Page 0 is the profile, 2 my avatars and 3 feedback, so page 2 activates only the middle
        // colour. An index outside 0 to 3 leaves all three deactivated.
        Paint(
            page == 0 ? activatedColor : deactivatedColor,
            page == 2 ? activatedColor : deactivatedColor,
            page == 3 ? activatedColor : deactivatedColor,
            new Color(1, 1, 1, 1));
    }

    /// <summary>
    /// Sets every icon, label and background on each call, so no colour from the previous page
    /// remains.
    /// </summary>
    private void Paint(Color profile, Color myAvatars, Color feedback, Color background)
    {
        profilePageImage.Color = profile;
        profilePageTxt.Color = profile;
        myAvatarsImage.Color = myAvatars;
        myAvatarsTxt.Color = myAvatars;
        feedbackImage.Color = feedback;
        feedbackImageTxt.Color = feedback;
        profilePageBackground.Color = background;
        myAvatarsBackground.Color = background;
        feedbackBackground.Color = background;
    }
}
