/*
 * Turns script lines into calls on the Driver. Run cuts a line into steps and each step into a
 * verb and the rest; Do matches that pair to one action and carries it out before the next step is
 * read. So a mistyped third step is only found after the first two have acted, and an exception
 * from any step leaves the remainder of the line undone. Some steps, such as consent and intro,
 * merely set a property on the Driver.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quarrin.Drive;

/// <summary>Reads steps as text and has a <see cref="Driver"/> do them.</summary>
public sealed partial class Script(Driver game, TextWriter output)
{
    public const string Help = """
        Plays the game from a script: one step a line, or several parted by " ; ". A line that starts with # is a comment.

          click TARGET            hold [right] TARGET      drag TARGET to TARGET|+DX,DY
          wheel NOTCHES [TARGET]  type TEXT                key Escape|Enter|Control+A|...
          wait TARGET|2s          wait no TARGET           skip 10m|2h|1d
          expect TARGET           expect no TARGET         allow TEXT OF AN ERROR
          blur                    focus                    resize 1920x1080
          restart [TIME AWAY]     kill                     log [TEXT]
          tree [TARGET]           shot FILE.png            consent ask|accept
          intro watch|skip        tutorial play|pass       random ACTIONS [SEED]

        random plays at random, finds its way back to the HUD now and then, and fails on a logged error, a negative balance
        or a screen it cannot leave.
        TARGET is a node's name (UI or 3D) or a whole visible text; * stands for anything. "A > B" is the B in or next to A,
        "B #2" the second B, "640,360" a pixel from the top left. wait and expect also take a view state.
        """;

    public void Run(string line)
    {
        // Tested before the split, so a " ; " inside a comment starts no step. A # further along
        // the line is read as a verb.
        if (line.TrimStart().StartsWith('#'))
            return;
        // The separator needs its spaces: "a;b" stays one piece. Quotes do not shield it, and a
        // blank line yields no steps.
        foreach (var step in line.Split(" ; ", StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var (verb, rest) = FirstWord(step);
            Do(verb, rest);
        }
    }

    private void Do(string verb, string rest)
    {
        var (word, after) = FirstWord(rest);
        // The first matching arm wins, so narrow forms stand before wide ones: "wait 2s" is a time
        // and "wait no Shop" a disappearance before "wait" takes its rest as a target. "hold
        // right" with nothing after it holds a target called right. drag parts at the last " to ",
        // so the source may contain those words but the destination may not.
        Action step = (verb, rest) switch
        {
            ("click", not "") => () => game.Click(Unquote(rest)),
            ("hold", _) when word == "right" && after != "" => () => game.HoldRight(Unquote(after), TimeSpan.FromSeconds(1.5)),
            ("hold", not "") => () => game.Hold(Unquote(rest), TimeSpan.FromSeconds(2)),
            ("drag", _) when rest.LastIndexOf(" to ", StringComparison.Ordinal) is > 0 and var at => () =>
                game.Drag(Unquote(rest[..at]), Unquote(rest[(at + 4)..])),
            ("wheel", _) when int.TryParse(word, out var notches) => () =>
                game.Wheel(notches, after == "" ? null : Unquote(after)),
            ("type", not "") => () => game.Type(Unquote(rest)),
            ("key", not "") => () => game.Press([.. rest.Split('+').Select(ParseKey)]),
            ("wait", _) when ParseTime(rest) is { } time => () => game.Wait(time),
            ("wait", _) when word == "no" => () => game.WaitGone(Unquote(after)),
            ("wait", not "") => () => game.Wait(Unquote(rest)),
            ("skip", _) when ParseTime(rest) is { } time => () => game.Skip(time),
            ("expect", _) when word == "no" => () => game.ExpectNo(Unquote(after)),
            ("expect", not "") => () => game.Expect(Unquote(rest)),
            ("allow", not "") => () => game.Logged.Allow(Unquote(rest)),
            ("blur", "") => game.Blur,
            ("focus", "") => game.Focus,
            ("resize", _) when Sight.ParsePair(rest.Replace('x', ',').Replace(' ', ',')) is { } size => () =>
                game.Resize((int)size.X, (int)size.Y),
            ("restart", _) when ParseTime(rest == "" ? "0s" : rest) is { } away => () => game.Restart(away),
            ("kill", "") => game.Kill,
            ("log", _) => () => PrintLog(Unquote(rest)),
            ("tree", _) => () => output.WriteLine(game.Tree(rest == "" ? null : Unquote(rest))),
            ("shot", not "") => () => game.Shot(Unquote(rest)),
            ("consent", "ask") => () => game.AcceptsConsent = false,
            ("consent", "accept") => () => game.AcceptsConsent = true,
            ("intro", "watch") => () => game.SkipsIntro = false,
            ("intro", "skip") => () => game.SkipsIntro = true,
            ("tutorial", "play") => () => (game.PlaysTutorial, game.PlaysClanLesson) = (true, true),
            ("tutorial", "pass") => () => (game.PlaysTutorial, game.PlaysClanLesson) = (false, false),
            ("passes", "play") => () => game.PlaysPasses = true,
            ("passes", "pass") => () => game.PlaysPasses = false,
            ("random", _) when int.TryParse(word, out var actions) && (after == "" || int.TryParse(after, out _)) => () =>
                PlayAtRandom(actions, after == "" ? 1 : int.Parse(after, CultureInfo.InvariantCulture)),
            _ => throw new DriveException($"\"{$"{verb} {rest}".Trim()}\" is not a step. See --help."),
        };
        // The switch only picks the action; key names are parsed here, when it runs.
        step();
    }

    /// <summary>
    /// Without a seed the caller passes 1, so a bare "random 500" makes the same draws each time.
    /// Play throws when the game breaks, so the summary is written only after a full run.
    /// </summary>
    private void PlayAtRandom(int actions, int seed)
    {
        var player = new RandomPlayer(game, seed);
        player.Play(actions);
        output.WriteLine($"{player.Done} random actions from seed {seed}; back at the HUD {player.TimesBackAtHud} times.");
    }

    private void PrintLog(string filter)
    {
        // Entries hands out a copy made under its lock, so the game may go on logging during the
        // loop. Allowed errors are printed too.
        foreach (var entry in game.Logged.Entries.Where(entry => entry.Message.Contains(filter)))
            output.WriteLine($"{entry.Type}: {entry.Message}");
    }

    /// <summary>
    /// Cuts at the first space only and trims both halves, so "click To the map" gives "click" and
    /// "To the map". A lone word comes back with an empty rest.
    /// </summary>
    private static (string Word, string After) FirstWord(string text) =>
        text.Split(' ', 2, StringSplitOptions.TrimEntries) is [var word, var after] ? (word, after) : (text, "");

    /// <summary>
    /// Strips one pair of quotes, and only when both are there. Since Do tests times and "no"
    /// before unquoting, wait "2s" looks for the text 2s instead of letting two seconds pass.
    /// </summary>
    private static string Unquote(string text) => text is ['"', .. var inner, '"'] ? inner : text;

    /// <summary>
    /// Case does not matter, so "control+a" works. An unknown name throws while the list of keys is
    /// being built, before any of them is pressed.
    /// </summary>
    private static Key ParseKey(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key)
            ? key
            : throw new DriveException($"The keys are {string.Join(", ", Enum.GetNames<Key>())}.");

    /// <summary>
    /// Null means "not a time" and lets Do fall through to its later arms. "1.5h" gives 1.5 times
    /// 3600, or 5400 seconds; the last case can only be d, as the pattern admits no other letter.
    /// </summary>
    private static TimeSpan? ParseTime(string text) =>
        Time().Match(text) is { Success: true, Groups: var parts }
            ? double.Parse(parts[1].Value, CultureInfo.InvariantCulture)
                * TimeSpan.FromSeconds(
                    parts[2].Value switch
                    {
                        "s" => 1,
                        "m" => 60,
                        "h" => 3600,
                        _ => 86400,
                    }
                )
            : null;

    /// <summary>
    /// No sign and no space is accepted, so times are never negative. At most six digits before the
    /// point keep even 999999d within the range of a TimeSpan; a seventh makes the text no time at
    /// all.
    /// </summary>
    [GeneratedRegex(@"^(\d{1,6}(?:\.\d+)?)([smhd])$")]
    private static partial Regex Time();
}
