using System.Globalization;
using System.Text.RegularExpressions;
using Quarrin.Content;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Drive;

/// <summary>
/// Clicks, drags, turns the wheel, presses keys and resizes the window at random, from a seed, as a careless player would. Now and then,
/// and at the end, it finds its way back to the HUD as a player would, and it stops at the first logged error, negative balance or
/// screen that it cannot leave.
/// </summary>
public sealed class RandomPlayer(Driver game, int seed)
{
    private const int ChecksEvery = 250;
    private const int WayBackTries = 40;

    /// <summary>However far each try takes it, a way back ends at last.</summary>
    private const int WayBackLongest = 200;
    private static readonly string[] Regions = ["baltimore", "new_york", "baltimore_christmas"];

    /// <summary>
    /// Errors that the game logs on purpose: a purchase with no purchase dialog to ask, which the store reports as an error; the
    /// settings' restore button, which has nothing to restore; and a chest that was not paid for, as when its advertisement was closed.
    /// </summary>
    private static readonly string[] OnPurpose =
    [
        "failed. Reason: PurchasingUnavailable",
        "No method to restore purchases",
        "Can't purchase lootBox",
    ];

    /// <summary>What a player presses to get on when nothing closes: a reward, or a lesson that waits for its own step.</summary>
    private static readonly string[] GoingOn =
    [
        "Close",
        "Back",
        "Accept",
        "Next",
        "Continue",
        "Collect",
        "OK",
        "Ok",
        "To the map",
        "TutorialPress",
        // A lesson's own button, by its name, since its words follow the language the player may have chosen.
        "TutorialMain",
        "Main",
        "Open",
        "Choose",
        "Send",
        "Go!",
        "Complete",
        "Yes, complete it",
        "Tell me more",
    ];

    private static readonly Key[] Keys =
    [
        Key.Escape,
        Key.Escape,
        Key.Enter,
        Key.Tab,
        Key.Space,
        Key.Backspace,
        Key.Left,
        Key.Down,
    ];
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (1920, 1080), (720, 1280), (1024, 768)];

    private readonly Random _chance = new(seed);
    private readonly Queue<string> _recent = new();
    private readonly SortedSet<string> _met = new(StringComparer.Ordinal);

    public int Done { get; private set; }
    public int TimesBackAtHud { get; private set; }

    /// <summary>The screens that the player found itself on after an action: regions, windows and popups, by their view state.</summary>
    public IReadOnlyCollection<string> Met => _met;

    /// <summary>Does that many things; throws with the seed and the last of them when the game breaks.</summary>
    public void Play(int actions)
    {
        foreach (var error in OnPurpose)
            game.Logged.Allow(error);
        game.Start();
        for (var i = 0; i < actions; i++)
        {
            Act();
            Done++;
            if (GameSetup.ViewState is { } state)
                _met.Add(state);
            if (Done % 10 == 0)
                CheckBalance();
            if (Done % 50 == 0)
                CheckLog();
            if (Done % ChecksEvery == 0)
                ReturnToHud();
        }
        ReturnToHud();
        CheckLog();
    }

    private void Act()
    {
        var roll = _chance.NextDouble();
        if (roll < 0.35)
            ClickAt(RandomPoint());
        else if (roll < 0.70)
            ClickControl();
        else if (roll < 0.78)
            Drag();
        else if (roll < 0.82)
            Wheel();
        else if (roll < 0.90)
            PressKey();
        else if (roll < 0.92)
            Resize();
        else if (roll < 0.96)
            Type();
        else
            Pass();
    }

    private Vector2 RandomPoint() => new(_chance.NextSingle() * Screen.Width, _chance.NextSingle() * Screen.Height);

    private void ClickAt(Vector2 point, string? what = null)
    {
        Note($"click {what ?? Pixel(point)}");
        Input.MovePointer(point);
        game.Step();
        Input.PressPointer();
        game.Step(_chance.Next(1, 4));
        Input.ReleasePointer();
        game.Step(_chance.Next(1, 6));
    }

    /// <summary>A control that the pointer can reach now, chosen at random, so that the player gets further than clicks at pixels would.</summary>
    private void ClickControl()
    {
        var sight = new Sight();
        var reachable = Scenes
            .FindAll<Selectable>()
            .Where(control => control.IsInteractable && sight.AreaOf(control.Node) is not null)
            .ToList();
        for (var tries = 0; tries < 3 && reachable.Count > 0; tries++)
        {
            var control = reachable[_chance.Next(reachable.Count)];
            if (sight.AimAt(control.Node, evenIfDisabled: false).Point is { } point)
            {
                ClickAt(point, control.Node.Path);
                return;
            }
        }
        ClickAt(RandomPoint());
    }

    private void Drag()
    {
        var (from, to) = (RandomPoint(), RandomPoint());
        Note($"drag {Pixel(from)} to {Pixel(to)}");
        Input.MovePointer(from);
        game.Step();
        Input.PressPointer();
        var frames = _chance.Next(2, 15);
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            game.Step();
        }
        Input.ReleasePointer();
        game.Step(_chance.Next(1, 10));
    }

    private void Wheel()
    {
        var notches = _chance.Next(-4, 5);
        var at = RandomPoint();
        Note($"wheel {notches} at {Pixel(at)}");
        Input.MovePointer(at);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Input.TurnWheel(Math.Sign(notches));
            game.Step();
        }
        game.Step(2);
    }

    private void PressKey()
    {
        var key = Keys[_chance.Next(Keys.Length)];
        Note($"key {key}");
        Input.PressKey(key);
        game.Step();
        Input.ReleaseKey(key);
        game.Step(_chance.Next(1, 6));
    }

    private void Resize()
    {
        var (width, height) = Sizes[_chance.Next(Sizes.Length)];
        Note($"resize {width}x{height}");
        game.Resize(width, height);
    }

    /// <summary>Types into the field that has the keyboard, if one has.</summary>
    private void Type()
    {
        if (Input.Focus is null)
        {
            PressKey();
            return;
        }
        var text = new string([.. Enumerable.Range(0, _chance.Next(1, 20)).Select(_ => (char)_chance.Next(32, 0x450))]);
        Note($"type {text}");
        Input.Type(text);
        game.Step(2);
    }

    /// <summary>Lets a few seconds go by, so that trains arrive and timers end.</summary>
    private void Pass()
    {
        var seconds = _chance.Next(1, 30);
        Note($"wait {seconds}s");
        game.Wait(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// The back key, or whatever closes or goes on, until the HUD of a region shows again. A lesson may take its time to show its
    /// next page, so the player waits between tries. A try that changed the screen does not count against the player: a lesson
    /// walked through page by page, its windows opening one after another, is a long way back but not a closed one.
    /// </summary>
    private void ReturnToHud()
    {
        game.Resize(1280, 720);
        Input.ReleasePointer();
        string? before = null;
        for (int tries = 0, all = 0; tries < WayBackTries && all < WayBackLongest; tries++, all++)
        {
            game.Wait(TimeSpan.FromSeconds(1));
            if (IsAtHud())
            {
                TimesBackAtHud++;
                return;
            }
            // Counters and clocks change by themselves; what shows, and where, is what tells a step forward.
            var screen = Regex.Replace(game.Tree(), @"\d+", "#");
            if (before is not null && screen != before)
                tries = 0;
            before = screen;
            // The back key first, then each way on in turn, so that a window's endless "Next" does not hold the player.
            var ways = GoingOn.Where(game.CanClick).ToList();
            if (all % 3 == 0 || ways.Count == 0)
            {
                Note("on the way back, key Escape");
                game.Press(Key.Escape);
            }
            else
            {
                var next = ways[all / 3 % ways.Count];
                Note($"on the way back, click {next}");
                game.Click(next);
            }
        }
        throw Broken(
            $"The HUD could not be reached again: {WayBackTries} tries in a row changed nothing, or {WayBackLongest} in all."
        );
    }

    /// <summary>The lessons show the HUD's buttons one at a time, but Settings is there from the start, in whatever language.</summary>
    private bool IsAtHud() => Regions.Contains(GameSetup.ViewState) && game.CanClick("hud_settings");

    /// <summary>Every amount that the profile holds, coins, gems and keys, resources, tickets and fair goods alike, read as it is kept.</summary>
    private void CheckBalance()
    {
        foreach (var (currency, amount) in game.Resolve<IPersistenDataService>().Get<WalletData>().Currencies)
            if (amount < 0)
                throw Broken($"The balance of {currency} is {amount}.");
    }

    private void CheckLog()
    {
        if (game.Logged.Unexpected is [var first, ..])
            throw Broken($"The game logged an error:\n{first}");
    }

    private void Note(string action)
    {
        _recent.Enqueue($"{Done + 1}: {action}");
        if (_recent.Count > 40)
            _recent.Dequeue();
    }

    private DriveException Broken(string what) =>
        new(
            $"{what}\nSeed {seed}, after {Done} actions; the last were:\n{string.Join('\n', _recent)}\nThe screen shows:\n{game.Tree()}"
        );

    private static string Pixel(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X:0},{Screen.Height - point.Y:0}");
}
