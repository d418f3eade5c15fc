using Quarrin.GameLogicLayer.Adapters.Api.Models;

namespace Quarrin.Adapters.Expansion;

/// <summary>Prices finishing a timed process at once: "Hard" in proportion to the time left, never below the minimum.</summary>
public interface IExpansionDeliverySpeedUpPriceProvider
{
    (string Currency, int Amount) GetSpeedUpPrice(TimeSpan timeLeft);

    /// <summary>The same model for as long as the amount stays the same.</summary>
    IInGamePriceModel GetSpeedUpPriceModel(TimeSpan timeLeft);
}
