using Tolvek.Widgets.Api;

namespace Tolvek.Widgets.Extensions;

/// <summary>Fades a widget through the canvas group on its node, and gives the node one if it has none.</summary>
public abstract class TransparencyComponent : CurveComponent
{
    private CanvasGroup? _canvasGroup;

    public CanvasGroup Group => _canvasGroup ??= Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();

    protected override void Apply(float value) => Group.Alpha = value;
}

public sealed class ShowWithTransparencyExtension : TransparencyComponent, IShowWidgetComponent
{
    public override string GetId() => Utils.ShowAnimationId;
}

public sealed class HideWithTransparencyExtension : TransparencyComponent, IHideWidgetComponent
{
    public override string GetId() => Utils.HideAnimationId;
}
