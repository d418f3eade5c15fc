using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;

/// <summary>The countdown under a pin while a train is on its way.</summary>
public sealed class InProgressViewModel : Component
{
    [Wired]
    internal LocalizedProperty timeSpanProperty = null!;

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<TimeSpan> timeLeft) =>
        handler.Subscribe(timeLeft, time => timeSpanProperty.AddArgs(Format(time)).Build());

    /// <summary>Minutes and seconds, with hours in front once there are any.</summary>
    public static string Format(TimeSpan time)
    {
        var seconds = (long)Math.Ceiling(Math.Max(0, time.TotalSeconds));
        var (hours, minutes, rest) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        return hours > 0 ? $"{hours}:{minutes:00}:{rest:00}" : $"{minutes:00}:{rest:00}";
    }
}
