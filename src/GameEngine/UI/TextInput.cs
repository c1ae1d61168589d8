/*
 * Edits one line of text from each frame's typed characters, keys and pointer. One field at a time
 * has the focus, held in a static reference that all instances share. Typing, deleting and pasting
 * go through ReplaceSelection and Change, and Refresh then redraws label, caret and selection from
 * the resulting state. Positions in the text are UTF-16 indexes while the label counts code
 * points, so IndexAt and XOf convert between them.
 */
using System.Globalization;

namespace GameEngine;

/// <summary>A line of typed text. The caret and the selection are children of the label, placed from here.</summary>
public sealed class TextInput : Component, IPressHandler, IDragHandler
{
    const float BlinkSeconds = 1.06f;

    static TextInput? focused;

    string text = "";
    /// <summary>
    /// The selection runs between these two in either order; selectionStart is the end that stays
    /// put while the caret extends it. Equal values mean nothing is selected.
    /// </summary>
    int caret,
        selectionStart;
    float blinkStart;

    public event Action<string>? ValueChanged;
    public event Action<string>? Selected;

    /// <summary>The field lost the keyboard, by Enter or otherwise.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed; comes after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public Label Label { get; set; } = null!;
    public RectNode Caret { get; set; } = null!;
    public RectNode Selection { get; set; } = null!;
    public Label? Placeholder { get; set; }

    /// <summary>In letters as the player sees them.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public bool IsFocused => focused == this;

    public string Text
    {
        get => text;
        // Puts the caret at the end, so it cannot be left beyond a shorter text. CharacterLimit is
        // applied in ReplaceSelection, not here.
        set => Change(value, value.Length);
    }

    (int From, int To) SelectedRange => (Math.Min(caret, selectionStart), Math.Max(caret, selectionStart));

    public void Focus()
    {
        if (IsFocused || !IsRunning)
            return;
        // The previous field raises EditEnded before this one takes the keyboard.
        focused?.Unfocus();
        (focused, Input.IsTyping) = (this, true);
        MoveCaret(text.Length, extend: false);
        Host.Window.SetTextInput(Owner.Rect.ScreenRect);
        Selected?.Invoke(text);
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;
        (focused, Input.IsTyping) = (null, false);
        Host.Window.SetTextInput(null);
        EditEnded?.Invoke(text);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        Focus();
        MoveCaret(IndexAt(pointer.Position), Input.IsHeld(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), extend: true);

    protected override void OnUpdate()
    {
        // Each step tests the focus again, since this one or an event handler may have ended it.
        if (IsFocused && Input.WasPressed() && !Owner.Rect.ScreenRect.Contains(Input.PointerPosition))
            Unfocus();
        if (IsFocused && Input.TypedText != "")
            ReplaceSelection(Input.TypedText);
        // During a composition the keys are left alone, or Backspace would also delete text
        // already entered.
        if (IsFocused && Input.Composition == "")
            HandleKeys();
        Refresh();
    }

    /// <summary>
    /// Otherwise the static reference and Input.IsTyping would outlast the field.
    /// </summary>
    protected override void OnDisabled() => Unfocus();

    void HandleKeys()
    {
        var shift = Input.IsHeld(Key.Shift);
        var (from, to) = SelectedRange;
        // Without Shift, an arrow collapses a selection to its edge: with 2 to 5 selected, Left
        // goes to 2 and Right to 5.
        if (Input.IsHeld(Key.Control))
            HandleShortcuts(text[from..to]);
        else if (Input.WasTyped(Key.Left))
            MoveCaret(from == to || shift ? Before(caret) : from, shift);
        else if (Input.WasTyped(Key.Right))
            MoveCaret(from == to || shift ? After(caret) : to, shift);
        else if (Input.WasTyped(Key.Home) || Input.WasTyped(Key.End))
            MoveCaret(Input.WasTyped(Key.Home) ? 0 : text.Length, shift);
        else if (Input.WasTyped(Key.Backspace) || Input.WasTyped(Key.Delete))
        {
            // Moving only the caret selects the neighbouring letter for ReplaceSelection to
            // remove. At either end of the text the caret stays and nothing is removed.
            if (from == to)
                caret = Input.WasTyped(Key.Backspace) ? Before(caret) : After(caret);
            ReplaceSelection("");
        }
        else if (Input.WasPressed(Key.Enter))
        {
            Unfocus();
            Submitted?.Invoke(text);
        }
    }

    void HandleShortcuts(string selected)
    {
        if (Input.WasTyped(Key.A))
            (selectionStart, caret) = (0, text.Length);
        // Copies before the cut below; with nothing selected the clipboard keeps its content.
        if ((Input.WasTyped(Key.C) || Input.WasTyped(Key.X)) && selected != "")
            Host.Window.Clipboard = selected;
        if (Input.WasTyped(Key.X) || Input.WasTyped(Key.V))
            ReplaceSelection(Input.WasTyped(Key.V) ? Host.Window.Clipboard : "");
    }

    void ReplaceSelection(string typed)
    {
        var (from, to) = SelectedRange;
        var rest = text.Remove(from, to - from);
        var letters = new StringInfo(string.Concat(typed.Where(letter => !char.IsControl(letter))));
        // The selected letters free their room first: with a limit of 5 and "bc" selected in
        // "abcd", 2 letters remain and 3 may enter. A negative result inserts nothing.
        var taken = Math.Min(letters.LengthInTextElements, CharacterLimit - new StringInfo(rest).LengthInTextElements);
        var inserted = taken > 0 ? letters.SubstringByTextElements(0, taken) : "";
        Change(rest.Insert(from, inserted), from + inserted.Length);
    }

    void Change(string value, int newCaret)
    {
        // Comes before the event, so that a handler which sets Text again also decides the caret.
        MoveCaret(newCaret, extend: false);
        if (text == value)
            return;
        text = value;
        ValueChanged?.Invoke(text);
    }

    void MoveCaret(int index, bool extend) =>
        (caret, selectionStart, blinkStart) = (index, extend ? selectionStart : index, Clock.RealTime);

    /// <summary>
    /// Steps by whole letters: for "e", a combining accent and "b", the starts are 0 and 2, so
    /// Before(2) is 0 and After(0) is 2.
    /// </summary>
    int Before(int index) => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < index);

    int After(int index) => index + StringInfo.GetNextTextElementLength(text, index);

    int IndexAt(Vector2 pixel)
    {
        var codePoints = Label.Fitted().CaretAt(Label.Owner.Rect.ScreenToLocal(pixel).X - Label.TextRect.X);
        // A rune may take two chars: one of one char and one of two make code point 2 index 3.
        return text.EnumerateRunes().Take(codePoints).Sum(rune => rune.Utf16SequenceLength);
    }

    float XOf(int index)
    {
        // An empty field shows its hint: the caret waits just before the hint's first letter, not over its middle.
        if (Label.Text == "" && Placeholder is { } hint && hint.Text != "")
            return hint.TextRect.X - Caret.SizeDelta.X * 2;
        var codePoints = 0;
        foreach (var _ in Label.Text.AsSpan(0, index).EnumerateRunes())
            codePoints++;
        return Label.TextRect.X + Label.Fitted().CaretX(codePoints);
    }

    void Refresh()
    {
        // Must precede the XOf calls, which measure the label's text including the composition.
        var composition = IsFocused ? Input.Composition : "";
        (Label.IsLiteral, Label.Text) = (true, text.Insert(caret, composition));
        Placeholder?.SetActive(Label.Text == "");
        // A composition is marked in place of the selection: 2 chars at caret 3 mark 3 to 5.
        var (from, to) = composition == "" ? SelectedRange : (caret, caret + composition.Length);
        // Visible for the first half of each cycle; MoveCaret restarts it, so a moved caret shows
        // at once.
        Caret.SetActive(IsFocused && (Clock.RealTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2);
        Selection.SetActive(IsFocused && from != to);
        if (!IsFocused)
            return;
        Caret.AnchoredPosition = new(XOf(caret + composition.Length), 0);
        Selection.SizeDelta = new(XOf(to) - XOf(from), Caret.SizeDelta.Y);
        Selection.AnchoredPosition = new((XOf(from) + XOf(to)) / 2, 0);
    }
}
