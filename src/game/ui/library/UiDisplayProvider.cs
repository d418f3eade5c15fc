namespace Quarrin.UiLibrary;

public interface IUiDisplayProvider
{
    Rect DisplayRect { get; }
}

/// <summary>Offers the part of the screen in which map icons may stand.</summary>
public sealed class UiDisplayProvider : Component, IUiDisplayProvider
{
    [Wired]
    internal MapUIDisplay uiDisplay = null!;

    public Rect DisplayRect => uiDisplay.DisplayRect;
}
