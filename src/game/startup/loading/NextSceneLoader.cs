namespace Quarrin.Startup.Loading;

/// <summary>The boot loader that loads the next scene.</summary>
public sealed class NextSceneLoader(ILoadingTechService techService, string sceneName) : IBootSceneLoader
{
    public int Order => 100;
    public string Name => "loading main scene";
    public float Weight => 1;

    public Task Load(IProgress<float> progress) =>
        string.IsNullOrEmpty(sceneName) ? Task.CompletedTask : techService.LoadScene(sceneName, progress);
}
