/*
 * Checks the modal dialog's styles, its answers and how it closes. The constructor builds one
 * dialog, and the static Create methods act on it without being handed a reference, so the tests
 * open it through the class and inspect _dialog. Callbacks append to _answers, which makes both
 * the number and the order of answers visible. Dispose tears down the fixture after each test.
 */
using System.Numerics;
using Lumora.Platform.Engine;
using Lumora.Platform.UI;
using Quillon;

namespace Lumora.App.Tests.Widgets;

public sealed class ModalDialogTests : IDisposable
{
    private readonly ToolkitWidgetFixture _ui = new();
    private readonly ModalDialogController _dialog;
    private readonly List<ModalFinishedState> _answers = [];

    public ModalDialogTests()
    {
        _dialog = ToolkitWidgetsBuilder.BuildModalDialog(_ui.Ui, 500);
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    private static Color ImageColour(Button button) => button.GetComponent<Image>()!.Color;

    [Fact]
    public void A_warning_confirm_question_takes_the_warning_style_and_no_answers_cancel()
    {
        ModalDialogController.CreateConfirmQuestion(true, "Delete the clip?", _answers.Add, "Yes", "No");
        _ui.Host.Step();

        Assert.True(_dialog.m_modalRoot.ActiveSelf);
        // The warning colour goes on all three buttons, including the OK button that a confirm
        // question keeps hidden.
        Assert.All(new[] { _dialog.m_confirmButton, _dialog.m_cancelButton, _dialog.m_okButton }, b => Assert.Equal(_dialog.red, ImageColour(b)));
        Assert.Equal(_dialog.red, _dialog.m_confirmButton.SceneObject.Children[0].GetComponent<Text>()!.Color);
        Assert.Same(_dialog.RedAlertBox, _dialog.m_modalRoot.Children[0].GetComponent<Image>()!.Sprite);
        Assert.Same(_dialog.alertIcon, _dialog.m_alertImage.GetComponent<Image>()!.Sprite);
        Assert.False(_dialog.m_okButton.SceneObject.ActiveSelf);
        Assert.Equal(("Yes", "No"), (_dialog.m_confirmButton.SceneObject.GetComponentInChildren<Text>()!.Content, _dialog.m_cancelButton.SceneObject.GetComponentInChildren<Text>()!.Content));
        Assert.Equal(30000, _dialog.m_modalCanvas.SortingOrder);

        _ui.Tap(_dialog.m_cancelButton);

        Assert.Equal([ModalFinishedState.Cancel], _answers);
        Assert.False(_dialog.m_modalRoot.ActiveSelf);
        // The blocker is created for a showing and destroyed on closing, so it must not be held on
        // to between dialogs.
        Assert.False(_dialog.m_blocker.IsAlive());
    }

    [Fact]
    public void A_normal_ok_question_takes_the_normal_style_and_a_tap_outside_the_box_answers_cancel()
    {
        ModalDialogController.CreateOkQuestion(false, "Saved.", _answers.Add);
        _ui.Host.Step();

        Assert.Equal(_dialog.green, ImageColour(_dialog.m_okButton));
        Assert.Same(_dialog.GreenAlertBox, _dialog.m_modalRoot.Children[0].GetComponent<Image>()!.Sprite);
        Assert.Same(_dialog.logoIcon, _dialog.m_alertImage.GetComponent<Image>()!.Sprite);
        Assert.Equal(new Color(0, 0, 0, 0.5f), _dialog.m_blocker!.GetComponent<Image>()!.Color);
        // One below the 500 passed to the builder, which places the blocker behind that order.
        Assert.Equal(499, _dialog.m_blocker.GetComponent<Canvas>()!.SortingOrder);

        // The point lies outside the box, so the tap lands on the blocker, and that counts as
        // Cancel even though an OK question has no cancel button.
        _ui.TapAt(new Vector2(30, 30));

        Assert.Equal([ModalFinishedState.Cancel], _answers);
        Assert.False(_dialog.m_modalRoot.ActiveSelf);
    }

    [Fact]
    public void Ok_and_confirm_answer_confirm_and_the_callback_runs_before_the_dialog_closes()
    {
        var shownDuringCallback = new List<bool>();
        ModalDialogController.CreateOkQuestion(false, "Saved.", state =>
        {
            _answers.Add(state);
            // Records whether the dialog is still up while the callback runs; the expected true
            // means that closing comes afterwards.
            shownDuringCallback.Add(_dialog.m_modalRoot.ActiveSelf);
        });
        _ui.Tap(_dialog.m_okButton);
        ModalDialogController.CreateConfirmQuestion(false, "Go on?", _answers.Add, "Go", "Stay");
        _ui.Tap(_dialog.m_confirmButton);

        Assert.Equal([ModalFinishedState.Confirm, ModalFinishedState.Confirm], _answers);
        Assert.Equal([true], shownDuringCallback);
    }

    /// <summary>
    /// A null callback is allowed: the button then only closes the dialog.
    /// </summary>
    [Fact]
    public void A_dialog_without_a_callback_closes_on_any_button()
    {
        ModalDialogController.CreateOkQuestion(true, "Careful", null);
        _ui.Tap(_dialog.m_okButton);

        Assert.False(_dialog.m_modalRoot.ActiveSelf);
    }
}
