using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.DTO;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>One currency with an amount, and whether the player holds that much.</summary>
public sealed class CurrencyElementViewModel : ViewModel
{
    private string _iconPath = "";
    private BigInteger _currencyValue;
    private bool _isEnough;

    public string IconPath
    {
        get => _iconPath;
        private set => Set(ref _iconPath, value);
    }

    public BigInteger CurrencyValue
    {
        get => _currencyValue;
        private set => Set(ref _currencyValue, value);
    }

    public bool IsEnough
    {
        get => _isEnough;
        private set => Set(ref _isEnough, value);
    }

    public void UpdateData(string iconPath, BigInteger currencyValue, bool isEnough)
    {
        IconPath = iconPath;
        CurrencyValue = currencyValue;
        IsEnough = isEnough;
    }

    private void Set<T>(ref T field, T value, [System.Runtime.CompilerServices.CallerMemberName] string? name = null)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        OnPropertyChanged(name);
    }
}

/// <summary>A currency of a list of amounts. Items stand in the order in which they were last refreshed.</summary>
public sealed class CurrencyElementViewModelTemplate : BaseViewModelTemplate<CurrencyElementDto>
{
    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    private string _iconPath = "";
    private BigInteger _currencyValue;
    private bool _isEnough;

    public string IconPath
    {
        get => _iconPath;
        private set => SetField(ref _iconPath, value);
    }

    public BigInteger CurrencyValue
    {
        get => _currencyValue;
        private set => SetField(ref _currencyValue, value);
    }

    public bool IsEnough
    {
        get => _isEnough;
        private set => SetField(ref _isEnough, value);
    }

    public override void UpdateModel()
    {
        IconPath = Model.Config.IconPath;
        CurrencyValue = Model.CurrencyValue;
        // An amount beyond what an int holds is more than anyone has, rather than a wrapped small one.
        IsEnough =
            Model.CurrencyValue <= int.MaxValue && _glimraQuarrin.Countables.HasEnough(Model.Config.Id, (int)Model.CurrencyValue);
        Node.SiblingIndex = Node.Parent!.Children.Count - 1;
    }
}
