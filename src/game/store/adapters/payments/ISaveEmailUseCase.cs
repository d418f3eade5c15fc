namespace Quarrin.GameLogicLayer.Adapters.Shop;

/// <summary>Saves the address for receipts and whether to offer it again.</summary>
public interface ISaveEmailUseCase
{
    Task Execute(string email, bool saved);
}
