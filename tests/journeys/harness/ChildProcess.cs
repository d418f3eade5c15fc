using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Quarrin.Tests.Journeys;

/// <summary>A program that a test has started, and that does not outlive it.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>How often a wait looks at the program's work, and the least work in <see cref="Still"/> that shows it alive.</summary>
    internal static readonly TimeSpan Look = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Stir = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Still = TimeSpan.FromMinutes(3);

    // The unit of the times in /proc, the same on every Linux machine in use.
    private const int ClockTicksPerSecond = 100;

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

    public bool HasEnded => _process.HasExited;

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

    /// <summary>
    /// Waits for the program to end, and gives up once it has worked <paramref name="work"/> on the processor, or once neither it
    /// nor a program that it started has moved for <see cref="Still"/>: a machine that others keep busy makes it slower, not late,
    /// while a runaway or a hang still ends.
    /// </summary>
    public async Task<(int Code, string Output, string Errors)> EndedWithin(TimeSpan work)
    {
        var output = _process.StandardOutput.ReadToEndAsync();
        var exited = _process.WaitForExitAsync();
        var moved = TimeSpan.Zero;
        var still = Stopwatch.StartNew();
        while (await Task.WhenAny(exited, Task.Delay(Look)) != exited)
        {
            if (OwnWork() is not { } own)
                continue;
            if (own > work)
                throw new TimeoutException(
                    $"The program worked {own.TotalSeconds:0} s on the processor, more than the {work.TotalSeconds:0} s that it may."
                );
            var worked = WorkOfTree();
            if (worked - moved >= Stir)
            {
                moved = worked;
                still.Restart();
            }
            else if (still.Elapsed > Still)
                throw new TimeoutException(
                    $"The program hangs: it and those that it started worked less than {Stir.TotalSeconds} s on the processor in {Still.TotalMinutes} minutes."
                );
        }
        return (_process.ExitCode, await output, await _errors);
    }

    /// <summary>The program's own processor time; none once it has ended, which the next look at its end sees.</summary>
    private TimeSpan? OwnWork()
    {
        try
        {
            _process.Refresh();
            return _process.HasExited ? null : _process.TotalProcessorTime;
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            // It ended between the two questions.
            return null;
        }
    }

    /// <summary>
    /// The processor time of the program and of those that it started, the ended ones among them. Where the system does not
    /// tell the others', the program's own.
    /// </summary>
    internal TimeSpan WorkOfTree()
    {
        if (!OperatingSystem.IsLinux())
            return _process.TotalProcessorTime;
        var ticks = 0L;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out var id))
                continue;
            try
            {
                // After the name in brackets: state, parent, ... and from the 14th field the user and system times, its own
                // and those of its ended children, in clock ticks.
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                if (id != Id && fields[1] != Id.ToString(CultureInfo.InvariantCulture))
                    continue;
                ticks += fields[11..15].Sum(field => long.Parse(field, CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // It ended meanwhile; its time is its parent's now.
            }
        }
        return TimeSpan.FromSeconds(ticks / (double)ClockTicksPerSecond);
    }

    /// <summary>Ends the program and those that it started at once.</summary>
    public void Stop() => _process.Kill(entireProcessTree: true);

    public void Dispose()
    {
        Stop();
        _process.WaitForExit();
        _process.Dispose();
    }
}
