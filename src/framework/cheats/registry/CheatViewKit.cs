/*
 * Supplies the parts the cheat screen is built from: the activation signal, the screen contracts,
 * the view base and the builder that turns templates into coloured views. BuildView picks a custom
 * template if one is named and fits, otherwise asks CheatViewConfig for the one indexed under the
 * requested view type, then instantiates it under the given node and applies the colour scheme.
 * The config builds its index on the first lookup, and the builder keeps the custom templates it
 * has loaded.
 */
namespace Tolvek.Core.Cheats.Api;

/// <summary>Opens the cheat screen. Its owner calls <see cref="Update"/> every frame.</summary>
public abstract class CheatActivator
{
    public event Action? OnActivate;

    public abstract void Update();

    /// <summary>
    /// An event can be raised only by the class that declares it, so subclasses call this from
    /// their Update to signal activation.
    /// </summary>
    protected void ActivateHandler() => OnActivate?.Invoke();
}

/// <summary>The screen's side of the registry: the classes to show and to take away.</summary>
public interface IMainCheatView
{
    void DisplayCheats(OrderedDictionary<CheatClassReference, List<CheatGroupReference>> cheats);

    void HideCheats(OrderedDictionary<CheatClassReference, List<CheatGroupReference>> cheats);
}

public interface ICheatPanelView
{
    void Show();

    void Hide();
}

/// <summary>The base of every view of the cheat screen, with its two colour roles.</summary>
public abstract class CheatViewBase : Component
{
    internal List<Graphic> _primaryGraphics = [];
    internal List<Graphic> _secondaryGraphics = [];
    /// <summary>
    /// Null until Initialize has run, so a view must not use it earlier.
    /// </summary>
    protected CheatViewBuilder _viewBuilder = null!;

    public void Initialize(CheatViewBuilder viewBuilder) => _viewBuilder = viewBuilder;

    public void ApplyColors(Color primary, Color secondary)
    {
        // Destroyed graphics stay in the list, so they are filtered out at each call rather than
        // written to.
        foreach (var graphic in _primaryGraphics.Where(graphic => graphic.IsAlive()))
            graphic.Color = primary;
        foreach (var graphic in _secondaryGraphics.Where(graphic => graphic.IsAlive()))
            graphic.Color = secondary;
    }
}

/// <summary>The templates of the cheat views, one for each view class, kept under <see cref="Path"/>.</summary>
public sealed class CheatViewConfig(IReadOnlyList<Template?> views)
{
    public const string Path = "CheatViewConfig";

    internal readonly IReadOnlyList<Template?> _views = views;
    private Dictionary<Type, Template>? _viewsByType;

    public Template? GetView<TView>()
        where TView : CheatViewBase
    {
        // Built once and then reused, so each template is built for inspection, and its errors
        // logged, a single time.
        _viewsByType ??= Index();
        if (_viewsByType.TryGetValue(typeof(TView), out var template))
            return template;
        Log.Error($"Couldn't find {typeof(TView).Name} prefab in view config!");
        return null;
    }

    /// <summary>Each template under the exact type of the view at its root.</summary>
    private Dictionary<Type, Template> Index()
    {
        var index = new Dictionary<Type, Template>();
        foreach (var template in _views)
        {
            if (template is null)
            {
                Log.Error($"{nameof(CheatViewConfig)}: cheat prefab cannot be null!");
                continue;
            }
            // The view type is known only from a built node, so each template is built here just
            // to read its root.
            var root = template.Build();
            var type = root.Get<CheatViewBase>()?.GetType();
            if (type is null)
                Log.Error($"{nameof(CheatViewConfig)}: cheat prefab cannot be null!");
            else if (!index.TryAdd(type, template))
                Log.Error($"{nameof(CheatViewConfig)}: cheat prefab {type.Name} (name {root.Name}) is already registered!");
        }
        return index;
    }
}

/// <summary>Makes cheat views from their templates, a custom one where an entry names it, and colours them.</summary>
public abstract class CheatViewBuilderBase<T>
    where T : CheatViewBase
{
    internal readonly Dictionary<string, Template?> _customViews = [];
    /// <summary>
    /// Loaded while the builder is constructed, so a missing config fails there and not at the
    /// first view.
    /// </summary>
    internal readonly CheatViewConfig _viewConfig =
        Assets.Load<CheatViewConfig>(CheatViewConfig.Path)
        ?? throw new InvalidOperationException(
            "Cheat view config not found! Cheats will not be available.\nMake sure you have it under the resources folder in your project."
        );

    public TView BuildView<TView>(Node root, CheatColorScheme? colorScheme, string customViewId = "")
        where TView : T
    {
        Template? template = null;
        if (customViewId.Length > 0)
        {
            if (!_customViews.TryGetValue(customViewId, out var custom))
            {
                // A failed load is stored as null too, so the error for an id is logged once and
                // later calls go straight to the default template.
                _customViews[customViewId] = custom = Assets.Load<Template>(customViewId);
                if (custom is null)
                    Log.Error($"Couldn't find custom cheat view {customViewId}!");
            }
            // A custom template without the requested view leaves template null, and the config's
            // own template is used instead.
            if (custom?.Build().Get<TView>() is not null)
                template = custom;
        }
        template ??= _viewConfig.GetView<TView>() ?? throw new InvalidOperationException($"No template for {typeof(TView).Name}");
        var view = template.Instantiate<TView>(root);
        // Without colours the view keeps those of its template.
        if (GetColorScheme(colorScheme) is { } colors)
            view.ApplyColors(colors.PrimaryColor, colors.SecondaryColor);
        return view;
    }

    public CheatColorSchemeSettings? GetColorScheme(CheatColorScheme? scheme)
    {
        if (scheme is null)
            return null;
        if (scheme.Scheme == CheatColorSchemes.Custom)
            return scheme.Settings;
        // None has no colours in the palette, so an entry marked with it logs the warning and
        // keeps the template's look, whereas an absent scheme returns null silently above.
        var colors = CheatColors.Of(scheme.Scheme);
        if (colors is null)
            Log.Warning($"Couldn't find cheat color scheme settings for {scheme.Scheme}");
        return colors;
    }
}

public sealed class CheatViewBuilder : CheatViewBuilderBase<CheatViewBase>;
