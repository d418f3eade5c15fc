/*
 * Tests the bindings that tie view model properties and button clicks to interface nodes, and the
 * scaling of canvases. A test places components on a Node, spawns it in the engine so that they
 * connect, and then changes the shared view model, the screen or a click. Property changes are
 * checked at once, while routes and sprite loading need frames to finish.
 */
using Core.Flow;
using Tolvek.Core.Ui;
using Tolvek.Core.Ui.Bindings;
using ZodiDovovodez.Core;

namespace Quarrin.Tests.Framework;

public sealed class BindingExtensionTests
{
    private readonly CargoViewModel _cargo = new();

    [Fact]
    public void AClickRunsItsRouteAndAFailedOneIsLogged()
    {
        using var run = new FrameworkRun(bind: container => container.Install<Tolvek.Core.CoreInstaller>());
        var yard = run.EnterMainScene(container => container.BindAll<YardController>()).Resolve<YardController>();
        var button = new Button();
        // Parameters, Values and IsVm belong together by index. Where IsVm is false, the value is
        // passed as it stands, here "coal"; where it is true, it names a view model property, here
        // Amount with its 7.
        var binding = new AppRouterBinding
        {
            ViewEventName = "Button.OnClick",
            Controller = "Yard",
            Target = "Load",
            Parameters = ["goods", "amount"],
            Values = ["coal", nameof(CargoViewModel.Amount)],
            IsVm = [false, true],
        };
        run.Engine.Spawn(new Node("load").With(_cargo, button, binding));

        button.OnClick.Invoke();
        run.Engine.Step();
        Assert.Equal(("coal", 7), yard.Loaded);

        // YardController has no such action. The route fails after the click, and the logged error
        // names the node "load" so that the faulty binding can be found.
        binding.Target = "Sink";
        button.OnClick.Invoke();
        run.Engine.Step();
        Assert.Contains(
            run.Engine.TakeErrors(),
            error => error.StartsWith("AppRouter Binding error on 'load'", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void ObjectsAreSwitchedOffOrOnlyMadeInvisible()
    {
        using var engine = new TestEngine();
        var off = new Node("off").With(new EnableObjectBinding { ViewModelPropertyName = nameof(CargoViewModel.IsLoaded) });
        var faded = new Node("faded").With(new HideObjectBinding { ViewModelPropertyName = nameof(CargoViewModel.IsLoaded) });
        engine.Spawn(new Node("card", off, faded).With(_cargo));
        var group = faded.Require<CanvasGroup>();

        // The hidden object stays active and is only made transparent and deaf to clicks, while
        // the other is switched off as a whole.
        Assert.Equal((false, true, 0, false), (off.ActiveSelf, faded.ActiveSelf, group.Alpha, group.BlocksRaycasts));
        _cargo.IsLoaded = true;
        Assert.Equal((true, 1, true), (off.ActiveSelf, group.Alpha, group.BlocksRaycasts));
    }

    [Fact]
    public void OnlyTheLastRequestedSpriteIsShown()
    {
        using var engine = new TestEngine();
        engine.Step();
        // The object is not handed to anything, so creating it is what puts it in use; this has to
        // come before the image binding asks for a sprite.
        _ = new SlowAssets();
        var image = new Image();
        engine.Spawn(
            new Node("icon").With(_cargo, image, new ImageSpriteBinding { ViewModelPropertyName = nameof(CargoViewModel.Goods) })
        );

        _cargo.Goods = "";
        Assert.False(image.Node.ActiveSelf);
        // "iron ore" takes eight frames and "coal" four, so the older request finishes last. Its
        // late result must be ignored. Twenty frames cover both.
        _cargo.Goods = "iron ore";
        _cargo.Goods = "coal";
        engine.Step(20);

        Assert.Equal(("coal", true), (image.Sprite?.Name, image.Node.ActiveSelf));
    }

    [Fact]
    public void AScalerMapChoosesByTheScreensShapeAndCanvasSettingsLeaveItsChoice()
    {
        using var engine = new TestEngine();
        Screen.Resize(1080, 2400);
        var (mapped, plain) = (new CanvasScaler(), new CanvasScaler());
        // The screen of 1080 by 2400 is 9:20, which is nearest to the 9:19.5 entry and so gives
        // 0.7.
        var map = new CanvasScalerMap { Matchs = [new(9, 16, 0.2f), new(9, 19.5f, 0.7f), new(9, 30, 1)] };
        engine.Spawn(new Node("mapped").With(new Canvas(), mapped, map, new CanvasSettings()));
        // Without a map the settings' own 0.5 applies, whereas on the other node they must leave
        // the map's 0.7 alone.
        engine.Spawn(new Node("plain").With(new Canvas(), plain, new CanvasSettings { matchWidthOrHeight = 0.5f }));
        engine.Step();

        Assert.Equal(
            (0.7f, 0.5f, new Vector2(1080, 1920)),
            (mapped.MatchWidthOrHeight, plain.MatchWidthOrHeight, plain.ReferenceResolution)
        );
    }

    private sealed class YardController : BaseController
    {
        public (string, int) Loaded { get; private set; }

        public void Load(string goods, int amount) => Loaded = (goods, amount);
    }

    /// <summary>Takes a frame for each letter of the path.</summary>
    private sealed class SlowAssets : BaseAssetsFactory
    {
        public override async Task<T?> Load<T>(string path)
            where T : class
        {
            // Makes the loading time depend on the path, so a test can choose which of two
            // requests ends first.
            await Wait.Frames(path.Length);
            return Sprite.FromDrawing(path, Vector2.One, _ => { }) as T;
        }
    }
}
