/*
 * Reuses one dialog of the scene for its questions instead of building new ones. A static Create
 * call fetches the live controller through Require, has Open restyle the dialog and store the
 * question and callback, then picks the visible buttons and lays a blocker beneath. Button clicks
 * and taps on the blocker end in Finish, which invokes the callback, removes the blocker and hides
 * the dialog. The stored callback and blocker link opening to answer, so there is room for one
 * question at a time.
 */
using Lumora.Platform.Engine;
using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Quillon;

/// <summary>
/// One modal dialog asking an OK question or a confirm question over a darkened, blocked screen; the answer
/// reaches the callback as <see cref="ModalFinishedState.Confirm"/> or <see cref="ModalFinishedState.Cancel"/>
/// (a tap outside the box cancels). Styled as a warning or as a normal message.
/// </summary>
public sealed class ModalDialogController : Component
{
    public const int c_modalSortingOrder = 30000;

    private static readonly WorldSlot<ModalDialogController> _instanceSlot = new();

    /// <summary>The stepping world's dialog controller: the last one created.</summary>
    public static ref ModalDialogController? m_instance => ref _instanceSlot.Value;

    /// <summary>The dialog; its first child carries the box image.</summary>
    public SceneObject m_modalRoot = null!;
    public SceneObject m_alertImage = null!;
    public Canvas m_modalCanvas = null!;
    public Text m_text = null!;
    public Button m_okButton = null!;
    /// <summary>Its first child holds its caption.</summary>
    public Button m_confirmButton = null!;
    public Button m_cancelButton = null!;
    public Sprite? GreenAlertBox;
    public Sprite? RedAlertBox;
    public Sprite? alertIcon;
    public Sprite? logoIcon;
    /// <summary>
    /// Null before the first question and again after Finish.
    /// </summary>
    public SceneObject? m_blocker;
    public FinishedQuestionCallback? m_finishedCallback;
    /// <summary>Button colour of warning dialogs.</summary>
    public Color red = new(35 / 255f, 31 / 255f, 32 / 255f);
    /// <summary>Button colour of normal dialogs.</summary>
    public Color green = new(141 / 255f, 39 / 255f, 28 / 255f);

    public static void CreateConfirmQuestion(bool warning, string i_question, FinishedQuestionCallback? i_finishedDialogCallback, string i_confirm, string i_cancel)
    {
        var dialog = Require();
        dialog.Open(warning, i_question, i_finishedDialogCallback);
        dialog.m_okButton.SceneObject.SetActive(false);
        dialog.m_confirmButton.SceneObject.SetActive(true);
        dialog.m_cancelButton.SceneObject.SetActive(true);
        SetCaption(dialog.m_confirmButton, i_confirm);
        SetCaption(dialog.m_cancelButton, i_cancel);
        // Must come before CreateBlocker, which derives the blocker's order from this one: 30000
        // here gives 29999 there.
        dialog.m_modalCanvas.SortingOrder = c_modalSortingOrder;
        dialog.m_blocker = dialog.CreateBlocker(dialog.m_modalCanvas);
    }

    /// <summary>
    /// Offers only the OK button, yet the callback can still receive Cancel, because a tap on the
    /// blocker counts as one.
    /// </summary>
    public static void CreateOkQuestion(bool warning, string i_question, FinishedQuestionCallback? i_finishedDialogCallback)
    {
        var dialog = Require();
        dialog.Open(warning, i_question, i_finishedDialogCallback);
        dialog.m_okButton.SceneObject.SetActive(true);
        dialog.m_confirmButton.SceneObject.SetActive(false);
        dialog.m_cancelButton.SceneObject.SetActive(false);
        dialog.m_blocker = dialog.CreateBlocker(dialog.m_modalCanvas);
    }

    /// <summary>
    /// Gives the same answer as the confirm button, so a callback cannot tell the two apart.
    /// </summary>
    public void OnOkClick() => Finish(ModalFinishedState.Confirm);

    public void OnConfirmClick() => Finish(ModalFinishedState.Confirm);

    public void OnCancelClick() => Finish(ModalFinishedState.Cancel);

    /// <summary>
    /// Sits one order below the dialog's canvas, so the dialog's own buttons stay reachable while
    /// taps elsewhere land on the blocker and cancel.
    /// </summary>
    public SceneObject CreateBlocker(Canvas i_rootCanvas) =>
        ScreenBlocker.Create(World, i_rootCanvas.SceneObject, i_rootCanvas.SortingOrder - 1, OnCancelClick);

    public void DestroyBlocker(SceneObject? i_blocker)
    {
        if (i_blocker.IsAlive())
        {
            i_blocker!.Destroy();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_instance = this;
    }

    /// <summary>
    /// Runs first in both Create methods, so without a live controller they throw before anything
    /// has changed.
    /// </summary>
    private static ModalDialogController Require() =>
        m_instance.IsAlive() ? m_instance! : throw new InvalidOperationException("There is no modal dialog in the scene");

    private void Open(bool warning, string question, FinishedQuestionCallback? callback)
    {
        m_modalRoot.SetActive(true);
        // Go by the values, not the names: by default red is nearly black (35, 31, 32) and green
        // is a dark red (141, 39, 28). An unset sprite is assigned as null too, so the previous
        // question's picture does not linger.
        var (colour, box, icon) = warning ? (red, RedAlertBox, alertIcon) : (green, GreenAlertBox, logoIcon);
        SetImageColour(m_confirmButton, colour);
        if (m_confirmButton.SceneObject.Children.FirstOrDefault()?.GetComponent<Text>() is { } confirmCaption)
        {
            confirmCaption.Color = colour;
        }
        SetImageColour(m_cancelButton, colour);
        SetImageColour(m_okButton, colour);
        if (m_modalRoot.Children.FirstOrDefault()?.GetComponent<Image>() is { } boxImage)
        {
            boxImage.Sprite = box;
        }
        if (m_alertImage.GetComponent<Image>() is { } iconImage)
        {
            iconImage.Sprite = icon;
        }
        m_text.Content = question;
        m_finishedCallback = callback;
    }

    private void Finish(ModalFinishedState state)
    {
        // A null callback is allowed; the dialog then just closes.
        m_finishedCallback?.Invoke(state);
        DestroyBlocker(m_blocker);
        m_blocker = null;
        m_modalRoot.SetActive(false);
    }

    private static void SetImageColour(Button button, Color colour)
    {
        if (button.GetComponent<Image>() is { } image)
        {
            image.Color = colour;
        }
    }

    private static void SetCaption(Button button, string caption)
    {
        // Searches inactive children too, so a hidden label still gets its caption; a button
        // without a label is left alone.
        if (button.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = caption;
        }
    }
}
