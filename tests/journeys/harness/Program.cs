/*
 * Runs one part of the journey tests, or the sample game, in a process of its own, picked by the
 * first argument, and ends with the called method's result as the exit code.
 */
using System.Globalization;
using Quarrin.Desktop;
using Quarrin.Tests.Journeys;

// The first fitting case wins, so the one with "setup" must stay above the one that parses the
// same place as a number. Arguments that fit no case give 2.
return args switch
{
    [nameof(JourneyRun), var type, var method, var backend, var index, var folder] => JourneyRun.Play(
        type,
        method,
        Enum.Parse<Backends>(backend),
        int.Parse(index, CultureInfo.InvariantCulture),
        folder
    ),
    [nameof(KillJourneys), var folder, "setup"] => KillJourneys.SetUp(folder),
    [nameof(KillJourneys), var folder, var start] => KillJourneys.Play(folder, int.Parse(start, CultureInfo.InvariantCulture)),
    [nameof(ClanPeerJourneys), var folder, var server, var signals, var part, var start] => ClanPeerJourneys.Play(
        folder,
        server,
        signals,
        part,
        start
    ),
    [nameof(ClanMateJourneys), var folder, var server, var signals, var part, var start] => ClanMateJourneys.Play(
        folder,
        server,
        signals,
        part,
        start
    ),
    [nameof(ClanWarPeerJourneys), var folder, var server, var signals, var part, var start, var language] =>
        ClanWarPeerJourneys.Play(folder, server, signals, part, start, language),
    [nameof(SampleGame), .. var options] => new GameCommand("The scene of the window check.", "sample").Run(
        options,
        (game, _) => Launcher.Play(game, SampleGame.Start)
    ),
    _ => 2,
};
