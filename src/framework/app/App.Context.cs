namespace Tolvek.Core.Api;

public static partial class App
{
    public static string Clipboard
    {
        get => Input.Clipboard.Text;
        set => Input.Clipboard.Text = value;
    }

    public static void CopyToClipboard(this string text) => Clipboard = text;

    public static T? TryToResolve<T>(object? key = null)
        where T : class => (T?)TryToResolve(typeof(T), key);

    /// <summary>The first answer of any loaded scene's container; null when none has one.</summary>
    public static object? TryToResolve(Type type, object? key = null) =>
        Scenes.Loaded.Select(scene => scene.Container.TryResolve(type, key)).FirstOrDefault(answer => answer != null);

    /// <summary>Gives this container and each one below it a handler of its own, whose lists hold only that container's bindings.</summary>
    public static void BindRegistrationHandler<T>(this Container container) => container.BindAll<T>().CopyIntoChildren().Eager();

    /// <summary>Loads the boot scene, which is the first one registered, again. The project context stays.</summary>
    public static void TriggerSoftRestart(Exception reason)
    {
        Log.Error($"[SOFT_RESTART] reason={reason}");
        Scenes.Load(Scenes.Names.First());
    }

    public static async Task RunWithLog(string name, Func<Task> call)
    {
        Log.Info($"[APP] START {name} at {Clock.RealTime:F3}");
        await call();
        Log.Info($"[APP] FINISH {name} at {Clock.RealTime:F3}");
    }
}
