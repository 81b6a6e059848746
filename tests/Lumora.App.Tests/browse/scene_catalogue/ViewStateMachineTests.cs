/*
 * Pins down how LumoraManager moves between its views. Loading the scene builds and initialises
 * the views, and the first frame enters the start view, taken from a stored preference or else
 * from the scene. After that ChangeState only records the wanted view in m_nextView, and the next
 * frame leaves the old view and enters the new one. Tests therefore look at the manager both
 * before and after a step, and read the captured log for refused or failed changes.
 */
using Lumora.Platform.Logging;

namespace Lumora.App.Tests.Browse.SceneCatalogue;

public sealed class ViewStateMachineTests
{
    [Fact]
    public void Without_a_start_preference_the_scene_s_start_view_is_entered_on_the_first_frame_after_nothing()
    {
        using var catalogue = new CatalogueFixture();
        // The fixture has loaded the scene but run no frame, so the views are initialised while
        // none of them is current.
        Assert.Null(catalogue.Manager.m_currentView);
        Assert.All(catalogue.Manager.m_lumoraViews.Values, view => Assert.True(view.m_initialized));
        Assert.Equal([LMKey.S01_ChannelList, LMKey.S02_AvatarList, LMKey.S03_AR, LMKey.S04_HomeView], catalogue.Manager.m_lumoraViews.Keys);

        catalogue.Host.Step();

        Assert.Same(catalogue.Home, catalogue.Manager.m_currentView);
        Assert.True(catalogue.Home.m_activeState);
        Assert.True(catalogue.Find(SceneCatalogueObjects.HomeScreen).ActiveSelf);
        Assert.False(catalogue.Find(SceneCatalogueObjects.ChannelScreen).ActiveSelf);
        // Nothing came before home, so the previous key is S00_Null, which has no view to go back
        // to.
        Assert.Equal(LMKey.S00_Null, catalogue.Manager.m_previousViewKey);
        Assert.True(catalogue.Host.LogCapture.Contains(LogKind.Log, "~~~Entering state: Lumora.HomeViewManager"));
    }

    [Fact]
    public void A_start_preference_of_3_enters_the_AR_view_first_and_is_gone_afterwards()
    {
        // The stored number is the key's value, so 3 selects S03_AR.
        using var catalogue = new CatalogueFixture(startKeyPreference: 3);
        catalogue.Host.Step();

        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        // The preference serves for one start only. IsDirty being false shows that its removal is
        // not left as an unsaved change.
        Assert.False(catalogue.Host.Preferences.HasKey(LumoraManager.c_startKeyPreference));
        Assert.False(catalogue.Host.Preferences.IsDirty);
    }

    [Fact]
    public void A_start_key_without_a_view_fails_the_building_and_initialises_no_view()
    {
        // 0 is S00_Null, a key without a view. The building fails before any view is initialised,
        // and the three frames show that no view is entered later either.
        using var catalogue = new CatalogueFixture(startKeyPreference: 0);
        catalogue.Host.Step(3);

        Assert.Contains(catalogue.Host.LogCapture.Texts(LogKind.Error), text => text.StartsWith("Building state manager failed: ", StringComparison.Ordinal));
        Assert.All(catalogue.Manager.m_lumoraViews.Values, view => Assert.False(view.m_initialized));
        Assert.Null(catalogue.Manager.m_currentView);
    }

    [Fact]
    public void A_second_request_in_the_same_frame_is_refused_with_the_warning_and_the_first_is_carried_out_next_frame()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        catalogue.OpenInAR("Greetings", "Ava");
        catalogue.Go(LMKey.S04_HomeView);
        // Cleared here so that the warning list below holds only what the two requests cause.
        catalogue.Host.LogCapture.Clear();

        catalogue.Do(() =>
        {
            LumoraManager.ChangeState(LMKey.S01_ChannelList);
            LumoraManager.ChangeState(LMKey.S02_AvatarList);
        });
        // Do runs no frame, so home is still current although a switch is already pending.
        Assert.Same(catalogue.Home, catalogue.Manager.m_currentView);
        catalogue.Host.Step();

        Assert.Same(catalogue.Channels, catalogue.Manager.m_currentView);
        // The warning names the pending channel list view, not the avatar list that was refused.
        Assert.Equal(["Trying to switch states in the middle of a state switch: Lumora.ChannelViewManager"], catalogue.Host.LogCapture.Texts(LogKind.Warning));
    }

    [Fact]
    public void A_request_for_the_current_view_or_a_key_without_a_view_changes_nothing_and_logs_nothing()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        catalogue.Host.LogCapture.Clear();

        // Three requests that lead nowhere: the view already shown, a key without a view, and a
        // step back while the previous key is still S00_Null.
        catalogue.Do(() =>
        {
            LumoraManager.ChangeState(LMKey.S04_HomeView);
            LumoraManager.ChangeState(LMKey.S00_Null);
            catalogue.Manager.ChangeToPreviousState();
        });

        Assert.Null(catalogue.Manager.m_nextView);
        catalogue.Host.Step();
        Assert.Same(catalogue.Home, catalogue.Manager.m_currentView);
        // Ordinary log lines are allowed; warnings, errors and the "~~~" lines written on entering
        // a state are not.
        Assert.DoesNotContain(catalogue.Host.LogCapture.Messages, m => m.Kind != LogKind.Log || m.Text.StartsWith("~~~", StringComparison.Ordinal));
    }

    [Fact]
    public void After_home_channel_list_and_avatar_list_the_previous_key_is_the_channel_list_and_going_back_returns_there()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        catalogue.Go(LMKey.S01_ChannelList);
        // The channel is set before the avatar list is entered, because that view shows the tiles
        // of the current channel.
        catalogue.Do(() => catalogue.Manager.CurrentChannel = catalogue.Catalogue("Dance"));
        catalogue.Go(LMKey.S02_AvatarList);
        Assert.Equal(LMKey.S01_ChannelList, catalogue.Manager.m_previousViewKey);

        // Only the view just before counts: going back from the avatar list leads to the channel
        // list, not to home where the path began.
        catalogue.Do(catalogue.Manager.ChangeToPreviousState);
        catalogue.Host.Step();

        Assert.Same(catalogue.Channels, catalogue.Manager.m_currentView);
        Assert.False(catalogue.Avatars.m_activeState);
        Assert.False(catalogue.Find(SceneCatalogueObjects.AvatarListScreen).ActiveSelf);
    }

    [Fact]
    public void Gestures_reach_the_list_views_but_not_the_AR_view()
    {
        using var catalogue = new CatalogueFixture();
        catalogue.Host.Step();
        catalogue.Go(LMKey.S01_ChannelList);
        // On the channel list a swipe right goes back to home, which proves that gestures arrive
        // there. The same swipe in AR below must change nothing.
        catalogue.Gesture(GestureManager.GestureType.SwipeRight, 100);
        Assert.Same(catalogue.Home, catalogue.Manager.m_currentView);

        catalogue.OpenInAR("Greetings", "Ava");
        catalogue.Gesture(GestureManager.GestureType.SwipeRight, 100);
        catalogue.Host.Step();

        Assert.Same(catalogue.AR, catalogue.Manager.m_currentView);
        // A null delegate shows that no view is still subscribed in AR, so the swipe had no
        // listener. It is read through Do because the manager is looked up inside the world.
        catalogue.Do(() => Assert.Null(SystemManagement.GetMgr<GestureManager>().m_onGesturePerformed));
    }
}
