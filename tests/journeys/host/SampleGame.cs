/*
 * Builds a small game from the content's own pieces: a HUD with a coin counter, a window of orders
 * and the valley behind them. Start makes both pages, wires their buttons and hands everything to
 * ProjectContext. While the game runs, the counter's text is what holds the coins; Preferences
 * carry them to the next start. WorldTouch turns pointer input on the bare world into camera moves
 * and shows or hides the window.
 */
using System.Globalization;
using Quarrin.Content.Theme;
using Tolvek.Engine.World;
using static Quarrin.Content.Theme.Pieces;

namespace Quarrin.Tests.Journeys;

/// <summary>A game of one HUD and one window over a valley, against which the host and the driver are tested.</summary>
internal static class SampleGame
{
    public const string SavedCoins = "coins";
    public const string SavedNote = "note";

    /// <summary>
    /// The server is not used, so the game behaves the same with or without one.
    /// </summary>
    public static void Start(Uri? server)
    {
        var orders = Orders(out var close, out var collect, out var note).Hidden();
        var hud = Hud(out var open, out var coins);
        coins.Value = Preferences.GetString(SavedCoins, "0");
        open.OnClick.AddListener(() => orders.SetActive(true));
        close.OnClick.AddListener(() => orders.SetActive(false));
        // Each click adds 350 to the number read back from the counter's text, so that text must
        // stay a plain whole number.
        collect.OnClick.AddListener(() => coins.Value = $"{int.Parse(coins.Value, CultureInfo.InvariantCulture) + 350}");
        note.OnValueChanged.AddListener(text => Preferences.SetString(SavedNote, text));
        // Coins are written only when the focus changes, either way, so a kill loses what was
        // collected since; the note is saved at each edit.
        Application.FocusChanged += _ => Preferences.SetString(SavedCoins, coins.Value);
        // The surface lies at -1, below the HUD at 0 and the window at 1, so it gets the taps that
        // neither of them covers.
        ProjectContext.Start([
            SampleValley.Build(),
            Page("Surface", -1).With(new HitArea(), new WorldTouch(orders)),
            hud,
            orders,
        ]);
    }

    private static Node Hud(out Button orders, out Text coins) =>
        Page(
            "Hud",
            0,
            Plate(Title("Sample Valley").Light()).Pad(56, 16, 28, 22).Anchor(Place.TopLeft, 96, 38),
            Medallion(Icon("train", 80)).Anchor(Place.TopLeft, 24, 20),
            Counter("soft", out coins, out _).With(new WindowRoom.CountersAbove()).Anchor(Place.TopRight, 36, 34),
            Row(
                    HudButton("orders", "Orders", out orders).Put(Badge()),
                    HudButton("storage", "Storage"),
                    HudButton("train", "Depot")
                )
                .Anchor(Place.BottomLeft, 28, 28),
            Row(HudButton("shop", "Shop"), HudButton("world", "World")).Anchor(Place.BottomRight, 28, 28)
        );

    private static Node Orders(out Button close, out Button collect, out InputField note) =>
        Page(
            "OrderList",
            1,
            Window(
                "orders",
                "Orders",
                out close,
                Row(
                    Order("Buy the iron mine", "res_coal", 1, ActionButton("Collect", Tone.Confirm, out collect)),
                    Order("Road to the coast", "res_steel", 0.3f, ActionButton("Send", Tone.Act)),
                    Order(
                        "Fuel for the mill",
                        "res_wood",
                        0.1f,
                        ActionButton("Send", Tone.Act).Set<Button>(button => button.Interactable = false)
                    )
                ),
                TextBox("Note", out note, 20).Named("NoteField")
            )
        );

    private static Node Order(string name, string cargo, float progress, Node action)
    {
        // A progress of 0.3 fills the bar to 0.3 and reads "6 / 20"; from 1 on the bar takes the
        // other tone.
        var bar = ProgressBar(progress < 1 ? Tone.Busy : Tone.Confirm, out var fill, out var caption);
        (fill.FillAmount, caption.Value) = (progress, $"{progress * 20:0} / 20");
        return Card(
                "Order",
                Showcase(Palette.Sky, Icon("driver_william", 140), Icon(cargo, 104)).Height(170),
                Column(Title(name), Note("Story order · 45 s")).Gap(2),
                bar,
                Well(Icon("soft"), Label("350")),
                action
            )
            .Width(360);
    }

    /// <summary>Dragging and the wheel move the camera; a tap on anything with a collider opens the window.</summary>
    private sealed class WorldTouch(Node window) : Component, IPointerClickHandler, IDragHandler
    {
        private static Node Eye => Camera.Main!.Node;

        /// <summary>
        /// One slot for hits is enough, as only their count matters. A click that meets no
        /// collider, or that ends a drag, hides the window.
        /// </summary>
        public void OnPointerClick(PointerEvent pointer) =>
            window.SetActive(
                Picking.Raycast(Camera.Main!.ScreenPointToRay(pointer.Position), new RayHit[1], LayerMask.All) > 0
                    && !pointer.Dragging
            );

        /// <summary>
        /// Moving against the pointer makes the land follow it; the pointer's Y goes into Z, so the
        /// camera keeps its height.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => Eye.Position -= new Vector3(pointer.Delta.X, 0, pointer.Delta.Y) * 0.06f;

        protected override void Update() => Eye.Position += Eye.Forward * Input.WheelAxis * 50;
    }
}
