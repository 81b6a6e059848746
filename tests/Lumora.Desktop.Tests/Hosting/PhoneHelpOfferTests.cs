/*
 * Checks that PhoneHelpOffer opens the help once per profile, on the first Update that finds an
 * enabled ARSession, while Update's result says whether the hint shows. That the help was opened
 * is remembered through the data folder, so a new offer on the same folder only shows the hint.
 */
using Lumora.Desktop.Hosting;
using Lumora.Platform.AR;
using Lumora.Testing;

namespace Lumora.Desktop.Tests.Hosting;

public sealed class PhoneHelpOfferTests : IDisposable
{
    private readonly PlatformHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_help_opens_by_itself_on_a_profiles_first_ar_page_only_and_the_hint_shows_on_every_ar_page()
    {
        var session = _host.World.CreateObject("AR Session").AddComponent<ARSession>();
        // Starts disabled to show that a session that is merely present does not use up the one
        // opening.
        session.Enabled = false;
        var opened = 0;
        var offer = new PhoneHelpOffer(_host.DataFolder);

        Assert.False(offer.Update(_host.World, () => opened++));
        session.Enabled = true;
        Assert.True(offer.Update(_host.World, () => opened++));
        Assert.True(offer.Update(_host.World, () => opened++));
        Assert.Equal(1, opened);

        // The same profile started again: the hint, not the help.
        var again = new PhoneHelpOffer(_host.DataFolder);
        Assert.True(again.Update(_host.World, () => opened++));
        Assert.Equal(1, opened);
    }
}
