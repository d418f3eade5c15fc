using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A profile picture and the locomotive that unlocks it.</summary>
public sealed class AvatarConfig : BaseConfigData
{
    public ConfigReference<LocomotiveConfig> Locomotive = null!;

    [Names(NameKind.Icon)]
    public string Icon = null!;
}
