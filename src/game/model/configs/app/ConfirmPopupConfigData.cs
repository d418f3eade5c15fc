/*
 * Holds the three text names of one popup, marked so the content check can verify them as texts.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>The texts of a confirmation popup.</summary>
public sealed class ConfirmPopupConfigData : BaseConfigData
{
    [Names(NameKind.Text)]
    public string LidTitle = null!;

    [Names(NameKind.Text)]
    public string LidText = null!;

    [Names(NameKind.Text)]
    public string LidButton = null!;
}
