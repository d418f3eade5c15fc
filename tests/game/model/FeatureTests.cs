/*
 * Checks that game features follow their configuration rows, can be switched at run time and are
 * known only while the container that registered them lives. StartProject loads the rows and
 * starts the project container; StartScene then opens a child container with the Bell feature, so
 * it must come second. Bell, its decorator and the Ringer frame service form a tiny feature whose
 * ring count shows whether the service ran. The last test concerns the currency catalogue and
 * needs no container.
 */
using Generated;
using Quarrin.Features;
using Quarrin.Features.Installers;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server;

namespace Quarrin.Tests.Game.Model;

public sealed class FeatureTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Container _project = new();

    public void Dispose()
    {
        _project.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// The null case has no row at all and behaves like a disabled one, yet the feature can still
    /// be enabled later.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(null, 0)]
    public void ADecoratorAndItsFrameServiceFollowTheRow(bool? row, int rings)
    {
        StartProject(row is { } on ? [new FeatureConfig { Id = "Bell", IsEnabled = on }] : []);
        using var scene = StartScene();

        scene.Tick();
        Assert.Equal(rings, scene.Resolve<Bell>().Rings);
        // The decorator gives 0 while the feature is off, and the bell's own count once it is on.
        Assert.Equal(rings, scene.Resolve<IBell>().Rings);

        _project.Resolve<IFeatureProvider>().Enable("Bell");
        scene.Tick();
        // One more frame adds one ring: 1 becomes 2 if the row was on, and 0 becomes 1 otherwise.
        Assert.Equal(rings + 1, scene.Resolve<IBell>().Rings);
    }

    [Fact]
    public void AFeatureIsRegisteredForAsLongAsItsOwnContainerLives()
    {
        var features = StartProject(new FeatureConfig { Id = "Bell", IsEnabled = true });
        var scene = StartScene();
        var bell = scene.Resolve<Bell>();
        // A child container that starts and ends must not take the scene's feature with it.
        using (var view = new Container(scene))
            view.Start();
        Assert.True(features.IsEnabled("Bell"));

        scene.Dispose();

        Assert.False(features.IsEnabled("Bell"));
        // Exactly one disposal, even though the bell is also reachable through its decorator.
        Assert.Equal(1, bell.Disposals);
    }

    [Fact]
    public void OnlyARealSwitchOfAKnownFeatureIsAnnounced()
    {
        var features = StartProject(new FeatureConfig { Id = "MapPreview", IsEnabled = true });
        var view = new SetActiveByFeature { _featureName = "MapPreview" };
        // Must be bound before the view is spawned, since the view needs the provider to set its
        // first state.
        _engine.Container.BindInstance(features);
        _engine.Spawn(view);
        List<(string, bool)> changes = [];
        // Notes the view's state at the moment of the event, which proves the view has already
        // switched when a later listener hears of it.
        features.StateChanged += name => changes.Add((name, view.IsActive));
        Assert.True(view.IsActive);

        // Already on, so this is silent, as is the unknown name after it; only the disabling is
        // announced.
        features.Enable("MapPreview");
        features.Enable("Unknown");
        features.Disable("MapPreview");

        Assert.Equal([("MapPreview", false)], changes);
        // No names means nothing is required, so the answer is true, while a single unknown name
        // makes it false.
        Assert.True(features.IsEnabled([]));
        Assert.False(features.IsEnabled(["Unknown"]));
    }

    [Fact]
    public void ACatalogueKeepsARowOnceItHasFoundIt()
    {
        var config = ModelRows.Load(_engine);
        var currencies = new AllCurrencies(config);
        var soft = currencies.Soft;
        // A miss is not remembered, so Hard can be found after the patch below.
        Assert.Null(currencies.Hard);

        _engine.Run(config.Patch(new RawConfig([new CurrencyConfig { Id = "Soft" }, new CurrencyConfig { Id = "Hard" }])));

        // The property keeps the row it found first, while the indexer looks it up again and gets
        // the patched one.
        Assert.Same(soft, currencies.Soft);
        Assert.NotSame(soft, currencies["Soft"]);
        Assert.Equal("Hard", currencies.Hard?.Id);
    }

    /// <summary>
    /// Call it once in a test, as it binds into and starts the one project container. The
    /// configuration has to be bound before the start.
    /// </summary>
    private IFeatureProvider StartProject(params BaseConfigData[] rows)
    {
        _project.BindInstance<IConfigService>(ModelRows.Load(_engine, rows));
        new FeatureInstaller().BindProjectContextServices(_project);
        _project.Start();
        return _project.Resolve<IFeatureProvider>();
    }

    /// <summary>
    /// The caller owns the returned container and must dispose it before the project container
    /// goes.
    /// </summary>
    private Container StartScene()
    {
        var scene = new Container(_project);
        new BellInstaller<object>().BindGameLogic(scene, isTesting: true);
        scene.Start();
        return scene;
    }

    private interface IBell
    {
        int Rings { get; }
    }

    private sealed class Bell : IBell, IDisposable
    {
        public int Rings { get; set; }
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    private sealed class BellDecorator(Bell bell, IConfigService config) : BaseFeatureDecorator<Bell>(bell, config), IBell
    {
        public int Rings => IsEnabled ? Feature.Rings : 0;
    }

    /// <summary>
    /// Counts frames on the bell itself; the base class decides whether DoUpdate runs, so no check
    /// is needed here.
    /// </summary>
    private sealed class Ringer(string featureName, IFeatureProvider features, Bell bell)
        : BaseFeatureUpdatable(featureName, features)
    {
        protected override void DoUpdate() => bell.Rings++;
    }

    // Generic, so that the scan for game features passes it over in other tests.
    private sealed class BellInstaller<TUnused> : BaseFeatureInstaller<BellDecorator>
    {
        public override void BindGameLogic(Container container, bool isTesting)
        {
            Decorate<Bell, BellDecorator>(container);
            InstallService<Ringer>(container);
        }
    }
}
