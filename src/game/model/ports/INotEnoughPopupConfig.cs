namespace Quarrin.Model;

/// <summary>The texts of a popup that says what the player lacks.</summary>
public interface INotEnoughPopupConfig
{
    string Id { get; }
    string LidTitle { get; }
    string LidText { get; }
    string LidButton { get; }
}
