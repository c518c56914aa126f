/*
 * Keeps an edited string, a caret index and a focus flag, and mirrors them into a text component,
 * a placeholder and a caret graphic created on demand. Focus starts in ActivateInputField and ends
 * in DeactivateInputField, which clicks, deselection, disabling, Enter or a loss of
 * interactability lead to. While focused, Update lets ApplyTyping change the string and caret,
 * then does the least work needed: Refresh and a notification for changed text, PlaceCaret for a
 * moved caret, Blink otherwise. Code that writes the string directly must also keep the caret
 * within it and call Refresh.
 */
using System.Numerics;
using CandyTide.Engine.Core;
using CandyTide.Engine.Platform;
using CandyTide.Engine.Timing;

namespace CandyTide.Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it; while focused it takes typed characters and Backspace, Delete, Left,
/// Right, Home and End; Enter or a press elsewhere ends the edit and runs <see cref="OnEndEdit"/>.
/// The placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private const float BlinkPeriod = 1.06f;

    private string value = string.Empty;
    /// <summary>
    /// Index of the character after the caret, kept between 0 and the text length; the slicing in
    /// ApplyTyping and PlaceCaret would throw outside that range.
    /// </summary>
    private int caret;
    private float caretMovedAt;
    private InputCaret? caretGraphic;

    /// <summary>The text that shows what is typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public UIEvent<string> OnValueChanged { get; private set; } = new();

    public UIEvent<string> OnEndEdit { get; private set; } = new();

    public string Value
    {
        get => value;
        set
        {
            // Limiting comes before the comparison: with a limit of 3 and the text "abc",
            // assigning "abcd" changes nothing and raises no event.
            var next = Limit(value ?? string.Empty);
            if (next == this.value)
            {
                return;
            }

            this.value = next;
            caret = Math.Min(caret, next.Length);
            Refresh();
            OnValueChanged.Invoke(next);
        }
    }

    public int CaretPosition
    {
        get => caret;
        set
        {
            // Here value is the requested index, while this.value is the text.
            caret = Math.Clamp(value, 0, this.value.Length);
            caretMovedAt = Time.UnscaledTime;
        }
    }

    /// <summary>
    /// Stores and shows the text as the Value setter does but raises no event, and it refreshes
    /// even when the text is the same.
    /// </summary>
    public void SetValueWithoutNotify(string text)
    {
        value = Limit(text ?? string.Empty);
        caret = Math.Min(caret, value.Length);
        Refresh();
    }

    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable())
        {
            return;
        }

        // Set before selecting, so a selection callback that activates the field again stops at
        // the guard above.
        IsFocused = true;
        CaretPosition = value.Length;
        var es = EventSystem.Current;
        if (es is not null && !ReferenceEquals(es.CurrentSelected, GameObject))
        {
            es.SetSelected(GameObject);
        }

        Refresh();
    }

    /// <summary>Ends the edit: the caret hides and <see cref="OnEndEdit"/> runs with the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        // Cleared before the event runs: a handler or OnDeselect that leads back here returns at
        // once, so OnEndEdit does not run twice for one edit.
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            ActivateInputField();
        }
    }

    public override void OnDeselect(PointerEventData eventData) => DeactivateInputField();

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        int oldCaret = caret;
        if (ApplyTyping())
        {
            Refresh();
            OnValueChanged.Invoke(value);
        }
        else if (caret != oldCaret)
        {
            PlaceCaret();
        }
        else
        {
            Blink();
        }

        // Checked after typing, so characters from the same frame are part of the text OnEndEdit
        // receives.
        if (Input.GetKeyDown(KeyCode.Enter))
        {
            DeactivateInputField();
            // Read after the event because an OnEndEdit handler may already have moved the
            // selection elsewhere.
            if (IsSelected)
            {
                EventSystem.Current!.SetSelected(null);
            }
        }
    }

    protected internal override void OnCloned(CloneContext context)
    {
        base.OnCloned(context);
        TextComponent = context.RemapOrNull(TextComponent);
        Placeholder = context.RemapOrNull(Placeholder);
        caretGraphic = context.RemapOrNull(caretGraphic);
        IsFocused = false;
        // New events keep the clone from calling listeners registered on its source.
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
    }

    /// <summary>Applies this frame's typed characters and editing keys; true when the text changed.</summary>
    private bool ApplyTyping()
    {
        string before = value;
        var typed = Input.TextBuffer;
        if (typed.Length > 0)
        {
            var sb = new System.Text.StringBuilder(value.Length + typed.Length);
            sb.Append(value, 0, caret);
            int inserted = 0;
            for (int i = 0; i < typed.Length; i++)
            {
                char ch = typed[i];
                // Drops control characters and whatever exceeds the limit. With limit 5, text
                // "abcd", caret 2 and typed "xy", x goes in and y is dropped, giving "abxcd" with
                // the caret at 3.
                if (ch < ' ' || ch == '\u007f' || (CharacterLimit > 0 && value.Length + inserted >= CharacterLimit))
                {
                    continue;
                }

                sb.Append(ch);
                inserted++;
            }

            sb.Append(value, caret, value.Length - caret);
            value = sb.ToString();
            caret += inserted;
        }

        // Runs after insertion, so a Backspace in the same frame as typing removes the last
        // character inserted.
        if (Input.GetKeyDown(KeyCode.Backspace) && caret > 0)
        {
            value = value.Remove(caret - 1, 1);
            caret--;
        }

        if (Input.GetKeyDown(KeyCode.Delete) && caret < value.Length)
        {
            value = value.Remove(caret, 1);
        }

        // Taken after the edits so that only the movement keys below count as a caret move; edits
        // are caught by comparing the text.
        int oldCaret = caret;
        if (Input.GetKeyDown(KeyCode.Left))
        {
            caret = Math.Max(0, caret - 1);
        }

        if (Input.GetKeyDown(KeyCode.Right))
        {
            caret = Math.Min(value.Length, caret + 1);
        }

        if (Input.GetKeyDown(KeyCode.Home))
        {
            caret = 0;
        }

        if (Input.GetKeyDown(KeyCode.End))
        {
            caret = value.Length;
        }

        bool changed = before != value;
        // Typed input restarts the blink even if every character was dropped.
        if (changed || caret != oldCaret || typed.Length > 0)
        {
            caretMovedAt = Time.UnscaledTime;
        }

        return changed;
    }

    private string Limit(string text) => CharacterLimit > 0 && text.Length > CharacterLimit ? text[..CharacterLimit] : text;

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.Value = value;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = value.Length == 0;
        }

        PlaceCaret();
    }

    private void Blink()
    {
        if (caretGraphic is not null)
        {
            // Visible for the first half of each period since the last caret activity: at 0.6 s
            // the remainder exceeds 0.53 and the caret is hidden, at 1.2 s it is 0.14 and the
            // caret shows.
            caretGraphic.Shown = IsFocused && (Time.UnscaledTime - caretMovedAt) % BlinkPeriod < BlinkPeriod * 0.5f;
        }
    }

    /// <summary>Puts the caret after the character before it; measures text, so only when the text or caret moved.</summary>
    private void PlaceCaret()
    {
        var text = TextComponent;
        if (text is null || text.IsDestroyed)
        {
            return;
        }

        if (caretGraphic is null || caretGraphic.IsDestroyed)
        {
            // The caret object is created at the first placement with focus, so a field that is
            // never edited gets none.
            if (!IsFocused)
            {
                return;
            }

            var go = new GameObject("Caret", text.Transform, rect: true);
            caretGraphic = go.AddComponent<InputCaret>();
        }

        // Comes before the focus check because this call hides the caret once the edit has ended.
        Blink();
        if (!IsFocused)
        {
            return;
        }

        caretGraphic.Color = text.Color;
        var r = text.RectTransform.Rect;
        float prefix = text.MeasureWidth(caret == value.Length ? value : value[..caret]);
        // At the end of the text the prefix is the whole text, which saves a second measurement.
        float total = caret == value.Length ? prefix : text.MeasureWidth(value);
        // Alignment values run row by row, three to a row: 5 gives column 2 and row 1, the right
        // edge at middle height.
        int column = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        // x is where the aligned line starts plus the prefix width. Centred at 0 with total 80 and
        // prefix 30, the line starts at -40 and the caret sits at -10.
        float x = column switch
        {
            0 => r.XMin + prefix,
            1 => r.Center.X - total * 0.5f + prefix,
            _ => r.XMax - total + prefix,
        };
        float lineHeight = text.FontSize * text.LineSpacing;
        float y = row switch
        {
            0 => r.YMax - lineHeight * 0.5f,
            1 => r.Center.Y,
            _ => r.YMin + lineHeight * 0.5f,
        };
        var crt = caretGraphic.RectTransform;
        // The width grows with the font but stays at least 2: size 20 gives 1.6, raised to 2, and
        // size 50 gives 4.
        crt.SizeDelta = new Vector2(Math.Max(2f, text.FontSize * 0.08f), lineHeight);
        crt.AnchoredPosition = new Vector2(x - r.Center.X, y - r.Center.Y);
    }
}
