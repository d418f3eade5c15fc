/*
 * Runs the game's command line and returns its exit code.
 */
using Quarrin.Desktop;
using Quarrin.Desktop.Rendering;

NativeHeap.Configure();

// DoNotVerify gives the path even where the folder does not exist yet.
var home = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
return new GameCommand("An idle railway game.", Path.Combine(home, Application.Name)).Run(
    args,
    (options, _) => Launcher.Play(options, GameStarts.For(options))
);
