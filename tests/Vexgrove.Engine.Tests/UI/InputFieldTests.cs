/*
 * Drives an InputField through the same static input queue and host steps that a running UI uses.
 * Field builds the box and its label; Type and Key put input in UiInput and step the host once so
 * the field consumes it. A field takes typed input only while focused, so each test first taps it
 * or calls ActivateInputField and steps. The results are read from the field's text, its label and
 * its events.
 */
using System.Numerics;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The box is 400 by 60 centred on (360, 640), so it covers x 160 to 560 and y 610 to 670; the
    /// tests choose their taps by this. The default limit of 0 means no limit.
    /// </summary>
    private static (UiFixture f, InputField field, Text label) Field(int limit = 0, InputField.ContentType type = InputField.ContentType.Standard)
    {
        var f = new UiFixture();
        var box = f.Box("Input", new Vector2(360, 640), new Vector2(400, 60));
        var field = box.gameObject.AddComponent<InputField>();
        var label = UiFactory.Text("Text", box.transform, "", 24, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch(10, 0, 10, 0);
        field.textComponent = label;
        field.characterLimit = limit;
        field.contentType = type;
        return (f, field, label);
    }

    private static void Type(UiFixture f, string s)
    {
        UiInput.Type(s);
        f.Host.Step();
    }

    private static void Key(UiFixture f, UiKey k)
    {
        UiInput.Press(k);
        f.Host.Step();
    }

    [Fact]
    public void Tapping_focuses_and_typed_vietnamese_goes_in_at_the_caret()
    {
        var (f, field, label) = Field();
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        f.Click(360, 640);
        Assert.True(field.isFocused);
        Type(f, "Xin chào ");
        Type(f, "Việt Nam");
        Assert.Equal("Xin chào Việt Nam", field.text);
        Assert.Equal("Xin chào Việt Nam", label.text);
        Key(f, UiKey.Home);
        Type(f, "«");
        Assert.Equal("«Xin chào Việt Nam", field.text);
        // One change per typed batch, not per character: two pieces of text and the "«". Moving
        // the caret with Home raises none.
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void Control_characters_are_dropped_and_text_is_cut_at_the_limit()
    {
        var (f, field, _) = Field(limit: 5);
        field.ActivateInputField();
        f.Host.Step();
        Type(f, "a\u0001b\u0007\tc\u001b");
        Assert.Equal("abc", field.text);
        // Pasting obeys the same limit: "abc" has room for two more, so only "de" of the seven
        // letters goes in.
        UiInput.pastedText = "defghij";
        f.Host.Step();
        Assert.Equal("abcde", field.text);
        // Setting the text from code is cut as well, not just typing.
        field.text = "0123456789";
        Assert.Equal("01234", field.text);
        // a letter of two UTF-16 units is never split by the limit
        field.text = "abcd😀";
        Assert.Equal("abcd", field.text);
    }

    [Fact]
    public void Backspace_removes_a_whole_letter_with_its_accent_and_enter_submits()
    {
        var (f, field, _) = Field();
        string? submitted = null, ended = null;
        field.onSubmit.AddListener(s => submitted = s);
        field.onEndEdit.AddListener(s => ended = s);
        field.ActivateInputField();
        f.Host.Step();
        Type(f, "ca\u0300");  // 'a' with a combining grave
        // The letter and its combining accent are two chars but one letter to the user, so a
        // single Backspace must take both and leave "c".
        Key(f, UiKey.Backspace);
        Assert.Equal("c", field.text);
        Type(f, "ổ");
        // Left puts the caret before "ổ", since Delete removes what follows the caret.
        Key(f, UiKey.Left);
        Key(f, UiKey.Delete);
        Assert.Equal("c", field.text);
        // Enter raises both onSubmit and onEndEdit and drops the focus, so the "zzz" typed next
        // goes nowhere.
        Key(f, UiKey.Enter);
        Assert.Equal("c", submitted);
        Assert.Equal("c", ended);
        Assert.False(field.isFocused);
        Type(f, "zzz");
        Assert.Equal("c", field.text);
    }

    // content type, typed, result
    [Theory]
    [InlineData(InputField.ContentType.IntegerNumber, "-12a3-4", "-1234")]
    [InlineData(InputField.ContentType.DecimalNumber, "1.5.2x", "1.52")]
    [InlineData(InputField.ContentType.Pin, "12ab34", "1234")]
    [InlineData(InputField.ContentType.Alphanumeric, "ab c_1đ", "abc1")]
    [InlineData(InputField.ContentType.Name, "nguyễn  văn a1", "Nguyễn Văn A")]
    [InlineData(InputField.ContentType.Standard, "<b>x</b>", "<b>x</b>")]
    public void Content_types_filter_what_is_typed(InputField.ContentType type, string typed, string expected)
    {
        // The filter depends on what is already there: a minus counts only at the start, a second
        // decimal point is dropped ("1.5.2x" gives "1.52"), and Name capitalises each word and
        // keeps one space of two.
        var (f, field, label) = Field(type: type);
        field.ActivateInputField();
        f.Host.Step();
        Type(f, typed);
        Assert.Equal(expected, field.text);
        Assert.False(label.supportRichText, "a typed tag must stay literal");
    }

    [Fact]
    public void A_password_shows_asterisks_and_a_tap_elsewhere_ends_the_edit()
    {
        var (f, field, label) = Field(type: InputField.ContentType.Password);
        string? ended = null;
        field.onEndEdit.AddListener(s => ended = s);
        f.Click(360, 640);
        Type(f, "bí mật");
        // Six letters, the space included, give six asterisks; the real text still reaches
        // onEndEdit.
        Assert.Equal("******", label.text);
        // (50, 50) lies outside the box, so this press takes the focus away.
        f.Click(50, 50);
        Assert.False(field.isFocused);
        Assert.Equal("bí mật", ended);
    }
}
