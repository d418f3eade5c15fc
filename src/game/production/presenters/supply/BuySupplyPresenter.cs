using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Supply;

/// <summary>The figures of buying the missing part of a resource that a ship asks for.</summary>
public interface IBuySupplyPresenter
{
    IReactiveProperty<Sprite?> ResourceIcon { get; }
    IReactiveProperty<int> ExistAmount { get; }
    IReactiveProperty<int> RequiredAmount { get; }
    IReactiveProperty<int> Price { get; }
    Task BuyResources();
    Task RouteToMining();
    void Close();
}

/// <summary>Nothing opens this popup yet, so its actions do nothing but say so.</summary>
public sealed class BuySupplyPresenter : IBuySupplyPresenter, IDisposable
{
    private readonly ICountablesPresenter _countablesPresenter;
    private readonly IAsyncAssetProperty<Sprite> _resourceIcon;
    private readonly ReactiveProperty<int> _existAmount = new();
    private readonly ReactiveProperty<int> _requiredAmount = new();
    private readonly ReactiveProperty<int> _price = new();
    private SupplyResourceDto? _requiredResource;

    public BuySupplyPresenter(IAsyncAssets asyncAssets, ICountablesPresenter countablesPresenter)
    {
        _countablesPresenter = countablesPresenter;
        _resourceIcon = asyncAssets.Create<Sprite>(null);
        Recompute();
    }

    public SupplyResourceDto? RequiredResource
    {
        get => _requiredResource;
        set
        {
            _requiredResource = value;
            Recompute();
        }
    }

    public IReactiveProperty<Sprite?> ResourceIcon => _resourceIcon;
    public IReactiveProperty<int> ExistAmount => _existAmount;
    public IReactiveProperty<int> RequiredAmount => _requiredAmount;
    public IReactiveProperty<int> Price => _price;

    // The popup that would call these has no actions: no supply ship calls at the port, so the presenter only holds its figures.
    public Task BuyResources() => throw new NotImplementedException();

    public Task RouteToMining() => throw new NotImplementedException();

    public void Close() => throw new NotImplementedException();

    public void Dispose() => _resourceIcon.Dispose();

    private void Recompute()
    {
        if (_requiredResource is null)
            return;
        var hard = _countablesPresenter.GetCountable(Model.Constants.Currencies.Hard);
        _resourceIcon.SetAssetName(hard.IconPath);
        _existAmount.Value = (int)hard.Amount;
        _requiredAmount.Value = _requiredResource.RequiredCount.Value - _existAmount.Value;
        _price.Value = (int)(_requiredAmount.Value * 0.1);
    }
}
