using System.Collections;

namespace Tolvek.Engine.Ui;

/// <summary>Gives a dropdown its options from a view model, and binds the chosen one both ways: as the option itself, or as its index.</summary>
public class DropdownBinding : MemberBinding
{
    private object?[] _options = [];
    private EndPoint? _selection;

    public string ViewModelSelectionPropertyName { get; set; } = "";
    public string ViewModelOptionsPropertyName { get; set; } = "";

    /// <summary>The name of an adapter for the whole list of options.</summary>
    public string? OptionsAdapter { get; set; }

    /// <summary>The text that is shown for an option.</summary>
    public Func<object?, string> Describe { get; set; } = option => option?.ToString() ?? "";

    public IEnumerable? Options
    {
        get => _options;
        set
        {
            _options = value?.Cast<object?>().ToArray() ?? [];
            Dropdown.Options = Array.ConvertAll(_options, option => Describe(option));
            ShowSelection();
        }
    }

    protected override IEnumerable<string> BoundProperties => [ViewModelSelectionPropertyName, ViewModelOptionsPropertyName];

    private Dropdown Dropdown =>
        Node.Get<Dropdown>() ?? throw new InvalidOperationException($"'{Name}' has no dropdown to bind.");

    public override void Connect()
    {
        var selection = _selection = ViewModelEndPoint(ViewModelSelectionPropertyName);
        ViewModelEndPoint(ViewModelOptionsPropertyName)
            .CopyTo(new EndPoint(this, nameof(Options), ValueAdapters.Find(OptionsAdapter)));
        Keep(selection.Watch(ShowSelection));
        Keep(
            Dropdown.OnValueChanged.Watch(() =>
                selection.SetValue(selection.Type == typeof(int) ? Dropdown.Value : _options[Dropdown.Value])
            )
        );
    }

    private void ShowSelection()
    {
        if (_selection is null)
            return;
        Dropdown.SetValueWithoutNotify(
            _selection.Type == typeof(int) ? _selection.GetValue<int>() : Array.IndexOf(_options, _selection.GetValue())
        );
    }
}
