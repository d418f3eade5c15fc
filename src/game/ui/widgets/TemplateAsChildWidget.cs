using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>Keeps one instance of the current template under a parent.</summary>
public sealed class TemplateAsChildWidget : Component
{
    [Wired]
    internal Node parentTransform = null!;

    public void Subscribe(SubscriptionHandler handler, IReactiveProperty<Template?> template) =>
        handler.BindTemplateAsChild(template, parentTransform, container: null);
}
