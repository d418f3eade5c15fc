using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The texts of a popup that says what the player lacks.</summary>
public sealed class NotEnoughPopupConfigData : BaseConfigData, INotEnoughPopupConfig
{
    [Names(NameKind.Text)]
    public string LidTitle = null!;

    [Names(NameKind.Text)]
    public string LidText = null!;

    [Names(NameKind.Text)]
    public string LidButton = null!;

    string INotEnoughPopupConfig.LidTitle => LidTitle;
    string INotEnoughPopupConfig.LidText => LidText;
    string INotEnoughPopupConfig.LidButton => LidButton;
}
