using Quarrin.Features;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Audio;

/// <summary>Lets the sound settings through while the "Sounds" feature is on.</summary>
public sealed class SoundsDecorator(Sounds feature, IConfigService configService)
    : BaseFeatureDecorator<Sounds>(feature, configService),
        ISounds
{
    public AudioData? AudioSettings => IsEnabled ? Feature.AudioSettings : null;

    public Task ToggleMusic(bool isOn) => IsEnabled ? Feature.ToggleMusic(isOn) : Task.CompletedTask;

    public Task ToggleSound(bool isOn) => IsEnabled ? Feature.ToggleSound(isOn) : Task.CompletedTask;
}
