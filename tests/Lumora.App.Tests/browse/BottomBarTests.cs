/*
 * Checks that the bottom bar recolours its three entries and their backgrounds when the main page
 * view changes page. The one test sets distinct colours on the bar, moves to the page under test
 * and compares each icon, label and background with the expected colour.
 */
using Lumora.App.Tests.Scenes;
using Lumora.Platform.Engine;

namespace Lumora.App.Tests.Browse;

public sealed class BottomBarTests
{
    /// <summary>
    /// A is the activated colour, D the deactivated one and W white. Pages 0, 2 and 3 each activate
    /// one entry, while page 1 activates none and makes the backgrounds transparent.
    /// </summary>
    [Theory]
    [InlineData(0, "A", "D", "D", true)]
    [InlineData(1, "W", "W", "W", false)]
    [InlineData(2, "D", "A", "D", true)]
    [InlineData(3, "D", "D", "A", true)]
    public void Colours_follow_the_current_page(int page, string profile, string avatars, string feedback, bool opaqueBackgrounds)
    {
        using var scene = new MainSceneFixture();
        var bar = scene.Get<BottomBar>(MainSceneObjects.BottomBar);
        bar.activatedColor = Color.FromHex("#FF8672");
        bar.deactivatedColor = Color.FromHex("#808080");
        bar.transparentWhite = new Color(1, 1, 1, 0);
        Color Expected(string code) => code switch { "A" => bar.activatedColor, "D" => bar.deactivatedColor, _ => Color.White };

        // Starts from a different page so that ChangePage is a real change: page 0 is reached from
        // 3, the others from 0.
        bar.mainPageView.JumpToPage(page == 0 ? 3 : 0);
        bar.mainPageView.ChangePage(page);

        Assert.Equal([Expected(profile), Expected(profile)], new[] { bar.profilePageImage.Color, bar.profilePageTxt.Color });
        Assert.Equal([Expected(avatars), Expected(avatars)], new[] { bar.myAvatarsImage.Color, bar.myAvatarsTxt.Color });
        Assert.Equal([Expected(feedback), Expected(feedback)], new[] { bar.feedbackImage.Color, bar.feedbackImageTxt.Color });
        var background = opaqueBackgrounds ? Color.White : bar.transparentWhite;
        Assert.All(new[] { bar.profilePageBackground, bar.myAvatarsBackground, bar.feedbackBackground }, b => Assert.Equal(background, b.Color));
    }
}
