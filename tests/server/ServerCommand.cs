using System.Diagnostics;
using System.Globalization;

namespace Quarrin.Tests.Server;

/// <summary>The server's own command line, run as an operator runs it.</summary>
internal static class ServerCommand
{
    public static async Task<(int Code, string Output)> RunAsync(string[] arguments, Dictionary<string, string> environment)
    {
        var (code, output, errors) = await RunApartAsync(arguments, environment);
        return (code, output + errors);
    }

    /// <returns>What it wrote on standard output and on standard error, each apart.</returns>
    public static async Task<(int Code, string Output, string Errors)> RunApartAsync(
        string[] arguments,
        Dictionary<string, string> environment
    )
    {
        using var server = Process.Start(Start(arguments, environment))!;
        var output = server.StandardOutput.ReadToEndAsync();
        var errors = server.StandardError.ReadToEndAsync();
        try
        {
            await server.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            // A server that was to end at once and runs on instead fails the test, and does not outlive it.
            server.Kill();
            throw;
        }
        return (server.ExitCode, await output, await errors);
    }

    /// <summary>
    /// Runs it in a mount namespace of its own, after a shell's commands that change what it sees of the machine's files there.
    /// </summary>
    public static async Task<(int Code, string Output, string Errors)> RunAfterAsync(string setUp, string[] arguments)
    {
        var start = Start(arguments, []);
        var server = start.FileName;
        string[] command =
        [
            "--mount",
            "--map-root-user",
            "sh",
            "-c",
            $"{setUp} && exec \"$@\"",
            "sh",
            server,
            .. start.ArgumentList,
        ];
        start.FileName = "unshare";
        start.ArgumentList.Clear();
        foreach (var argument in command)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        catch (TimeoutException)
        {
            process.Kill();
            throw;
        }
        return (process.ExitCode, await output, await errors);
    }

    private static ProcessStartInfo Start(string[] arguments, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quarrin.LocalBackend.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        return start;
    }

    /// <summary>A server that runs until it is stopped, with what it writes on each of its outputs.</summary>
    public sealed class Running : IAsyncDisposable
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
        private readonly Process _process;
        private readonly Task<string> _output;
        private readonly Task<string> _errors;
        private readonly TaskCompletionSource<string> _firstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);

        private Running(Process process)
        {
            _process = process;
            _output = ReadAsync(process.StandardOutput, _firstLine);
            _errors = ReadAsync(process.StandardError, null);
        }

        public static Running Start(string[] arguments, Dictionary<string, string>? environment = null) =>
            new(Process.Start(ServerCommand.Start(arguments, environment ?? []))!);

        /// <summary>The first line on standard output, or the end of the output if there is none.</summary>
        public Task<string> FirstLineAsync() => _firstLine.Task.WaitAsync(Patience);

        /// <summary>Stops it as a service manager does, and gives what it wrote on each output.</summary>
        public async Task<(int Code, string Output, string Errors)> StopAsync()
        {
            if (!_process.HasExited)
            {
                using var signal = Process.Start("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)])!;
                await signal.WaitForExitAsync();
            }
            await _process.WaitForExitAsync().WaitAsync(Patience);
            return (_process.ExitCode, await _output, await _errors);
        }

        public async ValueTask DisposeAsync()
        {
            if (!_process.HasExited)
                _process.Kill();
            await _process.WaitForExitAsync();
            _process.Dispose();
        }

        private static async Task<string> ReadAsync(StreamReader reader, TaskCompletionSource<string>? firstLine)
        {
            var text = new System.Text.StringBuilder();
            while (await reader.ReadLineAsync() is { } line)
            {
                firstLine?.TrySetResult(line);
                text.AppendLine(line);
            }
            firstLine?.TrySetResult("");
            return text.ToString();
        }
    }
}
