namespace Tolvek.Engine.Ui;

/// <summary>A choice of one among several texts, from a list that a click unfolds.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private readonly List<Node> _rows = [];
    private int _value;

    public UiEvent<int> OnValueChanged { get; } = new();
    public Text? Caption
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    }

    /// <summary>The node that is shown while the list is open.</summary>
    public Node? List { get; set; }

    /// <summary>Where the rows go, somewhere inside the list.</summary>
    public Node? Rows { get; set; }

    /// <summary>Builds the row for a text, which is the chosen one or not. The row must have a button.</summary>
    public Func<string, bool, Node>? CreateRow { get; set; }

    public bool IsOpen => List is { ActiveSelf: true };

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Hide();
            SetValueWithoutNotify(_value);
        }
    } = [];

    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public string? Selected => _value < Options.Count ? Options[_value] : null;

    public void SetValueWithoutNotify(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        ShowCaption();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        AnnounceUse();
        if (IsOpen)
            Hide();
        else
            Show();
    }

    public void Show()
    {
        if (IsOpen || List is null || CreateRow is null)
            return;
        foreach (var (index, option) in Options.Index())
        {
            var row = CreateRow(option, index == _value);
            row.Get<Button>()!
                .OnClick.AddListener(() =>
                {
                    Hide();
                    Value = index;
                });
            row.SetParent(Rows ?? List);
            _rows.Add(row);
        }
        List.SetActive(true);
    }

    public void Hide()
    {
        List?.SetActive(false);
        foreach (var row in _rows)
            row.Destroy();
        _rows.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void ShowCaption() => Caption?.Value = Selected;
}
