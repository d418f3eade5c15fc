using Quarrin.Model;

namespace Quarrin.BuyMissingResourcesFeature.Impl;

/// <summary>The texts of a popup that says what the player lacks.</summary>
public interface INotEnoughPopupModel
{
    string Id { get; }
    string LidTitle { get; }
    string LidText { get; }
    string LidButton { get; }
}

/// <summary>The texts of one not-enough popup, read from its row on every access.</summary>
public sealed class NotEnoughPopupModel(INotEnoughPopupConfig config) : INotEnoughPopupModel
{
    public string Id => config.Id;
    public string LidTitle => config.LidTitle;
    public string LidText => config.LidText;
    public string LidButton => config.LidButton;
}
