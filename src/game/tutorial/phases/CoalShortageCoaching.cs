using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Steps;

namespace Quarrin.TutorialSystem.Impl.Phases;

/// <summary>
/// The coaching in the delivery window of the iron-mine order that wants more coal than the player holds, shared by the lessons
/// of both lines: while the window is open, a page tells what to do about the coal, chosen by where the trains are and what the
/// coal mine holds, until the order has all it wants. Each lesson gets one of its own, whose pages it shows in the lesson's window.
/// </summary>
public sealed class CoalShortageCoaching(
    ResourceTransitionStep resourceTransitionStep,
    DeliveryOrderStep deliveryOrderStep,
    WhileStep whileStep,
    LocomotiveStep locomotiveStep,
    WaitOrderCompleteStep waitOrderCompleteStep,
    CountablesStep countablesStep,
    TutorialConfigService config
)
{
    /// <summary>What the coaching needs of the lesson that runs it: its window, with the pages loaded, and its analytics.</summary>
    public sealed record Lesson(ShowTutorialWindowStep Window, Action<string> SendAnalytics, Func<string> Info);

    public string Order => config.Iron_mine_3_Order;

    public string Mine => config.Coal_MiningOrder;

    private string Resource => config.Iron_mine_3_ResourceId;

    public bool HasMiningJobCompleted() => waitOrderCompleteStep.HasMiningJobCompleted(Mine);

    public bool IsProcessMiningForOrder() => waitOrderCompleteStep.IsProcessMiningForOrder(Mine);

    public bool IsProcessMiningForOrderAll() => waitOrderCompleteStep.IsProcessMiningForOrderAll(Mine);

    public bool IsDeliveryOrderProgressCompleted() => deliveryOrderStep.IsDeliveryOrderProgressCompleted(Order);

    /// <summary>Whether the storage holds what the order still wants and <paramref name="overflow"/> more.</summary>
    public bool HasResource(int overflow) =>
        countablesStep.HasResource(Resource, overflow + deliveryOrderStep.GetLeftProgress(Order));

    public bool IsFree() => locomotiveStep.HasAvailableLocomotive();

    public bool IsWindowOpen() => deliveryOrderStep.IsOpenedDeliveryWindow();

    /// <summary>Once the order has all it wants, the coaching of both loops is over.</summary>
    public async Task WaitDeliveryCompleted(CancellationTokenSource inner)
    {
        try
        {
            await waitOrderCompleteStep.WaitDeliveryOrderComplete(Order).Run(inner.Token);
            inner.Cancel();
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>The pages of the delivery window, from its first opening until the coaching is cancelled.</summary>
    public async Task DeliveryWindowSteps(Lesson lesson, CancellationToken token)
    {
        try
        {
            await deliveryOrderStep.WaitLastOpenedDeliveryPoint(Order).Run(token);
            await deliveryOrderStep.WaitToOpenDeliveryWindow().Run(token);
            if (IsFree() && !IsProcessMiningForOrder() && !HasMiningJobCompleted() && !HasResource(0))
                await RunNoResourceBranch(lesson, token);
            while (true)
            {
                token.ThrowIfCancellationRequested();
                await Wait.Until(IsWindowOpen, token);
                var free = IsFree();
                var mining = IsProcessMiningForOrder();
                var allMining = IsProcessMiningForOrderAll();
                var mined = HasMiningJobCompleted();
                var complete = IsDeliveryOrderProgressCompleted();
                var enough = HasResource(0);
                if (mined)
                    await RunNoResourcesAnyAtMineCompleted(lesson, token);
                else if (!free && allMining)
                    await RunAllBusyAndAnyAtMine(lesson, token);
                else if (free && mining)
                    await RunAnyFreeAndAnyAtMine(lesson, token);
                else if (free && !mining && enough && !complete)
                    await RunSendLocoTo(lesson, token);
            }
        }
        catch (OperationCanceledException) { }
    }

    private Task RunNoResourceBranch(Lesson lesson, CancellationToken token) =>
        Branch(
            lesson,
            async () =>
            {
                lesson.SendAnalytics("01_character_no_resources");
                await lesson.Window.Show(0).Run(token);
                await lesson.Window.Show(1).Run(token);
                lesson.SendAnalytics("02_click_plus");
                var transition = resourceTransitionStep.ShowTransitionToOrderResource(Resource);
                await whileStep.WhileTaskNoCompleted(transition, lesson.Window.Show(2)).Run(token);
                lesson.SendAnalytics("03_click_transition_to_resource_popup");
            }
        );

    private Task RunNoResourcesAnyAtMineCompleted(Lesson lesson, CancellationToken token) =>
        Branch(
            lesson,
            async () =>
            {
                lesson.SendAnalytics("06_collect_resources");
                await whileStep.While(() => IsWindowOpen() && HasMiningJobCompleted(), lesson.Window.Show(5)).Run(token);
            }
        );

    private Task RunAllBusyAndAnyAtMine(Lesson lesson, CancellationToken token) =>
        Branch(
            lesson,
            async () =>
            {
                lesson.SendAnalytics("04_trains_in_progress");
                await whileStep
                    .While(
                        () => IsWindowOpen() && !IsFree() && IsProcessMiningForOrderAll() && !HasMiningJobCompleted(),
                        lesson.Window.Show(3)
                    )
                    .Run(token);
            }
        );

    private Task RunAnyFreeAndAnyAtMine(Lesson lesson, CancellationToken token) =>
        Branch(
            lesson,
            async () =>
            {
                lesson.SendAnalytics("05_character_wait_for_completion");
                await whileStep
                    .While(
                        () => IsWindowOpen() && IsFree() && IsProcessMiningForOrder() && !HasMiningJobCompleted(),
                        lesson.Window.Show(4)
                    )
                    .Run(token);
            }
        );

    private Task RunSendLocoTo(Lesson lesson, CancellationToken token) =>
        Branch(
            lesson,
            () =>
                whileStep.While(() => IsWindowOpen() && IsFree() && !IsProcessMiningForOrder(), lesson.Window.Show(6)).Run(token)
        );

    private static async Task Branch(Lesson lesson, Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (OperationCanceledException)
        {
            Log.Info("Phase:" + lesson.Info() + " was cancelled.");
        }
    }
}
