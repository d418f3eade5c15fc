using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.Price;

/// <summary>Gives the price model of payment data; data that costs nothing has none.</summary>
public interface IPriceDataProvider
{
    IPriceModel? GetPrice(IPaymentFeatureData payment);
}
