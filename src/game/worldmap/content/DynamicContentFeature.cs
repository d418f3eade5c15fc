using System.Diagnostics;
using Quarrin.ContentLoader;
using Quarrin.GameLogicLayer.Features.LocomotiveData;
using Tolvek.Core.Api;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.GameFeatures;
using Tolvek.Core.Optional.GameViews;

namespace Quarrin.DynamicContentFeature;

/// <summary>Shows one preloaded model at a time, from the active view root.</summary>
public interface ISpawner
{
    T? Show<T>(IDynamicContent item)
        where T : class;

    void Hide<T>(T component)
        where T : Component;
}

public interface IDynamicContentFeature
{
    ISpawner GetSingleSpawner();
}

/// <summary>A view root and the models kept hidden under it.</summary>
public interface IViewRootWithCache : IDynamicContentRoot, IEnumerable<Node>
{
    int Count { get; }
    Node? GetCached(IDynamicContent item);
    void Cache(IDynamicContent item, Node sceneObject);
}

/// <summary>The models of one view root, by item id.</summary>
public sealed class DynamicContentCache
{
    private readonly Dictionary<string, Node> _objects = [];

    public int Count => _objects.Count;
    public IEnumerable<Node> Objects => _objects.Values;

    public Node? Get(IDynamicContent item) => _objects.GetValueOrDefault(item.Id);

    public bool TryAdd(IDynamicContent item, Node sceneObject) => _objects.TryAdd(item.Id, sceneObject);

    public void RemoveAndDestroyObject(IDynamicContent item)
    {
        if (_objects.Remove(item.Id, out var sceneObject) && sceneObject.IsAlive())
            sceneObject.Destroy();
    }
}

/// <summary>A node of a view under which the models for that view are held; its id is its node's name.</summary>
public sealed class DynamicViewRoot : Component, IViewRootWithCache
{
    [Inject(Optional = true)]
    private readonly IViewHolder? _viewHolder = null;

    private readonly DynamicContentCache _cache = new();
    private string? _id;

    public int Count => _cache.Count;
    public string Id => _id ??= Name;
    public bool IsActive => this.IsAlive() && Node.ActiveInHierarchy;

    public Node? GetCached(IDynamicContent item) => _cache.Get(item);

    public void Cache(IDynamicContent item, Node sceneObject)
    {
        if (_cache.Get(item) is not null)
            return;
        sceneObject.SetParent(Node);
        _cache.TryAdd(item, sceneObject);
    }

    public IEnumerator<Node> GetEnumerator() => _cache.Objects.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void Awake() => _viewHolder?.Add(Node);
}

/// <summary>Stands in when no view root is active; its models stay where they were made.</summary>
public sealed class ViewRootEmpty(string id) : IViewRootWithCache
{
    private readonly DynamicContentCache _cache = new();

    public int Count => _cache.Count;
    public string Id => id;
    public bool IsActive => true;

    public Node? GetCached(IDynamicContent item) => _cache.Get(item);

    public void Cache(IDynamicContent item, Node sceneObject) => _cache.TryAdd(item, sceneObject);

    public IEnumerator<Node> GetEnumerator() => _cache.Objects.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>The view roots of the loaded scenes, by id.</summary>
public sealed class ViewRootHolder
{
    private readonly OrderedDictionary<string, IViewRootWithCache> _roots = [];
    private readonly ViewRootEmpty _empty = new("ViewRootEmpty");

    public IViewRootWithCache Active => _roots.Values.FirstOrDefault(root => root.IsActive) ?? _empty;

    public IDisposable Register(IViewRootWithCache root)
    {
        var id = root.Id;
        _roots[id] = root;
        return new ActionDisposable(() => _roots.Remove(id));
    }
}

/// <summary>Registers the view roots of its own container while that container lives.</summary>
public sealed class ViewRootRegistrationHandler : IDisposable
{
    private readonly List<IDisposable> _registrations;

    public ViewRootRegistrationHandler([Inject(Local = true)] List<DynamicViewRoot> roots, ViewRootHolder holder) =>
        _registrations = [.. roots.OfType<DynamicViewRoot>().Select(holder.Register)];

    public void Dispose() => _registrations.ForEach(registration => registration.Dispose());
}

/// <summary>Shows at most one preloaded model at a time, across all roots.</summary>
public sealed class SingleSpawner(ViewRootHolder holder) : ISpawner
{
    private Node? _shown;

    public T? Show<T>(IDynamicContent item)
        where T : class
    {
        var cached = holder.Active.GetCached(item);
        if (_shown is not null && _shown != cached && _shown.IsAlive())
            _shown.SetActive(false);
        _shown = cached;
        if (cached is null)
            return null;
        cached.SetActive(true);
        return cached.Get<T>();
    }

    public void Hide<T>(T component)
        where T : Component
    {
        if (component.Node != _shown)
            throw new InvalidOperationException(component.Node.Name + " != " + _shown?.Name);
        _shown.SetActive(false);
        _shown = null;
    }
}

/// <summary>Preloads, hidden under the active view root, the models of a region that the root shows.</summary>
public sealed class DynamicContentFeature(
    IConfigService configService,
    IContentLoaderFeature contentLoader,
    SingleSpawner spawner,
    IAnalyticsService analyticsService,
    ViewRootHolder holder
) : IDynamicContentFeature, IDynamicContentCache
{
    public ISpawner GetSingleSpawner() => spawner;

    public async Task Preload(string regionId)
    {
        var stopwatch = Stopwatch.StartNew();
        var rows = configService.Get<BaseConfigData>();
        var root = holder.Active;
        var configTime = stopwatch.Elapsed;
        foreach (var row in rows)
        {
            if (
                row is not IDynamicContent item
                || item.GetContentName() is not { Length: > 0 } name
                || !item.IsAvailableInRegion(regionId)
                || !item.IsAvailableInViewRoot(root)
                || root.GetCached(item) is not null
            )
                continue;

            if (await contentLoader.Load<Template>(name) is not { } template)
            {
                Log.Error("Can't preload prefab " + name);
                continue;
            }
            var copy = contentLoader.Instantiate(template, null);
            copy.SetActive(false);
            root.Cache(item, copy);
        }

        stopwatch.Stop();
        analyticsService.SendEvent(
            "dynamic_content_load",
            new()
            {
                ["total_time"] = stopwatch.Elapsed,
                ["config_time"] = configTime,
                ["region"] = regionId,
                ["view"] = root.Id,
            }
        );
    }

    public void Clear()
    {
        foreach (var cached in holder.Active)
            cached.SetActive(false);
    }
}

/// <summary>Binds the preloading of models and the view roots of every scene.</summary>
public sealed class DynamicContentFeatureInstaller : IGameFeature
{
    public void BindProjectContextServices(Container container)
    {
        container.BindAll<DynamicContentFeature>().CopyIntoChildren();
        container.BindAll<ViewRootHolder>();
        container.BindAll<SingleSpawner>();
        container.BindRegistrationHandler<ViewRootRegistrationHandler>();
    }

    /// <summary>A view scene without a view root binds none, and its models fall back to the empty root.</summary>
    public void BindViews(Container container) =>
        container
            .BindAll<DynamicViewRoot>()
            .From(request => request.Container.Scene?.FindAll<DynamicViewRoot>(includeInactive: true).FirstOrDefault())
            .Eager();
}
