using Tolvek.Engine.Animation;
using Tolvek.Widgets.Api;

namespace Tolvek.Widgets;

/// <summary>The way to the scene's widget layers, and what widget animations share.</summary>
public static class Utils
{
    public const string ShowAnimationId = "show";
    public const string HideAnimationId = "hide";

    private static WidgetsRoot? _widgetsRoot;

    /// <summary>Null while no active root exists.</summary>
    public static IWidgets? Widgets => FindRoot();

    public static Node? Root => FindRoot()?.Node;

    public static IReadOnlyList<IWidgetsCollection> Settings => Scenes.FindAll<WidgetsSettings>();

    public static Task Play(IReadOnlyList<IWidgetAnimation>? animations) =>
        Task.WhenAll((animations ?? []).Select(animation => animation.Play()));

    public static void Stop(IReadOnlyList<IWidgetAnimation>? animations)
    {
        foreach (var animation in animations ?? [])
            animation.Stop();
    }

    public static float GetWidth(Rect rect) => (rect.AnchorMax.X - rect.AnchorMin.X) * Screen.Width + rect.SizeDelta.X;

    public static float GetHeight(Rect rect) => (rect.AnchorMax.Y - rect.AnchorMin.Y) * Screen.Height + rect.SizeDelta.Y;

    public static void ApplyScale(Widget widget, float value) => widget.Node.LocalScale = widget.InitialData.Scale * value;

    public static void ApplyAnchoredPosition(Widget widget, Vector2 position) => widget.Rect.AnchoredPosition = position;

    /// <summary>Hands over the curve's value once a frame: the first at once, the last exactly that of the end key.</summary>
    public static async Task PlayCurve(Curve curve, Action<float> action)
    {
        var end = curve.Keys.MaxBy(key => key.Time);
        for (var time = 0f; time < end.Time; time += Clock.DeltaTime)
        {
            action(curve.Evaluate(time));
            await Wait.NextFrame();
        }
        action(end.Value);
    }

    private static WidgetsRoot? FindRoot() =>
        _widgetsRoot is { IsActiveAndEnabled: true } ? _widgetsRoot : _widgetsRoot = Scenes.Find<WidgetsRoot>();
}
