namespace Quarrin.Startup.Loading;

/// <summary>The boot loader that loads the next scene.</summary>
public sealed class NextSceneLoader(ILoadingTechService techService, string sceneName) : IBootSceneLoader
{
    public int Order => 100;
    public string Name => "loading main scene";
    public float Weight => 1;

    /// <summary>Starts making the next scene's nodes on another thread; the scene itself still loads only in <see cref="Load"/>.</summary>
    public void BuildAhead()
    {
        if (!string.IsNullOrEmpty(sceneName))
            Scenes.BuildAhead(sceneName);
    }

    public Task Load(IProgress<float> progress) =>
        string.IsNullOrEmpty(sceneName) ? Task.CompletedTask : techService.LoadScene(sceneName, progress);
}
