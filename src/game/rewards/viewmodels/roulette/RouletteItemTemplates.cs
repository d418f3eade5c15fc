/*
 * Fills the roulette's cell views from their RouletteItemDto. The base class holds the colour and
 * sends a tap to ScrollRectAnimation; each subclass's UpdateModel looks its item up in the
 * roulette presenter by the cell's id and copies it into bindable properties. A null model leaves
 * the earlier values in place.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>A roulette cell: a tap on it settles the strip there.</summary>
public abstract class RouletteItemViewModelTemplate : BaseViewModelTemplate<RouletteItemDto>
{
    [Inject]
    private protected readonly IRoulettePresenter _roulettePresenter = null!;

    [Wired]
    internal ScrollRectAnimation _animation = null!;

    private Color _color;

    public Color Color
    {
        get => _color;
        protected set => SetField(ref _color, value);
    }

    public void OnPointerUp()
    {
        // OnItemUp starts a settle towards this index, so Index must equal the cell's position
        // among the laid-out items.
        if (Model is { } cell)
            _animation.OnItemUp(cell.Index);
    }
}

/// <summary>A cell of a details box: the part and how many.</summary>
public sealed class RouletteItemDetailViewModelTemplate : RouletteItemViewModelTemplate
{
    private int _amount;
    private string _icon = "";

    public int Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        var item = _roulettePresenter.GetDetailItem(Model.Id);
        Color = Model.Color;
        Amount = item.Amount;
        Icon = item.IconPath;
    }
}

/// <summary>A cell of a locomotive box; a locomotive rolled a moment ago shows as not found until the opening ends.</summary>
public sealed class RouletteItemLocomotiveViewModelTemplate : RouletteItemViewModelTemplate
{
    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    private bool _isFoundLocomotive;
    private int _capacity;
    private string _itemName = "";
    private string _icon = "";

    public bool IsFoundLocomotive
    {
        get => _isFoundLocomotive;
        private set => SetField(ref _isFoundLocomotive, value);
    }

    public int Capacity
    {
        get => _capacity;
        private set => SetField(ref _capacity, value);
    }

    public string ItemName
    {
        get => _itemName;
        private set => SetField(ref _itemName, value);
    }

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    /// <summary>
    /// The found state depends on the opening as well as on the model, so it is read again whenever
    /// the cell is enabled, even if the model is the same.
    /// </summary>
    protected override void OnEnable() => UpdateModel();

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        var item = _roulettePresenter.GetLocomotiveItem(Model.Id);
        Color = item.TypeColor;
        Capacity = item.StartCapacity;
        ItemName = item.LocalizationKey;
        Icon = item.IconPath;
        // For an obtained locomotive with JustObtained true this gives true && !true = false; once
        // JustObtained turns false, the next UpdateModel gives true.
        IsFoundLocomotive = item.IsObtained && !_openLootBoxPresenter.JustObtained(item);
    }
}
