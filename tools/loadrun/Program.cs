/*
 * Turns the command line into one load run and its exit code. Parsing fills the options, and the
 * action then builds a LoadOptions, attaches to the servers at the given addresses or starts its
 * own, and hands both to LoadRunner. The server object lives only as long as the action's try
 * block, so its clean-up has run before a failure is reported. Expected failures become one line
 * on standard error and exit code 1.
 */
using System.CommandLine;
using Quarrin.LoadRun;

var address = new Option<Uri[]>("--address")
{
    HelpName = "URL",
    Description =
        "A server that runs already, as http://127.0.0.1:7420; given again for each of several servers on one database, over "
        + "which the players are spread. Without it the run starts its own on loopback.",
    CustomParser = result =>
    {
        // Every bad token adds an error of its own, so one attempt shows them all. An error here
        // keeps the command's action from running, so the shortened list never reaches it.
        List<Uri> addresses = [];
        foreach (var token in result.Tokens)
            if (Uri.TryCreate(token.Value, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
                addresses.Add(uri);
            else
                result.AddError("--address takes an http:// or https:// address.");
        return [.. addresses];
    },
};
var processId = new Option<int[]>("--server-pid")
{
    HelpName = "PID",
    Description = "The process of a server at --address, whose memory the run reports; given again for each.",
};
// More than one needs a PostgreSQL connection; without it StartAsync throws an ArgumentException,
// which the action reports.
var servers = new Option<int>("--servers")
{
    HelpName = "COUNT",
    Description = "How many server processes the run starts, all on the database of --postgres.",
    DefaultValueFactory = _ => 1,
};
var postgres = new Option<string>("--postgres")
{
    HelpName = "CONNECTION",
    Description =
        "A PostgreSQL connection string. The servers that the run starts keep their data in a new schema of that database, "
        + "which it drops at the end; with --address, the database whose size the run reports. Best given in "
        + "QUARRIN_LOAD_POSTGRES, which other users do not read.",
};
var data = new Option<DirectoryInfo>("--data")
{
    HelpName = "FOLDER",
    Description =
        "The server's data folder, whose database the run measures; a server that the run starts uses it, or a new one.",
};
var developer = new Option<bool>("--developer")
{
    Description = "The server at --address allows the cheat calls, so the run may move the clan war to its event.",
};
var players = new Option<int>("--players")
{
    HelpName = "COUNT",
    Description = "The most players that the run adds.",
    DefaultValueFactory = _ => new LoadOptions().MaxPlayers,
};
// The cast drops any part of a second in the default.
var seconds = new Option<int>("--seconds")
{
    HelpName = "SECONDS",
    Description = "The longest that the run lasts.",
    DefaultValueFactory = _ => (int)new LoadOptions().MaxDuration.TotalSeconds,
};
var step = new Option<int>("--step")
{
    HelpName = "COUNT",
    Description = "How many players each step adds.",
    DefaultValueFactory = _ => new LoadOptions().PlayersPerStep,
};
var stepSeconds = new Option<int>("--step-seconds")
{
    HelpName = "SECONDS",
    Description = "How long each step lasts before the next adds players.",
    DefaultValueFactory = _ => (int)new LoadOptions().StepLength.TotalSeconds,
};
var limit = new Option<double>("--limit-ms")
{
    HelpName = "MILLISECONDS",
    Description = "The run stops at the step in which a kind of call's 99th percentile is longer.",
    DefaultValueFactory = _ => new LoadOptions().LimitMilliseconds,
};

var command = new RootCommand(
    "Loads Quarrin's backend with simulated players until a call's 99th percentile passes the limit or a call fails."
)
{
    address,
    processId,
    servers,
    postgres,
    data,
    developer,
    players,
    seconds,
    step,
    stepSeconds,
    limit,
};
command.SetAction(
    async (given, stop) =>
    {
        // Counts and durations are raised to at least 1, so --step 0 adds one player a step. The
        // limit passes through as given.
        var options = new LoadOptions
        {
            MaxPlayers = Math.Max(1, given.GetValue(players)),
            MaxDuration = TimeSpan.FromSeconds(Math.Max(1, given.GetValue(seconds))),
            PlayersPerStep = Math.Max(1, given.GetValue(step)),
            StepLength = TimeSpan.FromSeconds(Math.Max(1, given.GetValue(stepSeconds))),
            LimitMilliseconds = given.GetValue(limit),
        };
        // The option wins over the environment variable. With neither, the store is null, and
        // servers started here use SQLite.
        var store = given.GetValue(postgres) ?? Environment.GetEnvironmentVariable("QUARRIN_LOAD_POSTGRES");
        try
        {
            // One address or more means attaching, where --servers is not read; otherwise servers
            // are started, where --server-pid and --developer are not read.
            await using var server = given.GetValue(address) is { Length: > 0 } at
                ? ServerUnderLoad.Attach(
                    at,
                    given.GetValue(processId) ?? [],
                    given.GetValue(data)?.FullName,
                    given.GetValue(developer),
                    store
                )
                : await ServerUnderLoad.StartAsync(
                    given.GetValue(data)?.FullName,
                    TimeSpan.FromMinutes(1),
                    Math.Max(1, given.GetValue(servers)),
                    store
                );
            var report = await LoadRunner.RunAsync(server, options, Console.Out, stop);
            // One finished step is enough for success: passing the limit is a result of the run,
            // not an error.
            return report.Steps.Count > 0 ? 0 : 1;
        }
        catch (Exception failure)
            when (failure is InvalidOperationException or RpcException or ArgumentException or Npgsql.NpgsqlException)
        {
            // Besides the server's own failures, this covers a --server-pid that names no running
            // process, for which GetProcessById throws an ArgumentException.
            Console.Error.WriteLine($"The run cannot go on: {failure.Message}");
            return 1;
        }
    }
);
return await command.Parse(args).InvokeAsync();
