using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A channel of local notifications; its id is the channel's.</summary>
public sealed class NotificationChannelConfig : BaseConfigData
{
    [Names(NameKind.Text)]
    public string ChannelTitleLocalization = null!;

    [Names(NameKind.Text)]
    public string ChannelDescriptionLocalization = null!;
}
