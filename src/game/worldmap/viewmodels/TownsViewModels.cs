using Quarrin.DrawMapIconsFeature;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.TownsViewModels;

/// <summary>A town of the map, with the key of its name.</summary>
public sealed class TownViewModel : ViewModelBehaviour
{
    [Wired]
    internal string _id = "";

    private string? _worldViewId;

    /// <summary>The node's name when first read; a later rename does not move the icon.</summary>
    public string WorldViewId => _worldViewId ??= Name;
    public string Localization => _id;
}

/// <summary>The name of a town, floating over it.</summary>
public sealed class TownIconData(TownViewModel view) : IIconWorldData
{
    public string WorldViewId { get; } = view.WorldViewId;
    public TownViewModel View => view;
    public int SortingOrder => 1;
}

/// <summary>The screen icon of a town: where it stands and the key of its name.</summary>
public sealed class TownMapViewModel : BaseViewModelTemplate<TownIconData>
{
    private string _worldViewId = "";
    private string _localization = "";

    public string WorldViewId
    {
        get => _worldViewId;
        set => SetField(ref _worldViewId, value);
    }

    public string Localization
    {
        get => _localization;
        set => SetField(ref _localization, value);
    }

    public override void UpdateModel()
    {
        WorldViewId = Model.WorldViewId;
        Localization = Model.View.Localization;
    }
}

/// <summary>Hands the towns below it to the map's icon layer while it is enabled.</summary>
public sealed class TownsHolder : ViewModelBehaviour
{
    [Inject(Optional = true)]
    private readonly IDrawMapIconsFeature? _iconsFeature = null;

    private TownViewModel[] _townViewModels = [];
    private readonly List<TownIconData> _icons = [];

    protected override void Awake()
    {
        _townViewModels = [.. Node.GetAllInChildren<TownViewModel>()];
        foreach (var town in _townViewModels)
            _icons.Add(new TownIconData(town));
    }

    protected override void OnEnable() => _icons.ForEach(icon => _iconsFeature?.Add(icon));

    protected override void OnDisable() => _icons.ForEach(icon => _iconsFeature?.Remove(icon));
}
