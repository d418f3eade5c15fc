/*
 * Runs the server's command with settings from the command line, the environment and a settings
 * file, and judges each run by its exit code and output. A run ends with 2 when a setting is
 * refused, before the data folder is made, and with 1 when the settings pass but the work after
 * them fails, such as a backup with no database to copy. Every run here is expected to end in one
 * of these two ways, so no test has a server to stop. The tests work in a temporary folder: PathOf
 * names paths in it without making them, and Dispose deletes it.
 */
namespace Quarrin.Tests.Server;

/// <summary>Every option also comes from the environment and from a settings file; the command line comes first, then the environment.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory gets a
    /// folder of its own, and rows that write the same settings.json do not meet.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quarrin-settings-");

    // A backup of a folder without a database names the folder that it was given, which shows whose setting won.
    [Theory]
    [InlineData("line", "environment", "file", "line")]
    [InlineData(null, "environment", "file", "environment")]
    [InlineData(null, null, "file", "file")]
    public async Task TheCommandLineComesFirstThenTheEnvironmentThenTheFile(
        string? onTheLine,
        string? inTheEnvironment,
        string fromTheFile,
        string chosen
    )
    {
        var settings = Path.Combine(_folder.FullName, "settings.json");
        // With two dollar signs only the double braces are filled in, and the single ones stay
        // part of the JSON. The port and the flag must pass the check as well: if either were
        // refused, the run would end with 2 and not with 1.
        File.WriteAllText(settings, $$"""{ "data": "{{PathOf(fromTheFile)}}", "port": 7421, "developer": true }""");
        // The environment names the file in every row, so the file is there to be read also where
        // its data folder loses to another.
        Dictionary<string, string> environment = new() { ["QUARRIN_SERVER_SETTINGS"] = settings };
        // A null leaves the variable out altogether. An empty value would not do the same: it
        // counts as given, and is refused as a data folder.
        if (inTheEnvironment is not null)
            environment["QUARRIN_SERVER_DATA"] = PathOf(inTheEnvironment);
        string[] line = onTheLine is null ? [] : ["--data", PathOf(onTheLine)];

        var (code, output) = await ServerCommand.RunAsync([.. line, "--backup", PathOf("copy.db")], environment);

        Assert.Equal(1, code);
        // None of the folders exists, so whichever wins has no backend.db. In the second row the
        // line gives nothing, the environment gives "environment" and the file "file", and the
        // message must name backend.db under "environment".
        Assert.Contains($"There is no database at {Path.Combine(PathOf(chosen), "backend.db")}", output);
    }

    // The environment is shared with whatever else runs there, where the file is the server's own: a variable that names no
    // option is told, and left out.
    [Fact]
    public async Task AnUnknownVariableIsToldAndLeftOut()
    {
        // One right name, one misspelt, and one that differs from a real option's variable only in
        // its case. Were the last one taken as the PostgreSQL setting, the backup would answer
        // with the advice to use pg_dump and not with the missing database.
        Dictionary<string, string> environment = new()
        {
            ["QUARRIN_SERVER_DATA"] = PathOf("data"),
            ["QUARRIN_SERVER_DATTA"] = PathOf("other"),
            ["quarrin_server_postgres"] = "Host=db;Password=hunter2",
        };

        var (code, output) = await ServerCommand.RunAsync(["--backup", PathOf("copy.db")], environment);

        // The 1 is the backup's own failure. An unknown name in a settings file ends the run with
        // 2, while an unknown variable only adds a warning and lets the run go on.
        Assert.Equal(1, code);
        Assert.Contains($"There is no database at {Path.Combine(PathOf("data"), "backend.db")}", output);
        foreach (var name in (string[])["QUARRIN_SERVER_DATTA", "quarrin_server_postgres"])
            Assert.Contains(
                $"warn: Quarrin.Server[0] {name} is set in the environment, and names no option: it is left out. See --help",
                output
            );
        // The variable that does name an option must not be warned about. The text cannot match
        // the warning for the misspelt one, as "DATTA" differs from "DATA" before " is set" is
        // reached.
        Assert.DoesNotContain("QUARRIN_SERVER_DATA is set", output, StringComparison.Ordinal);
        // The warning tells the name alone, since the value of a misspelt variable may hold a
        // password just as the right one would.
        Assert.DoesNotContain("hunter2", output);
    }

    /// <summary>
    /// In order: a name that is no option, a value of the wrong kind for a flag and for a number,
    /// JSON that is not an object, and a name that comes twice. The {file} in the expected text
    /// stands for the path of the settings file, which is known only once the test runs.
    /// </summary>
    [Theory]
    [InlineData("""{ "nothing": 1 }""", "sets \"nothing\", which is not an option")]
    [InlineData("""{ "developer": "sometimes" }""", "\"developer\" in {file} is set to \"sometimes\", and takes true or false.")]
    [InlineData("""{ "port": "many" }""", "\"port\" in {file} is set to \"many\", and takes a whole number from 0 to 65535.")]
    [InlineData("""[ 7420 ]""", "cannot be read")]
    [InlineData("""{ "port": 7420, "port": 7421 }""", "{file} sets \"port\" twice, and each setting takes one value.")]
    public async Task AWrongSettingStopsTheStartAndSaysWhy(string json, string says)
    {
        var settings = Path.Combine(_folder.FullName, "settings.json");
        File.WriteAllText(settings, json);

        // Here the line names the file, where the test of the order names it through the
        // environment. The data folder is given too, so that the last check has a known folder to
        // look for.
        var (code, output) = await ServerCommand.RunAsync(["--settings", settings, "--data", PathOf("data")], []);

        Assert.Equal(2, code);
        Assert.Contains(says.Replace("{file}", settings), output);
        // Trim takes off the line break at the end, which would otherwise count as a second, empty
        // line. A stack trace or the help after the message would fail this.
        Assert.Single(output.Trim().Split('\n'));
        Assert.False(Directory.Exists(PathOf("data")));
    }

    // The setting is named as it was given, with the value and what it takes, in one line and without the help.
    [Theory]
    [InlineData("--port 99999", "", "--port is set to \"99999\", and takes a whole number from 0 to 65535.")]
    [InlineData("", "QUARRIN_SERVER_PORT=abc", "QUARRIN_SERVER_PORT is set to \"abc\", and takes a whole number from 0")]
    [InlineData("--listen here", "", "--listen is set to \"here\", and takes an IP address")]
    [InlineData("--log-format xml", "", "--log-format is set to \"xml\", and takes text or json.")]
    [InlineData("--port", "", "--port needs a value: a whole number from 0 to 65535.")]
    [InlineData("--listen 127.0.0.1 --listen ::1", "", "--listen is given 2 times, and takes one value: an IP address")]
    [InlineData("--colour blue", "", "Unrecognized command or argument '--colour'")]
    [InlineData("--sign-ups-per-minute -3", "", "--sign-ups-per-minute is set to \"-3\", and takes a whole number from 0.")]
    [InlineData("", "QUARRIN_SERVER_SIGN_UPS_PER_MINUTE=-1", "QUARRIN_SERVER_SIGN_UPS_PER_MINUTE is set to \"-1\", and takes")]
    [InlineData("", "{file}{ \"sign-ups-per-minute\": -3 }", "\"sign-ups-per-minute\" in {file} is set to \"-3\", and takes")]
    [InlineData("--streams-per-player 0", "", "--streams-per-player is set to \"0\", and takes a whole number from 1.")]
    // A count that is no whole number is told as one, not checked against the least it takes.
    [InlineData("--sign-ups-per-minute abc", "", "--sign-ups-per-minute is set to \"abc\", and takes a whole number from 0.")]
    [InlineData("", "QUARRIN_SERVER_SIGN_UPS_PER_MINUTE=2.5", "QUARRIN_SERVER_SIGN_UPS_PER_MINUTE is set to \"2.5\", and takes")]
    [InlineData(
        "",
        "{file}{ \"sign-ups-per-minute\": 99999999999 }",
        "\"sign-ups-per-minute\" in {file} is set to \"99999999999\""
    )]
    [InlineData("--streams-per-player many", "", "--streams-per-player is set to \"many\", and takes a whole number from 1.")]
    [InlineData("", "QUARRIN_SERVER_SETTINGS=", "QUARRIN_SERVER_SETTINGS is set to \"\", and takes a file that exists.")]
    // A connection string may hold the password, so what is wrong with it is told without repeating it.
    [InlineData("--postgres garbage=;;", "", "--postgres is set to a value that names a setting that PostgreSQL does not have")]
    [InlineData(
        "",
        "QUARRIN_SERVER_POSTGRES=Host=db;Pasword=x;Password=hunter2",
        "whose \"pasword\" is not a setting of PostgreSQL"
    )]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Password=hun;ter2=x", "whose setting after the Password is not a setting")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Password=hunter2;Port=abc", "whose \"port\" does not take the value given")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Password='hunter2", "that is not a list of Name=value settings")]
    [InlineData(
        "",
        "QUARRIN_SERVER_POSTGRES=Database=quarrin;Password=hunter2",
        "QUARRIN_SERVER_POSTGRES is set to a value that names no Host"
    )]
    [InlineData(
        "",
        "QUARRIN_SERVER_POSTGRES= ",
        "QUARRIN_SERVER_POSTGRES is set to a value that is empty, and takes a PostgreSQL"
    )]
    [InlineData("--postgres Host=db;Port=99999999", "", "--postgres is set to a value whose Port is not from 1 to 65535")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db,db2:70000;Password=hunter2", "whose Host names a port that is not from 1")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=[::1]:x;Password=hunter2", "whose Host names a port that is not from 1")]
    [InlineData(
        "",
        "QUARRIN_SERVER_POSTGRES=Host=db;Password=hunter2;Minimum Pool Size=10;Maximum Pool Size=5",
        "whose Minimum Pool Size is over its Maximum Pool Size"
    )]
    // The names that the driver's own messages shorten are not its settings' names.
    [InlineData(
        "",
        "QUARRIN_SERVER_POSTGRES=Host=db;Password=hunter2;Max Pool Size=5",
        "whose \"max pool size\" is not a setting of PostgreSQL's, as \"Maximum Pool Size\" is"
    )]
    [InlineData(
        "",
        "{file}{ \"postgres\": \"Host=db;Password=hunter2;Timeout=-1\" }",
        "\"postgres\" in {file} is set to a value whose"
    )]
    // What the driver takes and then fails on at every connection or call, or with the first letter beyond ASCII.
    [InlineData(
        "",
        "{file}{ \"postgres\": \"Host=db;Maximum Pool Size=0\" }",
        "\"postgres\" in {file} is set to a value whose Maximum Pool Size is not from 1 to 262143"
    )]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Maximum Pool Size=2147483647", "whose Maximum Pool Size is not from 1")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Read Buffer Size=0", "whose Read Buffer Size is not from 4096 to ")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Write Buffer Size=2147483647", "whose Write Buffer Size is not from")]
    [InlineData("--postgres Host=db;Multiplexing=true", "", "--postgres is set to a value that turns on Multiplexing")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Replication Mode=Logical", "that asks for a replication connection")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Encoding=ascii", "whose Encoding is not UTF8")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Client Encoding=LATIN1", "whose Client Encoding is not UTF8")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Connection Pruning Interval=-1", "whose Connection Pruning Interval is not")]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;Connection Pruning Interval=5000000", "from 1 to 4294967 seconds")]
    [InlineData(
        "",
        "QUARRIN_SERVER_POSTGRES=Host=db;Connection Idle Lifetime=5;Connection Pruning Interval=10",
        "whose Connection Idle Lifetime is under its Connection Pruning Interval"
    )]
    [InlineData(
        "",
        "QUARRIN_SERVER_POSTGRES=Host=db;Target Session Attributes=primary",
        "whose Target Session Attributes choose among several hosts"
    )]
    [InlineData("", "QUARRIN_SERVER_POSTGRES=Host=db;SSL Negotiation=Direct", "which needs an SSL Mode of Require or above")]
    public async Task AWrongValueIsToldInOneLineAsAWrongCommandLine(string line, string variable, string says)
    {
        // The variable column has three forms: empty for none, NAME=value for the environment, and
        // {file} followed by the text of a settings file.
        Dictionary<string, string> environment = [];
        var settings = Path.Combine(_folder.FullName, "settings.json");
        if (variable.StartsWith("{file}", StringComparison.Ordinal))
        {
            // Only what follows the mark is written, so "{file}{ "postgres": ... }" becomes a file
            // that starts at its own brace. The expected text gets the path in this branch only,
            // as the other rows do not mention a file.
            File.WriteAllText(settings, variable["{file}".Length..]);
            environment["QUARRIN_SERVER_SETTINGS"] = settings;
            says = says.Replace("{file}", settings);
        }
        else if (variable.Split('=', 2) is [var name, var value])
            environment[name] = value;

        // The line is cut at spaces, and an empty one gives no arguments at all. A value with a
        // space in it would fall apart here, which is why settings such as Maximum Pool Size come
        // through the environment or the file.
        var (code, output) = await ServerCommand.RunAsync(
            ["--data", PathOf("data"), .. line.Split(' ', StringSplitOptions.RemoveEmptyEntries)],
            environment
        );

        Assert.Equal(2, code);
        Assert.Contains(says, output);
        Assert.Single(output.Trim().Split('\n'));
        Assert.DoesNotContain("hunter2", output);
        // In the row with Password=hun;ter2=x the semicolon ends the password early, and its rest
        // reads as the name of a setting. A message that repeated the unknown name would give away
        // "ter2", which the check for the whole password would not notice.
        Assert.DoesNotContain("ter2", output);
        // Every row names this folder on the line, so its absence shows that the value was refused
        // before anything was made on disk.
        Assert.False(Directory.Exists(PathOf("data")));
    }

    // The data folder's name and the certificate are told as they were given, with what is wrong; nothing is made.
    [Theory]
    [InlineData("--data|", "--data is set to \"\", and takes a folder, which the server makes if it is not there.")]
    [InlineData("--data| ", "--data is set to \" \", and takes a folder")]
    [InlineData("--data|{file}", "--data is set to \"{file}\", and takes a folder")]
    [InlineData("QUARRIN_SERVER_DATA=", "QUARRIN_SERVER_DATA is set to \"\", and takes a folder")]
    [InlineData(
        "--data|{folder}/data|--certificate|{file}",
        "--certificate is set to \"{file}\", which the server cannot use: The certificate contents do not contain a PEM"
    )]
    [InlineData(
        "--data|{folder}/data|--certificate|{folder}",
        "--certificate is set to \"{folder}\", which the server cannot use: {folder} is a folder, not a PEM file"
    )]
    [InlineData(
        "--data|{folder}/data|--certificate|{file}|--certificate-key|{folder}",
        "and --certificate-key to \"{folder}\", which the server cannot use: {folder} is a folder, not a PEM file"
    )]
    [InlineData(
        "--data|{folder}/data|QUARRIN_SERVER_CERTIFICATE_KEY={file}",
        "QUARRIN_SERVER_CERTIFICATE_KEY is set, and --certificate is not: the key is the certificate's, which it needs."
    )]
    public async Task AFolderOrCertificateOfTheWrongKindIsToldInOneLine(string line, string says)
    {
        // A plain file that exists serves both as a data folder that is no folder and as a
        // certificate that holds no PEM.
        var file = PathOf("notes.txt");
        File.WriteAllText(file, "not a certificate");
        // The same filling serves the arguments and the expected text, so both name the same
        // paths.
        string Filled(string text) => text.Replace("{file}", file).Replace("{folder}", _folder.FullName);

        // The parts are divided by a bar and not by spaces, because an empty value and a single
        // space are cases of their own: "--data|" gives "--data" and "", and "--data| " gives
        // "--data" and " ".
        var given = line.Split('|').Select(Filled).ToList();
        // A setting of the environment, as NAME=value.
        var environment = given
            .Where(part => part.StartsWith("QUARRIN_SERVER_", StringComparison.Ordinal))
            .Select(part => part.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        // What is not a variable goes on the line in the order given, so an option stays next to
        // its value. Port 0 lets the system choose a free port, so a port already in use cannot be
        // the reason that a run fails.
        var (code, output) = await ServerCommand.RunAsync(
            [.. given.Where(part => !part.StartsWith("QUARRIN_SERVER_", StringComparison.Ordinal)), "--port", "0"],
            environment
        );

        Assert.Equal(2, code);
        Assert.Contains(Filled(says), output);
        Assert.Single(output.Trim().Split('\n'));
        Assert.False(Directory.Exists(PathOf("data")));
        // This name is relative, so it is looked up in the test's working directory and not in the
        // temporary folder.
        Assert.False(Directory.Exists(" "));
    }

    // An IPv6 address has colons of its own, and a port of a host of several comes after its name; a backup on PostgreSQL
    // ends once the string has passed the check.
    [Theory]
    [InlineData("Host=::1")]
    [InlineData("Host=[::1]:5433")]
    [InlineData("Host=db:5433, db2;Port=65535")]
    [InlineData("Host=/var/run/postgresql;Port=1")]
    [InlineData("Host=db;Pooling=false;Maximum Pool Size=0")]
    [InlineData("Host=db;Maximum Pool Size=1;Timeout=0;Command Timeout=0;Encoding=utf-8;Client Encoding=utf-8")]
    [InlineData("Host=db;Pooling=false;Minimum Pool Size=10;Maximum Pool Size=5;Connection Pruning Interval=-1")]
    [InlineData("Host=db,db2;Target Session Attributes=primary;SSL Negotiation=Direct;SSL Mode=Require")]
    public async Task AConnectionStringThatTheDatabaseTakesPassesTheCheck(string connection)
    {
        // Several rows are the accepted side of a refusal in the test of wrong values: Maximum
        // Pool Size=0 and a Connection Pruning Interval of -1 pass once Pooling is false, Target
        // Session Attributes=primary passes with two hosts, and SSL Negotiation=Direct passes with
        // SSL Mode=Require. A change to one of those rules has to keep both sides.
        var (code, output) = await ServerCommand.RunAsync(
            ["--data", PathOf("data"), "--backup", PathOf("copy.db")],
            new() { ["QUARRIN_SERVER_POSTGRES"] = connection }
        );

        // The 1 matters as much as the text: a refused connection string would end with 2.
        Assert.Equal(1, code);
        Assert.Contains("back that up with pg_dump", output);
    }

    // Without a Database the driver reaches the user's own, and without a Username it connects as PGUSER: the start names the
    // database so reached, even when nothing answers there.
    [Theory]
    [InlineData("Host=127.0.0.1;Port=1;Username=keeper", "", "database keeper on 127.0.0.1:1")]
    [InlineData("Host=127.0.0.1;Port=1", "keeper", "database keeper on 127.0.0.1:1")]
    [InlineData("Host=127.0.0.1;Port=1;Database=trains;Username=keeper", "keeper", "database trains on 127.0.0.1:1")]
    // Each host with the port that it is reached on.
    [InlineData(
        "Host=127.0.0.1:2, 127.0.0.2 ,::1,[::1]:3;Port=1",
        "keeper",
        "database keeper on 127.0.0.1:2, 127.0.0.2:1, [::1]:1, [::1]:3"
    )]
    public async Task TheStartNamesTheDatabaseThatTheDriverReaches(string connection, string user, string says)
    {
        // The connection string is one argument, so the spaces around its hosts reach the server
        // as they stand. The tests count on nothing listening at these loopback addresses and
        // ports, so the start fails after it has named the database.
        var (code, output) = await ServerCommand.RunAsync(
            ["--data", PathOf("data"), "--port", "0", "--postgres", connection],
            new() { ["PGUSER"] = user }
        );

        Assert.Equal(1, code);
        // In the last row the first and the fourth host keep their own ports 2 and 3, while the
        // second loses its spaces and takes 1 from Port. The bare ::1 takes 1 as well and gains
        // brackets, without which its port would read as part of the address.
        Assert.Contains($"Keeping the data in PostgreSQL, {says}", output);
        Assert.Contains("The server cannot start", output);
        // Each host that was tried says what it answered.
        if (connection.Contains(',', StringComparison.Ordinal))
            Assert.Contains("no host of the database could be used: Failed to connect to 127.0.0.1:2; ", output);
    }

    /// <summary>
    /// xUnit calls this after each test case, also after a failed one. The folder still holds the
    /// files that the test wrote, so the delete has to be recursive.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
