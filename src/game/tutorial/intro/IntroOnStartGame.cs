using Quarrin.Model.Items;
using Tolvek.Core.Api.Features.Settings;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tutorial.Intro;

/// <summary>Names the design row whose value is the content path of the intro of the first start.</summary>
public sealed class IntroOnStartGameSettings : AssetSettings
{
    public string introConfigName = "IntroPath";
}

/// <summary>
/// The comic of the first start. It is marked only once the player has gone through it, so an intro left by quitting shows again.
/// A missing row counts as no intro.
/// </summary>
public sealed class IntroOnStartGame(
    IIntro intro,
    IConfigService configService,
    IInventory inventory,
    ICommandsProcessor commandsProcessor,
    IntroOnStartGameSettings? settings = null
) : IIntroOnStartGame
{
    private readonly IntroOnStartGameSettings _settings = settings ?? new();

    public bool WasShown() => inventory.Single<IntroData>().ShownIntro.Contains(GetId());

    public async Task<bool> TryShow()
    {
        var id = GetId();
        if (string.IsNullOrEmpty(id) || inventory.Single<IntroData>().ShownIntro.Contains(id))
            return false;
        await intro.Show(id);
        await commandsProcessor.Execute(new MarkIntroAsShownCommand(id));
        return true;
    }

    private string GetId() => configService.GetString(_settings.introConfigName, "");
}

/// <summary>Switched off, the start intro counts as shown.</summary>
public sealed class IntroOnStartGameDecorator(IntroOnStartGame feature, IConfigService configService)
    : Quarrin.Features.BaseFeatureDecorator<IntroOnStartGame>(feature, configService),
        IIntroOnStartGame
{
    public bool WasShown() => !IsEnabled || Feature.WasShown();

    public Task<bool> TryShow() => IsEnabled ? Feature.TryShow() : Task.FromResult(false);
}

public sealed class IntroOnStartGameInstaller : Quarrin.Features.BaseFeatureInstaller<IntroOnStartGameDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<IntroOnStartGame, IntroOnStartGameDecorator>(container);
}

/// <summary>Adds an intro to those shown; an id that is there already is refused.</summary>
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
