using Tolvek.Widgets.Api;

namespace Tolvek.Widgets;

/// <summary>A widget's resting anchored position and local scale.</summary>
public readonly record struct AnimData(Vector2 Position, Vector3 Scale);

/// <summary>A block of UI that layers show and hide, animated by the <see cref="IWidgetAnimation"/> components on its node.</summary>
public sealed class Widget : UiComponent
{
    private readonly Dictionary<string, List<IWidgetAnimation>> _animations = [];

    public UiEvent AppeareEvent { get; } = new();
    public UiEvent DisapeareEvent { get; } = new();

    private AnimData? _initialData;

    /// <summary>
    /// Taken when the widget wakes, or by the first animation that plays before it does: an animation of a widget that has not
    /// woken yet would otherwise scale it from nothing and leave it there.
    /// </summary>
    public AnimData InitialData => _initialData ??= new(Rect.AnchoredPosition, Node.LocalScale);

    public static Task PlayAll(params IEnumerable<WidgetAnimation> animations) =>
        Task.WhenAll(animations.Select(animation => animation.Play()));

    public async Task EnableAsync()
    {
        AppeareEvent.Invoke();
        Node.SetActive(true);
        await Play(Utils.ShowAnimationId);
    }

    public async Task DisableAsync()
    {
        await Play(Utils.HideAnimationId);
        Node.SetActive(false);
        DisapeareEvent.Invoke();
    }

    /// <summary>Plays all animations of that id at once; false when there is none.</summary>
    public async Task<bool> Play(string animationId)
    {
        CollectAnimations();
        if (!_animations.TryGetValue(animationId, out var animations))
            return false;

        await Utils.Play(animations);
        return true;
    }

    public void Stop(string animationId)
    {
        CollectAnimations();
        Utils.Stop(_animations.GetValueOrDefault(animationId));
    }

    protected override void Awake()
    {
        _initialData ??= new(Rect.AnchoredPosition, Node.LocalScale);
        CollectAnimations();
    }

    private void CollectAnimations()
    {
        if (_animations.Count > 0)
            return;

        foreach (var group in Node.GetAll<IWidgetAnimation>().GroupBy(animation => animation.GetId()))
            _animations[group.Key] = [.. group];
    }
}
