using System.Diagnostics;

namespace Quarrin.Tests.Journeys;

/// <summary>A program that a test has started, and that does not outlive it.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="display">The only display that the program may use; by default it has none.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, string display = "")
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        };
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>Runs one of the assemblies that lie beside the tests.</summary>
    public static ChildProcess OfAssembly(string name, IEnumerable<string> arguments, string display = "") =>
        new(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Path.Combine(AppContext.BaseDirectory, $"{name}.dll"), .. arguments],
            display
        );

    public static ChildProcess OfTests(IEnumerable<string> arguments, string display = "") =>
        OfAssembly(typeof(ChildProcess).Assembly.GetName().Name!, arguments, display);

    public Task<string?> ReadLine() => _process.StandardOutput.ReadLineAsync();

    public async Task<(int Code, string Output, string Errors)> Ended(TimeSpan? limit = null)
    {
        var output = _process.StandardOutput.ReadToEndAsync();
        await _process.WaitForExitAsync().WaitAsync(limit ?? TimeSpan.FromMinutes(2));
        return (_process.ExitCode, await output, await _errors);
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
    }
}
