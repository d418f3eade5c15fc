/*
 * Binds optional services into the container according to the assets and flags that are set. The
 * quality service is bound in any case; input needs its flag and its factory, configuration its
 * flag and its asset.
 */
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.SceneTouching;
using Tolvek.Core.Optional.Ui;

namespace Tolvek.Core.Optional;

/// <summary>The project context's optional services: the device quality presets, the input service and the configuration.</summary>
public sealed class TolvekOptionalInstaller : InstallerComponent
{
    public bool useConfigFeature = true;
    public bool useInputs = true;
    public TextAsset? configTextAsset;
    public TextAsset? qualitiesPreset;
    public Func<Node>? inputService;

    public override void InstallBindings()
    {
        // The preset and the configuration are both TextAssets, so For ties each to the class that
        // is meant to receive it.
        if (qualitiesPreset is not null)
            Container.BindInstance(qualitiesPreset).For<Quality.TechnicalService>();
        Container.BindAll<Quality.TechnicalService>();

        if (useInputs && inputService is not null)
        {
            // The node that the factory returns must carry an InputService.
            var input = inputService().Get<InputService>()!;
            Container.BindAll<InputService>().FromInstance(input);
            Container.Install<UiProjectInstaller>();
        }

        if (useConfigFeature && configTextAsset is not null)
        {
            Container.BindInstance(configTextAsset).For<BinaryConfig>();
            Container.BindAll<BinaryConfig>();
            Container.BindAll<ConfigService>();
        }
    }
}
