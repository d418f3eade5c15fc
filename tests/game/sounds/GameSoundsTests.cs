/*
 * Runs the sound classes against a live engine and mixer instead of fakes. The constructor spawns
 * an audio root with one bank, in which the event "Tick" plays a clip and two volume parameters
 * exist. The tests then toggle, scroll, enable or disable something and read the outcome back, as
 * parameter values, mixer gain or the number of sources playing under the root. xUnit builds a new
 * instance per test, so engine, mixer and root are not shared between tests.
 */
using Quarrin.Audio;
using Tolvek.Audio;
using Tolvek.Audio.Components;
using Tolvek.Audio.Data;
using Tolvek.Core.Commands;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Game;

public sealed class GameSoundsTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly AudioMixer _mixer = new();
    private readonly Node _root;

    public GameSoundsTests()
    {
        var tick = new SfxContainer("Tick") { AudioClip = new("Tick", 100, 1, () => []) };
        // Both defaults are 0.5, neither off nor on, so a 0 or 1 read later must have been written
        // by the code under test.
        var parameters = new ParametersWorkUnit(
            "Parameters",
            new EventAudioParameter("Tick").AddPlayEventAction(new(tick)),
            new RtpcAudioParameter(Sounds.MUSIC_RTCP) { DefaultValue = 0.5f },
            new RtpcAudioParameter(Sounds.SOUND_RTCP) { DefaultValue = 0.5f }
        );
        _root = _engine
            .Spawn(
                new AudioRoot
                {
                    audioMixer = _mixer,
                    initialBanks = [new("Bank", new ContainersWorkUnit("Containers", tick), parameters)],
                }
            )
            .Node;
    }

    private static (float Music, float Sound) Switches =>
        (AudioModule.GetRtpcValue("Music_RTPC"), AudioModule.GetRtpcValue("SFX_RTPC"));

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void SwitchesAreSavedApartAndAppliedAgainAtTheNextStart()
    {
        // Commands get a context that holds only the inventory, so a command run through this
        // processor may touch nothing else.
        var inventory = new Inventory(new PersistentDataService(), new ConfigService(null!));
        var processor = new Processor(new(null!, null!, inventory, null!, null!, null!));
        var sounds = new Sounds(processor, inventory);
        _ = new SoundController(processor, inventory);
        Assert.Equal((1, 1), Switches);

        _engine.Run(sounds.ToggleMusic(false));
        Assert.Equal((0, 1), Switches);
        _engine.Run(sounds.ToggleSound(false));
        _engine.Run(sounds.ToggleMusic(true));

        // Sound was saved as off. Setting the live value to 1 by hand means the 0 expected below
        // can only come from the new controller applying the saved state.
        AudioModule.SetRtpcValue("SFX_RTPC", 1);
        _ = new SoundController(processor, inventory);
        Assert.Equal((1, 0), Switches);
    }

    [Fact]
    public void AScrollTicksOncePerChangeAndCarriesTheRestOver()
    {
        var content = new Node("Content").Rect();
        var scroll = new ScrollView { Content = content, Enabled = false };
        _engine.Spawn(
            new Node("List", content.Node).With(
                scroll,
                new ScrollAudioComponent
                {
                    audioEvent = "Tick",
                    scroll = scroll,
                    travelledDistanceToPlay = 100,
                }
            )
        );

        // Counts are running totals. The move to 250 plays one tick and carries 250 - 100 = 150
        // over; at 251 the sum is 151, so a second tick plays and 51 stays; at 252 it is 52, below
        // 100, so none is added.
        foreach (
            var (position, ticks) in ((Vector2, int)[])
                [(new(0, 500), 0), (new(250, 500), 1), (new(251, 500), 2), (new(252, 500), 2)]
        )
        {
            content.AnchoredPosition = position;
            scroll.OnValueChanged.Invoke(default);
            Assert.Equal(ticks, Playing());
        }
    }

    [Fact]
    public void AnEffectStopsWithItsNodeAndAFirstEnableSoundsOnce()
    {
        var sfx = new SfxAudioComponent { eventName = "Tick" };
        var node = _engine.Spawn(
            new Node("Factory").With(sfx, new EnableAudioComponent { eventName = "Tick", _onlyFirstEnable = true })
        );
        // Two sources play now, one from this call and one from the enable on spawning. Switching
        // the node off ends the first, and switching it on again adds none, which leaves one.
        sfx.PlaySfx();
        Assert.Equal(2, Playing());

        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(1, Playing());
    }

    [Fact]
    public void GoingBackSwapsTheTwoLatestSnapshotsAfterTheIgnoredFirstTime()
    {
        var service = _engine.Spawn(new SoundsSnapshotService());
        service.TriggerSnapshot(new(_mixer.AddSnapshot("Open"), 0));
        service.TriggerSnapshot(new(_mixer.AddSnapshot("Muted", (_mixer.Master, AudioMixer.Silence)), 0));
        var back = _engine.Spawn(new DisableSnapshot { _backToPrevious = true, _dontPlayOnFirstTime = true });

        // "Muted" is current at first. The first disable is ignored, so gain stays 0; the second
        // goes back to "Open", gain 1; the third swaps to "Muted" again, gain 0.
        foreach (var gain in (float[])[0, 1, 0])
        {
            back.Enabled = true;
            back.Enabled = false;
            Assert.Equal(gain, _mixer.Master.Gain);
        }
    }

    private int Playing()
    {
        _engine.Step();
        return _root.GetAllInChildren<AudioSource>().Count(source => source.IsPlaying);
    }

    private sealed class Processor(CommandContext context) : ICommandsProcessor
    {
        public Task Execute<T>(T command)
            where T : notnull => ((Tolvek.Core.Commands.ICommand)command).Run(context);
    }
}
