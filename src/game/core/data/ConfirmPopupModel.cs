using Quarrin.Adapters.Core;
using Quarrin.Model.Configs;

namespace Quarrin.Data.Core;

/// <summary>A confirmation popup's texts, read from its row.</summary>
public sealed class ConfirmPopupModel(ConfirmPopupConfigData config) : IConfirmPopupModel
{
    public string Id => config.Id;
    public string LidTitle => config.LidTitle;
    public string LidText => config.LidText;
    public string LidButton => config.LidButton;
}
