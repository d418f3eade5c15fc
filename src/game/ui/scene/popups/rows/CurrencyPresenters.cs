/*
 * Drives the rows that show an icon with an amount: a plain sum, a shortage, and the proceeds of a
 * sale. The three presenters follow one protocol: SetInfo stores an id and an amount, then Show
 * enables the view and starts an update that loads the icon. A later SetInfo changes nothing on
 * screen until Show is called again. Each presenter disposes the view it was given.
 */
using System.Globalization;
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Popups;

/// <summary>An amount of a purse currency, in the colour of what the player has.</summary>
public sealed class CurrencyPresenter(CurrencyView view, IPurse purse, IContentLoaderFeature contentLoader) : IDisposable
{
    private string _id = "";
    private int _amount;

    public void SetInfo(string id, int amount) => (_id, _amount) = (id, amount);

    public void Show()
    {
        view.Enable();
        // Not awaited, so the row is enabled before its icon and amount are in place.
        Update().Forget();
    }

    public void Hide() => view.Disable();

    public void Dispose()
    {
        view.Disable();
        view.Dispose();
    }

    private async Task Update()
    {
        var currency = purse.FindCurrency(_id)!;
        var icon = await contentLoader.Load<Sprite>(currency.IconPath);
        view.SetAmount(_amount.ToString(CultureInfo.InvariantCulture));
        view.SetIcon(icon);
        view.SetColor(CurrencyTemplateColors.Enoush);
    }
}

/// <summary>How much of a currency, or else of a stored resource, is missing for an amount.</summary>
public sealed class DeltaCurrencyPresenter(CurrencyView view, IPurse purse, IStorage storage, IContentLoaderFeature contentLoader)
    : IDisposable
{
    private string _id = "";
    private int _amount;

    public void SetInfo(string id, int amount) => (_id, _amount) = (id, amount);

    public void Show()
    {
        view.Enable();
        Update().Forget();
    }

    public void Hide() => view.Disable();

    public void Dispose()
    {
        view.Disable();
        view.Dispose();
    }

    private async Task Update()
    {
        // The purse is asked first and the storage second, so an id known to both resolves to the
        // currency. The cast gives ?? a common type for the two models.
        ICountableModel model = (ICountableModel?)purse.FindCurrency(_id) ?? storage.FindResource(_id)!;
        var icon = await contentLoader.Load<Sprite>(model.IconPath);
        // The sign is dropped: 10 wanted with 4 held shows 6.
        view.SetAmount(Math.Abs(_amount - model.Count).ToString(CultureInfo.InvariantCulture));
        view.SetIcon(icon);
        view.SetColor(CurrencyTemplateColors.NotEnoush);
    }
}

/// <summary>What selling pays in one currency.</summary>
public sealed class RecycleCurrencyPresenter(RecycleCurrencyView view, IPurse purse, IContentLoaderFeature contentLoader)
    : IDisposable
{
    private int _amount;
    private string _currencyId = "";

    public void SetInfo(string id, int amount) => (_currencyId, _amount) = (id, amount);

    public void Show()
    {
        view.Enable();
        Update().Forget();
    }

    public void Hide() => view.Disable();

    public void Dispose()
    {
        view.Disable();
        view.Dispose();
    }

    private async Task Update()
    {
        // Any positive amount counts as something to get; zero selects the other text.
        var isEnough = _amount > 0;
        var icon = await contentLoader.Load<Sprite>(purse.FindCurrency(_currencyId)!.IconPath);
        view.SetIcon(icon);
        view.SetAmount(_amount.ToString(CultureInfo.InvariantCulture));
        view.SetEnough(isEnough);
    }
}
