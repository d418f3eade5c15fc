using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The analytics steps and pages by which a line tells the first production apart: both lines teach it alike, but each keeps the
/// numbering it reports and the pages of its own window. A null <see cref="TapStation"/> sends nothing after the station's page; a
/// null <see cref="FullPage"/> ends the lesson at the storage-full popup, with the window left open.
/// </summary>
internal sealed record FirstProductionLine(
    string? TapStation,
    string FocusOpenFactory,
    string TapOpenFactory,
    string StartProduction,
    string TapProduct,
    string FocusSelection,
    string TapSelect,
    string FocusBoost,
    string TapBoost,
    string Completed,
    string GetResources,
    string StorageFull,
    string FocusClose,
    string Closed,
    int CollectedPage,
    int? FullPage
);

/// <summary>
/// The steps that the first production uses, handed whole to each line's phase; the phase runs its own milestones on the same steps,
/// so that the window it loads and the locks it takes are the lesson's.
/// </summary>
public sealed record FirstProductionSteps(
    ShowTutorialWindowStep Window,
    StationStep Station,
    FactoryStep Factory,
    StorageStep Storage,
    SkipTask Skip,
    WaitToHudStep Hud,
    CameraFocusStep Camera,
    SwitchStateStep Switch,
    LockInputStep Input
);

/// <summary>
/// The first production on the station, as both lines teach it: the factory is opened, the product chosen and started, boosted while
/// it makes, and collected, or the storage is found full. <paramref name="wanted"/> is what else the line asks before a milestone
/// teaches anything.
/// </summary>
internal sealed class FirstProduction(
    FirstProductionSteps steps,
    FirstProductionLine line,
    TutorialConfigService config,
    string templatePath,
    Func<bool> wanted,
    Func<string> info,
    Action<string> send
)
{
    private string Factory => config.ResourceProduction_FactoryId;

    public Task Start(CancellationToken token) =>
        MilestoneBody.RunLogged(
            info,
            steps.Window,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (steps.Factory.InProcess(Factory) || steps.Factory.HasProducedResource(Factory) || !wanted())
                {
                    send("skip_start_production_milestone");
                    return;
                }
                await steps.Window.LoadWindow(templatePath, token);
                if (!steps.Station.StationIsEnabled())
                {
                    await steps.Hud.Wait().Run(token);
                    await steps.Camera.ToUnfocusCamera(config.StationFocusPoint).Run(token);
                    await steps.Window.Show(10).Run(token);
                    if (line.TapStation is { } tapStation)
                        send(tapStation);
                    await steps.Station.DisableFactoryNotification().Run(token);
                    await steps.Station.EnterToStation().Run(token);
                }
                await steps.Factory.MarkUnlockedResourceAsNew(Factory).Run(token);
                await steps.Station.WaitToStationIsEnabled().Run(token);
                send(line.FocusOpenFactory);
                await steps.Window.Show(0).Run(token);
                send(line.TapOpenFactory);
                await steps.Factory.OpenFactory(Factory).Run(token);
                send(line.StartProduction);
                await steps.Window.Show(1).Run(token);
                send(line.TapProduct);
                await steps.Factory.ShowFactoryRecipesPopup(Factory).Run(token);
                send(line.FocusSelection);
                await steps.Window.Show(2).Run(token);
                send(line.TapSelect);
                await steps.Factory.CloseFactoryRecipesPopup().Run(token);
                await steps.Factory.StartProduction(config.ResourceProduction_ResourceId).Run(token);
                await steps.Input.Lock().Run(token);
                await steps.Factory.WaitStartProduction().Run(token);
                await steps.Input.Unlock().Run(token);
            }
        );

    public Task Collect(CancellationToken token) =>
        MilestoneBody.Run(
            info,
            steps.Window,
            async () =>
            {
                token.ThrowIfCancellationRequested();
                if (!steps.Factory.InProcess(Factory) && !steps.Factory.HasProducedResource(Factory) || !wanted())
                {
                    send("skip_collect_production_milestone");
                    return;
                }
                if (!steps.Factory.FactoryIsOpen())
                    await steps.Factory.OpenFactory(Factory).Run(token);
                await steps.Window.LoadWindow(templatePath, token);
                await steps.Skip.While(() => steps.Factory.InProcess(Factory), boost => Boost(boost, token)).Run(token);
                send(line.Completed);
                await steps.Window.Show(4).Run(token);
                var slot = config.ResourceProduction_SlotIndex;
                if (steps.Factory.CanCollectProducedResources(Factory, slot))
                {
                    send(line.GetResources);
                    await steps.Factory.CollectResources(Factory, slot).Run(token);
                    send(line.FocusClose);
                    await steps.Window.Show(line.CollectedPage).Run(token);
                }
                else
                {
                    send(line.StorageFull);
                    await steps.Storage.ShowWarehouseFullPopup().Run(token);
                    if (line.FullPage is not { } fullPage)
                        return;
                    await steps.Window.Show(fullPage).Run(token);
                    send(line.FocusClose);
                }
                send(line.Closed);
                await steps.Switch.SwitchToDefaultViewState().Run(token);
            }
        );

    /// <summary>
    /// The boost ends the production, which drops this guidance; the lock, its wait and the unlock therefore go by the milestone's
    /// token, so that the input is freed however the guidance ends. The skip task ends a cancelled guidance quietly.
    /// </summary>
    private async Task Boost(CancellationToken guidance, CancellationToken milestone)
    {
        send(line.FocusBoost);
        await steps.Window.Show(3).Run(guidance);
        send(line.TapBoost);
        await steps.Factory.BoostProduction(Factory).Run(guidance);
        await steps.Input.Lock().Run(milestone);
        try
        {
            await steps.Factory.WaitBoostProduction().Run(milestone);
        }
        finally
        {
            await steps.Input.Unlock().Run(CancellationToken.None);
        }
    }
}
