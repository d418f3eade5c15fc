/*
 * Edits one line of text, held in _value, with a selection that runs between _anchor and _caret.
 * Keys, typed text and the pointer change these through Insert and MoveCaret, and MoveCaret ends
 * in Show, which copies the state to the label. Focus is one shared reference, Input.Focus:
 * Activate ends the edit of the field that holds it before taking it, and Deactivate gives it up
 * and raises OnEndEdit. A change through Value or Insert is announced; one through
 * SetValueWithoutNotify is not.
 */
using System.Globalization;

namespace Tolvek.Engine.Ui;

/// <summary>One line of text that the player edits.</summary>
public class InputField : Selectable, IDragHandler
{
    private const float BlinkSeconds = 0.53f;

    private string _value = "";
    /// <summary>
    /// The end of the selection that stays put while the caret moves. It equals _caret when nothing
    /// is marked.
    /// </summary>
    private int _anchor;
    private int _caret;
    /// <summary>
    /// Seconds since the caret was last placed; the blink is counted from here.
    /// </summary>
    private float _sinceEdit;
    private bool _announcing;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Shows the value. It fills a masked parent, in which it slides to keep the caret in view.</summary>
    public Text? Label
    {
        get;
        set
        {
            field = value;
            // Show slides a single line that starts at the left, so wrapping, fitting and other
            // alignments are switched off.
            if (value is not null)
                (value.RichText, value.Wrap, value.BestFit, value.Alignment) = (false, false, false, Place.Left);
            Show();
        }
    }

    public Graphic? Placeholder
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>The most characters that the field holds; 0 for any number.</summary>
    public int CharacterLimit { get; set; }
    public bool IsFocused => Input.Focus == this;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            // Compared after the limit has been applied: with a limit of 3 and "abc" held, setting
            // "abcd" announces nothing.
            if (_value != before)
                Announce();
        }
    }

    public int CaretPosition
    {
        get => _caret;
        set => MoveCaret(value, extend: false);
    }

    private protected override float Travel => 0;

    /// <summary>
    /// Puts the two ends in order, as the caret may lie before the anchor: anchor 5 and caret 2
    /// give start 2, length 3.
    /// </summary>
    private (int Start, int Length) Marked => (Math.Min(_anchor, _caret), Math.Abs(_anchor - _caret));

    public void SetValueWithoutNotify(string? value)
    {
        value = CharacterLimit > 0 ? Shorten(value ?? "", CharacterLimit) : value ?? "";
        if (value == _value)
            return;
        _value = value;
        // Without focus the caret goes to 0, which slides the text back to its beginning.
        MoveCaret(IsFocused ? _caret : 0, extend: false);
    }

    public void Activate()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable)
            return;
        Input.Focus?.Deactivate();
        Input.Focus = this;
        MoveCaret(_value.Length, extend: false);
    }

    public void Deactivate()
    {
        if (!IsFocused)
            return;
        // Cleared before listeners run, so a Deactivate called from one of them returns at once.
        Input.Focus = null;
        MoveCaret(0, extend: false);
        OnEndEdit.Invoke(_value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        // Measured before Activate, which puts the caret at the end and may slide the label away
        // from under the pointer.
        var index = IndexAt(pointer.Position);
        Activate();
        if (IsFocused)
            MoveCaret(index, Input.IsHeld(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
            MoveCaret(IndexAt(pointer.Position), extend: true);
    }

    internal void Insert(string text)
    {
        var (start, length) = Marked;
        // Dropping control characters keeps a pasted text on one line: "a", a line break and "b"
        // become "ab".
        text = string.Concat(text.Where(character => !char.IsControl(character)));
        // Marked characters count as free room, since they are replaced: limit 10, 8 held and 3
        // marked leave room for 5.
        if (CharacterLimit > 0)
            text = Shorten(text, Math.Max(0, CharacterLimit - (_value.Length - length)));
        if (length == 0 && text.Length == 0)
            return;
        _value = _value.Remove(start, length).Insert(start, text);
        MoveCaret(start + text.Length, extend: false);
        Announce();
    }

    internal void Press(Key key)
    {
        var (shift, control) = (Input.IsHeld(Key.Shift), Input.IsHeld(Key.Control));
        switch (key)
        {
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(key == Key.Right), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _value.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                // Moves the caret alone, so that the character beside it becomes the selection
                // that Insert removes. At the end of the text the caret stays put and Insert does
                // nothing.
                if (_anchor == _caret)
                    _caret = Neighbour(key == Key.Delete);
                Insert("");
                break;
            case Key.A when control:
                _anchor = 0;
                MoveCaret(_value.Length, extend: true);
                break;
            case Key.C or Key.X when control && _anchor != _caret:
                Input.Clipboard.Text = _value.Substring(Marked.Start, Marked.Length);
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when control:
                Insert(Input.Clipboard.Text);
                break;
            case Key.Enter:
                // OnEndEdit comes before OnSubmit, and focus is already gone when OnSubmit runs,
                // so its listener can activate the field again.
                Deactivate();
                OnSubmit.Invoke(_value);
                break;
            case Key.Escape:
                Deactivate();
                break;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!IsFocused)
            return;
        _sinceEdit += Clock.UnscaledDeltaTime;
        // A group above may be switched off during an edit; that ends the edit here.
        if (IsInteractable)
            Show();
        else
            Deactivate();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Deactivate();
    }

    /// <summary>
    /// Cuts one unit earlier where the limit would split a surrogate pair, so no half character is
    /// left.
    /// </summary>
    private static string Shorten(string text, int length) =>
        text.Length <= length ? text : text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    // A listener may correct the value; it does not hear of its own correction.
    private void Announce()
    {
        if (_announcing)
            return;
        _announcing = true;
        try
        {
            OnValueChanged.Invoke(_value);
        }
        finally
        {
            _announcing = false;
        }
    }

    /// <summary>
    /// The places where the caret may stand, in rising order. A letter with a combining accent is
    /// crossed as one, and empty text still yields 0.
    /// </summary>
    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(_value), _value.Length];

    private int Neighbour(bool after) =>
        after ? Stops().FirstOrDefault(stop => stop > _caret, _value.Length) : Stops().LastOrDefault(stop => stop < _caret);

    private int IndexAt(Vector2 point)
    {
        if (Label is not { } label)
            return _value.Length;
        var x = label.Rect.ScreenToLocal(point).X - label.Rect.Area.X;
        return Stops().MinBy(stop => Math.Abs(label.OffsetOf(stop) - x));
    }

    private void MoveCaret(int index, bool extend)
    {
        _caret = Math.Clamp(index, 0, _value.Length);
        // Code that changes _value passes extend as false, so the anchor is not left beyond the
        // end of a shorter text.
        _anchor = extend ? _anchor : _caret;
        _sinceEdit = 0;
        Show();
    }

    private void Show()
    {
        Placeholder?.Enabled = _value.Length == 0;
        if (Label is not { } label)
            return;
        label.Value = _value;
        // The last item is true for the first 0.53 seconds after a caret move, false for the next
        // 0.53, and so on.
        label.Selection = IsFocused ? (_anchor, _caret, (int)(_sinceEdit / BlinkSeconds) % 2 == 0) : default;
        var caret = label.OffsetOf(_caret);
        // Slides no further than the caret needs: in a width of 100, a caret at 130 moves the
        // label to -30, and a caret then at 10 moves it to -10.
        var slide = Math.Max(-caret, Math.Min(label.Rect.AnchoredPosition.X, label.Rect.Width - caret));
        label.Rect.AnchoredPosition = label.Rect.AnchoredPosition with { X = Math.Min(0, slide) };
    }
}
