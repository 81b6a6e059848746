using System.Collections;
using Lumora.Platform.Engine;

namespace Lumora;

/// <summary>The scene catalogue's home view: moves on to the channel list by itself 3 seconds after it is entered.</summary>
public sealed class HomeViewManager : GestureRoutedView
{
    public const float c_autoExitSeconds = 3f;

    /// <summary>Scene value; not acted on.</summary>
    public SceneObject? m_startAvatar;

    private Routine? _autoExit;

    public HomeViewManager()
        : base(LMKey.S04_HomeView)
    {
    }

    public override void EnterViewWritable(LMKey i_previousView)
    {
        base.EnterViewWritable(i_previousView);
        _autoExit = StartRoutine(AutoExitHomeScreen());
    }

    public override void ExitViewWritable(LMKey i_nextView)
    {
        base.ExitViewWritable(i_nextView);
        StopRoutine(_autoExit);
        _autoExit = null;
    }

    public void SwitchToChannelList() => LumoraManager.ChangeState(LMKey.S01_ChannelList);

    /// <summary>Opens an avatar object in the AR view, with its parent as the channel.</summary>
    public void OpenAvatar(SceneObject i_avatar)
    {
        Manager.CurrentChannel = i_avatar.Parent;
        Manager.CurrentAvatar = i_avatar;
        LumoraManager.ChangeState(LMKey.S03_AR);
    }

    public void OnPrivacyClick() => OpenPage(World.Services.Get<AppSettings>().PrivacyPolicyPage);

    public void OnTOSClick() => OpenPage(World.Services.Get<AppSettings>().TermsOfServicePage);

    private void OpenPage(string url) => WebLink.Open(World, url);

    private static IEnumerator AutoExitHomeScreen()
    {
        yield return Wait.ForSeconds(c_autoExitSeconds);
        LumoraManager.ChangeState(LMKey.S01_ChannelList);
    }
}
