using System.Globalization;

namespace Anatomo.Runtime.Ui;

/// <summary>A field for typing one line. A press gives it the focus; Enter, Escape or a press elsewhere takes it away.</summary>
public sealed class TextInput : Control
{
    const float BlinkSeconds = 1f;

    /// <summary>Shows what is typed. Give it a minimum font size, so that a long entry shrinks to fit.</summary>
    public CanvasText Label = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>The graphic on this object when left out.</summary>
    public Graphic? Background;

    public int MaxLength = 254;
    public bool DigitsOnly;

    /// <summary>Raised whenever the text changes, by typing or from code.</summary>
    public SceneEvent<string> Changed = new();

    /// <summary>Raised by the Enter key.</summary>
    public SceneEvent<string> Submitted = new();

    int caret;
    float lastActivity;

    public TextInput() => HoverTint = PressTint = Color.White;

    public static TextInput? Focused => Keyboard.TextReceiver.OrNull() as TextInput;

    public bool IsFocused => Focused == this;

    [SceneData]
    public string Text
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;

            field = value ?? "";
            caret = field.Length;
            if (!Owner.IsTemplate)
                Changed.Raise(field);
        }
    } = "";

    public void Focus()
    {
        if (!CanInteract)
            return;

        Keyboard.TextReceiver = this;
        (caret, lastActivity) = (Text.Length, Clock.RealNow);
    }

    public void Unfocus()
    {
        if (IsFocused)
            Keyboard.TextReceiver = null;
    }

    public override void OnPointerDown(PointerEvent pointer) => Focus();

    protected override void OnCreated()
    {
        base.OnCreated();
        Background ??= Get<Graphic>();
        (Label.Order, Label.Wrap) = (TextOrder.Natural, false);
    }

    protected override void OnFrame()
    {
        if (!Interactable)
            Unfocus();
        for (var i = 0; IsFocused && i < Keyboard.Strokes.Count; i++)
            Take(Keyboard.Strokes[i]);
    }

    protected override void OnLateFrame()
    {
        var showsCaret = IsFocused && (Clock.RealNow - lastActivity) % BlinkSeconds < BlinkSeconds / 2f;
        Label.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;

        // While the hint shows, the caret stands where the hint begins, not in the middle of its words.
        var hint = Text.Length == 0 ? Placeholder as CanvasText : null;
        Label.BeforeCaret = showsCaret && hint is null ? Text[..caret] : null;
        (Placeholder as CanvasText)?.BeforeCaret = showsCaret && hint is not null ? "" : null;
        (Placeholder as CanvasText)?.CaretColor = Label.Color;
    }

    protected override void OnDisabled() => Unfocus();

    void Take(Keystroke stroke)
    {
        lastActivity = Clock.RealNow;
        var before = StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);
        var after = caret + StringInfo.GetNextTextElementLength(Text, caret);
        var (left, right) = Label.Layout.IsRightToLeft ? (after, before) : (before, after);
        switch (stroke.Key)
        {
            case Key.None: Insert(stroke.Text); break;
            case Key.Backspace: Replace(before, caret, ""); break;
            case Key.Delete: Replace(caret, after, ""); break;
            case Key.Left: caret = left; break;
            case Key.Right: caret = right; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = Text.Length; break;
            case Key.Escape: Unfocus(); break;
            case Key.Enter:
                Unfocus();
                Submitted.Raise(Text);
                break;
        }
    }

    void Insert(string typed)
    {
        foreach (var character in typed.EnumerateRunes())
        {
            var isAllowed = DigitsOnly ? character.Value is >= '0' and <= '9' : !System.Text.Rune.IsControl(character);
            if (isAllowed && Text.Length + character.Utf16SequenceLength <= MaxLength)
                Replace(caret, caret, character.ToString());
        }
    }

    void Replace(int start, int end, string insertion)
    {
        Text = Text[..start] + insertion + Text[end..];
        caret = Math.Min(start + insertion.Length, Text.Length);
    }
}
