namespace Quarrin.Adapters.RateUs;

/// <summary>Asks whether the rate-us prompt may be shown now.</summary>
public interface IRateUsAdapter
{
    void CheckAvailability();
}
