using System.Numerics;
using RoomEscape.Engine.Core;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.UI;

/// <summary>One choice of a <see cref="Dropdown"/>: its label and an optional picture shown before it.</summary>
public sealed record DropdownOption(string Label, Picture? Picture = null);

/// <summary>
/// A drop-down list. A tap on its object opens the list over the whole screen, below the object
/// (or above it when there is no room); the list scrolls by dragging, shows each option's picture
/// and label, and closes on a choice, on a tap beside it or on the back key. The caption text
/// always shows the chosen option's label. The list is made of ordinary objects (images, texts,
/// buttons, a clipping panel) under a root of its own, so any host draws it.
/// </summary>
public sealed class Dropdown : Behaviour
{
    /// <summary>The label that shows the chosen option.</summary>
    public Text? Caption;

    [FieldRange(1, 10000)]
    public float RowHeight = 120;
    [FieldRange(1, 1000)]
    public int VisibleRows = 8;
    [FieldRange(1, 1000)]
    public float FontSize = 56;
    public Color LabelColor = Color.Black;

    /// <summary>Drawn behind the rows, over the list's whole rectangle.</summary>
    public Picture? ListPicture;

    /// <summary>Each row's background: the chosen row in <see cref="ChosenTint"/>, the others in <see cref="RowTint"/>.</summary>
    public Picture? RowPicture;
    public Color RowTint = Color.White;
    public Color ChosenTint = new(255, 226, 160);

    /// <summary>Laid over the rest of the screen while the list is open; a tap on it closes the list.</summary>
    public Picture? ShadePicture;

    /// <summary>Layout units the pointer must travel before a press on the list counts as a drag and not a tap.</summary>
    [FieldRange(0, 10000)]
    public float DragThreshold = 24;

    private readonly List<DropdownOption> options = new();
    private int value;
    private GameObject? list;
    private GameObject? content;
    private Rect view;
    private float scroll, maxScroll;
    private bool pressing, dragged;
    private float pressY, pressScroll;

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>Called with the new index when the player chooses another option.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The chosen option's index; setting it (clamped to the options) updates the caption.</summary>
    public int Value
    {
        get => value;
        set
        {
            this.value = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            ShowCaption();
        }
    }

    public bool IsOpen => list is not null && !list.IsDestroyed;

    /// <summary>How far the list is scrolled, in layout units from its top.</summary>
    public float Scroll => scroll;

    /// <summary>The root object of the open list, or null.</summary>
    public GameObject? ListRoot => IsOpen ? list : null;

    /// <summary>Replaces the options; the first is chosen.</summary>
    public void SetOptions(IEnumerable<DropdownOption> items)
    {
        Close();
        options.Clear();
        options.AddRange(items);
        value = 0;
        ShowCaption();
    }

    protected internal override void Awake()
    {
        var button = GameObject.GetComponent<Button>() ?? GameObject.AddComponent(new Button());
        button.AddCall(new BoundOperation(this, nameof(Open), Open));
        ShowCaption();
    }

    protected internal override void OnDestroy() => Close();

    /// <summary>Opens the list with the chosen option in view; nothing happens when it is open or empty.</summary>
    public void Open()
    {
        if (IsOpen || options.Count == 0 || IsDestroyed) return;
        var own = UiGeometry.RectOf(GameObject);
        float width = Math.Max(own.Width, RowHeight * 3);
        float height = Math.Min(Math.Max(1, VisibleRows), options.Count) * RowHeight;
        const float W = CanvasLayout.ReferenceWidth, H = CanvasLayout.ReferenceHeight;
        float top = own.Bottom;
        if (top + height > H && own.Y - height >= 0) top = own.Y - height;
        top = Math.Clamp(top, 0, Math.Max(0, H - height));
        float left = Math.Clamp(own.CenterX - width / 2, 0, Math.Max(0, W - width));
        view = new Rect(left, top, width, height);

        list = World.CreateObject(GameObject.Name + "List");
        list.Transform.Size = new Vector2(W, H);
        list.AddComponent(new Image { Picture = ShadePicture });
        list.AddComponent(new Button()).AddCall(new BoundOperation(this, nameof(Close), Close));

        var viewport = World.CreateObject("Viewport", list);
        viewport.Transform.LocalPosition = new Vector3(view.CenterX - W / 2, view.CenterY - H / 2, 0);
        viewport.Transform.Size = new Vector2(width, height);
        viewport.AddComponent(new Panel { Clip = true });
        viewport.AddComponent(new Image { Picture = ListPicture });

        content = World.CreateObject("Content", viewport);
        for (int i = 0; i < options.Count; i++) AddRow(content, i, width, height);

        maxScroll = Math.Max(0, options.Count * RowHeight - height);
        SetScroll(RowHeight * value - (height - RowHeight) / 2);
        pressing = dragged = false;
    }

    /// <summary>Closes the list without a choice.</summary>
    public void Close()
    {
        if (list is not null && !list.IsDestroyed) World.Destroy(list);
        list = null;
        content = null;
        pressing = dragged = false;
    }

    private void AddRow(GameObject parent, int index, float width, float viewHeight)
    {
        var option = options[index];
        float pad = RowHeight * 0.12f;
        var row = World.CreateObject($"Row{index:000}", parent);
        row.Transform.LocalPosition = new Vector3(0, -viewHeight / 2 + RowHeight * (index + 0.5f), 0);
        row.Transform.Size = new Vector2(width - pad, RowHeight - pad / 2);
        row.AddComponent(new Image { Picture = RowPicture, Tint = index == value ? ChosenTint : RowTint });
        row.AddComponent(new Button()).AddCall(new BoundOperation(this, "Choose", () => Choose(index)));

        float labelLeft = -width / 2 + pad;
        if (option.Picture is not null)
        {
            // Pictures sit in a 3:2 box, the shape of most flags and icons.
            float ph = RowHeight * 0.6f, pw = ph * 1.5f;
            var picture = World.CreateObject("Picture", row);
            picture.Transform.LocalPosition = new Vector3(-width / 2 + pad * 1.5f + pw / 2, 0, 0);
            picture.Transform.Size = new Vector2(pw, ph);
            picture.AddComponent(new Image { Picture = option.Picture, BlocksTaps = false });
            labelLeft += pw + pad * 1.5f;
        }
        float labelWidth = width / 2 - pad - labelLeft;
        var label = World.CreateObject("Label", row);
        label.Transform.LocalPosition = new Vector3(labelLeft + labelWidth / 2, 0, 0);
        label.Transform.Size = new Vector2(labelWidth, RowHeight);
        label.AddComponent(new Text { Value = option.Label, FontSize = FontSize, Color = LabelColor, Align = TextAlign.Left });
    }

    private void Choose(int index)
    {
        // The finger that dragged the list lifts over the row it dragged: that is no choice.
        if (dragged || (uint)index >= (uint)options.Count) return;
        bool changed = index != value;
        value = index;
        ShowCaption();
        Close();
        if (changed) ValueChanged?.Invoke(index);
    }

    protected internal override void Update()
    {
        if (!IsOpen)
        {
            pressing = false;
            return;
        }
        if (Input.BackPressed)
        {
            Close();
            return;
        }
        // The open list is the only thing that takes the wheel: a notch is a row.
        if (Input.Wheel != 0 && !pressing) SetScroll(scroll - Input.Wheel * RowHeight);
        var (x, y) = World.Canvas.ScreenToCanvas(Input.PointerX, Input.PointerY);
        if (Input.PointerDown && view.Contains(x, y))
        {
            pressing = true;
            dragged = false;
            pressY = y;
            pressScroll = scroll;
        }
        if (pressing && (Input.PointerHeld || Input.PointerUp))
        {
            if (Math.Abs(y - pressY) > DragThreshold) dragged = true;
            if (dragged) SetScroll(pressScroll - (y - pressY));
        }
        if (Input.PointerUp) pressing = dragged = false;
    }

    private void SetScroll(float s)
    {
        scroll = Math.Clamp(s, 0, maxScroll);
        if (content is not null) content.Transform.LocalPosition = new Vector3(0, -scroll, 0);
    }

    private void ShowCaption()
    {
        if (Caption is not null && !Caption.IsDestroyed && (uint)value < (uint)options.Count) Caption.Value = options[value].Label;
    }
}
