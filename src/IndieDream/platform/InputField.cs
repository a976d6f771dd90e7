namespace IndieDream.Platform;

/// <summary>A one-line text field: click to focus, type (IME text included), Backspace, arrows.</summary>
public sealed class InputField : Component
{
    public string Text = "";
    public string Placeholder = "";
    public int CharacterLimit = 16;
    public int Caret;
    public float FontSize = 24;
    public Rgba TextColor = Rgba.Hex("#3B2F2F");
    public Rgba PlaceholderColor = Rgba.Hex("#9A9A9A");
    /// <summary>Digits only (prices), without leading zeros.</summary>
    public bool DigitsOnly;
    /// <summary>Counts the times typing ran past <see cref="CharacterLimit"/> and characters were left out, so the owner can say so.</summary>
    public int CutCount;
    /// <summary>Called when Enter is pressed in the field, after the field lets go of the keyboard.</summary>
    public Action? OnSubmit;

    public bool Focused => ReferenceEquals(Engine.Current.Ui.Focus, this);

    public void Focus() => Engine.Current.Ui.Focus = this;

    /// <summary>
    /// The caret stays put unless the new text is shorter: a caret at 5 with "abc" moves to 3.
    /// CharacterLimit and DigitsOnly apply to typing only.
    /// </summary>
    public void SetText(string text)
    {
        Text = text;
        Caret = Math.Clamp(Caret, 0, Text.Length);
    }

    internal void Receive(IReadOnlyList<char> typed, IReadOnlyList<Key> keys)
    {
        var cut = false;
        foreach (var c in typed)
        {
            if (c == '\b') { Backspace(); continue; }
            if (c == '\r' || c == '\n' || c == '\t' || char.IsControl(c)) continue;
            if (char.IsSurrogate(c)) continue;
            if (DigitsOnly && !char.IsAsciiDigit(c)) continue;
            if (Text.Length >= CharacterLimit)
            {
                cut = true;
                continue;
            }
            Caret = Math.Clamp(Caret, 0, Text.Length);
            Text = Text.Insert(Caret, c.ToString());
            Caret++;
            if (DigitsOnly) DropLeadingZeros();
        }
        if (cut) CutCount++;
        foreach (var k in keys)
        {
            switch (k)
            {
                case Key.Backspace: Backspace(); break;
                case Key.Delete:
                    if (Caret < Text.Length) Text = Text.Remove(Caret, 1);
                    break;
                case Key.Left: Caret = Math.Max(0, Caret - 1); break;
                case Key.Right: Caret = Math.Min(Text.Length, Caret + 1); break;
                case Key.Home: Caret = 0; break;
                case Key.End: Caret = Text.Length; break;
                case Key.Enter:
                    Engine.Current.Ui.Focus = null;
                    OnSubmit?.Invoke();
                    break;
            }
        }
        Caret = Math.Clamp(Caret, 0, Text.Length);
    }

    // A number's leading zeros say nothing: kept, they would fill the field's digits ("0000012" cut to "000001").
    private void DropLeadingZeros()
    {
        var zeros = 0;
        while (zeros < Text.Length - 1 && Text[zeros] == '0') zeros++;
        if (zeros == 0) return;
        Text = Text[zeros..];
        Caret = Math.Max(0, Caret - zeros);
    }

    private void Backspace()
    {
        Caret = Math.Clamp(Caret, 0, Text.Length);
        if (Caret == 0) return;
        Text = Text.Remove(Caret - 1, 1);
        Caret--;
    }

    protected internal override void OnHide()
    {
        // The check keeps a field being hidden from taking the focus away from another.
        if (Focused) Engine.Current.Ui.Focus = null;
    }
}
