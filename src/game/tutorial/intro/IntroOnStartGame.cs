using Tolvek.Core.Api.Features.Settings;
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
    IntroMarks marks,
    IntroOnStartGameSettings? settings = null
) : IIntroOnStartGame
{
    private readonly IntroOnStartGameSettings _settings = settings ?? new();

    public bool WasShown() => marks.IsShown(GetId());

    public async Task<bool> TryShow()
    {
        var id = GetId();
        if (string.IsNullOrEmpty(id) || marks.IsShown(id))
            return false;
        await intro.Show(id);
        await marks.MarkShown(id);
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
