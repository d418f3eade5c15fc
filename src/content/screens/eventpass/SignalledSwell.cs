using Quarrin.ViewLayer.ViewModelsLayer.EventPass;
using Tolvek.Widgets.Api;

namespace Quarrin.Content.Screens.EventPass;

/// <summary>
/// The infinity reward's "one more" swell: the icon grows, tells its widget at the top of the swell that the reward is counted,
/// and settles again.
/// </summary>
public sealed class SignalledSwell : WidgetExtension, IWidgetAnimation
{
    public const string Id = "infinity_add";
    private const float HalfSeconds = 0.22f;
    private const float Growth = 0.3f;

    [Wired]
    internal BattlePassInfinityRewardWidget _receiver = null!;

    public string GetId() => Id;

    public async Task Play()
    {
        await Run(rising: true);
        _receiver.AnimatinSignalHandler();
        await Run(rising: false);
    }

    public void Stop() => Node.LocalScale = Vector3.One;

    private async Task Run(bool rising)
    {
        for (var time = 0f; time < HalfSeconds; time += Clock.DeltaTime)
        {
            var share = Math.Clamp(time / HalfSeconds, 0, 1);
            Node.LocalScale = new(1 + Growth * (rising ? share : 1 - share));
            await Wait.NextFrame(DestroyToken);
        }
        Node.LocalScale = new(rising ? 1 + Growth : 1);
    }
}
