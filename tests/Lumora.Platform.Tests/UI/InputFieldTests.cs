using Lumora.Platform.Rendering;
using Lumora.Platform.UI;

namespace Lumora.Platform.Tests.UI;

public sealed class InputFieldTests
{
    private sealed class FieldFixture : IDisposable
    {
        public FieldFixture(ContentType contentType = ContentType.Standard)
        {
            Field = UI.AddWith<Image>("Field", UI.Canvas, 0, 0, 600, 100).SceneObject.AddComponent<InputField>();
            var area = UI.Add("TextArea", Field, 0, 0, 600, 100);
            Label = area.SceneObject.AddComponent<Text>();
            Label.RectTransform.Stretch();
            Label.FontSize = 40;
            Field.TextComponent = Label;
            Field.ContentType = contentType;
            UI.Host.Step();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the constructor can already
        /// build the field in this world.
        /// </summary>
        public UIFixture UI { get; } = new();

        public InputField Field { get; }

        public Text Label { get; }

        public void Type(string text)
        {
            UI.Input.Type(text);
            UI.Host.Step();
        }

        /// <summary>
        /// Steps after each key, so a sequence such as Home then Delete is handled one key per
        /// frame and in order.
        /// </summary>
        public void Press(params string[] keys)
        {
            foreach (var key in keys)
            {
                UI.Input.PressKey(key);
                UI.Host.Step();
            }
        }

        public void Dispose() => UI.Dispose();
    }

    [Fact]
    public void Typing_needs_focus_and_edits_at_the_caret()
    {
        using var f = new FieldFixture();
        var values = new List<string>();
        f.Field.OnValueChanged.AddListener(values.Add);

        f.Type("ignored");
        Assert.Equal("", f.Field.Text);

        f.UI.Tap(300, 50);
        Assert.True(f.Field.IsFocused);
        f.Type("helo");
        // Left moves the caret from 4 to 3, so the "l" lands between "l" and "o"; End then brings
        // it from 4 to 5 for the "!".
        f.Press(UIKeys.Left);
        f.Type("l");
        f.Press(UIKeys.End);
        f.Type("!");

        Assert.Equal("hello!", f.Field.Text);
        Assert.Equal("hello!", f.Label.Content);
        Assert.Equal(6, f.Field.CaretPosition);
        // One event per typed batch, not per character; the text typed without focus and the caret
        // moves raise none.
        Assert.Equal(["helo", "hello", "hello!"], values);
    }

    [Fact]
    public void Tapping_places_the_caret_under_the_finger()
    {
        using var f = new FieldFixture();
        f.Field.Text = "abcdef";
        // This tap gives focus; the next one places the caret in a field that is already being
        // edited. x = 50 lies between the character edges at 44 and 66 and nearer to 44, hence
        // index 2, before "c".
        f.UI.Tap(300, 50);

        // 22 units per character at font size 40: x = 50 falls just past the middle of "c".
        f.UI.Tap(50, 50);

        Assert.Equal(2, f.Field.CaretPosition);
    }

    [Fact]
    public void Selection_is_replaced_deleted_copied_and_pasted()
    {
        using var f = new FieldFixture();
        var clipboard = new MemoryClipboard();
        // The field finds its clipboard through the world's services, so it has to be registered
        // before the first copy.
        f.UI.World.Services.Register<IClipboard>(clipboard);
        f.UI.Tap(300, 50);
        f.Type("hello world");

        // Five steps back from the end at 11 select characters 6 to 10.
        f.Press(UIKeys.ShiftLeft, UIKeys.ShiftLeft, UIKeys.ShiftLeft, UIKeys.ShiftLeft, UIKeys.ShiftLeft);
        Assert.Equal("world", f.Field.SelectedText);
        f.Press(UIKeys.Copy);
        Assert.Equal("world", clipboard.GetText());

        // Home drops the old selection and goes to 0, then five steps select "hello". Pasting
        // replaces it and leaves the caret after the inserted text, at 5.
        f.Press(UIKeys.Home, UIKeys.ShiftRight, UIKeys.ShiftRight, UIKeys.ShiftRight, UIKeys.ShiftRight, UIKeys.ShiftRight);
        f.Press(UIKeys.Paste);
        Assert.Equal("world world", f.Field.Text);
        Assert.Equal(5, f.Field.CaretPosition);

        f.Press(UIKeys.SelectAll, UIKeys.Cut);
        Assert.Equal("", f.Field.Text);
        Assert.Equal("world world", clipboard.GetText());

        f.Type("ab");
        f.Press(UIKeys.Backspace);
        f.Press(UIKeys.Home, UIKeys.Delete);
        Assert.Equal("", f.Field.Text);
    }

    [Fact]
    public void Passwords_are_masked_and_stay_off_the_clipboard()
    {
        using var f = new FieldFixture(ContentType.Password);
        var clipboard = new MemoryClipboard();
        // A known value already on the clipboard shows that neither Copy nor Cut wrote to it; Cut
        // must leave the text alone as well.
        clipboard.SetText("before");
        f.UI.World.Services.Register<IClipboard>(clipboard);
        f.UI.Tap(300, 50);
        f.Type("s3cret");

        Assert.Equal("s3cret", f.Field.Text);
        Assert.Equal("••••••", f.Label.Content);
        f.Press(UIKeys.SelectAll, UIKeys.Copy, UIKeys.Cut);
        Assert.Equal("before", clipboard.GetText());
        Assert.Equal("s3cret", f.Field.Text);
    }

    [Fact]
    public void The_limit_and_the_content_type_filter_what_is_typed()
    {
        using var f = new FieldFixture(ContentType.EmailAddress);
        f.Field.CharacterLimit = 8;
        f.UI.Tap(300, 50);

        f.Type("a b@c.d\n");
        f.Type("efghij");

        Assert.Equal("ab@c.def", f.Field.Text);
    }

    [Fact]
    public void End_edit_comes_when_focus_leaves_or_enter_is_pressed()
    {
        using var f = new FieldFixture();
        var ends = new List<string>();
        var submits = new List<string>();
        f.Field.OnEndEdit.AddListener(ends.Add);
        f.Field.OnSubmit.AddListener(submits.Add);

        f.UI.Tap(300, 50);
        f.Type("one");
        // A tap outside the 600 by 100 field takes focus away, which ends the edit without
        // submitting. Enter, further down, does both.
        f.UI.Tap(900, 900);
        Assert.False(f.Field.IsFocused);

        // x = 300 is past the end of "one" (66 units), so the caret goes to the end and "!" is
        // appended.
        f.UI.Tap(300, 50);
        f.Type("!");
        f.Press(UIKeys.Enter);

        Assert.Equal(["one", "one!"], ends);
        Assert.Equal(["one!"], submits);
        Assert.False(f.Field.IsFocused);
    }

    [Fact]
    public void The_caret_graphic_follows_the_caret_and_blinks()
    {
        using var f = new FieldFixture();
        // Caret and selection share the label's parent, so they are placed in the same area as the
        // text.
        var caret = f.UI.AddWith<Image>("Caret", f.Label.RectTransform.ParentRectTransform!, 0, 0, 1, 1);
        var selection = f.UI.AddWith<Image>("Selection", f.Label.RectTransform.ParentRectTransform!, 0, 0, 1, 1);
        f.Field.CaretGraphic = caret;
        f.Field.SelectionGraphic = selection;
        f.UI.Host.Step();
        Assert.False(caret.Enabled);

        f.UI.Tap(300, 50);
        f.Type("abc");
        Assert.True(caret.Enabled);
        // Caret after three characters: 3 x 22 = 66.
        Assert.Equal(66f, caret.RectTransform.ScreenRect.X, 0.01f);
        Assert.False(selection.Enabled);

        // One and a half times the blink rate ends inside a hidden phase, not on the moment of a
        // switch.
        f.UI.Host.StepSeconds(f.Field.CaretBlinkRate * 1.5);
        Assert.False(caret.Enabled);

        f.Press(UIKeys.ShiftLeft, UIKeys.ShiftLeft);
        Assert.True(selection.Enabled);
        // The selection runs from character 1 to 3: x = 22, width 2 x 22 = 44. The line hangs from
        // the field's top at 100, so its lower edge is 100 - 48 = 52.
        Assert.Equal(new Rect(22, 52, 44, 48), selection.RectTransform.ScreenRect);
    }

    [Fact]
    public void Long_text_scrolls_to_keep_the_caret_in_view()
    {
        using var f = new FieldFixture();
        f.UI.Tap(300, 50);
        f.Type(new string('x', 40));

        // 40 characters of 22 units in a 600-unit field: the text moves left by the overflow.
        Assert.Equal(40 * 22 - 600, f.Field.ScrollOffset, 0.01f);
        // The caret sits at 880 - 280 = 600, the field's right edge; the range leaves room for its
        // exact placing.
        Assert.InRange(f.Field.CaretRect.X, 590, 601);

        f.Press(UIKeys.Home);
        Assert.Equal(0, f.Field.ScrollOffset);
    }
}
