using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tutorial.Intro.Region;

/// <summary>Shows an intro once; it is marked only once the player has gone through it.</summary>
public sealed class IntroOnNewRegion(IIntro intro, IInventory inventory, ICommandsProcessor commandsProcessor) : IIntroOnNewRegion
{
    public async Task<bool> TryShow(string id)
    {
        if (string.IsNullOrEmpty(id) || inventory.Single<IntroData>().ShownIntro.Contains(id))
            return false;
        await intro.Show(id);
        await commandsProcessor.Execute(new MarkIntroAsShownCommand(id));
        return true;
    }
}

public sealed class IntroOnNewRegionDecorator(IntroOnNewRegion feature, IConfigService configService)
    : Quarrin.Features.BaseFeatureDecorator<IntroOnNewRegion>(feature, configService),
        IIntroOnNewRegion
{
    public Task<bool> TryShow(string id) => IsEnabled ? Feature.TryShow(id) : Task.FromResult(false);
}

public sealed class IntroOnNewRegionInstaller : Quarrin.Features.BaseFeatureInstaller<IntroOnNewRegionDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<IntroOnNewRegion, IntroOnNewRegionDecorator>(container);
}

/// <summary>The new-region intro's own mark, which behaves as the start intro's.</summary>
public sealed class MarkIntroAsShownCommand(string introId) : ICommand
{
    private readonly string _introId = introId;

    public bool IsCanBeApplied(CommandContext context) => !context.Inventory.Single<IntroData>().ShownIntro.Contains(_introId);

    public Task Run(CommandContext context)
    {
        context.Inventory.Single<IntroData>().ShownIntro.Add(_introId);
        return Task.CompletedTask;
    }
}
