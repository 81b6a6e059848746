/*
 * Holds the state of one alpha fade, advanced by calling Step with each frame's time until it
 * returns true. Step does not run the stored callback; that happens only through Callback.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.UI;

public sealed partial class UIManager
{
    /// <summary>One running fade of a group's or an image's alpha.</summary>
    public sealed class UIFade(CanvasGroup? i_canvasGroup, Image? i_image, float i_time, float i_initialAlpha, float i_targetAlpha, bool i_changeActiveState, SceneObject? i_object, UIFade.CallMethod? i_callMe)
    {
        public delegate void CallMethod();

        public CanvasGroup? m_canvasGroup = i_canvasGroup;
        public Image? m_image = i_image;
        public float m_time = i_time;
        public float m_timer;
        public float m_initialAlpha = i_initialAlpha;
        public float m_targetAlpha = i_targetAlpha;
        public bool m_changeActiveState = i_changeActiveState;
        public SceneObject? m_object = i_object;
        public CallMethod? m_callMe = i_callMe;

        public void Callback() => m_callMe?.Invoke();

        /// <summary>Advances the fade by one frame; true once it has finished.</summary>
        public bool Step(float i_frameTime)
        {
            m_timer += i_frameTime;
            // A duration of zero or less finishes on the first step with nonnegative frame time,
            // which also avoids the division. With m_time 2, a timer of 0.5 gives t = 0.25, so a
            // fade from 1 to 0 sets alpha 0.75.
            var finished = m_time <= m_timer;
            var t = finished ? 1f : Math.Clamp(m_timer / m_time, 0f, 1f);
            var alpha = m_initialAlpha + ((m_targetAlpha - m_initialAlpha) * t);
            // The image is changed only when there is no living canvas group.
            if (m_canvasGroup.IsAlive())
            {
                m_canvasGroup!.Alpha = alpha;
            }
            else if (m_image.IsAlive())
            {
                m_image!.Color = m_image.Color with { A = alpha };
            }
            // The object's state picks the direction: an inactive one is switched on at once, an
            // active one is switched off when the fade ends. Clearing the flag stops a fade that
            // switched its object on from switching it off at the end.
            if (m_changeActiveState && m_object.IsAlive())
            {
                if (!m_object!.ActiveInHierarchy)
                {
                    m_object.SetActive(true);
                    m_changeActiveState = false;
                }
                else if (finished)
                {
                    m_object.SetActive(false);
                    m_changeActiveState = false;
                }
            }
            return finished;
        }
    }
}
