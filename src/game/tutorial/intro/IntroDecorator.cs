/*
 * Puts an on/off switch in front of IntroService and binds the pair in the project context; when
 * it is off, Show returns a finished task and its caller carries on.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tutorial.Intro;

/// <summary>Switched off, no intro is shown.</summary>
public sealed class IntroDecorator(IntroService feature, IConfigService configService)
    : BaseFeatureDecorator<IntroService>(feature, configService),
        IIntro
{
    public Task Show(string id) => IsEnabled ? Feature.Show(id) : Task.CompletedTask;
}

public sealed class IntroInstaller : BaseFeatureInstaller<IntroDecorator>
{
    public override void BindProjectContextServices(Container container) => Decorate<IntroService, IntroDecorator>(container);
}
