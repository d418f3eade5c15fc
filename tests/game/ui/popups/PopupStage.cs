using Quarrin.Content.Screens.Popups;
using Quarrin.Content.Theme;
using Quarrin.Popups;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Game.Ui.Popups;

/// <summary>The game's logic with a popup root on a 1920 by 1080 screen, its popup screens and a pointer to click them with.</summary>
internal sealed class PopupStage : IDisposable
{
    public PopupStage(Action<Container>? bind = null, Action<GameFixture>? arrange = null)
    {
        var root = Pieces.Group("PopupsRoot");
        Root = new UIRoot { popupsRoot = root };
        var ui = Pieces.Page("UI", 0, root).With(Root);
        Game = new GameFixture(bind: container =>
        {
            container.BindInstance(Root);
            container.BindAll<PopupsFactory>();
            container.BindAll<ViewFactory>();
            bind?.Invoke(container);
        });
        _ = new LocalizationService(Game.Config);
        Screen.Resize(1920, 1080);
        PopupScreens.Register();
        Icons.Register();
        // The popup root outlives the main scene, as the project's is.
        ui.Spawn().KeepAcrossScenes();
        arrange?.Invoke(Game);
    }

    public GameFixture Game { get; }
    public UIRoot Root { get; }
    public TestEngine Engine => Game.Engine;

    public T Get<T>() => Game.Get<T>();

    /// <summary>The popups that show, by name.</summary>
    public string[] Showing => [.. Root.PopupsRoot.Children.Where(popup => popup.ActiveInHierarchy).Select(popup => popup.Name)];

    public Node Popup(string name) => Root.PopupsRoot.Children.Single(popup => popup.Name == name);

    /// <summary>The texts that a player can read in the popup.</summary>
    public string[] Texts(string popup) =>
        [
            .. Popup(popup)
                .GetAllInChildren<Text>()
                .Where(text => text.Node.ActiveInHierarchy && text.Value.Length > 0)
                .Select(text => text.Value),
        ];

    /// <summary>Clicks where the node lies, as a player would: whatever covers it takes the click.</summary>
    public void Click(Node node) => ClickAt(node.Rect().ScreenArea.Center);

    public void Click(string popup, string part) => Click(Popup(popup).Part(part));

    public void ClickAt(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
        Input.ReleasePointer();
        Engine.Step(2);
    }

    public void PressEscape()
    {
        Input.PressKey(Key.Escape);
        Engine.Step();
        Input.ReleaseKey(Key.Escape);
        Engine.Step();
    }

    /// <summary>Plays past the popup's opening, so that its buttons can be reached.</summary>
    public void Settle() => Engine.Play(0.3);

    public void Dispose() => Game.Dispose();
}
