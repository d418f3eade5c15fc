using Quarrin.ContentLoader;

namespace Quarrin.UiLibrary;

/// <summary>Knows the item templates below its node, and keeps a pool of copies of each.</summary>
public abstract class TemplatesContainer : Component
{
    [Inject]
    private protected readonly IContentLoaderFeature _contentLoaderFeature = null!;

    /// <summary>Left empty, it is filled from the nodes below when the container is injected.</summary>
    [Wired]
    internal List<BaseViewModelTemplate> child = [];

    [Wired]
    internal Node? templatesRoot;

    public PoolsCollection<Type> Pools { get; private set; } = null!;

    protected abstract int StartCopiesCount { get; }
    protected Node TemplatesRoot => templatesRoot ?? Node;

    /// <summary>Adds the templates under a node. Nested containers and the insides of templates keep theirs.</summary>
    public void FillChild(Node parentTransform)
    {
        foreach (var node in parentTransform.Children)
        {
            if (node.Get<TemplatesContainer>() is not null)
                continue;
            if (node.Get<BaseViewModelTemplate>() is { } template)
                child.Add(template);
            else
                FillChild(node);
        }
    }

    public void ResetPools() => Pools = new(Node, _contentLoaderFeature);

    /// <summary>An inactive copy of the first template that can show that type.</summary>
    public BaseViewModelTemplate SpawnTemplate(Type type)
    {
        var template =
            child.Find(candidate => candidate.IsSupportedType(type))
            ?? throw new NotSupportedException($"Has not ViewModelTemplate, that support type {type.Name}");
        return Pools.Spawn(template.GetModelType()).Require<BaseViewModelTemplate>();
    }

    public BaseViewModelTemplate? GetChild(Type type) => child.Find(template => template.GetModelType() == type);

    [Inject]
    protected void InitializeOnInject()
    {
        ResetPools();
        if (child.Count == 0)
            FillChild(TemplatesRoot);
        if (child.Count == 0)
            Log.Warning($"Not found any templates on {Name}");
        PreparePools();
    }

    protected void PreparePools()
    {
        foreach (var template in child)
            Pools.Prepare(template.GetModelType(), template.Node, StartCopiesCount);
    }
}
