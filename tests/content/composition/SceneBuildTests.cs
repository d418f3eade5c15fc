/*
 * Checks that the main scene and the scene of each region can be built on a thread other than the
 * test's own. Each scene is built by name on a fresh thread, one after another, and must give at
 * least one root and throw nothing.
 */
using Quarrin.Content.Composition;
using Quarrin.Content.Regions;

namespace Quarrin.Tests.Content.Composition;

/// <summary>The scenes that the start builds ahead on another thread while it waits.</summary>
public sealed class SceneBuildTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheMainSceneAndEveryRegionCanBeBuiltAwayFromTheFrames()
    {
        _engine.Step();
        var scenes = (string[])[MainScene.Name, .. RegionLayout.All.Select(region => region.Id)];
        // Scenes are built by name below, so both registrations come first.
        ViewScenes.Register();
        Scenes.Register(MainScene.Name, MainScene.Roots);

        foreach (var scene in scenes)
        {
            List<Node>? roots = null;
            Exception? failure = null;
            var builder = new Thread(() =>
            {
                try
                {
                    roots = Scenes.Build(scene);
                }
                catch (Exception caught)
                {
                    // An exception that escaped a bare thread would end the whole test process, so
                    // it is carried back and asserted after Join.
                    failure = caught;
                }
            });
            builder.Start();
            builder.Join();
            Assert.Null(failure);
            Assert.NotEmpty(roots!);
        }
    }
}
