// A text field. Selecting it (a tap, or Select()) starts editing; typed characters go in at the caret,
// Backspace/Delete remove one letter (with its accents), the arrows, Home and End move the caret, Enter
// submits a single-line field, and leaving it ends the edit (onEndEdit). Any text, typed, pasted or set by
// code, passes the same filter: control characters are dropped, the content type's rule applies
// (digits for numbers and PINs, ...) and the text is cut at characterLimit (UTF-16 units; a letter made
// of two units is never split). The shown text is plain (markup typed by a player stays literal);
// a password shows asterisks. While a field is being edited it has the keyboard: the game's key reads
// see no key, so typing never reaches a hotkey.
using System.Globalization;
using System.Numerics;
using System.Text;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Input;
using Vexgrove.Engine.Rendering;

namespace Vexgrove.Engine.UI;

/// <summary>
/// Begin turns editing on and DeactivateInputField turns it off; both keep _focused and the shared
/// _editing in step. The text changes only in Insert, Replace and SetText, and each refreshes the
/// display before raising onValueChanged. Insert and SetText run the filter, while Replace is
/// called here only to remove text.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler
{
    public enum ContentType { Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin }
    public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }

    private string _text = "";
    /// <summary>
    /// Index into _text in UTF-16 units, not into the shown text; DisplayIndex converts it for
    /// passwords.
    /// </summary>
    private int _caret;
    private bool _focused;
    /// <summary>
    /// Unscaled time at which the current blink cycle began. Edits and caret moves reset it, so the
    /// caret shows at once after them.
    /// </summary>
    private float _blinkStart;
    private int _characterLimit;
    private ContentType _contentType;

    // The field being edited, if any.
    private static InputField? _editing;

    /// <summary>
    /// Runs once, before the first field is created, and installs one check shared by all fields. A
    /// field owns the keyboard only while it is focused, active and still the selected object, so a
    /// stale _editing alone does not hold the keys.
    /// </summary>
    static InputField() => InputState.KeyboardOwner = () =>
        _editing is { _focused: true } f && f.isActiveAndEnabled && ReferenceEquals(EventSystem.current.currentSelectedGameObject, f.gameObject);

    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }
    public LineType lineType { get; set; } = LineType.SingleLine;
    public bool readOnly { get; set; }
    public char asteriskChar { get; set; } = '*';
    /// <summary>
    /// Full blink cycles per second; 0 or less keeps the caret steadily visible. At 0.85 a cycle
    /// lasts about 1.18 seconds, and the caret shows for the first 0.59.
    /// </summary>
    public float caretBlinkRate { get; set; } = 0.85f;
    public float caretWidth { get; set; } = 2f;
    public Color caretColor { get; set; } = UiStyle.Gold;

    public UiEvent<string> onValueChanged { get; private set; } = new();
    public UiEvent<string> onEndEdit { get; private set; } = new();
    public UiEvent<string> onSubmit { get; private set; } = new();

    /// <summary>
    /// 0 means no limit, and negative values become 0. Setting it filters the current text again: a
    /// limit of 3 on "hello" leaves "hel" and raises onValueChanged.
    /// </summary>
    public int characterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); SetText(_text, true); }
    }

    /// <summary>
    /// A new type is applied to the text already present, so characters it refuses disappear and
    /// onValueChanged is raised if anything changed.
    /// </summary>
    public ContentType contentType
    {
        get => _contentType;
        set { _contentType = value; SetText(_text, true); }
    }

    public bool multiLine => lineType != LineType.SingleLine;

    public string text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    /// <summary>
    /// Uses the same filter as the text property but raises no event, so a listener can correct the
    /// text without calling itself again.
    /// </summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    public bool isFocused => _focused;

    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Whether the caret is drawn this frame (focused, in the visible half of its blink).</summary>
    public bool caretVisible => _focused && (caretBlinkRate <= 0 || ((Time.unscaledTime - _blinkStart) * caretBlinkRate * 2f % 2f) < 1f);

    /// <summary>
    /// Editing normally starts through selection, which leads to OnSelect and then Begin. Begin is
    /// called directly only when the object is already selected, for example after an edit that
    /// ended without a change of selection.
    /// </summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (!ReferenceEquals(EventSystem.current.currentSelectedGameObject, gameObject)) EventSystem.current.SetSelectedGameObject(gameObject);
        else Begin();
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        // Cleared before the event and the deselection below. Deselecting leads back here through
        // OnDeselect, and the early return then stops a second onEndEdit.
        _focused = false;
        // Another field may already have started editing, and its claim must not be wiped.
        if (ReferenceEquals(_editing, this)) _editing = null;
        Refresh();
        onEndEdit.Invoke(_text);
        if (ReferenceEquals(EventSystem.current.currentSelectedGameObject, gameObject)) EventSystem.current.SetSelectedGameObject(null);
    }

    public override void OnSelect(PointerEventData? eventData)
    {
        base.OnSelect(eventData);
        Begin();
    }

    public override void OnDeselect(PointerEventData? eventData)
    {
        base.OnDeselect(eventData);
        DeactivateInputField();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsInteractable()) return;
        // Activation must come first: Begin moves the caret to the end, and PlaceCaretAt then puts
        // it where the click was.
        if (!_focused) ActivateInputField();
        PlaceCaretAt(eventData.position);
    }

    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        // Ends the edit before the base class shuts down, so onEndEdit still reports the text of a
        // field hidden while being edited.
        DeactivateInputField();
        base.OnDisable();
    }

    private void Begin()
    {
        if (!IsInteractable()) return;
        _focused = true;
        _editing = this;
        _caret = _text.Length;
        _blinkStart = Time.unscaledTime;
        Refresh();
    }

    public void OnUpdateSelected(PointerEventData? eventData)
    {
        if (!_focused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        // Read-only blocks typing and pasting only; keys below still run, so the caret moves and
        // the text can be copied.
        if (!readOnly)
        {
            if (UiInput.typedCharacters.Count > 0)
            {
                var sb = new StringBuilder();
                foreach (var cp in UiInput.typedCharacters)
                    if (Rune.IsValid(cp)) sb.Append(new Rune(cp).ToString());
                Insert(sb.ToString());
            }
            if (UiInput.pastedText is { Length: > 0 } paste) Insert(paste);
        }
        // Loops over a copy, because handling a key can run listeners that change the key list.
        foreach (var key in UiInput.keysPressed.ToArray())
        {
            // Enter, Escape or a listener may have ended the edit, and the keys left over must not
            // act on a closed field.
            if (!_focused) break;
            HandleKey(key);
        }
    }

    private void HandleKey(UiKey key)
    {
        switch (key)
        {
            case UiKey.Backspace when !readOnly && _caret > 0:
            {
                // The start is found before the text changes, since Replace does not move the
                // caret. Delete needs no such step: the caret stays and the following text moves
                // up to it.
                int start = PreviousElement(_caret);
                Replace(start, _caret - start, "");
                _caret = start;
                break;
            }
            case UiKey.Delete when !readOnly && _caret < _text.Length:
                Replace(_caret, NextElement(_caret) - _caret, "");
                break;
            case UiKey.Left: _caret = PreviousElement(_caret); break;
            case UiKey.Right: _caret = NextElement(_caret); break;
            case UiKey.Home: _caret = 0; break;
            case UiKey.End: _caret = _text.Length; break;
            // There is no selected range, so copy and cut take the whole text. Passwords are
            // excluded from both, which keeps them off the clipboard.
            case UiKey.Copy when _contentType != ContentType.Password: UiInput.SetClipboard?.Invoke(_text); break;
            case UiKey.Cut when !readOnly && _contentType != ContentType.Password:
                UiInput.SetClipboard?.Invoke(_text);
                Replace(0, _text.Length, "");
                _caret = 0;
                break;
            case UiKey.Enter:
                // Only an editable MultiLineNewline field takes Enter as a new line. In other
                // cases onSubmit is raised first, then the edit ends and raises onEndEdit.
                if (lineType == LineType.MultiLineNewline && !readOnly) { Insert("\n"); break; }
                onSubmit.Invoke(_text);
                DeactivateInputField();
                return;
            case UiKey.Escape:
                DeactivateInputField();
                return;
        }
        _blinkStart = Time.unscaledTime;
        Refresh();
    }

    /// <summary>
    /// Steps by text elements, so a base letter and its combining accents count as one. For "a",
    /// "e" plus a combining accent, "b", the starts are 0, 1 and 3: from 3 this returns 1, and
    /// NextElement goes from 1 to 3.
    /// </summary>
    private int PreviousElement(int index)
    {
        if (index <= 0) return 0;
        int prev = 0;
        foreach (var start in StringInfo.ParseCombiningCharacters(_text))
        {
            if (start >= index) break;
            prev = start;
        }
        return prev;
    }

    private int NextElement(int index)
    {
        foreach (var start in StringInfo.ParseCombiningCharacters(_text))
            if (start > index) return start;
        return _text.Length;
    }

    /// <summary>Inserts text at the caret through the filter and the limit.</summary>
    private void Insert(string s)
    {
        var before = _text[.._caret];
        var after = _text[_caret..];
        var accepted = Filter(before, s, after);
        // When the filter refuses everything, nothing has changed, so no event is raised.
        if (accepted.Length == 0) return;
        _text = before + accepted + after;
        _caret = before.Length + accepted.Length;
        _blinkStart = Time.unscaledTime;
        Refresh();
        onValueChanged.Invoke(_text);
    }

    /// <summary>
    /// Leaves the caret alone and does not filter; the caller must set a valid caret if the text
    /// before it shrinks.
    /// </summary>
    private void Replace(int start, int length, string with)
    {
        if (length <= 0 && with.Length == 0) return;
        _text = _text[..start] + with + _text[(start + length)..];
        Refresh();
        onValueChanged.Invoke(_text);
    }

    private void SetText(string value, bool notify)
    {
        var filtered = Filter("", value, "");
        // An unchanged text raises no event, so a listener that writes the same value back does
        // not loop. Refresh still runs because the look may depend on other settings.
        if (filtered == _text) { Refresh(); return; }
        _text = filtered;
        _caret = Math.Min(_caret, _text.Length);
        // While editing, a text set from outside puts the caret at its end, ready for more typing.
        if (_focused) _caret = _text.Length;
        Refresh();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>The part of s that may go between before and after.</summary>
    private string Filter(string before, string s, string after)
    {
        var sb = new StringBuilder();
        // The text on both sides of the caret uses up the limit. With limit 5, "ab" before and "c"
        // after, there is room for 2, so inserting "xyz" adds "xy".
        int room = _characterLimit > 0 ? _characterLimit - before.Length - after.Length : int.MaxValue;
        foreach (var rune in s.EnumerateRunes())
        {
            int cp = rune.Value;
            // Dropping carriage returns turns a pasted CR LF pair into a single newline.
            if (cp == '\r') continue;
            if (cp == '\n' && lineType != LineType.MultiLineNewline) continue;
            if (cp != '\n' && Rune.GetUnicodeCategory(rune) == UnicodeCategory.Control) continue;
            // Characters accepted earlier in the same insert count as text before this one.
            // Pasting "1.2.3" into an empty decimal field gives "1.23", because the second point
            // already sees the first.
            var ch = Accept(before + sb, rune, after);
            if (ch is null) continue;
            // Stops here instead of trying later characters, so what is kept has no gap where a
            // two-unit letter did not fit.
            if (ch.Length > room) break;
            sb.Append(ch);
            room -= ch.Length;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Returns the text to insert, or null to refuse the character. It is a string because the Name
    /// rule can change the character: "mary ann" becomes "Mary Ann".
    /// </summary>
    private string? Accept(string before, Rune r, string after)
    {
        int cp = r.Value;
        bool digit = cp is >= '0' and <= '9';
        bool asciiLetter = cp is >= 'a' and <= 'z' or >= 'A' and <= 'Z';
        switch (_contentType)
        {
            case ContentType.IntegerNumber:
                if (digit) return r.ToString();
                if (cp == '-' && before.Length == 0 && !after.Contains('-')) return "-";
                return null;
            case ContentType.DecimalNumber:
                if (digit) return r.ToString();
                if (cp == '-' && before.Length == 0 && !after.Contains('-')) return "-";
                if (cp == '.' && !before.Contains('.') && !after.Contains('.')) return ".";
                return null;
            case ContentType.Pin:
                return digit ? r.ToString() : null;
            case ContentType.Alphanumeric:
                return digit || asciiLetter ? r.ToString() : null;
            case ContentType.Name:
                if (Rune.IsLetter(r) || Rune.GetUnicodeCategory(r) is UnicodeCategory.NonSpacingMark)
                {
                    bool startOfWord = before.Length == 0 || before[^1] == ' ';
                    return startOfWord ? r.ToString().ToUpperInvariant() : r.ToString();
                }
                if (cp == ' ' && before.Length > 0 && before[^1] != ' ') return " ";
                if (cp == '\'' && before.Length > 0 && !before.Contains('\'')) return "'";
                return null;
            case ContentType.EmailAddress:
                if (digit || asciiLetter || "!#$%&'*+-/=?^_`{|}~.".Contains((char)cp)) return r.ToString();
                if (cp == '@' && !before.Contains('@') && !after.Contains('@')) return "@";
                return null;
            default:
                return r.ToString();
        }
    }

    /// <summary>What the text component shows.</summary>
    public string displayText => _contentType == ContentType.Password ? new string(asteriskChar, _text.EnumerateRunes().Count()) : _text;

    /// <summary>
    /// A password shows one asterisk per code point, while the caret counts UTF-16 units. After one
    /// letter of two units the caret is 2 but the shown index is 1.
    /// </summary>
    private int DisplayIndex(int textIndex)
        => _contentType == ContentType.Password ? _text[..textIndex].EnumerateRunes().Count() : textIndex;

    private void Refresh()
    {
        if (textComponent is not null)
        {
            textComponent.supportRichText = false;
            textComponent.text = displayText;
            if (!multiLine)
            {
                textComponent.horizontalOverflow = HorizontalWrapMode.Overflow;
                // a text wider than the field shows its end, where the caret usually is
                var r = textComponent.rectTransform.rect;
                float w = FontMetrics.Current.MeasureWidth(displayText, textComponent.fontSize, textComponent.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic);
                int row = (int)textComponent.alignment / 3;
                // An alignment value is row * 3 + column. The row is kept and the column is
                // replaced by left, or by right when the text is too wide: 4 becomes 3 or 5.
                textComponent.alignment = (TextAnchor)(row * 3 + (w > r.width ? 2 : 0));
            }
        }
        if (placeholder is not null) placeholder.enabled = _text.Length == 0;
    }

    /// <summary>The caret's bottom point and height in the text component's own space.</summary>
    public (Vector2 bottom, float height) CaretLocal()
    {
        if (textComponent is null) return (Vector2.Zero, 0);
        var t = textComponent;
        var layout = t.layout;
        var r = t.rectTransform.rect;
        var shown = displayText;
        int di = Math.Clamp(DisplayIndex(_caret), 0, shown.Length);
        var prefix = shown[..di];
        // Newlines before the caret give its line, and only the characters after the last one
        // count for its horizontal position.
        int line = prefix.Count(c => c == '\n');
        var lineStart = prefix.LastIndexOf('\n') + 1;
        var onLine = prefix[lineStart..];
        float x, top, h = t.fontSize * 1.1f;
        var runs = layout.runs.Where(rr => rr.line == line).ToList();
        bool bold = t.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        if (runs.Count > 0)
        {
            x = runs[0].x + FontMetrics.Current.MeasureWidth(onLine, layout.fontSize, bold);
            top = runs[0].y;
            h = runs[0].height * 1.1f;
        }
        else
        {
            // With no run on the line, such as in an empty field, the position comes from the
            // alignment. For the middle row, height 40, line height 24 and font size 20, top is 8
            // + 2 = 10.
            int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
            x = col == 0 ? 0 : col == 1 ? r.width / 2 : r.width;
            float lh = FontMetrics.Current.LineHeight(t.fontSize);
            top = (row == 0 ? 0 : row == 1 ? (r.height - lh) / 2 : r.height - lh) + line * lh + (lh - t.fontSize) / 2;
        }
        // Layout positions run down from the top while local y runs up, so top is subtracted from
        // yMax.
        return (new Vector2(r.xMin + x, r.yMax - top - h * 0.95f), h);
    }

    private void PlaceCaretAt(Vector2 screen)
    {
        // In multi-line fields a click leaves the caret where it was, or at the end if the click
        // has just started the edit.
        if (textComponent is null || multiLine) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(textComponent.rectTransform, screen, null, out var local)) return;
        var layout = textComponent.layout;
        if (layout.runs.Count == 0) { _caret = _text.Length; return; }
        float x = local.X - textComponent.rectTransform.rect.xMin - layout.runs[0].x;
        var shown = displayText;
        bool bold = textComponent.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        int best = 0;
        float bestDist = float.MaxValue;
        // Candidate positions are the start of each shown text element plus the end, so a click
        // cannot land inside an accented letter. With widths 0, 10 and 20 and a click at 14, the
        // nearest is 10. On a tie the earlier position wins.
        var stops = StringInfo.ParseCombiningCharacters(shown).Append(shown.Length);
        foreach (var i in stops)
        {
            float w = FontMetrics.Current.MeasureWidth(shown[..i], layout.fontSize, bold);
            float d = MathF.Abs(w - x);
            if (d < bestDist) { bestDist = d; best = i; }
        }
        // For a password, best counts asterisks, so it must be turned back into an index in the
        // real text.
        _caret = _contentType == ContentType.Password ? IndexOfRune(best) : best;
        _blinkStart = Time.unscaledTime;
    }

    /// <summary>
    /// The reverse of DisplayIndex for passwords: adds up the UTF-16 lengths of the code points
    /// before runeIndex. An index at or past the last one gives the text's length.
    /// </summary>
    private int IndexOfRune(int runeIndex)
    {
        int i = 0, n = 0;
        foreach (var r in _text.EnumerateRunes())
        {
            if (n == runeIndex) return i;
            i += r.Utf16SequenceLength;
            n++;
        }
        return _text.Length;
    }
}
