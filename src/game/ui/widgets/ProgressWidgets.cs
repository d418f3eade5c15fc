using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>The ratio of two numbers as an image's fill. A whole of 0 shows as empty.</summary>
public sealed class ImageFillWidget : Component
{
    [Wired]
    internal Image _progress = null!;

    public void Setup(SubscriptionHandler handler, IReactiveProperty<int> part, IReactiveProperty<int> whole)
    {
        handler.Subscribe(part, Refresh);
        handler.Subscribe(whole, Refresh);

        void Refresh(int _) => _progress.FillAmount = whole.Value == 0 ? 0 : (float)part.Value / whole.Value;
    }
}

/// <summary>A fraction on a slider, with animations for the start and the end of its run.</summary>
public sealed class SliderProgressWidget : Component
{
    [Wired]
    internal Slider _progressSlider = null!;

    [Wired]
    internal WidgetAnimation _animationStarted = new();

    [Wired]
    internal WidgetAnimation _animationFinished = new();

    public void Setup(SubscriptionHandler handler, IReactiveProperty<float> progress) =>
        handler.BindSliderFill(progress, _progressSlider);

    public void AnimationStarted() => _animationStarted.Play().Forget();

    public void AnimationFinished() => _animationFinished.Play().Forget();
}

/// <summary>A current and a total number in one text.</summary>
public sealed class TwoValueWidget : Component
{
    [Wired]
    internal LocalizedProperty _currentPoints = null!;

    public void Setup(SubscriptionHandler handler, IReactiveProperty<int> current, IReactiveProperty<int> total)
    {
        handler.Subscribe(current, Refresh);
        handler.Subscribe(total, Refresh);

        void Refresh(int _) => _currentPoints.AddArgs(current.Value, total.Value).Build();
    }
}
