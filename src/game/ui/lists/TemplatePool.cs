/*
 * Keeps released copies of a template on a stack and creates another only when the stack is empty,
 * so the pool has no upper limit. Each copy carries a PoolHolder, through which PoolsCollection
 * finds the pool to return it to.
 */
using Quarrin.ContentLoader;

namespace Quarrin.UiLibrary;

/// <summary>The free copies of one template. They are handed out inactive, the last released first.</summary>
public sealed class TemplatePool
{
    private readonly Node _handleTransform;
    private readonly Node _template;
    private readonly IContentLoaderFeature _contentLoaderFeature;
    private readonly Stack<Node> _objects = [];

    public TemplatePool(Node parent, Node template, IContentLoaderFeature contentLoaderFeature, int initialSize)
    {
        (_handleTransform, _template, _contentLoaderFeature) = (parent, template, contentLoaderFeature);
        template.SetActive(false);
        for (var i = 0; i < initialSize; i++)
            _objects.Push(Create());
    }

    public Node GetInstance() => _objects.TryPop(out var free) ? free : Create();

    /// <summary>
    /// Release a copy only once per GetInstance: pushed twice, the same node would be handed to two
    /// items.
    /// </summary>
    public void ReleaseInstance(Node instance)
    {
        instance.SetActive(false);
        _objects.Push(instance);
    }

    private Node Create() => _contentLoaderFeature.Instantiate(_template, _handleTransform).With(new PoolHolder(this));
}

/// <summary>Tells a pooled copy's way home.</summary>
public sealed class PoolHolder(TemplatePool pool) : Component
{
    public TemplatePool Pool => pool;
}
