using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// Once the mining-and-delivery lesson is over, the second locomotive: when the player picks the box in the shop's roulette and
/// presses its buy button, the box opens with that locomotive. It gives up for good once New York opens.
/// </summary>
public sealed class BuySecondLocomotivePhase(
    LootBoxStep lootBoxStep,
    TutorialAnalytics tutorialAnalytics,
    ITutorialAdapter tutorialAdapter,
    TutorialConfigService tutorialConfigService,
    RegionStep regionStep,
    TutorialBlockerStep tutorialBlockerStep,
    TutorialButtonStep tutorialButtonStep
) : TutorialPhase(tutorialAdapter, tutorialAnalytics, tutorialConfigService)
{
    public const string PhaseName = Constants.BuySecondLocomotivePhase.PhaseName;

    public override string Name => PhaseName;

    private string LootBox => TutorialConfigService.SecondLocomotive_LootboxId;

    private bool IsSelected() => lootBoxStep.IsSelected(LootBox);

    /// <summary>
    /// The box is chosen and the player can pay for it. Only then does the lesson take the press of the buy button: short of keys,
    /// the press goes to the button itself, which says what is lacking, and the lesson waits on instead of ending with nothing bought.
    /// </summary>
    private bool IsReady() => IsSelected() && lootBoxStep.CanPay(LootBox);

    private void LogCancelled() => Log.Info("Phase:" + GetInfo() + " was cancelled.");

    protected override Task RunImpl(CancellationToken cancellationToken) =>
        RunMilestone(Constants.BuySecondLocomotivePhase.SecondLocomotiveTutorialWaitAndBuy, WaitToBuy, cancellationToken);

    private async Task WaitToBuy(CancellationToken token)
    {
        try
        {
            await tutorialBlockerStep.WaitForTutorialBlockFinish(TutorialConfigService.BuySecondLocomotive_Blockers).Run(token);
            using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
            await Task.WhenAll(WaitToClose(linked.Token, linked), WaitToOpenLootBox(linked.Token, linked));
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }

    private async Task WaitToClose(CancellationToken token, CancellationTokenSource linked)
    {
        try
        {
            await regionStep.WaitToOpenRegion(TutorialConfigService.NewYork_RegionId).Run(token);
            linked.Cancel();
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }

    private async Task WaitToOpenLootBox(CancellationToken token, CancellationTokenSource linked)
    {
        try
        {
            var item = TutorialConfigService.SecondLocomotive_LocomotiveId;
            if (lootBoxStep.IsLocomotiveItemPurchased(item))
            {
                SendAnalytics("skip_wait_to_open_loot_box_sub_step");
                linked.Cancel();
                return;
            }
            SendAnalytics("01_new_locomotive_available");
            await WaitToOpenRouletteAndClick(token);
            SendAnalytics("02_tap_buy");
            await lootBoxStep.OpenLootBoxWithItem(LootBox, item).Run(token);
            linked.Cancel();
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }

    /// <summary>
    /// The buy button counts only while the box is the one selected and can be paid for; another choice, or the keys spent, first
    /// starts the wait over.
    /// </summary>
    private async Task WaitToOpenRouletteAndClick(CancellationToken token)
    {
        try
        {
            while (true)
            {
                await Wait.Until(IsReady, token);
                using var pass = CancellationTokenSource.CreateLinkedTokenSource(token);
                var click = tutorialButtonStep.WaitToClickOnButton(TutorialButtonType.Roulette).Run(pass.Token);
                var changed = Wait.UntilChanged(IsReady, pass.Token);
                var first = await Task.WhenAny(click, changed);
                pass.Cancel();
                await Settle(click);
                await Settle(changed);
                if (first == click && click.IsCompletedSuccessfully)
                    return;
                token.ThrowIfCancellationRequested();
            }
        }
        catch (OperationCanceledException)
        {
            LogCancelled();
        }
    }

    private static async Task Settle(Task wait)
    {
        try
        {
            await wait;
        }
        catch (OperationCanceledException) { }
    }
}
