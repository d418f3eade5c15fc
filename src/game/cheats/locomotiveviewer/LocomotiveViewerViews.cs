using Quarrin.Model.Configs;
using Quarrin.RegionViewDev;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.LocomotivesViewDev;

/// <summary>Every locomotive row, its label the row's text key in lower case, filtered by a search that ignores case.</summary>
public sealed class LocomotiveScrolledList : Component
{
    private static readonly Color Selected = new(0, 1, 1, 1);

    [Inject]
    internal readonly IConfigService _configService = null!;

    [Inject]
    internal readonly ILocomotiveDisplayController _controller = null!;

    [Wired]
    internal Node _content = null!;

    [Wired]
    internal InputField searchLine = null!;

    [Wired]
    internal Template _rowTemplate = null!;

    internal readonly List<LocomotiveScrolledListItem> _scrolledItems = [];
    internal LocomotiveScrolledListItem? _selected;

    public IReadOnlyList<LocomotiveScrolledListItem> Rows => _scrolledItems;

    protected override void Start()
    {
        foreach (var locomotive in _configService.Get<LocomotiveConfig>())
        {
            var row = _rowTemplate.Instantiate<LocomotiveScrolledListItem>(_content);
            row.Label = locomotive.LocalizationName.ToLowerInvariant();
            row._callback = OnItemClicked;
            _scrolledItems.Add(row);
        }
        Filter("");
    }

    protected override void OnEnable() => searchLine.OnValueChanged.AddListener(Filter);

    protected override void OnDisable() => searchLine.OnValueChanged.RemoveListener(Filter);

    internal void Filter(string? text)
    {
        var filter = (text ?? "").ToLowerInvariant();
        foreach (var row in _scrolledItems)
            row.Node.SetActive(filter.Length == 0 || row.Label.Contains(filter, StringComparison.Ordinal));
    }

    internal void OnItemClicked(LocomotiveScrolledListItem row)
    {
        _selected?.Tint(CheatTint.White);
        _selected = row;
        row.Tint(Selected);
        _controller.ChangeLocomotive(_scrolledItems.IndexOf(row));
    }
}

internal static class CheatTint
{
    public static readonly Color White = new(1, 1, 1, 1);
}

/// <summary>One locomotive's row; a click tells the list.</summary>
public sealed class LocomotiveScrolledListItem : Component
{
    [Wired]
    internal Text label = null!;

    [Wired]
    internal Button button = null!;

    internal Action<LocomotiveScrolledListItem>? _callback;

    public string Label
    {
        get => label.Value;
        set
        {
            label.Value = value;
            Node.Name = value;
        }
    }

    internal Color Colour => button.Image?.Color ?? CheatTint.White;

    internal void Tint(Color color)
    {
        if (button.Image is { } image)
            image.Color = color;
    }

    protected override void OnEnable() => button.OnClick.AddListener(Click);

    protected override void OnDisable() => button.OnClick.RemoveListener(Click);

    private void Click() => _callback?.Invoke(this);
}

/// <summary>A behaviour's scene object, shown while the behaviour is chosen, and whether the panel hides while it plays.</summary>
public sealed record BehaviourViewData(string behaviourName, Node? view, bool hideOnInteract);

/// <summary>The drop-down of behaviours and the buttons that show the locomotive in it and play it.</summary>
public sealed class LocomotiveDisplayBehaviourView : Component
{
    [Inject]
    internal readonly ILocomotiveDisplayController _controller = null!;

    [Inject]
    internal readonly List<IDisplayBehaviour> _behaviours = null!;

    internal List<BehaviourViewData> viewData = [];

    [Wired]
    internal Dropdown dropdown = null!;

    [Wired]
    internal Button show = null!;

    [Wired]
    internal Button interact = null!;

    [Wired]
    internal CanvasGroup canvasGroup = null!;

    internal BehaviourViewData? _currentViewData;

    protected override void Start() => dropdown.Options = [.. _behaviours.Select(behaviour => behaviour.BehaviourName)];

    protected override void OnEnable()
    {
        dropdown.OnValueChanged.AddListener(OnBehaviourChanged);
        show.OnClick.AddListener(OnShow);
        interact.OnClick.AddListener(OnInteract);
    }

    protected override void OnDisable()
    {
        dropdown.OnValueChanged.RemoveListener(OnBehaviourChanged);
        show.OnClick.RemoveListener(OnShow);
        interact.OnClick.RemoveListener(OnInteract);
    }

    public void SetAlpha(float alpha) => canvasGroup.Alpha = alpha;

    internal void OnBehaviourChanged(int index)
    {
        var behaviour = _behaviours[index];
        _controller.ChangeBehaviour(behaviour);
        foreach (var entry in viewData)
        {
            var chosen = entry.behaviourName == behaviour.BehaviourName;
            entry.view?.SetActive(chosen);
            if (chosen)
                _currentViewData = entry;
        }
    }

    /// <summary>
    /// Hides the panel while an interact plays when its view asks for that, and shows it again however the interact ends; before
    /// any behaviour is chosen there is no view entry, and nothing hides.
    /// </summary>
    internal async Task Interact()
    {
        if (_currentViewData is { hideOnInteract: true })
            SetAlpha(0);
        try
        {
            await _controller.Interact();
        }
        finally
        {
            SetAlpha(1);
        }
    }

    private void OnShow() => _controller.Show().Forget();

    private void OnInteract() => Interact().Forget();
}

/// <summary>The locomotive viewer's scene: the behaviours in the drop-down's order, the display service and its controller.</summary>
public sealed class LocomotiveDisplayInstaller : InstallerComponent
{
    public override void InstallBindings()
    {
        Container.BindAll<SignalBus>();
        Container.BindAll<DefaultDisplayBehaviour>();
        Container.BindAll<UpgradeDisplayBehaviour>();
        Container.BindAll<LootBoxDisplayBehaviour>();
        Container.BindAll<LocomotiveDisplayService>();
        Container.BindAll<LocomotiveDisplayController>().Eager();
        // The region viewer's stand-in covers the game-state provider, the view holder and the regions that the depot's views ask for.
        Container.BindAll<FakeClassToResolveDependencies>();
    }
}
