/*
 * Turns the safe area into the panel's anchors, as fractions of the screen, on enabling and at
 * each orientation event while enabled. An axis whose margin flag is off spans the whole screen.
 */
using Tolvek.Core.Api.Features.AppEvents;

namespace Tolvek.Core.Ui;

/// <summary>Keeps its panel inside the screen's safe area.</summary>
public sealed class SetCanvasBound : UiComponent
{
    [Inject]
    private readonly IApplicationOrientationNotifier _orientationHandler = null!;

    [Wired]
    internal bool _marginX = true;

    [Wired]
    internal bool _marginY = true;

    private Area _lastSafeArea;

    protected override void OnEnable()
    {
        _orientationHandler.OnDeviceOrientationEvent += Refresh;
        Refresh();
    }

    protected override void OnDisable() => _orientationHandler.OnDeviceOrientationEvent -= Refresh;

    private void Refresh()
    {
        var area = Screen.SafeArea;
        if (area == _lastSafeArea)
            return;

        if (!_marginX)
            area = area with { X = 0, Width = Screen.Width };
        if (!_marginY)
            area = area with { Y = 0, Height = Screen.Height };
        // On a 1000 by 2000 screen with a safe area from (0, 100) to (1000, 1900), the anchors
        // become (0, 0.05) and (1, 0.95).
        Rect.AnchorMin = area.Min / Screen.Size;
        Rect.AnchorMax = area.Max / Screen.Size;
        _lastSafeArea = area;
    }
}
