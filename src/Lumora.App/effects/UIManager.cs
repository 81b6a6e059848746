/*
 * Starts and advances alpha fades held in one shared list, m_fadeItems. The FadeIn and FadeOut
 * methods fix the end alpha at 1 or 0 and pass on to FadeImage, which appends a UIFade whose start
 * alpha is the target's alpha at that moment. OnUpdate then steps each entry by the frame's time,
 * and when Step returns true it runs the callback and drops the entry.
 */
using Lumora.Platform.UI;

/// <summary>Runs fire-and-forget alpha fades of UI images and groups, each with an optional callback.</summary>
public sealed partial class UIManager : SingletonManager<UIManager>
{
    public List<UIFade> m_fadeItems = [];

    protected override string DuplicateWarning => "Removing extra UI manager";

    public static void FadeOutImage(Image i_image, float i_time, bool i_changeActiveState, UIFade.CallMethod? i_call) =>
        FadeImage(i_image, 0f, i_time, i_changeActiveState, i_call);

    public static void FadeOutImage(CanvasGroup i_canvasGroup, float i_time, bool i_changeActiveState, UIFade.CallMethod? i_call) =>
        FadeImage(i_canvasGroup, 0f, i_time, i_changeActiveState, i_call);

    public static void FadeInImage(Image i_image, float i_time, bool i_changeActiveState, UIFade.CallMethod? i_call) =>
        FadeImage(i_image, 1f, i_time, i_changeActiveState, i_call);

    public static void FadeInImage(CanvasGroup i_canvasGroup, float i_time, bool i_changeActiveState, UIFade.CallMethod? i_call) =>
        FadeImage(i_canvasGroup, 1f, i_time, i_changeActiveState, i_call);

    public static void FadeImage(Image i_image, float i_alpha, float i_time, bool i_changeActiveState, UIFade.CallMethod? i_call) =>
        m_instance.m_fadeItems.Add(new UIFade(null, i_image, i_time, i_image.Color.A, i_alpha, i_changeActiveState, i_image.SceneObject, i_call));

    public static void FadeImage(CanvasGroup i_canvasGroup, float i_alpha, float i_time, bool i_changeActiveState, UIFade.CallMethod? i_call) =>
        m_instance.m_fadeItems.Add(new UIFade(i_canvasGroup, null, i_time, i_canvasGroup.Alpha, i_alpha, i_changeActiveState, i_canvasGroup.SceneObject, i_call));

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var frameTime = World.Clock.DeltaTime;
        var i = 0;
        while (i < m_fadeItems.Count)
        {
            var fade = m_fadeItems[i];
            if (fade.Step(frameTime))
            {
                // The callback runs while its fade is still listed. A fade it starts is appended
                // at the end, so i stays valid and the new fade is stepped later in this same
                // loop.
                fade.Callback();
                m_fadeItems.RemoveAt(i);
                // Removal moves the next fade into slot i, so advancing here would skip it for a
                // frame.
                continue;
            }
            i++;
        }
    }
}
