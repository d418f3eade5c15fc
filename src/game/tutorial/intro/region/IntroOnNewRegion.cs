/*
 * Decides whether an intro is still to be shown: TryShow checks the marks, awaits the intro and
 * then marks it, the decorator puts the feature's switch in front, and the installer binds both.
 */
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tutorial.Intro.Region;

/// <summary>Shows an intro once; it is marked only once the player has gone through it.</summary>
public sealed class IntroOnNewRegion(IIntro intro, IntroMarks marks) : IIntroOnNewRegion
{
    public async Task<bool> TryShow(string id)
    {
        if (string.IsNullOrEmpty(id) || marks.IsShown(id))
            return false;
        // If Show throws, no mark is written and a later call tries again.
        await intro.Show(id);
        await marks.MarkShown(id);
        return true;
    }
}

public sealed class IntroOnNewRegionDecorator(IntroOnNewRegion feature, IConfigService configService)
    : Quarrin.Features.BaseFeatureDecorator<IntroOnNewRegion>(feature, configService),
        IIntroOnNewRegion
{
    /// <summary>
    /// Switched off, it leaves the marks untouched, so the id can still be shown later.
    /// </summary>
    public Task<bool> TryShow(string id) => IsEnabled ? Feature.TryShow(id) : Task.FromResult(false);
}

public sealed class IntroOnNewRegionInstaller : Quarrin.Features.BaseFeatureInstaller<IntroOnNewRegionDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<IntroOnNewRegion, IntroOnNewRegionDecorator>(container);
}
