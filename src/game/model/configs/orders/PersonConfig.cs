using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>Somebody who gives orders or speaks in dialogues.</summary>
public sealed class PersonConfig : BaseConfigData
{
    [Names(NameKind.Text)]
    public string Name = null!;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    [Names(NameKind.Icon)]
    public string IconHud = null!;
}
