namespace Quarrin.Startup.Loading;

/// <summary>One weighted piece of a scene's loading work.</summary>
public interface ISceneLoader
{
    /// <summary>Below 200 it runs under the loading screen, from 200 on after it.</summary>
    int Order { get; }
    string Name { get; }
    float Weight { get; }
    Task Load(IProgress<float> progress);
}

public interface IBootSceneLoader : ISceneLoader;

public interface IMainSceneLoader : ISceneLoader;
